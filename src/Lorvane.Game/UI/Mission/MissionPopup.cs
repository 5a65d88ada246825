/*
 * Runs one mission notice from loading to release. processPreLoad requests the template and the
 * text book, processPreLoadWait creates the controller once both have arrived, and
 * processInitialize starts it with the values from setup. The controller calls onEndCallback after
 * sliding out, which sets _isEnd. MissionPopupManager polls isEnd and destroys the object, and
 * processOnDestroy then gives the resources back.
 */
namespace Lorvane.Game.UI;

/// <summary>One mission notice: it loads the notice template and the mission texts, shows them, and tells when it has gone.</summary>
public sealed class MissionPopup : FwScriptBase
{
    public const string RESOUCE_UI_PATH = "uiss/common/notice/prefabs/{0}";
    public const string RESOUCE_UI_PREFAB = "Pf_Notice_Mission";

    private readonly DBText.eBook[] _loadDBTextKeyList = [DBText.eBook.TxMission];
    private MissionPopupUIController? _uiController;
    private FwAssetRequestPack? _assetRequestPack;
    private uint _missionConditionId = 0xFFFFFFFF;
    private uint _progressNum;
    private uint _targetNum;
    private bool _isNew;
    private bool _isClear;
    private bool _isEnd;

    public enum RESOUCE_TYPE
    {
        MissionPopup = 0,
        Max = 1,
    }

    public MissionPopupUIController? uiController => _uiController.OrNull();

    /// <summary>
    /// Only stores the values; processInitialize reads them, so this has to be called before
    /// loading ends, as MissionPopupManager does right after adding the component.
    /// </summary>
    public void setup(uint missionConditionId, uint progressNum, uint targetNum, bool isNew, bool isClear) =>
        (_missionConditionId, _progressNum, _targetNum, _isNew, _isClear) = (missionConditionId, progressNum, targetNum, isNew, isClear);

    public bool isEnd() => _isEnd;

    public void onEndCallback() => _isEnd = true;

    protected override void processAwake()
    {
        base.processAwake();
        setDontDestroyScript();
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        // The path takes the name in lower case, ending in pf_notice_mission, while the asset
        // itself is requested under its name as written.
        string path = string.Format(RESOUCE_UI_PATH, RESOUCE_UI_PREFAB.ToLowerInvariant());
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(path, RESOUCE_UI_PREFAB));
        foreach (var book in _loadDBTextKeyList)
            FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(book);
    }

    protected override bool processPreLoadWait()
    {
        if (!base.processPreLoadWait() || !_assetRequestPack!.isDone() || _loadDBTextKeyList.Any(isBookPending))
            return false;

        // A notice whose template or texts failed is dropped, so that the notices behind it still show.
        if (_assetRequestPack.isError() || _loadDBTextKeyList.Any(book => FwUISSManager.DBText?.isLoadError(book) ?? false))
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "MissionPopup could not load its notice; it is left out.");
            // Returning false keeps the script in this step, so processInitialize is not reached;
            // MissionPopupManager sees the flag and destroys the object.
            _isEnd = true;
            return false;
        }

        _assetRequestPack.setAcquire();
        _uiController = FwUIManager.Instance?.instantiate<MissionPopupUIController>(_assetRequestPack.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.System);
        if (_uiController == null)
        {
            _isEnd = true;
            return false;
        }

        // Set before the notice starts, since this callback is what ends a notice that was shown.
        _uiController.onEndCallback = onEndCallback;
        _uiController.Transform.SetParent(Transform, keepWorldPose: false);
        return true;
    }

    /// <summary>
    /// The controller enters Stay in its own processAwake; waiting for that and for its readiness
    /// means startIn finds its states registered and its stay time read.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && _uiController.IsAlive() && _uiController.isScriptReady() && _uiController.isStay();

    protected override void processInitialize()
    {
        base.processInitialize();
        _uiController?.startIn(_missionConditionId, _progressNum, _targetNum, _isNew, _isClear);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        FwEngineObj.setActive(_uiController, false);
        _assetRequestPack?.unsetAcquire();
        _assetRequestPack?.destroyRequest();
        // Releases the books that processPreLoad requested, but only while the hub still exists.
        if (FwUISSManager.findHub() != null)
        {
            foreach (var book in _loadDBTextKeyList)
                FwUISSManager.DBTextManagerOrNull?.ReleaseBook(book);
        }
    }

    /// <summary>
    /// A book that failed to load does not count as pending, or the wait would not end and the
    /// failure check would not be reached. Without a text manager nothing is pending either.
    /// </summary>
    private static bool isBookPending(DBText.eBook book) =>
        FwUISSManager.DBTextManagerOrNull is { } texts && !texts.IsLoadedBook(book) && !(texts.DBText?.isLoadError(book) ?? false);
}
