namespace Lorvane.Game.Screens;

/// <summary>The orb balance that the shop shows: paid and free orbs as its opener gives them.</summary>
public sealed class ShopOrbDialog : CommonResultDialogBase<ShopOrbDialogUIController, ShopOrbDialog.eResult>
{
    private readonly uint _paidOrbNum;
    private readonly uint _freeOrbNum;

    public ShopOrbDialog(uint paidOrbNum, uint freeOrbNum, Action<eResult>? onResultCallback)
        : base(eResult.Ok, eResult.Cancel, onResultCallback)
    {
        _paidOrbNum = paidOrbNum;
        _freeOrbNum = freeOrbNum;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Shop_Orb");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public override void initialize()
    {
        base.initialize();
        uiController?.setOrbs(_paidOrbNum, _freeOrbNum);
    }

    /// <summary>The balance's way out sounds like a choice, not a refusal.</summary>
    public override void OnClickCommonNegative()
    {
        setResult(eResult.Cancel);
        playSE_Decie();
        closeScreen();
    }
}

/// <summary>The player's orbs as the orb cache holds them: paid, free and both together.</summary>
public sealed class PurchaseInfoDialog : CommonDialogScreenBase<PurchaseInfoDialogUIController>
{
    private readonly long _paidOrbNum = NetCacheOrbInfo.Instance.getPaid();
    private readonly long _freeOrbNum = NetCacheOrbInfo.Instance.getFree();
    private readonly Action? _onResultCallback;

    public PurchaseInfoDialog(Action? onResultCallback)
    {
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Home/Menu/PurchaseInfomation/Prefabs/Pf_CmnPopup_Lay_PurchaseInfomation");
    }

    public override void initialize()
    {
        base.initialize();
        uiController?.setOrbs(_paidOrbNum, _freeOrbNum);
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
public abstract class OrbBalanceUIControllerBase : ShopLayoutDialogUIControllerBase
{
    [Stored]
    public FwTextUI? _paidOrbNumText { get; set; }

    [Stored]
    public FwTextUI? _freeOrbNumText { get; set; }

    public virtual void setOrbs(long paid, long free)
    {
        _paidOrbNumText.OrNull()?.setText(number(paid));
        _freeOrbNumText.OrNull()?.setText(number(free));
    }

    protected static string number(long value) => AmountText.of(value);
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
