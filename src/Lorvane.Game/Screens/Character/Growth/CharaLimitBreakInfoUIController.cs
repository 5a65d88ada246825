/*
 * Draws the limit-break panel in one of two modes, a rarity up or a conversion of pieces into
 * skill points, from values its caller has already worked out. setMode picks which parts show, and
 * setRarity, setupConvSkillPointBoard and setConvSkillPointInfo fill them. Ordinary presses leave
 * through onButtonClick by way of the button table, while the long-press buttons have a dictionary
 * and a callback of their own.
 */
using Common = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eCommonButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// The limit-break panel: the stars now and after, the pieces and gold a rarity up costs, or, at the highest rarity, the board
/// that turns surplus pieces into skill points with its own count and steps.
/// </summary>
public sealed class CharaLimitBreakInfoUIController : BaseCharaLvUpLimitBreakUIController<CharaLimitBreakInfoUIController.eButton, CharaLimitBreakInfoUIController.eVisibleObj>
{
    /// <summary>
    /// subAwake in the base walks this table to hook up the buttons, so a button left out of it
    /// gets no click event there.
    /// </summary>
    private static readonly Dictionary<eButton, Common> ButtonMap = new()
    {
        [eButton.LimitBreak] = Common.Decide,
        [eButton.Info] = Common.ReinforcePreviewInfo,
        [eButton.Infomatioin] = Common.Infomation,
        [eButton.ConvertSkillPointMinus] = Common.ConvertSkillPointMinus,
        [eButton.ConvertSkillPointPlus] = Common.ConvertSkillPointPlus,
        [eButton.ConvertSkillpointMax] = Common.ConvertSkillPointMax,
    };

    /// <summary>
    /// The count's own colour, read from its text in subAwake; white when that text is missing.
    /// </summary>
    private Color _convSP_NumDefaultColor = Color.White;

    public enum eVisibleObj
    {
        MaxRerityDescription = 0,
        CostGroupItem = 1,
        CostGroupPiece = 2,
        RarityParts_Arrow = 3,
        RarityParts_AfterRarity = 4,
        StockSP_Before_After = 5,
        InfoButton = 6,
    }

    public enum eButton
    {
        LimitBreak = 0,
        Info = 1,
        Infomatioin = 2,
        ConvertSkillPointMinus = 3,
        ConvertSkillPointPlus = 4,
        ConvertSkillpointMax = 5,
        __Count__ = 6,
    }

    [Stored]
    public RarityStarGroupUISet? _beforeRarityGroupUISet { get; set; }

    [Stored]
    public RarityStarGroupUISet? _afterRarityGroupUISet { get; set; }

    [Stored]
    public FwTextUIBase? _executeButtonText { get; set; }

    [Stored]
    public Image? _pieceItemIcon { get; set; }

    [Stored]
    public FwTextUIBase? _pieceItemNameUIText { get; set; }

    [Stored]
    public FwTextUIBase? _pieceItemStockNumUIText { get; set; }

    [Stored]
    public FwTextUIBase? _pieceItemNeedNumUIText { get; set; }

    [Stored]
    public FwTextUIBase? _skillPointBeforeNumUIText { get; set; }

    [Stored]
    public FwTextUIBase? _skillPointAfterNumUIText { get; set; }

    [Stored]
    public FwTextUIBase? _skillPointAddNumUIText { get; set; }

    [Stored]
    public FwTextUIBase? _convSP_DescUIText { get; set; }

    [Stored]
    public FwTextUIBase? _convSP_NumUIText { get; set; }

    /// <summary>
    /// Tint of the count and its description while the count is 0.
    /// </summary>
    [Stored]
    public Color _convSP_Num_ZeroColor { get; set; } = Color.White;

    /// <summary>
    /// Shares the eButton keys with the table, but holds separate components whose clicks go to
    /// onRepeatButtonClick.
    /// </summary>
    [Stored]
    public Dictionary<eButton, CustomLongPressRepeatButton?> _repeatButtonDic { get; set; } = [];

    public Action<eButton>? onRepeatButtonClick { get; set; }

    /// <summary>
    /// Reads back what the board shows, so it is "---" when no conversions are left and empty when
    /// the text is missing.
    /// </summary>
    public string pieceNeedText => _pieceItemNeedNumUIText.OrNull()?.getText() ?? "";

    public bool isVisible(eVisibleObj obj) => _visibleObjDic.GetValueOrDefault(obj).OrNull()?.IsActive == true;

    protected override IReadOnlyDictionary<eButton, Common> buttonMap => ButtonMap;

    /// <summary>
    /// commonOf logs an error before it returns this; __Count__ is the only named value outside the
    /// table.
    /// </summary>
    protected override Common unknownButton => Common.Decide;

    protected override void subAwake()
    {
        base.subAwake();
        // Read on waking, before setConvSkillPointInfo can tint the text; read later, it could
        // take the zero colour for the normal one.
        _convSP_NumDefaultColor = _convSP_NumUIText.OrNull()?.getTextColor() ?? Color.White;
        foreach (var (button, repeat) in _repeatButtonDic)
        {
            if (repeat.OrNull() is { } live)
                live.onClickCallback += () =>
                {
                    // Both the input check and the callback are looked up at each click, so a
                    // handler set after waking is still called.
                    if (isInteractable)
                        onRepeatButtonClick?.Invoke(button);
                };
        }
    }

    /// <summary>
    /// Converting shows the highest-rarity description and the piece costs; a rarity up shows the
    /// arrow, the stars after and the item costs instead. StockSP_Before_After is not touched here,
    /// as it depends on the count given to setConvSkillPointInfo.
    /// </summary>
    public void setMode(CharaLimitBreakInfoUIDisplayer.eMode mode, CharaLimitBreakInfoUIDisplayer.eContentsType contentsType)
    {
        bool convert = mode == CharaLimitBreakInfoUIDisplayer.eMode.ConvertSkillPoint;
        setVisibleObj(eVisibleObj.MaxRerityDescription, convert);
        setVisibleObj(eVisibleObj.CostGroupPiece, convert);
        setVisibleObj(eVisibleObj.RarityParts_Arrow, !convert);
        setVisibleObj(eVisibleObj.RarityParts_AfterRarity, !convert);
        setVisibleObj(eVisibleObj.CostGroupItem, !convert);
        // The "or" belongs to the type pattern, so !convert applies to both types: a StrikeShip in
        // convert mode hides the button just as a Chara does.
        setVisibleObj(eVisibleObj.InfoButton, !convert && contentsType is CharaLimitBreakInfoUIDisplayer.eContentsType.Chara or CharaLimitBreakInfoUIDisplayer.eContentsType.StrikeShip);
    }

    public void setRarity(uint beforeRarity, uint afterRarity)
    {
        _beforeRarityGroupUISet.OrNull()?.setup(beforeRarity);
        _afterRarityGroupUISet.OrNull()?.setup(afterRarity);
    }

    /// <summary>
    /// Sets only the piece's name and picture; the numbers come from setConvSkillPointInfo, which
    /// can be called again without loading the icon anew.
    /// </summary>
    public void setupConvSkillPointBoard(ObjectIDValue pieceIconObjId, string pieceName)
    {
        _pieceItemNameUIText.OrNull()?.setText(pieceName);
        if (_pieceItemIcon.OrNull() is { } icon)
            FwUISSManager.CacheManager.addPrefab(TextureCacheManager.eCacheType.ItemIcon, pieceIconObjId.ID, icon.SceneObject);
    }

    /// <summary>The board of the conversion: with no conversions left its need reads "---" and its before and after hide.</summary>
    public void setConvSkillPointInfo(uint pieceStockNum, uint pieceNeedNum, uint convRemainingNum, uint spStockNumBefore, uint spStockNumAfter, uint spAddNum)
    {
        // With a need of 10 and 3 conversions left this reads as the amount 10; with 0 left the
        // need is ignored.
        _pieceItemNeedNumUIText.OrNull()?.setText(convRemainingNum == 0 ? "---" : text(pieceNeedNum));
        _pieceItemStockNumUIText.OrNull()?.setText(text(pieceStockNum));
        setVisibleObj(eVisibleObj.StockSP_Before_After, convRemainingNum != 0);
        // Both figures are written even while their group is hidden, so they are current when it
        // shows again.
        _skillPointBeforeNumUIText.OrNull()?.setText(text(spStockNumBefore));
        _skillPointAfterNumUIText.OrNull()?.setText(text(spStockNumAfter));
        // A plain plus: the full-width one is not in every font the game may find.
        _skillPointAddNumUIText.OrNull()?.setText(AmountText.change(spAddNum));
        _convSP_NumUIText.OrNull()?.setText(text(convRemainingNum));
        // Chosen anew on each call, so a count going from 0 back to 1 also brings back the normal
        // colour. The description takes the same colour as the count, whatever its own was.
        var color = convRemainingNum == 0 ? _convSP_Num_ZeroColor : _convSP_NumDefaultColor;
        _convSP_NumUIText.OrNull()?.setTextColor(color);
        _convSP_DescUIText.OrNull()?.setTextColor(color);
    }

    public void setExecuteButtonText(string text) => _executeButtonText.OrNull()?.setText(text);

    private static string text(uint value) => AmountText.of(value);
}
