/*
 * Shows one unit in a popup that is driven by two values fixed at construction: the kind of unit,
 * and where its record comes from. The constructors all end in one private constructor, which
 * stores these values and registers the prefab. After that, initialize builds the page displayer
 * and, for a lent pilot or cube, sends a profile request. loadWait holds the loading until that
 * request has succeeded, and loadEnd then finds the record and fills the page. release cleans up
 * the displayer and tells the opener.
 */
using Lorvane.Game.Network.User;
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The status popup of one pilot, ship or cube: its picture, its name and the status page. It shows one the player owns (by
/// data index), one the player does not own (by object id) or another player's lent unit (fresh from that player's profile).
/// In the home scene an owned unit also offers a way to its growth screens.
/// </summary>
public partial class CharaStatusDialog : CommonDialogScreenBase<CharaStatusDialogUIController>
{
    public const string PrefabAddress = "UISS/Home/Chara/MainStatus/Prefabs/Pf_CmnPopup_Lay_MainStatus";

    /// <summary>
    /// Counted from 0, so this is the second button, and the frame must be set to two buttons
    /// before it is used.
    /// </summary>
    private const int InfoButtonNo = 1;

    /// <summary>
    /// Text books to load for each kind of unit. A cube needs the ship book as well as its own.
    /// </summary>
    private static readonly Dictionary<eContentsType, DBText.eBook[]> dbTextKeyTable = new()
    {
        [eContentsType.Chara] = [DBText.eBook.TxChara],
        [eContentsType.StrikeShip] = [DBText.eBook.TxStrikeShip],
        [eContentsType.TalunCube] = [DBText.eBook.TxTalunCube, DBText.eBook.TxStrikeShip],
    };

    private static readonly DBText.eBook[] commonDBTextKeyList = [DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    private readonly eContentsType contentsType;
    private readonly eDataMode dataMode;
    /// <summary>
    /// Its meaning follows dataMode: the unit's data index when owned, the other player's user id
    /// when lent, and AppDef.INVALID_DATA_INDEX when not owned.
    /// </summary>
    private readonly long charaDataIndex;
    private readonly bool isSupport;
    private readonly bool isGotoCharaInfoButtonEnable;
    private readonly uint otherUserShowCubeSlotIndex;
    /// <summary>
    /// Stays empty unless the constructor with a list is used; goToInfoScreen hands it on to the
    /// growth screens.
    /// </summary>
    private readonly List<long> charaDataList = [];
    private readonly Action? callback;
    private CharaStatusMainInfoUIDisplayer? mainInfoDisplayer;
    /// <summary>
    /// Known from the start only for a unit not owned. In the other modes it stays InvalidID until
    /// loadEnd copies it from the record found.
    /// </summary>
    private ObjectIDValue charaObjId = ObjectIDValue.InvalidID;
    /// <summary>
    /// Stays null when there is nothing to ask for, and loadWait then goes straight to the base
    /// check.
    /// </summary>
    private GetOtherUserDatailInfo? getOtherUserDetailInfoRequest;

    public CharaStatusDialog(eContentsType contentsType, long charaDataIndex, bool isSupport, bool isGotoCharaInfoButtonEnable, Action? callback)
        : this(contentsType, eDataMode.StockChara, charaDataIndex, callback)
    {
        this.isSupport = isSupport;
        this.isGotoCharaInfoButtonEnable = isGotoCharaInfoButtonEnable;
    }

    /// <param name="charaDataList">The data indexes of the cubes that the cube growth screen pages through when the popup leads there.</param>
    public CharaStatusDialog(
        eContentsType contentsType, long charaDataIndex, bool isSupport, IEnumerable<long> charaDataList, bool isGotoCharaInfoButtonEnable, Action? callback)
        : this(contentsType, charaDataIndex, isSupport, isGotoCharaInfoButtonEnable, callback) =>
        this.charaDataList.AddRange(charaDataList);

    /// <summary>
    /// For a unit not owned. There is no data index to look up, so the page is built from the
    /// object id alone.
    /// </summary>
    protected CharaStatusDialog(eContentsType contentsType, ObjectIDValue charaObjId, Action? callback)
        : this(contentsType, eDataMode.NotStockChara, AppDef.INVALID_DATA_INDEX, callback) =>
        this.charaObjId = charaObjId;

    /// <summary>
    /// For another player's lent unit. The user id travels in the data index parameter, and the
    /// slot index matters only when the unit is a cube.
    /// </summary>
    protected CharaStatusDialog(eContentsType contentsType, long userId, uint cubeSlotIndex, Action? callback)
        : this(contentsType, eDataMode.OtherUserStockChara, userId, callback) =>
        otherUserShowCubeSlotIndex = cubeSlotIndex;

    private CharaStatusDialog(eContentsType contentsType, eDataMode dataMode, long charaDataIndex, Action? callback)
    {
        this.contentsType = contentsType;
        this.dataMode = dataMode;
        this.charaDataIndex = charaDataIndex;
        this.callback = callback;
        commonConstruct();
    }

    public enum eContentsType
    {
        Chara = 0,
        StrikeShip = 1,
        TalunCube = 2,
        /// <summary>
        /// The number of kinds above it, not a kind itself; it has no entry in dbTextKeyTable.
        /// </summary>
        __Count__ = 3,
    }

    public enum eDataMode
    {
        StockChara = 0,
        NotStockChara = 1,
        OtherUserStockChara = 2,
    }

    /// <summary>
    /// Holds a user id only in OtherUserStockChara mode; in the other modes the same field is a
    /// data index.
    /// </summary>
    public long otherUserId => charaDataIndex;

    public eContentsType contents => contentsType;

    public eDataMode mode => dataMode;

    public ObjectIDValue objId => charaObjId;

    public CharaStatusDialogUIController? controller => uiController.OrNull();

    public CharaStatusMainInfoUIDisplayer? displayer => mainInfoDisplayer;

    /// <summary>
    /// Converts by number, so both enums must give the same kind the same value. Reordering one
    /// alone would open the wrong page.
    /// </summary>
    public static CharaStatusMainInfoUIDisplayer.eContentsType pageContentsOf(eContentsType contentsType) =>
        (CharaStatusMainInfoUIDisplayer.eContentsType)(int)contentsType;

    protected void commonConstruct() => addPrefabAddress(PrefabAddress);

    /// <summary>
    /// The books of the kind come first, then the two ability books that each kind shares. A kind
    /// without a table entry gets just the shared ones.
    /// </summary>
    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() =>
        [.. dbTextKeyTable.GetValueOrDefault(contentsType) ?? [], .. commonDBTextKeyList];

    public override void initialize()
    {
        base.initialize();
        if (uiController == null)
            return;

        // Must exist before loadEnd, which gives up without filling the page when the displayer is
        // null.
        mainInfoDisplayer = new CharaStatusMainInfoUIDisplayer(uiController);
        if (isHomeScene() && dataMode == eDataMode.StockChara)
            offerInfoButton(uiController);

        // A lent ship is shown from the profile as it is known; pilots and cubes are asked for afresh.
        if (dataMode == eDataMode.OtherUserStockChara && contentsType is eContentsType.Chara or eContentsType.TalunCube)
        {
            // The answer is not read here. Once the request has succeeded, loadEnd takes the lent
            // unit from the profile in the cache, so the request has to go out before the loading
            // wait begins.
            getOtherUserDetailInfoRequest = new GetOtherUserDatailInfo(new GetOtherUserDatailInfo.RequestData { userId = otherUserId });
            getOtherUserDetailInfoRequest.request();
        }
    }

    public override bool loadWait(uint loadStep)
    {
        // True means keep waiting. Finishing is not enough: the request must also have succeeded
        // before the base class decides on the rest.
        if (getOtherUserDetailInfoRequest is { } request && !(request.IsFinished && request.IsSuccess))
            return true;

        return base.loadWait(loadStep);
    }

    public override void release()
    {
        // The page is cleaned up before the callback runs, and the base release comes last, so the
        // callback still runs ahead of the base class's own teardown.
        mainInfoDisplayer?.cleanup();
        callback?.Invoke();
        base.release();
    }

    /// <summary>
    /// The director's existence is tested first because the &amp;&amp; then skips Instance when
    /// there is none.
    /// </summary>
    private static bool isHomeScene() => FwAppManager.isDirectorExist() && FwAppManager.Instance.getCurrentSceneDirectorType() == (int)FwSceneDirectorDef.AppSceneDirectorType.UISS_Home;

    private void offerInfoButton(CharaStatusDialogUIController controller)
    {
        if (controller.dialogSet is not { } frame)
            return;

        // Makes room for the second button; the next two lines address it by index.
        frame.setButtonCount(2);
        frame.setButtonSetting(InfoButtonNo, eButtonCategory.Positive, eButtonInnerType.Positive, ML.home.commonStatusDialog.BUTTON_CHARA_INFO);
        // When the caller does not allow the jump, the button is still set up but disabled.
        frame.m_buttonList[InfoButtonNo].setEnabled(isGotoCharaInfoButtonEnable);
    }
}
