using Lorvane.Game.Foundation;

namespace Lorvane.Game.Screens;

/// <summary>
/// A player's widget of the on-screen control set: hidden and idle until started for a player, then waiting in its stay state
/// until stopped. Each widget keeps its own state names; the stay and end states are given here.
/// </summary>
public abstract class CmnPlayerInputUIBase<TState> : StatefulAnimUIBase<TState>
    where TState : struct, Enum
{
    private readonly TState _stay;
    private readonly TState _end;

    protected CmnPlayerInputUIBase(TState stay, TState end)
        : base(end) => (_stay, _end) = (stay, end);

    protected AppDef.PlayerType _playerType { get; private set; }

    public AppDef.PlayerType playerType => _playerType;

    public void startIn(AppDef.PlayerType type)
    {
        setGameObjectActive(true);
        showPlayer(type);
        _playerType = type;
        _stateCtrl.changeState(_stay);
    }

    public void startOut() => _stateCtrl.hide(_end);

    public bool isStay() => _stateCtrl.checkCurrentState(_stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(_end);

    /// <summary>Dresses the widget in the player's colours as it is started.</summary>
    protected virtual void showPlayer(AppDef.PlayerType type)
    {
    }

    /// <summary>Registers the handler of every state but the end, which does nothing.</summary>
    protected abstract void registerStates();

    protected override void processAwake()
    {
        base.processAwake();
        registerStates();
        _stateCtrl.registerIdle(_end);
    }
}
