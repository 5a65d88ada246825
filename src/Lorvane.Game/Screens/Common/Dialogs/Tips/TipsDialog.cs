namespace Lorvane.Game.Screens;

/// <summary>A tip of one picture and its caption a page; the tutorial and the home's notices show these.</summary>
public sealed class TipsDialog : TipsDialogBase<TipsParam, TipsDialogUIController>
{
    private const string PrefabAddress = "UISS/Common/Tutorial/Prefabs/Pf_CmnPopup_Lay_Tutorial_Tips";

    public TipsDialog(TutorialManager.eTips tips, Action? callback = null)
        : this((int)tips, callback)
    {
    }

    public TipsDialog(int tipsNo, Action? callback = null)
        : base(tipsNo, callback, PrefabAddress)
    {
    }
}
