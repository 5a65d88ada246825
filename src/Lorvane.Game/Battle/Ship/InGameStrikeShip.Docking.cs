namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    /// <summary>Seconds a ship waits for the base to answer a request before it asks again.</summary>
    private const float RequestWaitTime = 1f;

    private static readonly uint RevivalEffectId = FwCrc32.calcWithUTF8("AblEff_Down_Revival");

    public enum DockingStateStep
    {
        Init = 0,
        WaitInput = 1,
        WaitUndocking = 2,
    }

    public enum UndockingStateStep
    {
        Init = 0,
        WaitTakeDistance = 1,
        WaitDistanceApproach = 2,
        WaitDocking = 3,
        InitializeDocking = 100,
    }

    public InGameDef.DockingState DockingState => _dockingStateCtrl.getCurrentState();

    public bool isDocking() => DockingState == InGameDef.DockingState.Docking;

    private int DockingStep => _dockingStateCtrl.getStateStep();

    private void setDockingStep(DockingStateStep step) => _dockingStateCtrl.setStep((int)step);

    private void setUndockingStep(UndockingStateStep step) => _dockingStateCtrl.setStep((int)step);

    /// <summary>Docked: the base carries the ship; it waits for an undocking input, or, dead in a room, for its revival.</summary>
    public void dockingStateDocking()
    {
        var strikeBase = StrikeBase!;
        var dockingPos = strikeBase.getDockingPos(this);
        if (dockingPos == InGameDef.DockingPos.__Count__)
        {
            // The base let the ship go: it flies on from where the base last put it.
            base.warpPosition(_position);
            _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.Init);
            return;
        }

        _preDockingPos = dockingPos;
        _awaitsStartSlot = false;
        switch ((DockingStateStep)DockingStep)
        {
            case DockingStateStep.Init:
                if (!IsPlayerPause)
                    InGameShipSound.playSE(_position, "SE_battle_combine");
                _dockingStateCtrl.nextStep();
                break;
            case DockingStateStep.WaitUndocking:
                if (_timer.isTimerEnd())
                    setDockingStep(DockingStateStep.WaitInput);
                break;
            case DockingStateStep.WaitInput:
                waitUndockingInput(strikeBase);
                break;
        }
    }

    private void waitUndockingInput(InGameStrikeBase strikeBase)
    {
        var input = Input.isInputDocking();
        if (IsSolo)
        {
            if (!input && !isDead())
                return;
        }
        else if (!input)
        {
            if (isDead())
                updateRevival(strikeBase);
            return;
        }

        if (Status.isStun() || Status.isEnchant())
            return;
        strikeBase.undockingRequest(this);
        _timer.initTimer(RequestWaitTime);
        _baseRevivalTimer = InGameTime.Max;
        setDockingStep(DockingStateStep.WaitUndocking);
    }

    /// <summary>
    /// A dead ship docked on a base that carries a living one counts down to its revival; the master grants it. Without a living
    /// ship on the base the countdown starts over.
    /// </summary>
    private void updateRevival(InGameStrikeBase strikeBase)
    {
        if (strikeBase.getAliveDockingCount() < 1)
        {
            _baseRevivalTimer = InGameTime.Max;
            return;
        }

        if (_baseRevivalTimer == InGameTime.Max)
        {
            _baseRevivalTimer = Now.addTime(InGameConfig.DOCKING_REVIVAL_TIME);
            return;
        }

        if (_baseRevivalTimer == InGameTime.Min || Now < _baseRevivalTimer || !IsMaster)
            return;

        Status.addStatus(new InGameStatus.StatusAddParam(Status.createHandleGlobal(), _baseRevivalTimer, RevivalEffectId, 1, 0));
        Status.addStatusCTReset(_baseRevivalTimer.addMicroseconds(1), (int)DataRecordAbilityEffect.eAttackType.All);
        _baseRevivalTimer = InGameTime.Min;
    }

    /// <summary>How far the revival has come, for the HUD; sentinels outside 0..1 tell it that none runs or that it is done.</summary>
    public float getBaseRevivalTimeRate()
    {
        if (_baseRevivalTimer == InGameTime.Max)
            return float.MaxValue;
        var now = Now;
        if (_baseRevivalTimer == InGameTime.Min || _baseRevivalTimer <= now)
            return -float.MaxValue;
        return 1f - (_baseRevivalTimer.diffTime(now) / InGameConfig.DOCKING_REVIVAL_TIME);
    }

    /// <summary>Undocked: the ship flies; once it has left the base far enough, coming close again docks it.</summary>
    public void dockingStateUnDocking()
    {
        var strikeBase = StrikeBase!;
        if (strikeBase.getDockingPos(this) != InGameDef.DockingPos.__Count__)
        {
            _dockingStateCtrl.changeState(InGameDef.DockingState.Docking, (int)DockingStateStep.Init);
            return;
        }

        updateMove();
        _baseRevivalTimer = InGameTime.Max;
        var d2 = (_position - strikeBase.getPosition()).LengthSquared;
        switch ((UndockingStateStep)DockingStep)
        {
            case UndockingStateStep.Init:
                if (!IsPlayerPause)
                    InGameShipSound.playSE(_position, "SE_battle_separate");
                _dockingStateCtrl.nextStep();
                break;
            case UndockingStateStep.WaitTakeDistance:
                if (d2 >= InGameConfig.DOCKING_ENABLE_LENGTH * InGameConfig.DOCKING_ENABLE_LENGTH)
                    _dockingStateCtrl.nextStep();
                break;
            case UndockingStateStep.WaitDistanceApproach:
                waitApproach(strikeBase, d2);
                break;
            case UndockingStateStep.WaitDocking:
                waitDocking(strikeBase);
                break;
            case UndockingStateStep.InitializeDocking:
                initializeDocking(strikeBase);
                break;
        }
    }

    /// <summary>
    /// Close enough, a ship asks for the slot on its side. A room's ghost asks by its own game too: the base takes a ship's docking
    /// from its own game alone, so a ghost left for the others to dock never docked and never came back.
    /// </summary>
    private void waitApproach(InGameStrikeBase strikeBase, float d2)
    {
        if (IsNpc || (IsSolo && isDead()))
            return;
        if (d2 > InGameConfig.DOCKING_LENGTH * InGameConfig.DOCKING_LENGTH)
            return;
        if (selectFreeDockingPos(strikeBase, _position - strikeBase.getPosition()) is { } pos)
            requestDocking(strikeBase, pos);
    }

    /// <summary>
    /// The free docking position on the side the ship comes in from, or else the free one nearest that side round the ring; none
    /// while every position is taken. A ship that came in on a taken side waited there for good: a second ghost that flew back
    /// the way the first had come hovered by the base and never docked.
    /// </summary>
    public static InGameDef.DockingPos? selectFreeDockingPos(InGameStrikeBase strikeBase, Vector3 offset)
    {
        var side = selectDockingPos(offset);
        if (!strikeBase.isExistDockingShip(side))
            return side;
        var flat = new Vector2(offset.X, offset.Z);
        InGameDef.DockingPos? best = null;
        var bestAlong = float.MinValue;
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            var along = Vector2.Dot(InGameDef.toWorld(pos, new Vector2(0f, 1f)), flat);
            if (!strikeBase.isExistDockingShip(pos) && along > bestAlong)
                (best, bestAlong) = (pos, along);
        }

        return best;
    }

    /// <summary>The docking position whose quarter of the ring the ship approaches from; a diagonal counts as a side.</summary>
    public static InGameDef.DockingPos selectDockingPos(Vector3 offset)
    {
        if (MathF.Abs(offset.X) < MathF.Abs(offset.Z))
            return offset.Z > 0f ? InGameDef.DockingPos.Front : InGameDef.DockingPos.Back;
        return offset.X < 0f ? InGameDef.DockingPos.Left : InGameDef.DockingPos.Right;
    }

    /// <summary>
    /// The first step of a new ship. In a room every ship but the front one starts at its own spawn point and flies in; the
    /// front ship, and every ship of a solo battle, asks for its start position at once. So does a room's ship whose spawn point
    /// lies on the start pad beside the base: it has not left the base, so nothing should keep it away, and waiting there to take
    /// distance first left a player who pressed nothing standing on the pad, looking docked, as the base drove off.
    /// </summary>
    private void initializeDocking(InGameStrikeBase strikeBase)
    {
        var startPos = Param!.StartDockingPos;
        if (!IsSolo && startPos != InGameDef.DockingPos.Front)
        {
            if (ResourceManager is { } resources)
                setDockingShipPosition(resources.getStrikeShipSpawnPos(startPos), _rotation);
            if (!isBesideBase(strikeBase))
            {
                _dockingStateCtrl.changeState(InGameDef.DockingState.UnDocking, (int)UndockingStateStep.WaitTakeDistance);
                return;
            }

            _awaitsStartSlot = true;
        }

        requestDocking(strikeBase, startPos);
    }

    /// <summary>A room's ship that started beside the base asks for its start position until it is granted or it flies off.</summary>
    private bool _awaitsStartSlot;

    private bool isBesideBase(InGameStrikeBase strikeBase) =>
        (_position - strikeBase.getPosition()).LengthSquared < InGameConfig.DOCKING_ENABLE_LENGTH * InGameConfig.DOCKING_ENABLE_LENGTH;

    /// <summary>
    /// A request unanswered in its time is asked again: a starting ship asks for its start position while it stays beside the
    /// base and nobody else has docked there, and then approaches as any other.
    /// </summary>
    private void waitDocking(InGameStrikeBase strikeBase)
    {
        if (!_timer.isTimerEnd())
            return;
        _awaitsStartSlot &= isBesideBase(strikeBase) && !strikeBase.isExistDockingShip(Param!.StartDockingPos);
        if (_awaitsStartSlot)
            requestDocking(strikeBase, Param!.StartDockingPos);
        else
            setUndockingStep(UndockingStateStep.WaitDistanceApproach);
    }

    private void requestDocking(InGameStrikeBase strikeBase, InGameDef.DockingPos pos)
    {
        strikeBase.dockingRequest(this, pos);
        _timer.initTimer(RequestWaitTime);
        setUndockingStep(UndockingStateStep.WaitDocking);
    }

    /// <summary>A solo battle's computer ships dock and undock with the player's ship.</summary>
    private void followControlShipDocking()
    {
        if (!IsNpc || isDead() || ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } control || StrikeBase is not { } strikeBase)
            return;

        if (control.isDocking() && !isDocking())
        {
            var pos = Param!.StartDockingPos;
            if (strikeBase.isExistDockingShip(pos))
                pos = control.Param!.StartDockingPos;
            requestDocking(strikeBase, pos);
        }
        else if (!control.isDocking() && isDocking())
        {
            strikeBase.undockingRequest(this);
            _timer.initTimer(RequestWaitTime);
            setDockingStep(DockingStateStep.WaitUndocking);
        }
    }
}
