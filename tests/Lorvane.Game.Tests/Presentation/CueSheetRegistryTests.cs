/*
 * Tests sound loading and playback over a booted sound fixture. The first class covers the
 * registry that counts references to cue sheets and maps cue names to the sheet that registered
 * them last; adding only starts a load, so tests wait for it before looking up cues. The second
 * covers the table of sources, where play returns a handle that names a slot. Sheets are given to
 * the fixture before the sound boots, and frames must run for loads and stops to take effect.
 */
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Presentation;

public sealed class CueSheetRegistryTests : IDisposable
{
    private readonly SoundFixture _game = new();

    public CueSheetRegistryTests()
    {
        // Both sheets hold SE_shared, which lets a test see who owns a name; SE_only_one shows
        // whether SE_One itself is registered.
        _game.AddSheet("SE", "SE_One", SoundCategory.Effects, SoundFixture.Tone(0, "SE_shared", 0.1f), SoundFixture.Tone(1, "SE_only_one", 0.1f));
        _game.AddSheet("SE", "SE_Two", SoundCategory.Effects, SoundFixture.Tone(0, "SE_shared", 0.1f));
        _game.BootSound();
    }

    private FwAudio Registry => _game.Sound.getAudio();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sheet_asked_for_twice_loads_once_and_goes_with_its_last_reference()
    {
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        WaitForLoads();
        // Two requests give one loaded sheet with two references.
        Assert.Single(SoundMixer.Current.CueSheets);

        Registry.removeCueSheet("SE_One");
        // The first removal takes the count from 2 to 1, so the cue is still found; the second
        // brings it to 0 and unloads the sheet.
        Assert.NotEqual(FwAudioCueId.__Invalid__, Registry.getCueId("SE_only_one"));
        Registry.removeCueSheet("SE_One");
        Assert.Equal(FwAudioCueId.__Invalid__, Registry.getCueId("SE_only_one"));
        Assert.Empty(SoundMixer.Current.CueSheets);
    }

    [Fact]
    public void Letting_go_of_a_sheet_keeps_a_name_that_a_later_sheet_took_over()
    {
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        // Waiting here fixes the order of registration: SE_Two must finish after SE_One to take
        // over the shared name.
        WaitForLoads();
        Registry.addCueSheet("SE_Two", "Sound/SE/SE_Two.cues", null);
        WaitForLoads();
        Assert.Equal("SE_Two", Registry.getCueId("SE_shared").Sheet.SheetName);

        Registry.removeCueSheet("SE_One");
        // Removal may drop only names that still point at the sheet being removed. Dropping by
        // name alone would lose SE_Two's cue.
        Assert.Equal("SE_Two", Registry.getCueId("SE_shared").Sheet.SheetName);
    }

    [Fact]
    public void An_unforced_release_of_all_keeps_what_is_still_held_and_a_forced_one_lets_everything_go()
    {
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        Registry.addCueSheet("SE_Two", "Sound/SE/SE_Two.cues", null);
        WaitForLoads();

        // The outcome is that of one reference let go per sheet: SE_One goes from 2 to 1 and
        // stays, SE_Two from 1 to 0 and is unloaded.
        Registry.removeCueSheetAll(false);
        Assert.NotEqual(FwAudioCueId.__Invalid__, Registry.getCueId("SE_only_one"));
        Assert.Null(SoundMixer.Current.FindCueSheet("SE_Two"));

        Registry.removeCueSheetAll(true);
        Assert.Equal(FwAudioCueId.__Invalid__, Registry.getCueId("SE_only_one"));
        Assert.Empty(SoundMixer.Current.CueSheets);
    }

    [Fact]
    public void A_sheet_let_go_while_it_loads_never_registers_its_cues()
    {
        Registry.addCueSheet("SE_One", "Sound/SE/SE_One.cues", null);
        // No frame runs between the request and the removal, so the load is still under way when
        // its last reference goes.
        Registry.removeCueSheet("SE_One");
        Assert.False(Registry.isLoadingCueSheet());
        // Gives a late load time to arrive; it must not register its cues then.
        _game.RunFrames(10);
        Assert.Equal(FwAudioCueId.__Invalid__, Registry.getCueId("SE_only_one"));
    }

    [Fact]
    public void A_sheet_that_is_not_there_is_in_error()
    {
        Registry.addCueSheet("SE_None", "Sound/SE/SE_None.cues", null);
        WaitForLoads();
        Assert.True(Registry.isErrorCueSheet("SE_None"));
        // A sheet that was never asked for also counts as in error, so this check alone does not
        // tell a failed load from a missing request.
        Assert.True(Registry.isErrorCueSheet("SE_Never"));
    }

    [Fact]
    public void A_path_given_after_set_up_is_ignored()
    {
        // Booting the sound has already set the path, and a later one must not replace it.
        Registry.setMixPath("Sound/Other.mix");
        Assert.Equal(FwAudioManager.MIX_FILE_PATH, Registry.getMixPath());
    }

    private void WaitForLoads() => _game.RunUntil(() => !Registry.isLoadingCueSheet());
}

public sealed class SoundSourceTableTests : IDisposable
{
    private readonly SoundFixture _game = new();

    public SoundSourceTableTests()
    {
        _game.AddSheet("SE", "SE_Table", SoundCategory.Effects, SoundFixture.Tone(0, "SE_blip", 0.5f), SoundFixture.Tone(1, "SE_long", 3f));
        _game.BootSound();
        _game.Sound.addCueSheet("SE_Table", "Sound/SE/SE_Table.cues");
        _game.RunUntil(() => !_game.Sound.isLoadingCueSheet());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Handles_name_their_slots_and_a_full_table_gives_none()
    {
        var sound = _game.Sound;
        var cue = sound.getCueId("SE_long");
        // In an empty table the first handles equal the slot numbers, 0 and 1.
        Assert.Equal([0u, 1u], [sound.play(cue), sound.play(cue)]);
        for (var i = 2; i < FwAudioSourceTable.SourceMax; i++)
            sound.play(cue);

        // The two plays and the loop have filled every slot with a long cue; a further play gets
        // the invalid handle, which callers must be ready for.
        Assert.Equal(FwAudioManager.INVALID_HANDLE, sound.play(cue));
    }

    [Fact]
    public void A_fifth_play_of_a_short_one_shot_takes_over_the_oldest()
    {
        var sound = _game.Sound;
        var cue = sound.getCueId("SE_blip");
        var handles = Enumerable.Range(0, 4).Select(_ => sound.play(cue)).ToList();
        // Lets the four plays start, so that the cue's format is known before the fifth is asked
        // for.
        _game.RunFrames(1);
        Assert.True(FwAudioSource.IsLoadFormat(cue));

        var fifth = sound.play(cue);
        // The low bits of a handle are the slot. The fifth play sits in the slot of the first, yet
        // the old handle no longer counts as playing, so the bits above the mask must differ.
        Assert.Equal(handles[0] & FwAudioSourceTable.SourceIndexMask, fifth & FwAudioSourceTable.SourceIndexMask);
        Assert.False(sound.isPlaying(handles[0]));
        // The takeover replaces a sound and does not add one, so the count stays at 4.
        Assert.Equal(4, sound.getSourceTable().getSoundCount(cue));

        // A cue of three seconds or more never takes over.
        var longCue = sound.getCueId("SE_long");
        var longHandles = Enumerable.Range(0, 5).Select(_ => sound.play(longCue)).ToList();
        _game.RunFrames(1);
        Assert.NotEqual(longHandles[0] & 127, sound.play(longCue) & 127);
    }

    [Fact]
    public void A_released_source_is_reused_before_a_new_one_is_made()
    {
        var sound = _game.Sound;
        var handle = sound.play(sound.getCueId("SE_blip"));
        var source = sound.getSourceTable().getSource(handle)!;
        sound.stop(handle, ignoresReleaseTime: true);
        // The stop skips the release time but still needs frames before the slot is given up and
        // the old handle finds nothing.
        _game.RunFrames(3);
        Assert.Null(sound.getSourceTable().getSource(handle));

        var again = sound.play(sound.getCueId("SE_blip"));
        // Compares the object itself, since an equal slot number would not prove reuse.
        Assert.Same(source, sound.getSourceTable().getSource(again));
    }
}
