/*
 * Picks, starts, cross-fades and stops the quest's background music through one music source.
 * setQuestBgm looks up the quest's record and fills in the cues by kind; playBGM then maps a kind
 * to its cue and hands it to the source with the fade times. The battle's frame update calls
 * updateBgmTime, which advances running fades and records how far the base music has come, so that
 * a later return to it resumes there. The static sheet methods keep no state: they work out from
 * the same record which cue sheets to load or unload.
 */
using CueId = Lorvane.Game.Foundation.SoundData.CueId;

namespace Lorvane.Game.Battle;

// The quest's music: four kinds, cross-faded, the base music resumed where it was left.
public sealed partial class InGameSoundManager
{
    private InGameMusicSource? _bgmSource;
    private CueId _baseBgmId = CueId.__Invalid__;
    private CueId _playingBgmId = CueId.__Invalid__;
    /// <summary>
    /// Milliseconds into the base music; it stands still while another cue plays.
    /// </summary>
    private int _baseBgmTime;
    private int _bgmFadeTime;
    private DataRecordQuestBgm? _questBgm;
    private CueId _zakoBgmId = CueId.__Invalid__;
    private CueId _bossBgmId = CueId.__Invalid__;
    private CueId _bossClimaxBgmId = CueId.__Invalid__;
    private bool _bossAlertBgmStop;
    private uint _bossClimaxBgmHpRate;
    private bool _isBossClimaxBgm;

    /// <summary>The music stops as the boss alert starts.</summary>
    public bool BossAlertBgmStop => _bossAlertBgmStop;

    /// <summary>
    /// Only sets the cues up; playBGM starts them. An unknown id logs a warning and leaves the cues
    /// set before in place.
    /// </summary>
    public void setQuestBgm(uint questBgmId)
    {
        _questBgm = findQuestBgm(questBgmId);
        if (_questBgm == null)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, $"No quest music {questBgmId}");
            return;
        }

        setBaseBgmId(cueOf(_questBgm.normal_bgm));
        _zakoBgmId = cueOf(_questBgm.zako_bgm);
        _bossBgmId = _questBgm.boss_bgm.Length > 0 ? cueOf(_questBgm.boss_bgm[0]) : CueId.__Invalid__;
        _bossAlertBgmStop = _questBgm.boss_alert_bgm_stop;
        _isBossClimaxBgm = hasClimax(_questBgm);
        // Without a climax the rate is 0 and the cue invalid, so the three climax fields agree.
        _bossClimaxBgmHpRate = _isBossClimaxBgm ? _questBgm.boss_bgm_change_hp_rate : 0;
        _bossClimaxBgmId = _isBossClimaxBgm ? cueOf(_questBgm.boss_bgm[1]) : CueId.__Invalid__;
    }

    /// <summary>
    /// A new base cue starts from its beginning, since the time kept belongs to the old one.
    /// </summary>
    public void setBaseBgmId(CueId cueId)
    {
        _baseBgmId = cueId;
        _baseBgmTime = 0;
    }

    public void setFadeTime(int ms) => _bgmFadeTime = ms;

    public CueId getPlayingBgmId() => _playingBgmId;

    public bool isBosClimaxBgm() => _isBossClimaxBgm;

    public uint getBossClimaxBgmHpRate() => _bossClimaxBgmHpRate;

    /// <summary>Starts the music, cross-fading from what plays; false when that same music goes on already.</summary>
    public bool playBGM(CueId cueId)
    {
        if (_bgmSource == null)
            return false;
        // Paused music does not count as stopped, so asking for the paused cue again returns false
        // and leaves it paused.
        var stopped = isStopBGM();
        if (!stopped && cueId == _playingBgmId)
            return false;

        // Only the base music resumes: left at 42000 ms for a boss, it starts again at 42000,
        // while the boss cue starts at 0.
        var start = cueId == _baseBgmId ? _baseBgmTime : 0;
        // From silence there is nothing to cross-fade with, so the music starts at full volume at
        // once.
        _bgmSource.FadeInTimeMs = stopped ? 0 : _bgmFadeTime;
        _bgmSource.FadeOutTimeMs = stopped ? 0 : _bgmFadeTime;
        _bgmSource.play(cueId.ToString() ?? "", start);
        _playingBgmId = cueId;
        return true;
    }

    /// <summary>
    /// Kinds that share a cue play on without a break, because the cue is compared and not the
    /// kind.
    /// </summary>
    public bool playBGM(QuestBgmType kind) => kind switch
    {
        QuestBgmType.Normal => playBGM(_baseBgmId),
        QuestBgmType.Zako => playBGM(_zakoBgmId),
        QuestBgmType.Boss => playBGM(_bossBgmId),
        QuestBgmType.BossClimax => playBGM(_bossClimaxBgmId),
        _ => false,
    };

    /// <summary>
    /// Music that is fading out after a stop already counts as stopped, as the source lets go of it
    /// when the fade begins.
    /// </summary>
    public bool isStopBGM() =>
        _bgmSource == null || _bgmSource.getStatus() is InGameMusicSource.Status.Stop or InGameMusicSource.Status.PlayEnd or InGameMusicSource.Status.Error;

    /// <summary>Stops or pauses the music, fading over the fade time when asked; nothing when it is already stopped.</summary>
    public void stopBGM(bool fade, bool pause)
    {
        if (isStopBGM())
            return;
        _bgmSource!.FadeOutTimeMs = fade ? _bgmFadeTime : 0;
        if (pause)
            _bgmSource.pause(true);
        else
            _bgmSource.stop();
    }

    public void resumeBGM()
    {
        if (_bgmSource?.getStatus() == InGameMusicSource.Status.Pause)
            _bgmSource.pause(false);
    }

    /// <summary>Loads the fixed effect sheets and the sheets of the quest's music; the battle's resources call it as they load.</summary>
    public static void loadCueSheets(uint questBgmId) => forEachCueSheet(questBgmId, sheet => SoundAcc.loadCueSheet(new SoundData.CueSheet(sheet)));

    /// <summary>
    /// Walks the same sheets as loadCueSheets, so it needs the id that was loaded.
    /// </summary>
    public static void unloadCueSheets(uint questBgmId)
    {
        if (FwAudioManager.checkInstance())
            forEachCueSheet(questBgmId, sheet => SoundAcc.unloadCueSheet(sheet));
    }

    private static void forEachCueSheet(uint questBgmId, Action<string> action)
    {
        foreach (var sheet in LOAD_CUE_SHEETS)
            action(sheet);
        // The fixed effect sheets are handled by now; uint.MaxValue or an id without a record adds
        // no music sheets.
        if (questBgmId == uint.MaxValue || findQuestBgm(questBgmId) is not { } record)
            return;

        List<string> cues = [record.normal_bgm, record.zako_bgm];
        if (record.boss_bgm.Length > 0)
            cues.Add(record.boss_bgm[0]);
        if (hasClimax(record))
            cues.Add(record.boss_bgm[1]);
        // Cues can share a sheet: two cues from one sheet give one call of the action. Names that
        // resolve to no sheet drop out.
        foreach (var sheet in cues.Select(sheetOfCue).Where(sheet => sheet.Length > 0).Distinct())
            action(sheet);
    }

    private static DataRecordQuestBgm? findQuestBgm(uint id) =>
        DB.Tables?.DataRecordQuestBgmTable.TryFindByid(id, out var record) == true ? record : null;

    private static string sheetOfCue(string cueName) =>
        FwAudioManager.checkInstance() && cueName.Length > 0 ? FwAudioManager.Instance.getCueSheet(cueName).SheetName : "";

    /// <summary>
    /// A climax needs both a second boss cue and a change rate other than 0; two cues with rate 0
    /// give none.
    /// </summary>
    private static bool hasClimax(DataRecordQuestBgm record) => record.boss_bgm.Length > 1 && record.boss_bgm_change_hp_rate != 0;

    // Coming back to the base music resumes it where it was.
    private void updateBgmTime()
    {
        _bgmSource?.update();
        // The check on the playing cue keeps boss or zako music from overwriting the base music's
        // place.
        if (_bgmSource != null && _playingBgmId == _baseBgmId && !isStopBGM())
            _baseBgmTime = (int)_bgmSource.getTimeMs();
    }
}
