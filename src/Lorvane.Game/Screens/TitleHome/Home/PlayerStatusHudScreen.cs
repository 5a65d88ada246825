/*
 * Drives the status bar by picking one layout controller and feeding it from the player, item and
 * orb caches. The constructor registers the prefabs, initialize looks up their controllers by
 * type, and changeType selects the current one, which show and hide then switch on and off. Each
 * updateAlways pushes fresh values to it, with two cached numbers sparing the level and fuel parts
 * when nothing changed. Button presses come back through buttonCallback to onButtonClick, which
 * opens dialogs or screens on the parent.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The bar of the pilot's coins, orbs, level and fuel, in one of four layouts by screen.</summary>
public sealed class PlayerStatusHudScreen : GameHudScreenBase
{
    /// <summary>
    /// Controllers are looked up by type, not by position here, so this order need not match
    /// eHudType.
    /// </summary>
    private static readonly string[] _uiControllerPrefabPathList =
    [
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_General",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_Home",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_Orb",
    ];

    private readonly Dictionary<eHudType, BasePlayerStatusHudUIController> _uiControllerList = [];
    private BasePlayerStatusHudUIController? _currentUIController;
    /// <summary>
    /// Last values written to the current layout; -1 forces the next updateParam to write them
    /// again.
    /// </summary>
    private long _cacheTotalExp = -1;
    private int _cacheStamina = -1;

    public PlayerStatusHudScreen()
    {
        foreach (var path in _uiControllerPrefabPathList)
            addPrefabAddress(path);
    }

    public enum eHudType
    {
        Minimum,
        Genelal,
        Home,
        Orb,
    }

    public eHudType nowHudType { get; private set; }

    public override void initialize()
    {
        add<PlayerStatusHudMinimumUIController>(eHudType.Minimum);
        add<PlayerStatusHudGeneralUIController>(eHudType.Genelal);
        add<PlayerStatusHudHomeUIController>(eHudType.Home);
        add<PlayerStatusHudOrbUIController>(eHudType.Orb);
    }

    public void changeType(eHudType hudType, bool isEnableButton)
    {
        if (_currentUIController != null)
        {
            // Detached before hiding, so the layout left behind no longer reports presses to this
            // screen.
            _currentUIController.buttonCallback = null;
            _currentUIController.SceneObject.SetActive(false);
        }

        // The new layout has not been given these values yet; without the reset, unchanged
        // experience or fuel would leave its old texts and bars standing.
        _cacheTotalExp = -1;
        _cacheStamina = -1;
        nowHudType = hudType;
        _currentUIController = _uiControllerList.GetValueOrDefault(hudType);
        // A type whose controller was not found gives null here, and show, hide and updateAlways
        // then do nothing.
        if (_currentUIController == null)
            return;

        _currentUIController.buttonCallback = onButtonClick;
        updateParam();
        // The name is written only on a change of layout, not by updateParam.
        _currentUIController.setUserNickName(NetCachePlayerInfo.checkInstance() ? NetCachePlayerInfo.Instance.get()?.nickName ?? "" : "");
        // Walks the enum by number up to __Count__, so the button values must stay contiguous from
        // zero.
        for (var button = (BasePlayerStatusHudUIController.eButton)0; button < BasePlayerStatusHudUIController.eButton.__Count__; button++)
            _currentUIController.setButtonEnable(button, isEnableButton);
        _currentUIController.applyOptionControl();
    }

    public void applyOptionControl() => _currentUIController?.applyOptionControl();

    public override void show() => _currentUIController?.SceneObject.SetActive(true);

    public override void hide() => _currentUIController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    public override void updateAlways()
    {
        if (_currentUIController == null)
            return;

        updateParam();
        _currentUIController.update();
    }

    private void add<T>(eHudType type) where T : BasePlayerStatusHudUIController
    {
        // A missing controller adds no entry, which changeType later reads as null.
        if (getUIController<T>() is { } controller)
            _uiControllerList[type] = controller;
    }

    private void updateParam()
    {
        // Callers must have checked that a layout is current.
        var controller = _currentUIController!;
        controller.setCoin(NetCacheItemInfo.checkInstance() ? NetCacheItemInfo.Instance.getGoldCount() : 0);
        controller.setOrb(NetCacheOrbInfo.checkInstance() ? NetCacheOrbInfo.Instance.getTotal() : 0);
        if (!NetCachePlayerInfo.checkInstance() || NetCachePlayerInfo.Instance.get() is not { } user)
            return;

        if (user.totalExp != _cacheTotalExp)
        {
            var exp = user.expObj;
            controller.setUserLv(exp.lv);
            controller.setExpAt(exp.getRemainExp(), exp.isLevelMax);
            // With 30 of 120 experience the bar fills to 0.25. The top level, or a next level
            // costing nothing, shows a full bar and avoids dividing by zero.
            controller.setExpGauge(exp.isLevelMax || exp.nextLvExp <= 0 ? 1f : (float)exp.exp / exp.nextLvExp);
            _cacheTotalExp = user.totalExp;
        }

        updateStamina(controller.staminaGaugeUISet, user.staminaObj);
    }

    /// <summary>The count and bars when the fuel changes; the time to a full tank every frame.</summary>
    private void updateStamina(IStaminaGaugeUISet? gauge, StaminaValueObject stamina)
    {
        if (gauge == null)
            return;

        var (now, remaining) = stamina.getInfo();
        if (now != _cacheStamina)
        {
            // At least 1, since it divides below. The count text still gets the unraised maximum.
            int max = Math.Max(1, stamina.getMax());
            gauge.setSteminaNum(now, stamina.getMax(), stamina.getOverCapacity() > 0 && now >= stamina.getOverCapacity());
            // Fuel of 130 in a tank of 100 gives 1.3 and 0.3; StaminaGaugeUISet clamps the first
            // to a full bar, and the second fills the overflow bar.
            gauge.setSteminaGauge((float)now / max, now > max ? (float)(now - max) / max : 0f);
            _cacheStamina = now;
        }

        gauge.setStaminaRecoverAtTime(remaining);
    }

    private void onButtonClick(BasePlayerStatusHudUIController.eButton button, long param0, long param1)
    {
        FwDebugLog.Print($"OnClick type={button}");
        var parent = ParentScreen as GameScreenBase;
        switch (button)
        {
            case BasePlayerStatusHudUIController.eButton.ChangeControl:
                _currentUIController?.changeControl();
                break;
            case BasePlayerStatusHudUIController.eButton.StaminRecover:
                GameScreenBase.playSE_Decie();
                parent?.openDialog(new StaminaRecoverDialog(null));
                break;
            case BasePlayerStatusHudUIController.eButton.OrbInfo:
                GameScreenBase.playSE_Decie();
                parent?.openDialog(new ShopOrbDialog(orbCount(NetCacheOrbInfo.Instance.getPaid()), orbCount(NetCacheOrbInfo.Instance.getFree()), null));
                break;
            // The guarded case must come before the plain one, which catches the press when the
            // shop is already open and keeps it from the error below.
            case BasePlayerStatusHudUIController.eButton.OrbShop when parent is not ShopScreen:
                GameScreenBase.playSE_Decie();
                parent?.changeScreen(new ShopScreenOpenData());
                break;
            case BasePlayerStatusHudUIController.eButton.OrbShop:
                break;
            default:
                FwDebugLog.PrintError($"対応していないボタンタイプです type={button}");
                break;
        }
    }

    /// <summary>
    /// Clamps before the cast, so -5 becomes 0 and 5,000,000,000 becomes 4,294,967,295 instead of
    /// wrapping round.
    /// </summary>
    private static uint orbCount(long count) => (uint)Math.Clamp(count, 0, uint.MaxValue);
}
