/*
 * Passes sound calls from game code to FwAudioManager through static methods that keep no state of
 * their own. A caller loads sheets with a loadCueSheet overload, polls isLoadFinish, then plays
 * cues and keeps the returned handle for pause, stop and the setters. Cues reach the manager as
 * the FwAudioCueId inside a CueId, and the label overloads look that up by name first. Sound
 * requests form a separate group of calls that take an id. The three setters and
 * loadCharaVoiceCueSheet use FwAudioManager.Instance without the check, so they need the manager
 * to exist.
 */
using CueId = Lorvane.Game.Foundation.SoundData.CueId;
using CueSheet = Lorvane.Game.Foundation.SoundData.CueSheet;

namespace Lorvane.Game.Foundation;

/// <summary>
/// The game's front to sound. Most calls check for the sound manager first, so code that runs before it or after it has gone plays
/// nothing instead of failing.
/// </summary>
public static class SoundAcc
{
    /// <summary>
    /// Returned by the play methods when there is no manager, and by playSoundRequest also for a
    /// null or empty label. Test against this constant, not against 0.
    /// </summary>
    public const uint INVALID_HANDLE = 0xFFFFFFFF;

    private const string CueFileExtension = ".cues";
    private const string WaveFileExtension = ".waves";

    /// <summary>
    /// Checked again on every read, so methods that need the manager more than once bind it to a
    /// local and use the same object throughout.
    /// </summary>
    private static FwAudioManager? Manager => FwAudioManager.checkInstance() ? FwAudioManager.Instance : null;

    /// <summary>A managed sheet comes from the built-in sound folders; any other through the downloaded cue dictionary.</summary>
    public static bool loadCueSheet(CueSheet cueSheet)
    {
        if (Manager is not { } manager)
            return false;

        if (SoundData.isManagedSheet(cueSheet))
        {
            // No separator is added between the two parts, so the directory path must already end
            // with one. SE_Common becomes that path followed by "SE_Common", and the extensions
            // are appended below.
            var basePath = FwSoundDef.getSoundCategoryDataDirectoryPath(cueSheet.Category) + cueSheet.SheetName;
            // SE_Common and SE_System are managed but not in WaveFileExists, so they pass null as
            // the wave path.
            manager.addCueSheet(cueSheet.SheetName, basePath + CueFileExtension, SoundData.existsWaveFile(cueSheet) ? basePath + WaveFileExtension : null);
            return true;
        }

        // The pattern fails both when there is no dictionary yet and when it gives no path for the
        // sheet; nothing is handed to the manager in either case.
        if (manager.getCueDictionaryData()?.getSheetInfoByCueSheetName(cueSheet.SheetName) is not { } sheetPath)
            return false;

        manager.addCueSheet(cueSheet.SheetName, sheetPath);
        return true;
    }

    /// <summary>
    /// True means only that a manager was there. Results for single sheets are dropped, so a sheet
    /// missing from the dictionary, or an empty sequence, still gives true.
    /// </summary>
    public static bool loadCueSheet(IEnumerable<CueSheet> cueSheets)
    {
        if (Manager == null)
            return false;

        foreach (var sheet in cueSheets)
            loadCueSheet(sheet);

        return true;
    }

    /// <summary>The wave file is the cue file's path with ".waves" for ".cues".</summary>
    public static void loadCueSheet(string cueSheetName, string sheetFilePath) => Manager?.addCueSheet(cueSheetName, sheetFilePath);

    /// <summary>
    /// The wave path goes through as given, null included, instead of being derived from the cue
    /// path.
    /// </summary>
    public static void loadCueSheet(string cueSheetName, string sheetFilePath, string? waveFilePath) =>
        Manager?.addCueSheet(cueSheetName, sheetFilePath, waveFilePath);

    /// <summary>False without a sound manager, so whoever waits for sheets waits for it too.</summary>
    public static bool isLoadFinish() => Manager is { } manager && !manager.isLoadingCueSheet();

    public static bool unloadCueSheet(CueSheet cueSheet) => unloadCueSheet(cueSheet.SheetName);

    /// <summary>
    /// True means the request reached the manager, not that the sheet had been loaded.
    /// </summary>
    public static bool unloadCueSheet(string cueSheetName)
    {
        if (Manager is not { } manager)
            return false;

        manager.removeCueSheet(cueSheetName);
        return true;
    }

    public static void removeCueSheetAll() => Manager?.removeCueSheetAll();

    /// <summary>
    /// The null-conditional call gives null only without a manager, so the fallback never replaces
    /// a handle the manager returned.
    /// </summary>
    public static uint play(CueId cueId) => Manager?.play(cueId.Value) ?? INVALID_HANDLE;

    public static uint play(CueId cueId, Vector3 position) => Manager?.play(cueId.Value, position) ?? INVALID_HANDLE;

    public static uint play(CueId cueId, Transform attachTarget) => Manager?.play(cueId.Value, attachTarget) ?? INVALID_HANDLE;

    /// <summary>
    /// The name is looked up on every call, and an unknown one still reaches the manager as the
    /// invalid cue.
    /// </summary>
    public static uint play(string labelName) => play(new CueId(labelName));

    public static uint play(string labelName, Vector3 position) => play(new CueId(labelName), position);

    public static uint play(string labelName, Transform attachTrans) => play(new CueId(labelName), attachTrans);

    /// <summary>
    /// No handle comes back, so the caller has nothing to give to stop or pause later.
    /// </summary>
    public static void delayPlay(CueId cueId, float delayTime) => Manager?.play(cueId.Value, delayTime);

    public static void delayPlay(CueId cueId, Vector3 position, float delayTime) => Manager?.play(cueId.Value, position, delayTime);

    public static void delayPlay(CueId cueId, Transform attachTarget, float delayTime) => Manager?.play(cueId.Value, attachTarget, delayTime);

    public static uint playSE_Decie() => play(SoundData.SE_system_decide);

    public static uint playSE_Cancel() => play(SoundData.SE_system_cancel);

    public static uint playSE_Select() => play(SoundData.SE_system_select);

    public static bool isLoadSound(string label) => Manager?.isLoadSound(label) ?? false;

    public static bool isPlaying(uint handle) => Manager?.isPlaying(handle) ?? false;

    public static void pause(uint handle, bool isPause) => Manager?.pause(handle, isPause);

    public static void stop(uint handle, bool ignoresReleaseTime) => Manager?.stop(handle, ignoresReleaseTime);

    public static void stopAll(bool ignoresReleaseTime) => Manager?.stopAll(ignoresReleaseTime);

    public static void setPosition(uint handle, Vector3 position) => FwAudioManager.Instance.setPosition(handle, position);

    public static void setBlockIndex(uint handle, int blockIndex) => FwAudioManager.Instance.setBlockIndex(handle, blockIndex);

    public static void setSoundControl(uint handle, string controlName, float value) => FwAudioManager.Instance.setSoundControl(handle, controlName, value);

    public static uint playSoundRequest(string? label, FwAudioManager.OnPlaySoundFinish? onFinishFunc) => playSoundRequest(label, false, onFinishFunc);

    /// <summary>
    /// When the label is empty or the manager is absent, no request is made and onFinishFunc is not
    /// called from here. A caller that waits for the callback must check for INVALID_HANDLE.
    /// </summary>
    public static uint playSoundRequest(string? label, bool isScreenChangeSoundStop, FwAudioManager.OnPlaySoundFinish? onFinishFunc)
    {
        if (string.IsNullOrEmpty(label) || Manager is not { } manager)
            return INVALID_HANDLE;

        return manager.playSoundRequest(new(label, onFinishFunc, isScreenChangeSoundStop, FwAudioManager.PlayTypeInfo.Default));
    }

    public static void stopPlaySoundRequest(uint id) => Manager?.stopPlaySoundRequest(id);

    public static void stopBeforePlaySoundRequest(uint id) => Manager?.stopBeforePlaySoundRequest(id);

    public static void pausePlaySoundRequest(uint id) => Manager?.pausePlaySoundRequest(id);

    public static void endPausePlaySoundRequest(uint id) => Manager?.endPausePlaySoundRequest(id);

    public static bool isPlayingSoundWork(uint id) => Manager?.isPlayingSoundWork(id) ?? false;

    public static bool isLoadingSoundWork(uint id) => Manager?.isLoadingSoundWork(id) ?? false;

    /// <summary>
    /// Voice sheets are found only through the cue dictionary. If it has no entry the method ends
    /// silently, and isLoadFinish can still report true.
    /// </summary>
    public static void loadCharaVoiceCueSheet(FwSoundDef.eCharaVoiceType voiceType, uint charaResId)
    {
        var sheetName = FwSoundDef.getVoiceCueSheetName(voiceType, charaResId);
        if (FwAudioManager.Instance.getCueDictionaryData()?.getSheetInfoByCueSheetName(sheetName) is { } sheetPath)
            loadCueSheet(sheetName, sheetPath);
    }

    /// <summary>
    /// The voice type is not used: the answer covers the manager's cue sheet loading as a whole.
    /// </summary>
    public static bool isLoadCharaVoiceCueSheet(FwSoundDef.eCharaVoiceType voiceType) => isLoadFinish();

    /// <summary>
    /// Builds the name as the load does, so the same type and id must be passed to both.
    /// </summary>
    public static void unloadCharaVoiceCueSheet(FwSoundDef.eCharaVoiceType voiceType, uint charaResId) =>
        unloadCueSheet(FwSoundDef.getVoiceCueSheetName(voiceType, charaResId));

    /// <summary>
    /// The label alone picks the cue; the voice type has no effect.
    /// </summary>
    public static uint playCharaVoice(FwSoundDef.eCharaVoiceType voiceType, string voiceLabel) => play(voiceLabel);

    public static uint playCharaVoice(FwSoundDef.eCharaVoiceType voiceType, CueId cueId) => play(cueId);
}
