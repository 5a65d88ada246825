/*
 * Loads the story tables and the talk display once, in the script's load steps, and afterwards
 * loads scenes on demand with a small state machine. loadStart queues scene ids in _loadList and
 * requests their chapter files; processUpdate then steps from MasterDataLoad through Load and
 * EventDataRegister to LoadWait, and finishLoad returns to End and announces the ids.
 * _eventDataDict tells which scenes getEventData may hand out. The end of a scene cancels a load
 * still running and stops the sounds in the table. processAwake has to register the states before
 * the first update.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;
using ChapterDatabase = Lorvane.Data.TalkEvChapter.MemoryDatabase;
using SystemDatabase = Lorvane.Data.TalkEvSystem.MemoryDatabase;

namespace Lorvane.Game.Talk;

/// <summary>
/// The story player's loader and sound service: the shared tables and the talk display at start, then each scene's script, pictures,
/// effects and lines on demand; while a scene plays it starts and stops its cues, one of each at a time.
/// </summary>
public sealed partial class TalkEventResourceManager : FwScriptBase,
    IFwMessage2Listener<TalkEventStateMessage.EventPlayed>, IFwMessage2Listener<TalkEventStateMessage.EventEnded>,
    IFwMessage2Listener<SoundPlay>, IFwMessage2Listener<PlayVoice>, IFwMessage2Listener<SoundStop>,
    IFwMessage2Listener<SoundPause>, IFwMessage2Listener<SoundEndPause>
{
    public const string TALK_UI_PATH = "ui/talk/prefabs/pf_talkuipos";
    public const string TALK_UI_MAIN_ASSET = "Pf_TalkUIPos";
    public const string TALK_DATA_PATH = "talkevent/system/talkevsystem";
    public const string TALK_CHAPTER_PATH = "talkevent/chapter/{0}";

    private readonly TalkEventEventDataManager _eventDataManager = new();
    /// <summary>
    /// Filled in stateEventDataRegister, before the load is finished, so during LoadWait an id is
    /// both here and in _loadList. The class uses it only to tell whether a scene is loaded.
    /// </summary>
    private readonly Dictionary<uint, TalkEventData> _eventDataDict = [];
    private FwAssetRequestPack? _assetSystemRequestPack;
    private FwAssetRequestPack? _assetChapterRequestPack;
    private FwAssetRequestPack? _uiAssetRequestPack;
    private TalkEventUIController? _talkEventUICtrl;
    /// <summary>
    /// The order counts: entry i pairs with asset i of the chapter pack in stateMasterDataLoad.
    /// </summary>
    private readonly List<uint> _loadList = [];
    /// <summary>
    /// Entries leave on SoundStop or at the scene's end, and until then the same label is not
    /// started again.
    /// </summary>
    private readonly Dictionary<string, uint> _soundIdDict = [];
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        MasterDataLoad = 0,
        Load = 1,
        EventDataRegister = 2,
        LoadWait = 3,
        End = 4,
        /// <summary>
        /// Shares its value with End, so a test for End holds for it too.
        /// </summary>
        __Default__ = 4,
    }

    public TalkEventUIController? uiController => _talkEventUICtrl;

    public bool isLoadedData(uint id) => _eventDataDict.ContainsKey(id);

    public bool isNowLoadData(uint id) => _loadList.Contains(id);

    /// <summary>
    /// End is also the state at the start, so this is true before any load was asked for.
    /// </summary>
    public bool isLoadEnd() => _stateCtrl.checkCurrentState(State.End);

    public bool isFadeInOut() => _talkEventUICtrl?.isFadeInOut() ?? false;

    /// <summary>Fresh play data for a loaded scene, its characters given their windows; none for a scene not loaded.</summary>
    public TalkEventData? getEventData(uint id, int startNumber)
    {
        if (!isLoadedData(id))
            return null;

        _talkEventUICtrl?.initCharaLabelList(_eventDataManager.getCommandString(id));
        return _eventDataManager.getTalkEventData(id, false, startNumber);
    }

    /// <summary>Starts loading the scenes that are neither loaded nor on their way; when all are there, says so at once.</summary>
    public void loadStart(uint[] ids)
    {
        var appended = false;
        foreach (var id in ids)
        {
            if (isLoadedData(id) || isNowLoadData(id))
                continue;
            // Added at once, so an id that stands twice in ids is queued once.
            _loadList.Add(id);
            appended = true;
        }

        // Nothing is queued from this call or an earlier one, so each id is loaded already or ids
        // is empty, and the answer goes out without a change of state.
        if (!appended && _loadList.Count == 0)
        {
            FwMessage2Base.create<TalkEventStateMessage.EventLoadEnded>().send(ids);
            return;
        }

        // A new pack is requested only from End; during a running load the pack and the state stay
        // as they are.
        if (!_stateCtrl.checkCurrentState(State.End) || _loadList.Count == 0)
            return;

        _assetChapterRequestPack = new FwAssetRequestPack(_loadList.Select(id => new FwResourceLoadData(chapterPath(id))));
        _stateCtrl.changeState(State.MasterDataLoad);
    }

    /// <exception cref="KeyNotFoundException">The scene has no label in the tables.</exception>
    public static string chapterPath(uint id) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TALK_CHAPTER_PATH,
            (TalkEventDataAccessor.getTalkEventLabel(id) ?? throw new KeyNotFoundException($"The story scene {id} has no label.")).ToLowerInvariant());

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.MasterDataLoad, stateMasterDataLoad);
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.EventDataRegister, stateEventDataRegister);
        _stateCtrl.registerState(State.LoadWait, stateLoadWait);
        // End needs no step of its own, as it only waits for the next loadStart.
        _stateCtrl.registerIdle(State.End);
        attachMessage2Listener();
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _assetSystemRequestPack = new FwAssetRequestPack(new FwResourceLoadData(TALK_DATA_PATH));
        _uiAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(TALK_UI_PATH, TALK_UI_MAIN_ASSET));
    }

    /// <summary>
    /// Comparing with false lets a missing pack count as done: null != false is true, while a pack
    /// still loading gives false and holds the wait.
    /// </summary>
    protected override bool processPreLoadWait() =>
        base.processPreLoadWait() && _assetSystemRequestPack?.isDone() != false && _uiAssetRequestPack?.isDone() != false;

    protected override void processLoad()
    {
        base.processLoad();
        // A missing table file is logged and the start goes on; stateEventDataRegister makes its
        // own check for missing tables.
        if (_assetSystemRequestPack?.getMainAsset<DataFile>(0) is { } file)
            TalkEventDataAccessor.initSystemMasterData(new SystemDatabase(file.Bytes));
        else
            FwDebugLog.PrintError(FwDebugLog.eTag.DB, "The story scenes' tables did not load: " + TALK_DATA_PATH);

        _talkEventUICtrl = FwUIManager.Instance?.instantiate<TalkEventUIController>(_uiAssetRequestPack?.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.FrontMost);
        if (_talkEventUICtrl == null)
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "The talk display did not load: " + TALK_UI_PATH);
    }

    /// <summary>
    /// Without a display there is nothing to wait for, and true keeps the script from waiting for
    /// good.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && (_talkEventUICtrl?.isScriptReady() ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>
    /// The display goes before the packs because it was made from an asset of the UI pack. The null
    /// checks cover a destroy that comes before the load steps have run.
    /// </summary>
    protected override void processOnDestroy()
    {
        _talkEventUICtrl?.destroySelfGameObject();
        _assetSystemRequestPack?.destroyRequest();
        _uiAssetRequestPack?.destroyRequest();
        _assetChapterRequestPack?.destroyRequest();
        base.processOnDestroy();
    }

    private void stateMasterDataLoad()
    {
        // Returning keeps the state, so the pack is asked again at the next update.
        if (_assetChapterRequestPack is { } pack && !pack.isDone())
            return;

        // A file that is missing is logged, and the loop goes on with the next scene.
        for (var i = 0; i < _loadList.Count; i++)
        {
            if (_assetChapterRequestPack?.getMainAsset<DataFile>(i) is { } file)
                TalkEventDataAccessor.initChapterMasterData(_loadList[i], new ChapterDatabase(file.Bytes));
            else
                FwDebugLog.PrintError(FwDebugLog.eTag.DB, $"The script of story scene {_loadList[i]} did not load.");
        }

        _assetChapterRequestPack?.destroyRequest();
        // Set to null so that abortLoad and processOnDestroy do not destroy the same request
        // again.
        _assetChapterRequestPack = null;
        _stateCtrl.changeState(State.Load);
    }

    private void stateLoad()
    {
        // The message gets a copy, because _loadList is cleared when the load ends.
        FwMessage2Base.create<TalkEventStateMessage.EventLoadStarted>().send([.. _loadList]);
        _stateCtrl.changeState(State.EventDataRegister);
        // Called directly, so the scenes are registered within this same update.
        stateEventDataRegister();
    }

    private void stateEventDataRegister()
    {
        var system = TalkEventDataAccessor.getTalkEventSystem();
        foreach (var id in _loadList)
        {
            loadResource(_eventDataManager.getCommandString(id));
            _eventDataDict[id] = _eventDataManager.getTalkEventData(id, false, 0);
            // The stored data marks the scene as loaded and is not the one handed out for playing,
            // so it is taken off the listeners.
            _eventDataDict[id].detachListener();
            if (system != null)
            {
                var scene = system.DataRecordTalkeventEventTypeTable.FindByevent_id(id);
                TalkEventManager.loadText(system.DataRecordTalkeventTextTypeTable.FindByid(scene.text_id).resource_label);
            }
        }

        // Comes after the loop, when loadResource has told the display about the pictures and
        // effects of each queued scene.
        _talkEventUICtrl?.startLoad();
        _stateCtrl.changeState(State.LoadWait);
    }

    private void stateLoadWait()
    {
        if (_talkEventUICtrl is { } ui && !ui.isStay() || TalkEventManager.isLoadEndText())
            return;
        finishLoad();
    }

    private void finishLoad()
    {
        // Copied before the clear, or the message would carry no ids. The list is empty and the
        // state is End before the message goes out, so a receiver can call loadStart from its
        // handler.
        uint[] loaded = [.. _loadList];
        _loadList.Clear();
        _stateCtrl.changeState(State.End);
        FwMessage2Base.create<TalkEventStateMessage.EventLoadEnded>().send(loaded);
    }

    public void receiveMessage(TalkEventStateMessage.EventPlayed message) => _talkEventUICtrl?.startIn();

    public void receiveMessage(TalkEventStateMessage.EventEnded message)
    {
        // A scene ended while its load ran: the load stops too, and the scene counts as not loaded, so the next play starts it again.
        if (!_stateCtrl.checkCurrentState(State.End))
            abortLoad();

        _talkEventUICtrl?.startOut();
        // The ids exist only in this table, so the sounds are stopped before it is cleared.
        foreach (var soundId in _soundIdDict.Values)
            SoundAcc.stopPlaySoundRequest(soundId);
        _soundIdDict.Clear();
    }

    /// <summary>
    /// Takes back what stateEventDataRegister may already have stored; for an id not yet stored,
    /// Remove does nothing. Scenes from earlier loads are not in _loadList and stay loaded.
    /// </summary>
    private void abortLoad()
    {
        foreach (var id in _loadList)
            _eventDataDict.Remove(id);
        _loadList.Clear();
        _assetChapterRequestPack?.destroyRequest();
        _assetChapterRequestPack = null;
        _stateCtrl.changeState(State.End);
    }
}
