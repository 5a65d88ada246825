/*
 * Gives PlayerStatusHudScreen one base type to drive, whatever parts a layout has. The base writes
 * coins and orbs and forwards button presses, while its other setters are empty virtuals that a
 * layout overrides when it has the part. The general layout adds level, experience and fuel, and
 * the home layout builds on that with the name and the control switch. The minimum and orb layouts
 * keep the base behaviour unchanged.
 */
using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>What every layout of the status bar shows and offers; each layout has the parts its template gives it.</summary>
public abstract class BasePlayerStatusHudUIController : HudUIControllerBase
{
    public enum eButton
    {
        OrbShop,
        StaminRecover,
        OrbInfo,
        ChangeControl,
        /// <summary>
        /// Must stay last: it is the end of the loop in changeType, not a button.
        /// </summary>
        __Count__,
    }

    /// <summary>
    /// The key is what buttonCallback receives on a press; a button absent here is skipped by
    /// setButtonEnable.
    /// </summary>
    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public FwTextUI? _coinText { get; set; }

    [Stored]
    public FwTextUI? _orbText { get; set; }

    /// <summary>
    /// Set by the screen for the layout in use and cleared when it is replaced; presses are dropped
    /// while it is null.
    /// </summary>
    public Action<eButton, long, long>? buttonCallback { get; set; }

    public virtual void setUserNickName(string name)
    {
    }

    public virtual void setUserLv(int lv)
    {
    }

    public virtual void setExpAt(long remainExp, bool isLevelMax)
    {
    }

    public virtual void setExpGauge(float rate)
    {
    }

    /// <summary>
    /// Null tells the screen that this layout has no fuel gauge, and it skips the fuel update.
    /// </summary>
    public virtual IStaminaGaugeUISet? staminaGaugeUISet => null;

    public virtual void changeControl()
    {
    }

    public virtual void update()
    {
    }

    public virtual void applyOptionControl()
    {
    }

    public void setCoin(long count) => _coinText.OrNull()?.setText(AmountText.of(count));

    public void setOrb(long count) => _orbText.OrNull()?.setText(AmountText.of(count));

    public void setButtonEnable(eButton button, bool isEnable)
    {
        if (_buttonDic.GetValueOrDefault(button) is { } found && found.IsAlive())
            found.isButtonEnable = isEnable;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The lambda reads buttonCallback at the press, so the screen may set or clear it long
        // after this registration.
        addButtonEvents(_buttonDic, key => buttonCallback?.Invoke(key, 0, 0));
    }
}

public sealed class PlayerStatusHudMinimumUIController : BasePlayerStatusHudUIController;

public sealed class PlayerStatusHudOrbUIController : BasePlayerStatusHudUIController;

/// <summary>Level, experience and the rest, for the quest and formation screens.</summary>
public class PlayerStatusHudGeneralUIController : BasePlayerStatusHudUIController
{
    [Stored]
    public FwTextUI? _userLvText { get; set; }

    [Stored]
    public FwTextUI? _expAtText { get; set; }

    [Stored]
    public Image? _expGauge { get; set; }

    [Stored]
    public StaminaGaugeUISet? _staminaGaugeUISet { get; set; }

    /// <summary>
    /// Passed through OrNull so the screen's plain null check is enough.
    /// </summary>
    public override IStaminaGaugeUISet? staminaGaugeUISet => _staminaGaugeUISet.OrNull();

    public override void setUserLv(int lv) => _userLvText.OrNull()?.setText(AmountText.of(lv));

    /// <summary>
    /// At the top level the remaining experience is ignored and levelMaxText is shown instead.
    /// </summary>
    public override void setExpAt(long remainExp, bool isLevelMax) => _expAtText.OrNull()?.setText(isLevelMax ? levelMaxText() : AmountText.of(remainExp));

    public override void setExpGauge(float rate)
    {
        if (_expGauge.IsAlive())
            _expGauge.FillAmount = rate;
    }

    protected virtual string levelMaxText() => "---";
}

/// <summary>The home screen's layout: the pilot's name and the control switch besides.</summary>
public sealed class PlayerStatusHudHomeUIController : PlayerStatusHudGeneralUIController
{
    [Stored]
    public FwTextUI? _userNickNameText { get; set; }

    [Stored]
    public ChangeControlUISet? _changeControl { get; set; }

    public IChangeControlUISet? changeControlUISet => _changeControl.OrNull();

    public override void changeControl() => changeControlUISet?.changeControl();

    /// <summary>
    /// Reached from the screen's updateAlways, so the switch's animation advances only while this
    /// layout is the current one.
    /// </summary>
    public override void update() => changeControlUISet?.upadteAnim();

    public override void applyOptionControl() => changeControlUISet?.applyOptionSetting();

    public override void setUserNickName(string name) => _userNickNameText.OrNull()?.setPlainText(name);

    /// <summary>
    /// Replaces the dashes of the general layout; without a message manager the text is blank, not
    /// dashes.
    /// </summary>
    protected override string levelMaxText() => FwUISSManager.MessageManager?.getMessage(ML.home.common.NEXTRANK_LEVELMAX) ?? "";
}
