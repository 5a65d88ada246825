/*
 * Holds the state and services that the home hub's screens share: badges, the deck being edited,
 * character actions, the list's scroll position and stopwatches. Screens reach it through the
 * static Instance, which is null unless the current scene is a HomeScene, so callers must allow
 * for null. The scene's owner calls preLoad, polls loadWait until it returns false, calls update
 * regularly and ends with cleanup. Badge and deck work is passed on to the two managers created
 * along with it.
 */
namespace Lorvane.Game.Screens.TitleHome;

public interface IHomeManager
{
    HomeActionData HomeActionDataAcc { get; }

    float charaListScrollPos { get; set; }

    IIconBadgeManager badgeMgr { get; }

    Deck.IDeckEditManager deckEditMgr { get; }

    uint playCharaVoiceRequest(string? label, FwAudioManager.OnPlaySoundFinish? onFinish);

    void stopCharaVoiceRequest(uint requestId);

    string getCharaSpeicesText(uint speciesId);

    string getCharaTeamText(uint teamId);

    AppDef.PlayerType[] getShowOrderPlayerTypeList();

    void resetStopWatch(HomeManager.eStopWatch type);

    float getStopWatchElapsedTimeSec(HomeManager.eStopWatch type);
}

/// <summary>What all the home hub's screens share while the home scene lives. Outside the home scene there is none.</summary>
public sealed class HomeManager : IHomeManager
{
    /// <summary>
    /// The highest valid id, not a count: the text table below needs one entry more, 17 for ids 0
    /// to 16.
    /// </summary>
    private const int SpeciesLast = 16;
    private const int TeamLast = 20;

    /// <summary>
    /// The id is the position in the array, so the order must not change. Entry 0 doubles as the
    /// text for ids out of range.
    /// </summary>
    private static readonly ulong[] SpeciesTextIds = [ML.home.common.SPECIES_0, ML.home.common.SPECIES_1, ML.home.common.SPECIES_2, ML.home.common.SPECIES_3, ML.home.common.SPECIES_4, ML.home.common.SPECIES_5, ML.home.common.SPECIES_6, ML.home.common.SPECIES_7, ML.home.common.SPECIES_8, ML.home.common.SPECIES_9, ML.home.common.SPECIES_10, ML.home.common.SPECIES_11, ML.home.common.SPECIES_12, ML.home.common.SPECIES_13, ML.home.common.SPECIES_14, ML.home.common.SPECIES_15, ML.home.common.SPECIES_16];
    private static readonly ulong[] TeamTextIds = [ML.home.common.TEAM_0, ML.home.common.TEAM_1, ML.home.common.TEAM_2, ML.home.common.TEAM_3, ML.home.common.TEAM_4, ML.home.common.TEAM_5, ML.home.common.TEAM_6, ML.home.common.TEAM_7, ML.home.common.TEAM_8, ML.home.common.TEAM_9, ML.home.common.TEAM_10, ML.home.common.TEAM_11, ML.home.common.TEAM_12, ML.home.common.TEAM_13, ML.home.common.TEAM_14, ML.home.common.TEAM_15, ML.home.common.TEAM_16, ML.home.common.TEAM_17, ML.home.common.TEAM_18, ML.home.common.TEAM_19, ML.home.common.TEAM_20];

    private readonly IconBadgeManager _iconBadgeManager = new();
    private readonly Deck.DeckEditManager _deckEditManager = new();
    /// <summary>
    /// Start times in seconds, one slot for each stopwatch. A slot is 0 until its first reset, so
    /// elapsed time then equals the whole game time.
    /// </summary>
    private readonly float[] _stopWatchPrevTimeSecList = new float[(int)eStopWatch.__Count__];
    private HomeActionData? _actionData;

    public HomeManager() => _iconBadgeManager.init();

    public enum eStopWatch
    {
        SupportListReload,
        __Count__,
        __Invalid,
    }

    /// <summary>The home manager of the current home scene, or none anywhere else.</summary>
    public static IHomeManager? Instance => FwUISSManager.SceneManagerOrNull?.CurrentScene is HomeScene scene ? scene.HomeManager : null;

    public static IIconBadgeManager? BadgeMgr => Instance?.badgeMgr;

    /// <summary>The deck edit that the deck screens carry between them, or none outside the home scene.</summary>
    public static Deck.IDeckEditManager? DeckEditMgr => Instance?.deckEditMgr;

    /// <summary>
    /// Created on first use if preLoad has not run yet.
    /// </summary>
    public HomeActionData HomeActionDataAcc => _actionData ??= new HomeActionData();

    public float charaListScrollPos { get; set; }

    public IIconBadgeManager badgeMgr => _iconBadgeManager;

    public Deck.IDeckEditManager deckEditMgr => _deckEditManager;

    /// <summary>
    /// An empty or null label plays nothing and returns the invalid handle; onFinish is not called
    /// in that case, so a caller must not wait for it.
    /// </summary>
    public uint playCharaVoiceRequest(string? label, FwAudioManager.OnPlaySoundFinish? onFinish) =>
        string.IsNullOrEmpty(label) ? SoundAcc.INVALID_HANDLE : SoundAcc.playSoundRequest(label, isScreenChangeSoundStop: true, onFinish);

    public void stopCharaVoiceRequest(uint requestId)
    {
        // Skips the stop when the audio manager does not exist, as a late call may come after it
        // has gone.
        if (FwAudioManager.checkInstance())
            SoundAcc.stopPlaySoundRequest(requestId);
    }

    /// <summary>Stops the home character's line that <paramref name="handle"/> holds, if any, and leaves the handle holding none.</summary>
    public static void stopCharaVoice(ref uint handle)
    {
        if (handle != SoundAcc.INVALID_HANDLE)
            Instance?.stopCharaVoiceRequest(handle);
        // Reset even when no home manager exists to do the stopping, so a second call with the
        // same handle has no effect.
        handle = SoundAcc.INVALID_HANDLE;
    }

    public string getCharaSpeicesText(uint speciesId)
    {
        // The id is unsigned, so this one upper bound is enough. Id 17, for example, is logged and
        // shown with the text of species 0.
        if (speciesId > SpeciesLast)
        {
            FwDebugLog.PrintWarning($"Invalid SpeciesId! {speciesId}");
            speciesId = 0;
        }

        // Without a message manager, or without a message for the id, the text is empty and not
        // null.
        return FwUISSManager.MessageManager?.getMessage(SpeciesTextIds[speciesId]) ?? "";
    }

    public string getCharaTeamText(uint teamId)
    {
        if (teamId > TeamLast)
        {
            FwDebugLog.PrintWarning($"Invalid TeamId={teamId}");
            teamId = 0;
        }

        return FwUISSManager.MessageManager?.getMessage(TeamTextIds[teamId]) ?? "";
    }

    /// <summary>The order in which the deck panels show the four members.</summary>
    public AppDef.PlayerType[] getShowOrderPlayerTypeList() =>
        [AppDef.PlayerType.Player1, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4, AppDef.PlayerType.Player2];

    /// <summary>
    /// Restarts the stopwatch by storing the current game time; the array index is the enum value,
    /// so __Count__ and __Invalid must not be passed.
    /// </summary>
    public void resetStopWatch(eStopWatch type) => _stopWatchPrevTimeSecList[(int)type] = FwGameTime.getTime();

    public float getStopWatchElapsedTimeSec(eStopWatch type) => FwGameTime.getTime() - _stopWatchPrevTimeSecList[(int)type];

    /// <summary>
    /// Starts a badge check without a callback; its end is seen by polling loadWait.
    /// </summary>
    public void preLoad()
    {
        _actionData = new HomeActionData();
        _iconBadgeManager.checkBadgeRequest(eIconBadge.PresentBoxNotReceived, null, isForce: false);
    }

    /// <returns>Whether the badges are still being checked.</returns>
    public bool loadWait()
    {
        // The badge manager is updated here before its state is read, so the polling itself drives
        // the check while loading.
        _iconBadgeManager.update();
        return _iconBadgeManager.isCheckBadgeBusy();
    }

    public void update()
    {
        _iconBadgeManager.update();
        _deckEditManager.update();
    }

    public void cleanup()
    {
        _iconBadgeManager.cleanup();
        _deckEditManager.cleanup();
    }
}
