namespace Lorvane.Game.Screens;

/// <summary>
/// A screen's way out behind the black fade: the first wait after <see cref="reset"/> starts the fade-out, and the waits after it
/// hold until the screen is covered.
/// </summary>
public sealed class ScreenFadeOutWait
{
    private bool _started;

    public void reset() => _started = false;

    public bool isWaiting()
    {
        if (_started)
            return ScreenFade.isPlayingFadeOut();

        ScreenFade.startFadeOut(isImmediate: false);
        _started = true;
        return true;
    }
}
