/*
 * Shows the drop rates of one gacha under two tabs, one for normal draws and one for a guaranteed
 * slot. The dialog sets the tab callback and calls startLoad, which sends the request and enters
 * Load. The controller waits for the answer, makes hidden board rows, waits until their scripts
 * are ready, then writes the labels and makes the canvas visible. After that setupButton does the
 * work: a tab press picks one entry of gachaOuts and refills the rarity, pickup and board areas
 * from it. The board rows are made once and shared by both tabs.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The published rates of one gacha: by rarity, the pickups, and every unit; a second tab for the guaranteed slot.</summary>
public sealed class GachaOfferRatioDialog(uint gachaId, GachaGroup.ePercentageOfferedTab tabType)
    : GachaDialogBase<GachaOfferRatioDialogUIController, (uint gachaId, GachaGroup.ePercentageOfferedTab tabType)>((gachaId, tabType), "UISS/Home/Gacha/Gachatop/Prefabs/Pf_CmnPopup_LayGachaDialog_OfferRate")
{
    public uint gachaId => param.gachaId;

    protected override void start(GachaOfferRatioDialogUIController view)
    {
        view.onButtonClickCallback = onButtonClick;
        view.startLoad(param.gachaId, param.tabType);
    }

    /// <summary>
    /// A press on the tab that is already open still plays the sound, but setupButton returns at
    /// once for it.
    /// </summary>
    public void onButtonClick(GachaOfferRatioDialogUIController.eButton button)
    {
        if (button is GachaOfferRatioDialogUIController.eButton.NormalEmission or GachaOfferRatioDialogUIController.eButton.ConfirmEmission)
        {
            playSE_Decie();
            uiController?.setupButton(button);
            return;
        }

        FwDebugLog.PrintError($"Not SupportType! type={button}");
    }
}

public sealed class GachaOfferRatioDialogUIController : StatefulDialogUIControllerBase<GachaOfferRatioDialogUIController.State>
{
    // The highest rarity takes the first row.
    private static readonly int[] RarityRowMap = [2, 1, 0];

    private readonly List<GachaBoardUI> gachaBoardUIs = [];
    private readonly List<GachaBoardLineUI> gachaBoardLineUIs = [];
    private GachaBoardTopUI? gachaBoardTopUI;
    private GetGachaProbabilityInfo? probabilityInfo;
    /// <summary>
    /// Indexed by the eButton value. It stays empty until stateLoad takes over the answer, and
    /// setupButton fills no rates while it has no entry for the tab.
    /// </summary>
    private GetGachaProbabilityInfoResult.GachaOut[] gachaOuts = [];
    private GachaGroup.ePercentageOfferedTab tabType;

    public GachaOfferRatioDialogUIController() : base(State.End) { }

    /// <summary>
    /// The values are indexes into prefabs, so the stored array has to keep this order.
    /// </summary>
    public enum ObjectType
    {
        BoardTop = 0,
        Board = 1,
        BoardLine = 2,
        __Count__ = 3,
    }

    /// <summary>
    /// The values also index gachaOuts: entry 0 is shown under the normal tab and entry 1 under the
    /// guaranteed one. Renumbering them would put the wrong rates under a tab.
    /// </summary>
    public enum eButton
    {
        NormalEmission = 0,
        ConfirmEmission = 1,
        __Count__ = 2,
    }

    public enum TextType
    {
        Attention = 0,
        DialogName = 1,
        NormalTab = 2,
        PredeterminedTab = 3,
        RarityRateLabel = 4,
        PickUpLabel = 5,
        EmissionRateLabel = 6,
        AttentionLabel = 7,
        NotExistPickUp = 8,
        __Count__ = 9,
    }

    public enum State
    {
        Load = 0,
        LoadUI = 1,
        StartIn = 2,
        Stay = 3,
        End = 4,
    }

    [Stored] public SceneObject?[] prefabs { get; set; } = [];

    [Stored] public Transform?[] positions { get; set; } = [];

    [Stored] public Dictionary<eButton, CustomButton> buttonDic { get; set; } = [];

    [Stored] public GachaOfferRatioRarityUI?[] rarityUIs { get; set; } = [];

    [Stored] public GachaPickupUI?[] pickupUIs { get; set; } = [];

    [Stored] public Dictionary<TextType, FwTextUIBase> texts { get; set; } = [];

    [Stored] public CanvasGroup? canvas { get; set; }

    [Stored] public ScrollRect? scrollRect { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    /// <summary>
    /// Starts on the guaranteed tab although the normal one opens first. setupButton ignores a
    /// press on the current tab, so starting at NormalEmission would make the first call from
    /// stateLoadUI return with nothing filled.
    /// </summary>
    public eButton currentButton { get; private set; } = eButton.ConfirmEmission;

    public IReadOnlyList<GachaBoardUI> boards => gachaBoardUIs;

    public IReadOnlyList<GachaPickupUI?> pickups => pickupUIs;

    public IReadOnlyList<GachaOfferRatioRarityUI?> rarities => rarityUIs;

    /// <summary>
    /// False when the button is missing from buttonDic as well as when it is hidden, because a null
    /// compared with true gives false.
    /// </summary>
    public bool isGuaranteedTabShown => buttonDic.GetValueOrDefault(eButton.ConfirmEmission).OrNull()?.SceneObject.IsActive == true;

    protected override void registerStates()
    {
        stateCtrl.registerState(State.Load, stateLoad);
        stateCtrl.registerState(State.LoadUI, stateLoadUI);
        stateCtrl.registerState(State.StartIn, stateStartIn);
        registerIdleStates(State.Stay, State.End);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(buttonDic, button => onButtonClickCallback?.Invoke(button));
        // The canvas stays transparent until stateStartIn, so that unfilled labels and rows are
        // not seen during loading.
        if (canvas.OrNull() is { } group)
            group.Alpha = 0;
    }

    /// <summary>
    /// Stores the tab type before the state changes, because setupButton reads it later to decide
    /// whether the guaranteed tab is offered.
    /// </summary>
    public void startLoad(uint gachaId, GachaGroup.ePercentageOfferedTab tab)
    {
        probabilityInfo = new GetGachaProbabilityInfo(new GetGachaProbabilityInfo.RequestData { gachaId = gachaId });
        probabilityInfo.request();
        tabType = tab;
        stateCtrl.changeState(State.Load);
    }

    private void stateLoad()
    {
        // The state holds here until the request reports success; Result is read only after that.
        if (probabilityInfo?.IsSuccess != true)
            return;

        gachaOuts = probabilityInfo.Result!.gachaOutList;
        gachaBoardTopUI = make<GachaBoardTopUI>(ObjectType.BoardTop);

        // The longest list sets the number of rows: lists of 40 and 12 entries make 40 rows, and
        // the shorter tab leaves 28 of them hidden. No entries at all make none.
        int rows = boardRowCount(gachaOuts);
        for (int i = 0; i < rows; i++)
        {
            // A row or line that could not be made is left out, so either list can be shorter than
            // rows. setupBoard checks both counts for that reason.
            if (make<GachaBoardUI>(ObjectType.Board) is { } row)
                gachaBoardUIs.Add(row);
            if (make<GachaBoardLineUI>(ObjectType.BoardLine) is { } line)
                gachaBoardLineUIs.Add(line);
        }

        stateCtrl.changeState(State.LoadUI);
    }

    /// <summary>
    /// Makes one hidden copy of the prefab for the type. Top, rows and lines share the first stored
    /// position as parent, or this controller's own Transform when none is stored. The result is
    /// null if the manager is missing or makes nothing.
    /// </summary>
    private T? make<T>(ObjectType type) where T : FwUIBase
    {
        var template = prefabs.slot((int)type);
        var parent = positions.Length > 0 ? positions[0] : Transform;
        var made = FwUIManager.Instance?.instantiate<T>(template, parent);
        made?.SceneObject.SetActive(false);
        return made;
    }

    private void stateLoadUI()
    {
        // Rows are filled below, so their scripts have to be ready first. A board top that was not
        // made does not hold the state back, since null is not equal to false.
        if (gachaBoardTopUI?.isScriptReady() == false || gachaBoardUIs.Exists(row => !row.isScriptReady()) || gachaBoardLineUIs.Exists(line => !line.isScriptReady()))
            return;

        setText(TextType.DialogName, message(ML.home.gacha.OFFERRATE_DIALOG_TITLE));
        setText(TextType.NormalTab, message(ML.home.gacha.OFFERRATE_DIALOG_NORMAL_TAB_TEXT));
        setText(TextType.PickUpLabel, message(ML.home.gacha.OFFERRATE_DIALOG_PICKUP_LABEL));
        setText(TextType.EmissionRateLabel, message(ML.home.gacha.OFFERRATE_DIALOG_EMISSIONRATE_LABEL));
        setText(TextType.AttentionLabel, message(ML.home.gacha.OFFERRATE_DIALOG_ATTENTION_LABEL));
        setText(TextType.NotExistPickUp, message(ML.home.gacha.NOT_EXIST_PICKUP_TEXT));
        // This is the first fill of the rates. It needs gachaOuts from stateLoad and rows that are
        // ready.
        setupButton(eButton.NormalEmission);
        setText(TextType.Attention, message(ML.home.gacha.GACHA_CAUTION_OFFERRATIO_TEXT));
        stateCtrl.changeState(State.StartIn);
    }

    private void stateStartIn()
    {
        if (canvas.OrNull() is { } group)
            group.Alpha = 1;
        stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// Switches to a tab and redraws what depends on it: scroll position, selected button,
    /// guaranteed labels, and the three rate areas. Nothing happens when the tab is already
    /// current.
    /// </summary>
    public void setupButton(eButton button)
    {
        if (button == currentButton)
            return;

        // A vertical position of 1 is the top, so a new tab does not open halfway down its list.
        if (scrollRect.OrNull() is { } scroll)
            scroll.VerticalNormalizedPosition = 1;
        currentButton = button;
        foreach (var (tab, custom) in buttonDic)
            custom.isSelected = tab == button;

        // Two tab types have a guaranteed slot. For any other the second tab button is hidden,
        // which leaves the normal rates as the one choice.
        bool hasGuarantee = tabType is GachaGroup.ePercentageOfferedTab.Rarity2OrHigherFixedSlot or GachaGroup.ePercentageOfferedTab.Rarity3FixesSlot;
        buttonDic.GetValueOrDefault(eButton.ConfirmEmission).OrNull()?.SceneObject.SetActive(hasGuarantee);
        if (hasGuarantee)
        {
            var guaranteed = message(tabType == GachaGroup.ePercentageOfferedTab.Rarity2OrHigherFixedSlot
                ? ML.home.gacha.OFFERRATE_DIALOG_PREDETERMINED_TAB_TEXT : ML.home.gacha.OFFERRATE_DIALOG_RARIRY3_FIXED_TEXT);
            setText(TextType.PredeterminedTab, guaranteed);
            setText(TextType.RarityRateLabel, button == eButton.NormalEmission ? message(ML.home.gacha.OFFERRATE_DIALOG_NORMAL_LABEL) : guaranteed);
        }

        // The answer may hold fewer entries than there are tabs. With one entry, index 1 stops
        // here and the rate areas are left as they were.
        if ((int)currentButton >= gachaOuts.Length)
            return;
        var output = gachaOuts[(int)currentButton];
        setupRarity(output);
        setupPickup(output);
        setupBoard(output);
    }

    /// <summary>
    /// Writes 0.000% to the rows first, so that a rarity missing from the answer does not keep the
    /// other tab's rate. RarityRowMap works in both directions: row 0 stands for rarity 2, and
    /// rarity 2 goes to row 0.
    /// </summary>
    private void setupRarity(GetGachaProbabilityInfoResult.GachaOut output)
    {
        for (int i = 0; i < rarityUIs.Length && i < RarityRowMap.Length; i++)
            rarityUIs[i].OrNull()?.startIn((uint)RarityRowMap[i], percent(0));
        foreach (var rarity in output.rarityOutList)
        {
            if (rarity.rarity < rarityUIs.Length && rarity.rarity < RarityRowMap.Length)
                rarityUIs[RarityRowMap[rarity.rarity]].OrNull()?.startIn(rarity.rarity, percent(rarity.probability));
        }
    }

    /// <summary>Enough rows for the longest list of any tab, so that no tab is cut short.</summary>
    public static int boardRowCount(GetGachaProbabilityInfoResult.GachaOut[] outs) => outs.Length == 0 ? 0 : outs.Max(output => output.objectProbabilitieList.Length);

    /// <summary>
    /// The pickups that fill the slots, in list order. The whole list is searched: a pickup listed after the first few entries is
    /// still a pickup.
    /// </summary>
    public static List<GetGachaProbabilityInfoResult.GachaObjectProbability> pickupsOf(GetGachaProbabilityInfoResult.GachaOut output, int slots) =>
        [.. output.objectProbabilitieList.Where(entry => entry.isPickup).Take(slots)];

    /// <summary>
    /// Hides the slots before filling them, so that pickups of the other tab do not remain. At most
    /// one pickup per slot is taken, which keeps the index within pickupUIs, and the notice for no
    /// pickup shows when none is found.
    /// </summary>
    private void setupPickup(GetGachaProbabilityInfoResult.GachaOut output)
    {
        foreach (var slot in pickupUIs)
            slot.OrNull()?.startOut();
        var picked = pickupsOf(output, pickupUIs.Length);
        for (int i = 0; i < picked.Count; i++)
            pickupUIs[i].OrNull()?.startIn(picked[i].objectId, picked[i].probability);
        int filled = picked.Count;

        if (texts.GetValueOrDefault(TextType.NotExistPickUp).OrNull() is { } none)
            none.SceneObject.SetActive(filled == 0);
    }

    /// <summary>
    /// Hides all rows and lines before showing those this tab needs, because the other tab may have
    /// used more of them.
    /// </summary>
    private void setupBoard(GetGachaProbabilityInfoResult.GachaOut output)
    {
        foreach (var row in gachaBoardUIs)
            row.startOut();
        foreach (var line in gachaBoardLineUIs)
            line.startOut();
        gachaBoardTopUI?.startIn();
        if (output.objectProbabilitieList.Length == 0)
            return;

        // Highest rarity first, then lowest id: units of (rarity 1, id 30), (rarity 2, id 50) and
        // (rarity 2, id 10) come out as 10, 50, 30. Characters and strike ships of one rarity are
        // compared by number alone, so they can be mixed.
        var ordered = output.objectProbabilitieList.OrderByDescending(entry => entry.objectId.getInitRarity())
            .ThenBy(entry => entry.objectId.isChara() ? entry.objectId.CharaId : entry.objectId.StrikeShipId).ToList();
        for (int i = 0; i < gachaBoardUIs.Count && i < ordered.Count; i++)
        {
            gachaBoardUIs[i].startIn(ordered[i].objectId, ordered[i].probability, ordered[i].isPickup);
            if (i < gachaBoardLineUIs.Count)
                gachaBoardLineUIs[i].startIn();
        }
    }

    /// <summary>
    /// Turns a fraction into a percentage with three decimals: 0.025 becomes "2.500%". The
    /// invariant culture keeps the point as decimal mark whatever the device's language.
    /// </summary>
    public static string percent(float fraction) => (fraction * 100).ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + "%";

    private void setText(TextType type, string value) => texts.GetValueOrDefault(type).OrNull()?.setText(value);

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
