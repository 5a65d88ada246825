namespace Lorvane.Game.Screens;

/// <summary>
/// A screen that goes out behind the black fade: its end starts the fade-out, and it has ended once the screen is covered.
/// A screen that does more on its way out calls the base first.
/// </summary>
public abstract class FadeOutScreenBase<TOpenData>(TOpenData openData, uint loadStepMax = 1) : GameScreenBase<TOpenData>(openData, loadStepMax)
    where TOpenData : GameScreenOpenDataBase
{
    public override void end() => ScreenFade.startFadeOut(isImmediate: false);

    public override bool endWait() => ScreenFade.isPlayingFadeOut();
}
