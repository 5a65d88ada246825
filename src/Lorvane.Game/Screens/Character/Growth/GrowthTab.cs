using Lorvane.Game.Network.Growth;
using Anim = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eAnim;

namespace Lorvane.Game.Screens;

/// <summary>What a unit's screen steps, takes out and waits on when it shows a growth tab.</summary>
public interface IGrowthTab
{
    /// <summary>Whether the screen's end waits on the panel going out.</summary>
    bool isHoldingEnd { get; }

    void update();

    void playOut();

    void cleanup();
}

/// <summary>
/// The panel and states of a growth tab, as every growth screen has them (a pilot's or a cube's level up, a pilot's or a ship's
/// limit break). The panel comes in when the tab starts and steps after the states each frame. A confirmed choice holds the
/// screen's input and starts a request state, which sends, waits for the server and, once it agrees, reloads the panel, gives
/// input back and goes idle before the screen shows what it did; a refusal leaves it waiting on the error's dialog, input held.
/// The screen's base steps the tab, so that a growth screen says only what its panel is and what its requests do.
/// </summary>
public sealed class GrowthTab<TState, TPanel> : IGrowthTab
    where TState : struct, Enum
    where TPanel : class, IGrowthPanel
{
    private readonly FwStateSimpleController<TState> _stateCtrl;
    private readonly GrowthRequestStep _requestStep = new();
    private readonly TState _idle;
    private readonly Func<bool, bool> _holdInput;
    private readonly bool _isEndWaitingOut;
    private TPanel? _panel;

    /// <param name="idle">The state in which the panel waits for a choice.</param>
    /// <param name="holdInput">The screen's own hold of its input lock.</param>
    /// <param name="isEndWaitingOut">Whether the screen's end waits until the panel has gone out.</param>
    public GrowthTab(TState idle, Func<bool, bool> holdInput, bool isEndWaitingOut)
    {
        _idle = idle;
        _holdInput = holdInput;
        _isEndWaitingOut = isEndWaitingOut;
        _stateCtrl = new(idle);
        _stateCtrl.registerIdle(idle);
    }

    public TState currentState => _stateCtrl.getCurrentState();

    public TPanel? panel => _panel;

    public bool isPlayingAnim => _panel?.isPlayAnim() == true;

    public bool isHoldingEnd => _isEndWaitingOut && isPlayingAnim;

    /// <summary>A state of the screen's own besides the requests, such as waiting for a page change.</summary>
    public void registerState(TState state, Action step) => _stateCtrl.registerState(state, step);

    /// <summary>A request state: <paramref name="send"/> makes the request, <paramref name="done"/> shows what it did once the tab is idle again.</summary>
    public void registerRequest(TState state, Func<GrowthRequestBase> send, Action done) =>
        _stateCtrl.registerState(state, () => _requestStep.update(_stateCtrl, send, () => finish(done)));

    public void changeState(TState state) => _stateCtrl.changeState(state);

    /// <summary>A confirmed choice: the screen's input waits while the request state runs from its first step.</summary>
    public void begin(TState request)
    {
        _holdInput(true);
        _stateCtrl.changeState(request, 0);
    }

    /// <summary>The panel, set up, comes in.</summary>
    public void start(TPanel panel)
    {
        _panel = panel;
        comeIn();
    }

    /// <summary>The panel comes in again, as after it was set up for another unit.</summary>
    public void comeIn()
    {
        _panel?.playAnim(Anim.In);
        _panel?.update();
    }

    /// <summary>The panel draws again, as after the stock it shows changed elsewhere.</summary>
    public void refresh() => _panel?.update(isForce: true);

    public void update()
    {
        _stateCtrl.update();
        _panel?.update();
    }

    public void playOut() => _panel?.playAnim(Anim.Out);

    public void cleanup() => _panel?.cleanup();

    private void finish(Action done)
    {
        _panel?.reloadInfo();
        _holdInput(false);
        _stateCtrl.changeState(_idle);
        done();
    }
}
