/*
 * Drives the sound manager over a small release, from a play call down to the mixed samples. The
 * constructor ships the sheets and dictionaries and boots the manager, and xUnit repeats that for
 * each test. Cues are reached in two ways: LoadSheet loads a sheet directly for play, while
 * requests by label need loadDownloadData, a wait for it to finish and downloadDataSetup first.
 * Loading and requests advance only as frames run, so the tests pump frames before they look at
 * results.
 */
using Lorvane.Game.Presentation;
using SoundCategory = Lorvane.Game.Presentation.FwSoundDef.SoundCategory;

namespace Lorvane.Game.Tests.Presentation;

/// <summary>
/// Holds the fixture as a field and disposes it itself, which xUnit triggers after each test.
/// </summary>
public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundFixture _game = new();

    public SoundManagerTests()
    {
        // All content is added before BootSound, because that call writes the release. The two
        // lengths matter as well: the click lasts 0.5 s and outlives the 0.2 s cancel.
        _game.AddSheet("SE", "SE_Common", Engine.SoundCategory.Effects, SoundFixture.Tone(0, "SE_click", 0.5f), SoundFixture.Tone(1, "SE_cancel", 0.2f));
        _game.AddSheet("BGM", "BGM_Common", Engine.SoundCategory.Music,
            SoundFixture.Tone(0, "BGM_MENU_TITLE", 1f, loops: true), SoundFixture.Tone(1, "BGM_MENU_LOADING", 1f, loops: true));
        _game.AddDictionary("SndCueDicBGM", "Common,0,MENU_TITLE,MENU_LOADING\n");
        _game.AddDictionary("SndCueDicSE", "Common,0,click,cancel\n");
        // The voice dictionary names a sheet, Navi, that is not shipped; no test here plays from
        // it.
        _game.AddDictionary("SndCueDicVOICE", "Navi,0,none\n");
        _game.BootSound();
    }

    private FwAudioManager Sound => _game.Sound;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cue_played_through_the_manager_reaches_the_mixer_at_the_category_volume()
    {
        LoadSheet("SE_Common", "Sound/SE/SE_Common.cues");
        Sound.setCategoryVolume(SoundCategory.SE, 1f);
        var handle = Sound.play(Sound.getCueId("SE_click"));
        Assert.NotEqual(FwAudioManager.INVALID_HANDLE, handle);
        var full = SoundFixture.Peak();
        // The square tone swings between plus and minus 0.5 of full scale, so at volume 1 its peak
        // must lie between 0.45 and 0.55.
        Assert.InRange(full, SoundFixture.ToneLevel * 0.9f, SoundFixture.ToneLevel * 1.1f);

        // Half the option is 10 dB down.
        Sound.setCategoryVolume(SoundCategory.SE, 0.5f);
        // 10 to the power of -10/20 is 0.3162. Dividing by the full peak cancels the tone's own
        // level, so only the volume curve is measured.
        Assert.Equal(0.3162f, SoundFixture.Peak() / full, 2);

        Sound.setCategoryMute(SoundCategory.SE, true);
        Assert.Equal(0f, SoundFixture.Peak());
    }

    [Fact]
    public void The_same_music_is_not_started_twice_and_other_music_takes_its_place()
    {
        LoadSheet("BGM_Common", "Sound/BGM/BGM_Common.cues");
        var title = Sound.play(Sound.getCueId("BGM_MENU_TITLE"));
        // Asking for music that is already playing hands back the running handle.
        Assert.Equal(title, Sound.play(Sound.getCueId("BGM_MENU_TITLE")));

        var loading = Sound.play(Sound.getCueId("BGM_MENU_LOADING"));
        Assert.NotEqual(title, loading);
        // The replaced music is not checked until a few frames have passed, which gives the
        // manager time to stop it.
        _game.RunFrames(3);
        Assert.False(Sound.isPlaying(title));
        Assert.True(Sound.isPlaying(loading));
    }

    [Fact]
    public void A_request_by_label_loads_its_sheet_plays_calls_back_once_and_lets_the_sheet_go()
    {
        Sound.loadDownloadData(false);
        _game.RunUntil(Sound.isLoadDownloadDataFinish);
        Sound.downloadDataSetup();

        var finished = 0;
        var first = Sound.playSoundRequest(new("SE_cancel", () => finished++));
        var second = Sound.playSoundRequest(new("SE_click", () => finished++));
        Assert.Equal(first + 1, second);
        // The request returns at once with an id, while its sheet is still loading.
        Assert.True(Sound.isLoadingSoundWork(first));

        _game.RunUntil(() => Sound.isPlayingSoundWork(first));
        Assert.True(Sound.isLoadSound("SE_cancel"));
        // Both cues live in SE_Common, so the sheet has to stay until the longer click has ended
        // too. A callback run twice could end this wait early, with one cue still unfinished.
        _game.RunUntil(() => finished == 2);
        // Finished requests get a few more frames to leave the list and release the sheet before
        // the count is read.
        _game.RunFrames(3);
        Assert.Equal(0, Sound.getPlaySoundRequestCount());
        Assert.False(Sound.isLoadSound("SE_click"), "the last request let the sheet go");
    }

    [Fact]
    public void Unknown_labels_and_a_missing_dictionary_end_the_request_with_its_callback()
    {
        var finished = 0;
        // No dictionary has been set up yet, so the label cannot be resolved. The request still
        // ends through its callback, so a caller waiting on it is not left hanging.
        Sound.playSoundRequest(new("SE_click", () => finished++));
        _game.RunFrames(2);
        Assert.Equal(1, finished);
        Assert.Contains(_game.Log, entry => entry.Message.Contains("cueDictionaryData NULL"));

        Sound.loadDownloadData(false);
        _game.RunUntil(Sound.isLoadDownloadDataFinish);
        Sound.downloadDataSetup();
        // Now the dictionaries are there but the label is not, and the callback has to come all
        // the same.
        Sound.playSoundRequest(new("SE_nothing", () => finished++));
        _game.RunFrames(2);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_stop_before_the_cue_starts_still_stops_it_and_a_plain_stop_does_not()
    {
        Sound.loadDownloadData(false);
        _game.RunUntil(Sound.isLoadDownloadDataFinish);
        Sound.downloadDataSetup();

        var plain = Sound.playSoundRequest(new("SE_click"));
        var early = Sound.playSoundRequest(new("SE_cancel"));
        // Both stops arrive while the sheet is loading. The plain one leaves the pending cue
        // alone; the other is remembered and keeps its cue from playing.
        Sound.stopPlaySoundRequest(plain);
        Sound.stopBeforePlaySoundRequest(early);
        // The second condition also ends the wait if the request leaves loading without playing,
        // so that case fails at the assertion below and not in the wait.
        _game.RunUntil(() => Sound.isPlayingSoundWork(plain) || !Sound.isLoadingSoundWork(plain));
        _game.RunFrames(4);
        Assert.True(Sound.isPlayingSoundWork(plain));
        Assert.False(Sound.isPlayingSoundWork(early));
    }

    [Fact]
    public void Delayed_plays_wait_their_time_at_their_place()
    {
        LoadSheet("SE_Common", "Sound/SE/SE_Common.cues");
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(3, 0, 0);
        Sound.play(Sound.getCueId("SE_click"), target.Transform, 0.2f);
        // At 60 frames a second the 0.2 s delay is 12 frames: after 6 no source is in use, and
        // after 16 there is exactly one.
        _game.RunFrames(6);
        Assert.Empty(Sound.getSourceTable().getUsedSources());

        _game.RunFrames(10);
        var source = Assert.Single(Sound.getSourceTable().getUsedSources());
        target.Transform.Position = new Vector3(5, 0, 0);
        _game.RunFrames(1);
        // The target moved from 3 to 5 after the cue had started, so the source must follow it and
        // not keep the position it started from.
        Assert.Equal(5f, source.Transform.Position.X);
    }

    [Fact]
    public void Volumes_are_clamped_and_told_only_on_a_change()
    {
        var told = new List<float>();
        using var listener = Listening.Attach(new VolumeListener(told));
        // A category that was never set reads -1, which sets it apart from one turned down to 0.
        Assert.Equal(-1f, Sound.getCategoryVolume(SoundCategory.BGM));
        // 1.5 is clamped to 1 and announced. The next call sets 1 again, which changes nothing, so
        // the listener hears a single message.
        Sound.setCategoryVolume(SoundCategory.BGM, 1.5f);
        Sound.setCategoryVolume(SoundCategory.BGM, 1f);
        Assert.Equal([1f], told);

        // A category never set is silent even when unmuted: the loudness of -1 is 0.
        Sound.setCategoryMute(SoundCategory.VOICE, true);
        Sound.setCategoryMute(SoundCategory.VOICE, false);
        Assert.Equal(0f, SoundMixer.Current.GetCategoryVolume(Engine.SoundCategory.Voice));
    }

    [Fact]
    public void After_99999_the_request_ids_start_again_from_0()
    {
        // A new manager numbers from 1, so these 99998 requests take ids 1 to 99998. The next gets
        // 99999 and the one after it wraps to 0.
        for (var i = 1; i < 99999; i++)
            Sound.playSoundRequest(new(""));

        Assert.Equal(99999u, Sound.playSoundRequest(new("")));
        Assert.Equal(0u, Sound.playSoundRequest(new("")));
    }

    /// <summary>
    /// Starts the load, runs frames until no sheet is loading, then checks the error flag, since
    /// the end of loading alone does not show that it succeeded.
    /// </summary>
    private void LoadSheet(string name, string path)
    {
        Sound.addCueSheet(name, path);
        _game.RunUntil(() => !Sound.isLoadingCueSheet());
        Assert.False(Sound.isErrorCueSheet(name));
    }

    /// <summary>
    /// Keeps each announced volume in the test's own list, in order of arrival, so repeats would
    /// show.
    /// </summary>
    private sealed class VolumeListener(List<float> told) : IFwMessage2Listener<FwAudioManager.UpdateVolumeMessage>
    {
        public void receiveMessage(FwAudioManager.UpdateVolumeMessage message) => told.Add(message.Payload.volume);
    }
}
