namespace Lorvane.Game.Screens;

/// <summary>The system UI's black fade as the screens use it: a fade-out covers the screen, a fade-in takes the cover away.</summary>
public static class ScreenFade
{
    private static SystemUIManager? systemUI => FwUISSManager.findHub()?.systemUI;

    public static void startFadeOut(bool isImmediate) => systemUI?.StartFadeOut(eScreenFadeType.BlackFade, isImmediate);

    public static void startFadeIn(bool isImmediate) => systemUI?.StartFadeIn(isImmediate);

    public static bool isPlayingFadeOut() => systemUI?.IsPlayingFadeOut() ?? false;

    public static bool isPlayingFadeIn() => systemUI?.IsPlayingFadeIn() ?? false;

    public static bool isPlayingFadeInOut() => systemUI?.IsPlayingFadeInOut() ?? false;
}
