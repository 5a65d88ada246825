namespace Lorvane.Game.Battle;

/// <summary>
/// A character gauge that reads its ship's effects. Its set-up runs once, on whichever of initialisation, reset or update
/// comes first; each update keeps the ship and steps the gauge's state machines, in the order the gauge made them.
/// </summary>
public abstract class InGameUIAbilityGaugeCharaBase : InGameUIAbilityGaugeBase
{
    public const int MAX_VALUE = 100;

    private readonly List<IGaugeStateMachine> _machines = [];
    private bool _init;

    /// <summary>The ship of the last update; none before the first.</summary>
    protected InGameStrikeShip? Ship { get; private set; }

    public override void hidden() => reset();

    /// <summary>Sets the gauge's own look back, then starts every machine over at its first state and takes its first step.</summary>
    public override void reset()
    {
        init();
        resetLook();
        foreach (var machine in _machines)
            machine.restart();
        foreach (var machine in _machines)
            machine.run();
    }

    public override void updateChara(InGameStrikeShip? ship)
    {
        base.updateChara(ship);
        init();
        Ship = ship;
        follow();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        init();
    }

    /// <summary>A state machine that reset restarts and every update steps.</summary>
    private protected GaugeStateMachine<TState> machine<TState>(TState first) where TState : struct, Enum
    {
        var made = new GaugeStateMachine<TState>(first);
        _machines.Add(made);
        return made;
    }

    protected void init()
    {
        if (_init)
            return;

        _init = true;
        initialize();
    }

    /// <summary>The once-only set-up: sub ids, the machines' states.</summary>
    protected abstract void initialize();

    protected virtual void resetLook()
    {
    }

    /// <summary>What an update does once the ship is kept; by default a step of each machine.</summary>
    protected virtual void follow()
    {
        foreach (var machine in _machines)
            machine.run();
    }
}
