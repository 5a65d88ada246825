namespace Lorvane.Game.Screens;

/// <summary>The small mark in the corner that says the game is saving; it shows from its start until told to go.</summary>
public sealed class CmnSavingIconUI() : StatefulAnimUIBase<CmnSavingIconUI.State>(State.End)
{
    public enum State
    {
        Stay = 0,
        End = 1,
        __Default__ = End,
    }

    public enum AnimId
    {
        Stay = 0,
    }

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.Stay);
        changeState(State.Stay);
    }

    public void startOut() => _stateCtrl.hide();

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);
}

/// <summary>An animated object of a screen fade's template; it has no behaviour of its own.</summary>
public sealed class ScreenFadeUI : FwAnimUIBase;

/// <summary>Holds the scroll bar that a popup's scrolling contents take.</summary>
public sealed class CmnScrollBarUI : FwScriptBase
{
    [Stored]
    public Scrollbar? scrollbar { get; set; }

    public Scrollbar? Scrollbar => scrollbar.OrNull();
}
