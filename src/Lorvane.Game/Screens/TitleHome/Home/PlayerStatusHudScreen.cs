using Lorvane.Game.Network;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The bar of the pilot's coins, orbs, level and fuel, in one of four layouts by screen.</summary>
public sealed class PlayerStatusHudScreen : GameHudScreenBase
{
    private static readonly string[] _uiControllerPrefabPathList =
    [
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_General",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_Home",
        "UISS/Home/Common/PlayerStatus/Prefabs/Pf_HomeCmnPlayerStatus_Hud_Orb",
    ];

    private readonly Dictionary<eHudType, BasePlayerStatusHudUIController> _uiControllerList = [];
    private BasePlayerStatusHudUIController? _currentUIController;
    private long _cacheTotalExp = -1;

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
            _currentUIController.buttonCallback = null;
            _currentUIController.SceneObject.SetActive(false);
        }

        _cacheTotalExp = -1;
        nowHudType = hudType;
        _currentUIController = _uiControllerList.GetValueOrDefault(hudType);
        if (_currentUIController == null)
            return;

        _currentUIController.buttonCallback = onButtonClick;
        updateParam();
        _currentUIController.setUserNickName(NetCachePlayerInfo.checkInstance() ? NetCachePlayerInfo.Instance.get()?.nickName ?? "" : "");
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
        if (getUIController<T>() is { } controller)
            _uiControllerList[type] = controller;
    }

    private void updateParam()
    {
        var controller = _currentUIController!;
        controller.setCoin(NetCacheItemInfo.checkInstance() ? NetCacheItemInfo.Instance.getGoldCount() : 0);
        controller.setOrb(NetCacheOrbInfo.checkInstance() ? NetCacheOrbInfo.Instance.getTotal() : 0);
        if (!NetCachePlayerInfo.checkInstance() || NetCachePlayerInfo.Instance.get() is not { } user || user.totalExp == _cacheTotalExp)
            return;

        var exp = user.expObj;
        controller.setUserLv(exp.lv);
        controller.setExpAt(exp.getRemainExp(), exp.isLevelMax);
        controller.setExpGauge(exp.isLevelMax || exp.nextLvExp <= 0 ? 1f : (float)exp.exp / exp.nextLvExp);
        _cacheTotalExp = user.totalExp;
    }

    private void onButtonClick(BasePlayerStatusHudUIController.eButton button, long param0, long param1)
    {
        FwDebugLog.Print($"OnClick type={button}");
        if (button == BasePlayerStatusHudUIController.eButton.ChangeControl)
            _currentUIController?.changeControl();
        else
            NotOpenYet.open();
    }
}
