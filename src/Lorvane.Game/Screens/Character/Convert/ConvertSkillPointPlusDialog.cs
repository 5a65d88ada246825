/*
 * Supplies the skill-point trade to the base dialog: items of one kind go out and one pilot's
 * points go up. initialize reads both rates from the server's common parameters, and the base then
 * uses them through intiParam, currentRule and showCount. showCount also stores the point totals
 * that invokeResult hands to the opener on release. Item stock and pilot are read from the caches
 * again for each count, so a refused request is followed by current figures. The controller class
 * below only places numbers in the template.
 */
using Lorvane.Game.Network.Growth;

namespace Lorvane.Game.Screens;

/// <summary>Turns skill-point items into a pilot's skill points, as many as the items pay for.</summary>
public sealed class ConvertSkillPointPlusDialog : ConvertCountDialogBase
{
    public const string SkillPointPlusObjectIdParam = "SKILL_POINT_PLUS_OBJECT_ID";

    private readonly OnResultCallback? _onResultCallback;
    private readonly long _charaId;
    private ConvertSkillPointPlusDialogUIController? _uiController;
    /// <summary>
    /// Points gained per conversion; the next field is the items spent on one.
    /// </summary>
    private uint _rateSkillPoint = 1;
    private uint _rateSkillPointPlus = 1;
    /// <summary>
    /// Point totals from the last showCount. A success does not refresh them, so they still
    /// describe the pilot before and after the trade that was sent.
    /// </summary>
    private uint _spnumBefore;
    private uint _spnumAfter;

    public ConvertSkillPointPlusDialog(long charaid, OnResultCallback? callback, long initnum)
        : base(initnum)
    {
        _charaId = charaid;
        _onResultCallback = callback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Translation");
    }

    public delegate void OnResultCallback(eResult result, uint before, uint after);

    /// <summary>The item that is converted, named by the server.</summary>
    public static ObjectIDValue skillPointPlusItem => new(skillPointPlusItemId);

    /// <summary>
    /// Falls back to the built-in skill point item id while the client or its common parameters are
    /// absent, so the id can be asked for before they arrive.
    /// </summary>
    public static long skillPointPlusItemId =>
        NetworkClient.Instance?.ServerCommonParam?.GetIntValue(SkillPointPlusObjectIdParam) ?? ObjectIDValue.ItemIconSkillPointId.ID;

    public ConvertSkillPointPlusDialogUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara];

    public override void initialize()
    {
        // The base comes first because it takes the controller and registers the states. The rates
        // must be in place before start, which shows them and clamps the first count.
        base.initialize();
        var common = NetworkClient.Instance.ServerCommonParam;
        // A missing value counts as 1. Clamping before the cast stops a negative from wrapping to
        // a huge rate: -5 becomes 0, and at a rate of 0 the rule affords no conversions.
        _rateSkillPointPlus = (uint)Math.Clamp(common?.GetIntValue("SKILLPOINTPLUS_RATE_SPP") ?? 1, 0, uint.MaxValue);
        _rateSkillPoint = (uint)Math.Clamp(common?.GetIntValue("SKILLPOINTPLUS_RATE_CSP") ?? 1, 0, uint.MaxValue);
    }

    protected override ConvertCountDialogUIControllerBase? takeUIController() => _uiController = getUIController<ConvertSkillPointPlusDialogUIController>();

    protected override string errorLogFormat => "Network.Powerup.CharaConvertSkillPointPlus Error : {0}";

    /// <summary>
    /// No limit is passed, so only the items bound the count: 10 items at a rate of 3 allow 3
    /// conversions.
    /// </summary>
    protected override ConvertCountRule currentRule() => new(NetCacheItemInfo.Instance.getCount(skillPointPlusItem), _rateSkillPointPlus);

    protected override void intiParam() => _uiController?.setRate(_rateSkillPointPlus, _rateSkillPoint);

    protected override void showCount(ConvertCountRule rule, long count)
    {
        // A pilot not in the cache is shown with 0 points; createConvertRequest is what stops the
        // trade in that case.
        uint points = NetCacheCharaInfo.Instance.get(_charaId, isLog: false)?.nowSkillPoint ?? 0;
        // Shows the items used up, not the number of conversions.
        _uiController?.setConvertNum(rule.sourceUsed(count));
        _uiController?.setSkillPointPlusNum(rule.sourceStock, rule.sourceStock - rule.sourceUsed(count));
        // The server converts at this same rate.
        var gained = new ConversionRate(_rateSkillPointPlus, _rateSkillPoint).Gained(count);
        _uiController?.setSkillPointNum(points, points + gained);
        _spnumBefore = points;
        _spnumAfter = (uint)(points + gained);
    }

    protected override GrowthRequestBase? createConvertRequest()
    {
        // Null ends the dialog with the Error result and sends nothing.
        if (NetCacheCharaInfo.Instance.get(_charaId, isLog: false) is not { } chara)
            return null;

        // The request carries the number of conversions, not the items or points they amount to.
        return new CharaConvertSkillPointPlus(new() { _dataIndex = chara.dataIndex, _charaObjId = chara.commonMaster.objId, _convertNum = (uint)_convertNum });
    }

    /// <summary>
    /// Also called after a cancel or an error, when the second figure was never reached; the result
    /// tells which.
    /// </summary>
    protected override void invokeResult() => _onResultCallback?.Invoke(_result, _spnumBefore, _spnumAfter);
}

/// <summary>The skill-point conversion's template: the rate, the count, and the items and points before and after.</summary>
public sealed class ConvertSkillPointPlusDialogUIController : ConvertCountDialogUIControllerBase
{
    [Stored]
    public FwTextUIBase? _textConvertRateSkillPointPlus { get; set; }

    [Stored]
    public FwTextUIBase? _textConvertRateSkillPoint { get; set; }

    [Stored]
    public FwTextUIBase? _textConvertSkillPointNum { get; set; }

    [Stored]
    public FwTextUIBase? _textSkillPointPlusNumBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textSkillPointPlusNumAfter { get; set; }

    [Stored]
    public FwTextUIBase? _textSkillPointNumBefore { get; set; }

    [Stored]
    public FwTextUIBase? _textSkillPointNumAfter { get; set; }

    /// <summary>
    /// Here before is the item side of the rate and after the skill point side, not two moments in
    /// time as in the setters below.
    /// </summary>
    public void setRate(uint before, uint after)
    {
        setText(_textConvertRateSkillPointPlus, before);
        setText(_textConvertRateSkillPoint, after);
    }

    public void setConvertNum(long num) => setText(_textConvertSkillPointNum, num);

    /// <summary>
    /// Only the after figure is coloured. It takes the falling colour once items are used and the
    /// normal one at a count of 0.
    /// </summary>
    public void setSkillPointPlusNum(long before, long after) => setPair(_textSkillPointPlusNumBefore, _textSkillPointPlusNumAfter, before, after);

    public void setSkillPointNum(long before, long after) => setPair(_textSkillPointNumBefore, _textSkillPointNumAfter, before, after);
}
