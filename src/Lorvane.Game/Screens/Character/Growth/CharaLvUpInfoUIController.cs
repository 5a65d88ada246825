/*
 * Draws the level-up panel's figures and decides none of them. A caller passes finished values to
 * setLevelInfo, setLevelupMaxVal and setLevelColor, which write them to the stored UI elements and
 * skip any that are absent. ButtonMap ties this panel's buttons to the common ones of the base
 * class. subAwake has to run before setLevelColor, so that the level text's own colour is known.
 */
using System.Globalization;
using Common = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eCommonButton;

namespace Lorvane.Game.Screens;

/// <summary>The level-up panel: the unit's icon, its level now and at most, the level bar with what the choice adds, and the buttons.</summary>
public sealed class CharaLvUpInfoUIController : BaseCharaLvUpLimitBreakUIController<CharaLvUpInfoUIController.eButton, CharaLvUpInfoUIController.eVisibleObj>
{
    private static readonly Dictionary<eButton, Common> ButtonMap = new()
    {
        [eButton.Reset] = Common.Reset,
        [eButton.LevelUp] = Common.Decide,
        [eButton.Info] = Common.ReinforcePreviewInfo,
        [eButton.Infomation] = Common.Infomation,
    };

    /// <summary>
    /// The level text's colour as subAwake found it, to which setLevelColor returns; white if there
    /// is no text.
    /// </summary>
    private Color _levelDefaultColor = Color.White;

    public enum eVisibleObj
    {
        InfoButton = 0,
        NextLvExp = 1,
    }

    public enum eButton
    {
        Reset = 0,
        LevelUp = 1,
        Info = 2,
        Infomation = 3,
        __Count__ = 4,
    }

    public enum ePowerupLevelColor
    {
        Normal = 0,
        AddLv = 1,
        LvMax = 2,
    }

    [Stored]
    public FwTextUIBase? _levelNowText { get; set; }

    [Stored]
    public FwTextUIBase? _levelMaxText { get; set; }

    [Stored]
    public FwTextUIBase? _nextExpText { get; set; }

    [Stored]
    public GaugeAnimationDouble? _levelupGauge { get; set; }

    [Stored]
    public SceneObject? _levelMaxGaugeObj { get; set; }

    [Stored]
    public Color _levelColorMax { get; set; } = Color.White;

    public string levelNowText => _levelNowText.OrNull()?.getText() ?? "";

    protected override IReadOnlyDictionary<eButton, Common> buttonMap => ButtonMap;

    protected override Common unknownButton => Common.Reset;

    protected override void subAwake()
    {
        base.subAwake();
        _levelDefaultColor = _levelNowText.OrNull()?.getTextColor() ?? Color.White;
    }

    /// <summary>The level and the bar of the level reached; without experience to the next level its line hides.</summary>
    public void setLevelInfo(int nowLv, float lvGauge, long nextExp, float addLvGauge)
    {
        _levelNowText.OrNull()?.setText(AmountText.of(nowLv));
        _levelupGauge.OrNull()?.setValue(lvGauge, addLvGauge);
        setVisibleObj(eVisibleObj.NextLvExp, nextExp != 0);
        // At 0 the text keeps its old figure, unseen while the line is hidden.
        if (nextExp != 0)
            _nextExpText.OrNull()?.setText(AmountText.of(nextExp));
    }

    public void setLevelupMaxVal(int value) => _levelMaxText.OrNull()?.setText(AmountText.of(value));

    public void setLevelColor(ePowerupLevelColor type)
    {
        // Any value other than the two named ones takes the default colour, Normal included.
        var color = type switch
        {
            ePowerupLevelColor.LvMax => _levelColorMax,
            ePowerupLevelColor.AddLv => AppDef.LevelUpColor,
            _ => _levelDefaultColor,
        };
        _levelNowText.OrNull()?.setTextColor(color);
        // Driven by the same type as the colour, so changing from LvMax to another type also takes
        // the full-bar object away.
        _levelMaxGaugeObj.OrNull()?.SetActive(type == ePowerupLevelColor.LvMax);
    }
}
