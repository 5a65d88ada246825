/*
 * Builds the editor's model from the cached stamps and the master data, loads the icons, and runs
 * the state machine that the taps and the leaving share. initialize must fill _stampDatas before
 * load asks for one icon per entry, and loadEnd must set the sprites before start hands the model
 * to the UI controller. The controller reads the same StampEdit objects that the taps change,
 * while _savedSlots keeps the ids from the beginning for comparison. After that, update drives the
 * current state.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>
/// The stamp editor: the numbered slots whose stamps a pilot sends in a room, and the owned stamps in pages below. A slot and a
/// stamp, in either order, put the stamp in the slot; two slots swap. Leaving saves the slots to the server.
/// </summary>
public sealed partial class StampEditScreen : FadeOutScreenBase<StampEditScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Stay);
    private StampEditScreenUIController? _uiController;
    private FwAssetRequestPack? _assetRequestPack;
    /// <summary>
    /// Entry i belongs to asset i of _assetRequestPack, so the order must not change between load
    /// and loadEnd.
    /// </summary>
    private StampInfo[] _stampDatas = [];
    /// <summary>
    /// Entry i is the slot with position number i + 1 on the server.
    /// </summary>
    private StampEdit[] _stampEdit = [];
    private StampList[] _stampList = [];

    public StampEditScreen(StampEditScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Common/CommunicationStamp/Prefabs/Pf_Menu_CommunicationStamp_Lay");

    public enum eState
    {
        Stay = 0,
        SelectEdit = 1,
        SelectList = 2,
        MovePage = 3,
        End = 4,
    }

    public eState state => _stateCtrl.getCurrentState();

    public StampEditScreenUIController? uiController => _uiController;

    public IReadOnlyList<StampEdit> slots => _stampEdit;

    public IReadOnlyList<StampList> ownedStamps => _stampList;

    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    public override void initialize()
    {
        ScreenFade.startFadeOut(isImmediate: true);
        // These states have no work per frame; a tap or the back button moves the screen out of
        // them.
        _stateCtrl.registerIdle(eState.Stay, eState.SelectEdit, eState.SelectList);
        _stateCtrl.registerState(eState.MovePage, stateMovePage);
        _stateCtrl.registerState(eState.End, stateEnd);
        _uiController = getUIController<StampEditScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onButtonClickCallback = onButtonClick;
            _uiController.initialize();
        }

        buildEditModel();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        loadBG(new Social.SocialBgScreenOpenData());
        if (getScreenOpenData()._backScreen == StampEditScreenOpenData.eBackScreen.Home)
            reserveHud<HomeTopicHudScreen>(onClickTopicBack);
        _assetRequestPack = new FwAssetRequestPack(_stampDatas.Select(info => new FwResourceLoadData(iconPathOf(info), false, false)));
    }

    /// <summary>
    /// True keeps the loading going; without a request pack there is nothing to wait for here.
    /// </summary>
    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || _assetRequestPack?.isDone() == false;

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        for (int i = 0; i < _stampDatas.Length; i++)
            _stampDatas[i]._sprite = _assetRequestPack?.getMainAsset<SpriteLoadAsset>(i)?.sprite;
    }

    public override void start()
    {
        base.start();
        if (getHud<HomeTopicHudScreen>() is { } topic)
            topic.setText(FwUISSManager.MessageManager?.getMessage(ML.home.stampEdit.TITLE) ?? "", isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        // The cells take their sprites from the infos at this moment, so this has to come after
        // loadEnd.
        _uiController?.setup(_stampDatas, _stampEdit, _stampList);
        _uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        ScreenFade.startFadeIn(isImmediate: false);
        _stateCtrl.changeState(eState.Stay);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        hideBG(isAnimation: false);
        hideHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        _assetRequestPack?.destroyRequest();
        base.release();
        _uiController?.release();
    }

    /// <summary>
    /// The id is padded to six digits: resource 42 gives sto_icon_stamp_000042.
    /// </summary>
    private static string iconPathOf(StampInfo info) => info.isEmpty
        ? "uiicon/stamp/sto/sto_icon_stamp_empty"
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, "uiicon/stamp/sto/sto_icon_stamp_{0:000000}", info._resId);

    /// <summary>The slots as the palette holds them, every stamp of the master data, and the owned ones by display order.</summary>
    private void buildEditModel()
    {
        // A missing parameter or a negative value gives no slots, as Range would throw on a
        // negative count.
        int slotCount = (int)Math.Clamp(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("STAMP_SET_NUM") ?? 0, 0, int.MaxValue);
        _stampEdit = [.. Enumerable.Range(0, slotCount).Select(_ => new StampEdit())];
        foreach (var stamp in NetCacheStampInfo.Instance.getStampSet() ?? [])
        {
            // Position numbers start at 1, so posNo 3 fills index 2; a position beyond the slot
            // count is left out.
            if (stamp.isValidPosNo && stamp.posNo <= slotCount)
                _stampEdit[stamp.posNo - 1]._id = stamp.objId;
        }

        // Copies the ids and not the StampEdit objects: the taps change those objects, and
        // isSlotsChanged would then compare them with themselves.
        _savedSlots = [.. _stampEdit.Select(slot => slot._id)];
        var owned = NetCacheStampInfo.Instance.getAll();
        var records = DB.Tables?.DataRecordStampTable.All.ToList() ?? [];
        // Unowned stamps are included and count as not new. The last entry carries the invalid id,
        // so that getStampInfo finds a picture for an empty slot; without it setupStampEdit would
        // pass over that slot and leave its old picture standing.
        _stampDatas =
        [
            .. records.Select(record => new StampInfo(new ObjectIDValue(record.object_id), record.res_id, record.hasSound(),
                owned.TryGetValue(new ObjectIDValue(record.object_id), out var mine) && mine.isNew, record.display_order)),
            new StampInfo(ObjectIDValue.InvalidID, 0, false, false, 0),
        ];
        var lists = new List<StampList>();
        foreach (var stamp in owned.Values)
        {
            // The display order comes from the master record, so a stamp without one cannot be
            // placed in the list.
            if (records.Find(record => record.object_id == stamp.objId.ID) is not { } record)
            {
                FwDebugLog.PrintError($"StampEdit: owned stamp {stamp.objId} has no master record; it is left out.");
                continue;
            }

            lists.Add(new StampList(stamp.objId, record.display_order));
        }

        // OrderBy is stable: stamps with equal display order keep the order in which the cache
        // gave them.
        _stampList = [.. lists.OrderBy(stamp => stamp._dispOrder)];
    }
}
