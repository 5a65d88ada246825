/*
 * Supplies the piece trade's rule, figures, request and result to the base dialog, which owns the
 * count and the state steps. On start the base calls intiParam and then setConvertNum, which
 * clamps through currentRule and hands the count to showCount. OK leads to createConvertRequest,
 * and release ends in invokeResult with the figures showCount stored last. Stocks are read from
 * the item cache at each use, while the room for pilot pieces is worked out once at the start. The
 * controller class below only writes texts and queues icons.
 */
using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

/// <summary>
/// Turns a ship's surplus pieces into pieces of the pilot it is modelled on. The count is held to what the ship's pieces pay
/// for and to the room left under the pilot pieces' stock limit.
/// </summary>
public sealed class ConvertPieceDialog : ConvertCountDialogBase
{
    private readonly OnResultCallback? _onResultCallback;
    private readonly long _shipDataIndex;
    private readonly ObjectIDValue _objIdBefore;
    private readonly ObjectIDValue _objIdAfter;
    private readonly uint _rateBefore;
    private readonly uint _rateAfter;
    private readonly string _title;
    private readonly string _text;
    private ConvertPieceDialogUIController? _uiController;
    /// <summary>
    /// The pilot piece stock as last shown, before and after the trade. A successful request goes
    /// straight to the end state without another showCount, so the opener receives the figures from
    /// before the send.
    /// </summary>
    private uint _afterPieceNumNow;
    private uint _afterPieceNumNext;
    /// <summary>
    /// Counts conversions, not pieces. It must be set before the first clamp, because its initial 0
    /// would hold the count at 0.
    /// </summary>
    private uint _convertLimitMax;

    public ConvertPieceDialog(InitParam param, OnResultCallback? callback)
        : base(param._initNum)
    {
        _onResultCallback = callback;
        _shipDataIndex = param._shipDataIndex;
        _objIdBefore = param._objIdBefore;
        _objIdAfter = param._objIdAfter;
        _rateBefore = param._rateBefore;
        _rateAfter = param._rateAfter;
        _title = param._title;
        _text = param._text;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TranslationPiece");
    }

    public delegate void OnResultCallback(eResult result, ObjectIDValue objid, uint before, uint after);

    public ConvertPieceDialogUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxItem];

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        // Queues the icons that loadWait then waits for.
        _uiController?.loadIcon(_objIdBefore, _objIdAfter);
    }

    /// <summary>
    /// While icons are loading, the base wait is not called at all.
    /// </summary>
    public override bool loadWait(uint loadStep) => ConvertPieceDialogUIController.isIconLoading() || base.loadWait(loadStep);

    /// <summary>
    /// Keeps the typed controller for this class and returns the same object to the base.
    /// </summary>
    protected override ConvertCountDialogUIControllerBase? takeUIController() => _uiController = getUIController<ConvertPieceDialogUIController>();

    protected override string errorLogFormat => "Network.Powerup.StrikeShipConvertCharaPiece Error : {0}";

    /// <summary>
    /// Built anew on each call, so a count re-clamped after a failed request uses the stock of that
    /// moment.
    /// </summary>
    protected override ConvertCountRule currentRule() => new(sourceStock, _rateBefore, _convertLimitMax);

    // A pilot piece stock already over its limit leaves no room at all.
    protected override void intiParam()
    {
        _uiController?.setRate(_rateBefore, _rateAfter);
        // An item without a master record gets a limit of 0, which leaves no room and so allows no
        // conversion.
        long limitNum = DataTableItem._Data?.getRecordFromIndexKey(_objIdAfter.ID)?.limit_num ?? 0;
        // Division rounds down so a conversion never overshoots the limit: with limit 100, stock
        // 95 and rate 2, the room of 5 allows 2 conversions, ending at 99. A rate of 0 is caught
        // first, as it would divide by zero.
        _convertLimitMax = _rateAfter == 0 ? 0 : (uint)Math.Max(0, (limitNum - targetStock) / _rateAfter);
        _uiController?.setText(textOr(_title, ML.home.charaInfo.CONVERT_PIECE_TITLE), textOr(_text, ML.home.charaInfo.CONVERT_PIECE_CAPTION));
    }

    private static string textOr(string given, ulong label) => given.Length > 0 ? given : FwUISSManager.MessageManager?.getMessage(label) ?? "";

    protected override void showCount(ConvertCountRule rule, long count)
    {
        long source = rule.sourceStock;
        long target = targetStock;
        // This text shows the source pieces used up, not the number of conversions.
        _uiController?.setConvertNum(rule.sourceUsed(count));
        _uiController?.setBeforeNum(source, source - rule.sourceUsed(count));
        // With a stock of 5, a rate of 1 and a count of 4, the pair reads 5 and 9, and the second
        // figure takes the rising colour.
        _uiController?.setAfterNum(target, target + (_rateAfter * count));
        _afterPieceNumNow = (uint)target;
        _afterPieceNumNext = (uint)(target + (_rateAfter * count));
    }

    protected override GrowthRequestBase? createConvertRequest()
    {
        // The ship is looked up again at the moment of sending. Returning null makes the base set
        // the Error result and close without a request.
        if (NetCacheStrikeShipInfo.Instance.get(_shipDataIndex, isLog: false) is not { } ship)
        {
            FwDebugLog.PrintErrorFormat("Not Found Ship ?! DataIndex = {0}", _shipDataIndex);
            return null;
        }

        // Sends the number of conversions, unlike the piece total on screen.
        return new StrikeShipConvertCharaPiece(new() { _dataIndex = ship.dataIndex, _convNum = (uint)_convertNum });
    }

    /// <summary>
    /// Runs from release for a cancel or an error too, when the after figure is only what the trade
    /// would have given. The opener must check the result first.
    /// </summary>
    protected override void invokeResult() => _onResultCallback?.Invoke(_result, _objIdAfter, _afterPieceNumNow, _afterPieceNumNext);

    private long sourceStock => NetCacheItemInfo.Instance.getCount(_objIdBefore);

    private long targetStock => NetCacheItemInfo.Instance.getCount(_objIdAfter);

    /// <summary>What the opener sets; the rest keeps the defaults.</summary>
    public sealed class InitParam
    {
        public long _shipDataIndex { get; set; }

        public ObjectIDValue _objIdBefore { get; set; } = ObjectIDValue.InvalidID;

        public ObjectIDValue _objIdAfter { get; set; } = ObjectIDValue.InvalidID;

        /// <summary>
        /// Only a wish: start clamps it, so with 2 pieces at a rate of 3 the count becomes 0 and OK
        /// is refused.
        /// </summary>
        public uint _initNum { get; set; } = 1;

        /// <summary>
        /// By default three ship pieces pay for one pilot piece, so 14 pieces allow 4 conversions.
        /// </summary>
        public uint _rateBefore { get; set; } = 3;

        public uint _rateAfter { get; set; } = 1;

        /// <summary>The title, or the trade's own when left empty.</summary>
        public string _title { get; set; } = "";

        /// <summary>The line over the trade, or the trade's own when left empty.</summary>
        public string _text { get; set; } = "";
    }
}

/// <summary>The piece conversion's template: the rate, the count, and the ship and pilot pieces before and after.</summary>
public sealed class ConvertPieceDialogUIController : ConvertCountDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? _textConvertRateBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textConvertRateAfter { get; set; }

    [Stored]
    public FwTextUIBase? _textConvertNum { get; set; }

    /// <summary>
    /// In these four names the first Before or After picks the stock, ship or pilot pieces, and the
    /// last picks the moment, before or after the trade.
    /// </summary>
    [Stored]
    public FwTextUIBase? _textBeforeNumBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textBeforeNumAfter { get; set; }

    [Stored]
    public FwTextUIBase? _textAfterNumBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textAfterNumAfter { get; set; }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    [Stored]
    public Image? _iconRateBefore { get; set; }

    [Stored]
    public Image? _iconStockBefore { get; set; }

    [Stored]
    public Image? _iconRateAfter { get; set; }

    [Stored]
    public Image? _iconStockAfter { get; set; }

    public void setRate(uint before, uint after)
    {
        setText(_textConvertRateBefore, before);
        setText(_textConvertRateAfter, after);
    }

    public void setConvertNum(long num) => setText(_textConvertNum, num);

    public void setBeforeNum(long before, long after) => setPair(_textBeforeNumBefore, _textBeforeNumAfter, before, after);

    public void setAfterNum(long before, long after) => setPair(_textAfterNumBefore, _textAfterNumAfter, before, after);

    public void setText(string title, string text)
    {
        setTitleText(title);
        _text.OrNull()?.setText(text);
    }

    /// <summary>
    /// Each item appears twice, once beside its rate and once beside its stock.
    /// </summary>
    public void loadIcon(ObjectIDValue idbefore, ObjectIDValue idafter)
    {
        loadItemIcon(idbefore, _iconRateBefore, _iconStockBefore);
        loadItemIcon(idafter, _iconRateAfter, _iconStockAfter);
    }

    /// <summary>
    /// Asks about the whole item icon cache, not just this dialog's icons, so other pending item
    /// icons hold the wait as well. The result dialogs use the same check.
    /// </summary>
    public static bool isIconLoading() => !FwUISSManager.CacheManager.isLoadEnd(TextureCacheManager.eCacheType.ItemIcon);

    private static void loadItemIcon(ObjectIDValue id, params Image?[] images)
    {
        foreach (var image in images)
        {
            // An image missing from the template is skipped, and the rest still load.
            if (image.OrNull() is { } target)
                FwUISSManager.CacheManager.addObjectIcon(id, target.SceneObject);
        }
    }
}
