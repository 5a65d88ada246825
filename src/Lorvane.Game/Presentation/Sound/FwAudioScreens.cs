namespace Lorvane.Game.Presentation;

/// <summary>What the sound manager asks of the screens: which screen is in front on the UI layer.</summary>
internal static class FwAudioScreens
{
    /// <summary>The unique id of the front screen of the UI layer; null without a screen system or screen.</summary>
    public static int? frontScreenUniqueId() =>
        FwUISSManager.findHub() != null ? FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)?.screenUniqueId : null;
}
