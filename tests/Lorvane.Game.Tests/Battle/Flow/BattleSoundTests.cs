/*
 * Checks battle sound through the playbacks of a real mixer: merging and limiting effects,
 * following the fight with music, pausing, and choosing pilot voices. The constructor builds the
 * cue sheets, boots the sound system, loads the master data and the sheets, and only then spawns
 * the sound manager. Effects are queued by the play calls and start on update, so tests call
 * update before counting. Playing and MusicHeard read the mixer's current playbacks.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Tests.Presentation;
using CueId = Lorvane.Game.Foundation.SoundData.CueId;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class BattleSoundTests : IDisposable
{
    private const uint QuestMusic = 7;
    private const uint ClimaxMusic = 8;
    private readonly SoundFixture _game = new();
    private readonly InGameSoundManager _sound;

    public BattleSoundTests()
    {
        // The 5 second tones outlast the few frames the limit test runs, so an effect that is gone
        // there was ended by the limit and did not run out.
        _game.AddSheet("SE", "SE_Battle", Engine.SoundCategory.Effects,
            [.. Enumerable.Range(0, 24).Select(i => SoundFixture.Tone(i, $"SE_battle_{i}", 5f))]);
        _game.AddSheet("BGM", "BGM_Quest", Engine.SoundCategory.Music,
            SoundFixture.Tone(0, "BGM_QUEST_NORMAL", 10f, loops: true), SoundFixture.Tone(1, "BGM_QUEST_ZAKO", 10f, loops: true),
            SoundFixture.Tone(2, "BGM_QUEST_BOSS", 10f, loops: true), SoundFixture.Tone(3, "BGM_QUEST_CLIMAX", 10f, loops: true));
        // Only the damage and win lines have a tone; the voice pack below also names a "missing"
        // line, which has nothing to play.
        _game.AddSheet("VOICE", "VO_Sc0001", Engine.SoundCategory.Voice,
            SoundFixture.Tone(0, "VO_SC0001_damage", 5f), SoundFixture.Tone(1, "VO_SC0001_win", 5f));
        _game.BootSound();
        var master = _game.AddManager<FwMasterDataManager>();
        // The master data manager must be ready before it is given its database.
        _game.RunUntil(master.isScriptReady);
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordQuestBgm { id = QuestMusic, normal_bgm = "BGM_QUEST_NORMAL", zako_bgm = "BGM_QUEST_ZAKO", boss_bgm = ["BGM_QUEST_BOSS"] },
            new DataRecordQuestBgm
            {
                id = ClimaxMusic, normal_bgm = "BGM_QUEST_NORMAL", zako_bgm = "BGM_QUEST_ZAKO", boss_bgm = ["BGM_QUEST_BOSS", "BGM_QUEST_CLIMAX"],
                boss_bgm_change_hp_rate = 30, boss_alert_bgm_stop = true,
            },
            new DataRecordBattleCharaVoice { res_id = 1, pack_id = 3 },
            new DataRecordBattleCharaVoicePack { id = 1, pack_id = 3, situation_type = 3, voice_label_suffix = "damage", priority = 1 },
            new DataRecordBattleCharaVoicePack { id = 2, pack_id = 3, situation_type = 5, voice_label_suffix = "win", priority = 5 },
            new DataRecordBattleCharaVoicePack { id = 3, pack_id = 3, situation_type = 0, voice_label_suffix = "", priority = 9 },
            new DataRecordBattleCharaVoicePack { id = 4, pack_id = 3, situation_type = 4, voice_label_suffix = "missing", priority = 9 },
        ])));
        foreach (var (sheet, path) in new[] { ("SE_Battle", "Sound/SE/SE_Battle.cues"), ("BGM_Quest", "Sound/BGM/BGM_Quest.cues"), ("VO_Sc0001", "Sound/VOICE/VO_Sc0001.cues") })
            _game.Sound.addCueSheet(sheet, path);
        // The sheets have to finish loading before the sound manager starts and the tests ask for
        // their cues.
        _game.RunUntil(() => !_game.Sound.isLoadingCueSheet());
        _sound = GameFixture.Spawn<InGameSoundManager>();
        _game.RunUntil(_sound.isScriptReady);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_merged_effect_sounds_nearest_its_closest_requests()
    {
        var data = new InGameSoundManager.SEData();
        // With no stored requests there is nothing to blend, so the given position comes back
        // unchanged.
        Assert.Equal(new Vector3(1, 2, 3), data.calcPosition(new Vector3(1, 2, 3)));

        data.Positions.Add(new Vector3(4, 0, 0));
        data.Positions.Add(new Vector3(0, 0, 2));
        // Weights 1/16 and 1/4: the nearer request pulls four times harder.
        var merged = data.calcPosition(Vector3.Zero);
        // The weights are one over the distance squared and add up to 5/16. X is (4 × 1/16) /
        // (5/16) = 0.8 and Z is (2 × 1/4) / (5/16) = 1.6.
        Assert.Equal(0.8f, merged.X, 4);
        Assert.Equal(1.6f, merged.Z, 4);

        data.Positions.Add(new Vector3(0.05f, 0, 0));
        // A request this close takes over completely. Blending would give it a weight of 400 and
        // still leave Z at about 0.001, so the exact match shows that the others were ignored.
        Assert.Equal(new Vector3(0.05f, 0, 0), data.calcPosition(Vector3.Zero));
    }

    [Fact]
    public void One_frame_of_the_same_effect_from_three_places_plays_once()
    {
        var cue = new CueId("SE_battle_0");
        _sound.playSE(new Vector3(10, 0, 0), cue);
        _sound.playSE(new Vector3(-10, 0, 0), cue);
        _sound.playSE(new Vector3(0, 0, 10), cue);
        _sound.playSE2D(new CueId("SE_battle_1"));
        _sound.playSE2D(new CueId("SE_battle_1"));
        // All five requests fall before a single update, so each of the two cues is merged into
        // one playback, whether it was placed or 2D.
        _sound.update();
        Assert.Equal(2, Playing("SE_battle_0") + Playing("SE_battle_1"));
    }

    [Fact]
    public void Effects_and_voices_over_their_limits_end_the_oldest()
    {
        // Updating after each request starts the effects one by one, which makes cue 0 the oldest.
        // MAX_SE_COUNT must not exceed 20, or cue 20 would no longer be a new one below.
        for (var i = 0; i < InGameSoundManager.MAX_SE_COUNT; i++)
        {
            _sound.playSE2D(new CueId($"SE_battle_{i}"));
            _sound.update();
        }

        _sound.playSE2D(new CueId("SE_battle_20"));
        _sound.update();
        // Gives the ended playback time to leave the playing state before it is counted.
        _game.RunFrames(2);
        Assert.Equal(0, Playing("SE_battle_0"));
        Assert.Equal(1, Playing("SE_battle_1"));
        Assert.Equal(1, Playing("SE_battle_20"));

        var ship = new InGameStrikeShip();
        // Five voices run through cues 21, 22, 23, 21 and 22. The effects above do not use these,
        // so the count holds voices only.
        var voices = Enumerable.Range(0, 5).Select(i => new CueId($"SE_battle_{21 + (i % 3)}")).ToArray();
        foreach (var voice in voices)
        {
            _sound.playVoice(ship, voice);
            _sound.update();
        }

        _game.RunFrames(2);
        Assert.Equal(InGameSoundManager.MAX_VOICE_COUNT, Playing("SE_battle_21") + Playing("SE_battle_22") + Playing("SE_battle_23"));
    }

    [Fact]
    public void The_music_follows_the_fight_from_small_fry_to_the_boss_and_its_climax()
    {
        _sound.setQuestBgm(ClimaxMusic);
        InGameBattleMode? mode = InGameBattleMode.Zako;
        float? bossHp = null;
        // The music reads the mode and the boss's health through these callbacks, so changing the
        // locals is enough to steer it at its next update.
        using var music = new InGameBattleMusic(() => _sound, () => mode, () => bossHp);
        music.startPlay();

        music.update();
        Assert.Equal(new CueId("BGM_QUEST_ZAKO"), _sound.getPlayingBgmId());

        // A lull between waves keeps the small fry's music for a moment.
        mode = InGameBattleMode.NoEnemies;
        music.update();
        Assert.Equal(new CueId("BGM_QUEST_ZAKO"), _sound.getPlayingBgmId());
        // The quiet must last a while before the normal music takes over; 1.1 seconds is enough,
        // while the update just before it was too early.
        _game.RunSeconds(1.1f);
        music.update();
        Assert.Equal(new CueId("BGM_QUEST_NORMAL"), _sound.getPlayingBgmId());
        // Lets the change of music settle, so that no fading track is left when silence is checked
        // next.
        _game.RunSeconds(1.5f);
        _sound.update();

        // The boss's warning silences the music and takes it from the field; its end brings the boss's music.
        FwMessage2Manager.create<InGameMessage.BossAlertStart>().send();
        // This record has boss_alert_bgm_stop set, so the warning alone silences the music without
        // an update.
        Assert.False(MusicHeard());
        // Small fry on the field would normally bring their music back, but not while the warning
        // lasts.
        mode = InGameBattleMode.Zako;
        music.update();
        Assert.False(MusicHeard());
        FwMessage2Manager.create<InGameMessage.BossAlertEnd>().send();
        // The boss's music starts on the message itself; no update comes between.
        Assert.Equal(new CueId("BGM_QUEST_BOSS"), _sound.getPlayingBgmId());

        bossHp = 0.5f;
        music.update();
        Assert.Equal(new CueId("BGM_QUEST_BOSS"), _sound.getPlayingBgmId());
        // The record changes track at a rate of 30, meaning 30 percent: 0.5 is still above it and
        // keeps the first boss track, while 0.25 is below and brings the second.
        bossHp = 0.25f;
        music.update();
        Assert.Equal(new CueId("BGM_QUEST_CLIMAX"), _sound.getPlayingBgmId());

        music.decided();
        // The music is checked only after a pause and an update, which leaves time for it to fade
        // out.
        _game.RunSeconds(1.5f);
        _sound.update();
        Assert.False(MusicHeard());
    }

    [Fact]
    public void The_base_music_resumes_where_it_was_left_and_the_same_music_goes_on()
    {
        _sound.setQuestBgm(QuestMusic);
        Assert.True(_sound.playBGM(InGameSoundManager.QuestBgmType.Normal));
        // playBGM reports whether it started something: false for music already playing, and false
        // for a type that does not exist.
        Assert.False(_sound.playBGM(InGameSoundManager.QuestBgmType.Normal));
        Assert.False(_sound.playBGM((InGameSoundManager.QuestBgmType)9));
        _game.RunSeconds(2f);
        _sound.update();

        Assert.True(_sound.playBGM(InGameSoundManager.QuestBgmType.Zako));
        Assert.Equal(new CueId("BGM_QUEST_ZAKO"), _sound.getPlayingBgmId());
        _game.RunSeconds(1f);
        _sound.update();
        Assert.True(_sound.playBGM(InGameSoundManager.QuestBgmType.Normal));
        // Normal music has been started twice by now, so the latest playing one is taken, and it
        // is held to follow that same playback through pause and resume.
        var normal = SoundMixer.Current.Playbacks.Last(p => p.Cue?.Name == "BGM_QUEST_NORMAL" && p.Status == PlaybackStatus.Playing);

        _sound.stopBGM(fade: false, pause: true);
        Assert.True(normal.IsPaused);
        _sound.resumeBGM();
        Assert.False(normal.IsPaused);
        // Without the pause flag the music is stopped for good, and isStopBGM reports it.
        _sound.stopBGM(fade: false, pause: false);
        Assert.True(_sound.isStopBGM());
    }

    [Fact]
    public void A_paused_battle_keeps_its_requests_until_it_goes_on()
    {
        _sound.setPause(true, voice: false);
        _sound.playSE2D(new CueId("SE_battle_2"));
        // An update during the pause neither plays the request nor discards it; the first update
        // after the pause plays it.
        _sound.update();
        Assert.Equal(0, Playing("SE_battle_2"));
        _sound.setPause(false, voice: false);
        _sound.update();
        Assert.Equal(1, Playing("SE_battle_2"));
    }

    [Fact]
    public void A_pilot_says_the_louder_line_first_and_a_missing_line_is_dropped()
    {
        var table = new BattleVoiceSituation();
        var first = new BattleVoiceSituation.CharaVoice(table, 1);
        var second = new BattleVoiceSituation.CharaVoice(table, 1);
        // The labels follow the order of the rows, not their priority. The row with an empty
        // suffix yields no line.
        Assert.Equal(["VO_SC0001_damage", "VO_SC0001_win", "VO_SC0001_missing"], BattleVoiceSituation.getData(1).Select(v => v.voiceLabel));

        first.play(BattleVoiceSituation.eVoiceSituationType.StageClear, true);
        first.play(BattleVoiceSituation.eVoiceSituationType.Damage, true);
        Assert.Equal(1, Playing("VO_SC0001_win"));
        Assert.Equal(0, Playing("VO_SC0001_damage"));

        // Each ship speaks for itself, though both share the pilot's lines.
        second.play(BattleVoiceSituation.eVoiceSituationType.Damage, true);
        Assert.Equal(1, Playing("VO_SC0001_damage"));

        // Nothing is checked after these two calls; they only have to return without throwing.
        first.play(BattleVoiceSituation.eVoiceSituationType.GameOver, true);
        first.play(BattleVoiceSituation.eVoiceSituationType.GameStart, true);
        // A pilot without voice rows gets an empty list, not null.
        Assert.Empty(BattleVoiceSituation.getData(2));
        table.dispose();
    }

    [Fact]
    public void A_pilot_named_by_a_phase_script_loads_its_voices_through_the_battles_resources_and_its_ships_speak_from_them()
    {
        IInGamePhaseResourceLoader resources = new InGameResourceManager();
        // A voice nobody has asked for yet does not count as loaded.
        Assert.False(resources.isLoadEndVoice(1));

        resources.loadResourceVoice(1);
        _game.RunUntil(() => resources.isLoadEndVoice(1));

        ((InGameResourceManager)resources).getCharaVoiceData(1).play(BattleVoiceSituation.eVoiceSituationType.Damage, true);
        Assert.Equal(1, Playing("VO_SC0001_damage"));
    }

    /// <summary>
    /// Counts any cue whose name starts with BGM_, including one still fading out. Pause is tested
    /// apart from the status, so paused music is not heard.
    /// </summary>
    private static bool MusicHeard() => SoundMixer.Current.Playbacks.Any(p =>
        p.Cue?.Name.StartsWith("BGM_", StringComparison.Ordinal) == true && p.Status == PlaybackStatus.Playing && !p.IsPaused);

    /// <summary>
    /// Looks at the status alone and counts each playback, so the same cue playing twice gives 2.
    /// </summary>
    private static int Playing(string cueName) => SoundMixer.Current.Playbacks.Count(p => p.Cue?.Name == cueName && p.Status == PlaybackStatus.Playing);
}
