using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>The orb balance that the shop shows: paid and free orbs as its opener gives them.</summary>
public sealed class ShopOrbDialog : CommonDialogScreenBase
{
    private readonly uint _paidOrbNum;
    private readonly uint _freeOrbNum;
    private readonly Action<eResult>? _onResultCallback;
    private ShopOrbDialogUIController? _uiController;
    private eResult _eResult = eResult.Cancel;

    public ShopOrbDialog(uint paidOrbNum, uint freeOrbNum, Action<eResult>? onResultCallback)
    {
        _paidOrbNum = paidOrbNum;
        _freeOrbNum = freeOrbNum;
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Shop_Orb");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public override void initialize()
    {
        _uiController = getUIController<ShopOrbDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setOrbs(_paidOrbNum, _freeOrbNum);
    }

    public override void OnClickCommonPositive()
    {
        _eResult = eResult.Ok;
        base.OnClickCommonPositive();
    }

    public override void OnClickCommonNegative()
    {
        _eResult = eResult.Cancel;
        playSE_Decie();
        closeScreen();
    }

    public override void release()
    {
        _onResultCallback?.Invoke(_eResult);
        base.release();
    }
}

/// <summary>The player's orbs as the orb cache holds them: paid, free and both together.</summary>
public sealed class PurchaseInfoDialog : CommonDialogScreenBase
{
    private readonly long _paidOrbNum = NetCacheOrbInfo.Instance.getPaid();
    private readonly long _freeOrbNum = NetCacheOrbInfo.Instance.getFree();
    private readonly Action? _onResultCallback;
    private PurchaseInfoDialogUIController? _uiController;

    public PurchaseInfoDialog(Action? onResultCallback)
    {
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Home/Menu/PurchaseInfomation/Prefabs/Pf_CmnPopup_Lay_PurchaseInfomation");
    }

    public override void initialize()
    {
        _uiController = getUIController<PurchaseInfoDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.setOrbs(_paidOrbNum, _freeOrbNum);
    }

    public override void OnClickCommonNegative()
    {
        playSE_Decie();
        closeScreen();
    }

    public override void release()
    {
        _onResultCallback?.Invoke();
        base.release();
    }
}

/// <summary>The orb texts of the two balance dialogs, laid out once they are written.</summary>
public abstract class OrbBalanceUIControllerBase : CommonDialogUIControllerBase
{
    private bool _isInitialize = true;

    [Stored]
    public FwTextUI? _paidOrbNumText { get; set; }

    [Stored]
    public FwTextUI? _freeOrbNumText { get; set; }

    [Stored]
    public List<LayoutGroup?> _layoutGroupList { get; set; } = [];

    public virtual void setOrbs(long paid, long free)
    {
        _paidOrbNumText.OrNull()?.setText(number(paid));
        _freeOrbNumText.OrNull()?.setText(number(free));
    }

    protected static string number(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        if (!_isInitialize)
            return;
        _isInitialize = false;
        foreach (var group in _layoutGroupList)
            group.OrNull()?.Rebuild();
    }
}

public sealed class ShopOrbDialogUIController : OrbBalanceUIControllerBase;

public sealed class PurchaseInfoDialogUIController : OrbBalanceUIControllerBase
{
    [Stored]
    public FwTextUI? _totalOrbNumText { get; set; }

    public override void setOrbs(long paid, long free)
    {
        base.setOrbs(paid, free);
        _totalOrbNumText.OrNull()?.setText(number(paid + free));
    }
}
