namespace Lorvane.Game.Screens;

/// <summary>The dimmed screen behind a popup, with one full-screen button whose tap does what the popup's data says.</summary>
public sealed class CmnModalBGUI : SimpleAnimUIBase
{
    private CmnButtonData? _buttonData;

    public enum AnimationType
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public CmnButtonUI? _button { get; set; }

    /// <summary>The button is banned until the background comes in.</summary>
    public void setup(CmnButtonData? buttonData)
    {
        _buttonData = buttonData;
        if (_button.OrNull() is not { } button)
            return;

        button.setupBan(true);
        button.removeAllClickListeners();
        if (buttonData == null)
            return;

        if (buttonData.onClickAction is { } action)
            button.onClick += action;
        button.setText(buttonData.textData.text);
    }

    public override void startIn()
    {
        base.startIn();
        playAnim((int)AnimationType.In);
        _button.OrNull()?.startIn(0u, isBan: false);
    }

    public override void startOut()
    {
        base.startOut();
        playAnim((int)AnimationType.Out);
        _button.OrNull()?.setupBan(true);
    }

    public override void stateIn()
    {
        if (isPlayingAnimation())
            return;

        changeState(SimpleUIState.Stay);
        _button.OrNull()?.setupBan(false);
    }

    // The background stays active at its end; its popup puts it away.
    public override void stateOut()
    {
        if (isPlayingAnimation())
            return;

        changeState(SimpleUIState.End);
        _button.OrNull()?.startOut();
    }

    public void FadeIn() => playAnim((int)AnimationType.In);

    public void FadeOut() => playAnim((int)AnimationType.Out);

    public void hide() => setGameObjectActive(false);

    public void playAnimation(AnimationType animationType, float initNormalizedTime) => playAnim((int)animationType, initNormalizedTime);
}
