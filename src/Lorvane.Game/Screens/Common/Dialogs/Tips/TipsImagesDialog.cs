namespace Lorvane.Game.Screens;

/// <summary>A tip that sets several pictures side by side on each page, each with its own caption.</summary>
public sealed class TipsImagesDialog(int tipsNo)
    : TipsDialogBase<TipsImagesParam, TipsImagesDialogUIController>(tipsNo, callback: null, PrefabAddress)
{
    private const string PrefabAddress = "UISS/Common/Tutorial/Prefabs/Pf_CmnPopup_Lay_Tutorial_TipsImages";
}
