/*
 * Checks the process-wide mixer against cues whose loudness and length can be worked out by hand.
 * Several tests start a Tone, pull sound with Render, which also moves playback time on, and read
 * one side's loudest sample with Peak. Two others run whole engine frames, so that the clock moves
 * the playbacks. The theory works on playbacks directly: it drives one of an equal pair through
 * MixInto and the other through AdvanceUnheard, and demands that they stay level after each chunk.
 */
namespace Lorvane.Engine.Tests;

public sealed class SoundMixerTests : RunningEngine
{
    private const int CueRate = 8000;

    private static SoundMixer Mixer => SoundMixer.Current;

    /// <summary>A steady tone at half of full scale: every sample is ±16384.</summary>
    private static Cue Tone(float seconds, string name = "tone", bool isSpatial = false)
    {
        // At 8000 samples a second 0.1 s is 800 samples; the alternating sign below keeps the peak
        // at 0.5 wherever a test looks.
        var samples = new short[(int)(seconds * CueRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(i % 2 == 0 ? 16384 : -16384);

        var cue = new Cue { Name = name, SampleRate = CueRate, IsSpatial = isSpatial, ReleaseSeconds = 0.1f };
        cue.SetSamples(samples);
        return cue;
    }

    private static float[] Render(float seconds)
    {
        // Interleaved stereo takes two floats a frame; truncating before doubling keeps the length
        // even.
        var output = new float[(int)(seconds * SoundMixer.OutputRate) * 2];
        Mixer.Render(output);
        return output;
    }

    private static float Peak(ReadOnlySpan<float> stereo, int channel)
    {
        float peak = 0;
        for (int i = channel; i < stereo.Length; i += 2)
            peak = Math.Max(peak, Math.Abs(stereo[i]));
        return peak;
    }

    [Fact]
    public void ACueIsHeardAtItsCategoryVolumeAndFinishesOnceAtItsEnd()
    {
        Mixer.SetCategoryVolume(SoundCategory.Effects, 0.5f);
        int finishes = 0;
        var playback = Mixer.Play(Tone(0.1f), SoundCategory.Effects);
        playback.Finished += _ => finishes++;
        var music = Mixer.Play(Tone(0.1f), SoundCategory.Music);

        var first = Render(0.05f);
        // Both tones start together and swing in phase, so their peaks add: 0.5 * 0.5 for the
        // effect and 0.5 for the music make 0.75.
        Assert.Equal(0.5f * 0.5f + 0.5f, Peak(first, 0), 2);
        Assert.Equal(PlaybackStatus.Playing, playback.Status);
        Assert.Equal(50, playback.TimeMs);

        var rest = Render(0.1f);
        // The first half of this render holds the cue's last 50 ms; after that must come silence,
        // with 8 floats (four frames) of slack at the seam.
        Assert.Equal(0, Peak(rest.AsSpan(rest.Length / 2 + 8), 0));
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, finishes);
        Render(0.1f);
        Assert.Equal(1, finishes);
        Assert.Empty(Mixer.Playbacks);
    }

    [Fact]
    public void ALoopedCuePlaysOnUntilAGentleStopHasFadedIt()
    {
        var cue = Tone(0.05f);
        cue.LoopLength = cue.SampleCount;
        var playback = Mixer.Play(cue, SoundCategory.Effects);
        // 0.3 s is six times the cue's 0.05 s, so sound in the last 100 frames can only come from
        // looping.
        Assert.Equal(0.5f, Peak(Render(0.3f).AsSpan(^200..), 0), 2);

        playback.Stop();
        Assert.Equal(PlaybackStatus.Stopping, playback.Status);
        // As long as the 0.1 s release that Tone sets, so this one render holds the whole fade.
        var fading = Render(0.1f);
        Assert.True(Peak(fading.AsSpan(0, 400), 0) > 0.45f);
        Assert.True(Peak(fading.AsSpan(^400..), 0) < 0.05f);
        Assert.Equal(PlaybackStatus.Removed, playback.Status);
    }

    [Fact]
    public void APlacedCueIsPannedToTheListenersSideAndFadesWithDistance()
    {
        var ears = new SceneObject("ears").Transform;
        ears.Rotation = Quaternion.FromEuler(0, 90, 0);
        Mixer.Listener = ears;

        // Turned to face +x, the listener has -z on its right.
        var onTheRight = Mixer.Play(Tone(1, isSpatial: true), SoundCategory.Effects);
        onTheRight.Position = new(0, 0, -5);
        var near = Render(0.01f);
        Assert.True(Peak(near, 1) > 2 * Peak(near, 0));

        onTheRight.Position = new(0, 0, -20);
        float farther = Peak(Render(0.01f), 1);
        // The lower bound matters too: at 20 units the cue must be quieter but still audible, and
        // only at 100 is it silent.
        Assert.InRange(farther, 0.01f, Peak(near, 1) / 2);

        onTheRight.Position = new(0, 0, -100);
        Assert.Equal(0, Peak(Render(0.01f), 1));
    }

    [Fact]
    public void WithoutADeviceTheClockStillEndsCuesAndRunsTheirCallbacks()
    {
        Assert.Null(Mixer.Device);
        bool isFinished = false;
        Mixer.Play(Tone(0.5f), SoundCategory.Voice).Finished += _ => isFinished = true;

        // The two counts bracket the end of the half-second cue: at sixty frames a second, 27
        // frames are 0.45 s and 33 are 0.55 s.
        RunFrames(27);
        Assert.False(isFinished);
        RunFrames(6);
        Assert.True(isFinished);
    }

    [Fact]
    public void AnUnknownCueStillGivesAPlaybackThatEndsAtTheNextStep()
    {
        Mixer.AddCueSheet("SE_Test", new CueSheet { Cues = [Tone(1)] });
        // The sheet holds only cue 0. The caller still gets an object to subscribe to, and since
        // it subscribes after Play returns, the finish has to wait for the next step.
        var playback = Mixer.Play("SE_Test", 7);
        bool isFinished = false;
        playback.Finished += _ => isFinished = true;
        Assert.True(playback.IsPlaying);

        Render(0.01f);
        Assert.True(isFinished);
        Assert.Null(playback.Format);
    }

    [Fact]
    public void ABlockRepeatsUntilTheGameNamesTheNextOne()
    {
        var cue = Tone(0.3f);
        cue.Blocks = [0, CueRate / 10, CueRate / 5];
        cue.LoopLength = cue.SampleCount;
        var playback = Mixer.Play(cue, SoundCategory.Music);

        // Blocks start at 0, 0.1 and 0.2 s. By 0.25 s block 0 is halfway through its third pass,
        // and the 0.06 s rendered next carries it over that pass's end at 0.3 s, into block 2.
        Render(0.25f);
        Assert.Equal(0, playback.Block);
        playback.SetNextBlock(2);
        Render(0.06f);
        Assert.Equal(2, playback.Block);
    }

    [Fact]
    public void AControlTurnsTheCuesVolumeAndAnUnknownOneIsOnlyWarned()
    {
        var cue = Tone(1);
        cue.Controls = [new CueControl { Name = "Power", Target = ControlTarget.Volume, Initial = 1 }];
        var playback = Mixer.Play(cue, SoundCategory.Effects);
        playback.SetControl("Power", 0.5f);
        // Thrown away, so that the check does not depend on how the gain gets from 1 to 0.5; after
        // it the level is 0.5 * 0.5.
        Render(0.01f);
        Assert.Equal(0.25f, Peak(Render(0.01f), 0), 2);

        playback.SetControl("Nothing", 2);
        Assert.Equal(0.25f, Peak(Render(0.01f), 0), 2);
    }

    [Fact]
    public void ASheetSurvivesAPackAndItsRemovalCutsItsCues()
    {
        var written = new CueSheet { Name = "SE_Test", Category = SoundCategory.Voice, Cues = [Tone(0.2f, "VO_a")] };
        written.Cues[0].Blocks = [0, 400];
        var bytes = AssetPack.Write([written], _ => null, new HashSet<EngineObject>());
        var read = (CueSheet)new AssetPack(bytes).Load(0);

        Assert.Equal(SoundCategory.Voice, read.Category);
        Assert.Equal(written.Cues[0].Samples.ToArray(), read.Find("VO_a")!.Samples.ToArray());
        Assert.Equal([0, 400], read.Cues[0].Blocks);

        var loaded = Mixer.AddCueSheet("VO_Test", read);
        var playback = Mixer.Play("VO_Test", 0);
        // This Play was given no category, so Voice can only have come from the sheet, which also
        // shows that the value read from the pack is used.
        Assert.Equal(SoundCategory.Voice, playback.Category);
        Assert.True(Mixer.RemoveCueSheet("VO_Test"));
        Render(0.01f);
        Assert.False(playback.IsPlaying);
        Assert.Null(Mixer.FindCueSheet(loaded.Name));
    }

    /// <summary>How each kind of play is started and then steered, chunk by chunk, in the test below.</summary>
    public static TheoryData<string> Plays => ["ends", "loops at an odd pitch", "jumps between named blocks", "fades out when stopped"];

    [Theory]
    [MemberData(nameof(Plays))]
    public void WithNoDeviceAPlayMovesOnAsIfItWereHeard(string play)
    {
        var (heard, unheard) = (Start(play), Start(play));
        var output = new float[SoundMixer.OutputRate / 2];
        for (int chunk = 0; chunk < 40; chunk++)
        {
            // Frames of uneven length, as a busy machine draws them.
            int frames = 397 + (chunk * 131 % 900);
            // Both get the same command before either moves, so a difference can only come from
            // the way they are advanced.
            Steer(play, chunk, heard);
            Steer(play, chunk, unheard);
            heard.MixInto(output.AsSpan(0, frames * 2), frames, Mixer);
            unheard.AdvanceUnheard(frames);
            Assert.Equal((heard.TimeMs, heard.Status, heard.Block), (unheard.TimeMs, unheard.Status, unheard.Block));

            // A few frames of both, heard, show that they stand at the same sample.
            Assert.Equal(Listen(heard), Listen(unheard));
        }

        // Guards against a hollow pass: two playbacks that both failed to end, or both stopped
        // looping, would have agreed all the way.
        Assert.Equal(play is "ends" or "fades out when stopped", !heard.IsPlaying);
    }

    /// <summary>
    /// Listening moves the playback on by five frames, so it must be done to both of a pair or to
    /// neither.
    /// </summary>
    private static float[] Listen(SoundPlayback playback)
    {
        var output = new float[2 * 5];
        playback.MixInto(output, 5, Mixer);
        return output;
    }

    private static SoundPlayback Start(string play)
    {
        // A rising ramp, so that every sample sounds different from every other.
        var samples = new short[(int)((play == "ends" ? 0.3f : 0.5f) * CueRate)];
        // The longest ramp has 4000 samples and ends at 3999 * 7 = 27993, which fits a short
        // without wrapping.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(i * 7);

        var cue = new Cue { Name = "ramp", SampleRate = CueRate, ReleaseSeconds = 0.1f };
        cue.SetSamples(samples);
        // The loop covers samples 1142 to 2742; with the pitch of 1.37 set below, steps fall
        // between samples and rarely land exactly on the loop's end.
        if (play == "loops at an odd pitch")
            (cue.LoopStart, cue.LoopLength) = (CueRate / 7, CueRate / 5);
        if (play == "jumps between named blocks")
            (cue.Blocks, cue.LoopLength) = ([0, CueRate / 200, CueRate / 4], cue.SampleCount);

        // The play that fades gets no loop points above, so it relies on this flag to last until
        // it is stopped.
        var playback = Mixer.Play(cue, SoundCategory.Effects, isLooped: play != "ends");
        playback.Pitch = play == "loops at an odd pitch" ? 1.37f : 1;
        return playback;
    }

    private static void Steer(string play, int chunk, SoundPlayback playback)
    {
        // 0.3 s is sample 2400, inside the last block, which starts at 2000. The later commands
        // then send the play back to block 0 and on to block 2.
        if (play == "jumps between named blocks" && chunk == 0)
            playback.Seek(0.3f);
        if (play == "jumps between named blocks" && chunk is 9 or 20)
            playback.SetNextBlock(chunk == 9 ? 0 : 2);
        if (play == "fades out when stopped" && chunk == 12)
            playback.Stop();
    }

    [Fact]
    public void AFrameOfSteadySoundAllocatesNothing()
    {
        var cue = Tone(0.5f, isSpatial: true);
        cue.LoopLength = cue.SampleCount;
        cue.Controls = [new CueControl { Name = "Power", Target = ControlTarget.Pitch }];
        var playback = Mixer.Play(cue, SoundCategory.Effects);
        playback.Follow = new SceneObject("Engine").Transform;
        // Lets first-use allocations happen before the count starts.
        RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A cue that had ended would allocate nothing either, so it must still be playing for the
        // zero to mean anything.
        Assert.True(playback.IsPlaying);
    }
}
