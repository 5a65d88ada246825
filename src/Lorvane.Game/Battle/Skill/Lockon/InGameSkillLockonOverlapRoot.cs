namespace Lorvane.Game.Battle;

/// <summary>
/// The parent of several lock-ons aimed at once: it makes them as its sub-effects when it starts, answers for them towards the
/// ship, and fires them all together.
/// </summary>
public sealed class InGameSkillLockonOverlapRoot : InGameSkillLockon
{
    private FwMultiplayStateSimpleController<InGameSkillLockonOverlapRoot, State> _rootStateCtrl = new(State.In);
    private InGameTime _stateTimer;
    private readonly FwRandom _random = new();

    public InGameSkillLockonOverlapRoot() => _rootStateCtrl.setObject(this);

    public new enum State
    {
        In = 0,
        End = 1,
    }

    [SerializeSyncField]
    public new FwMultiplayStateSimpleController<InGameSkillLockonOverlapRoot, State> _stateCtrl { get => _rootStateCtrl; set => _rootStateCtrl = value; }

    public new State CurrentState => _rootStateCtrl.getCurrentState();

    public override void initialize()
    {
        initializeBase();
        if (Attacker is null)
        {
            return;
        }

        ReplicatorManager?.addUpdate(InGameReplicatorManager.UpdateOrder.Skill, this);
        _random.setSeed(RandomSeed);
        _rootStateCtrl.registerState(State.End, static root => root.stateEnd());
        _rootStateCtrl.changeState(State.In, 0);
        fireSubEffect(StartPos, StartRot, default, _random, EntryTime, default);
    }

    public override void onDestroy() => ReplicatorManager?.removeUpdate(this);

    public override void update()
    {
        if (!(ReplicatorManager?.Progress?.isGameStop() ?? false))
        {
            _rootStateCtrl.update();
        }
    }

    public override bool isVisible() => CurrentState == State.In;

    public override bool isMaxRange() => ownSubs().Any(sub => sub.isMaxRange());

    public override bool existLockonTarget() => ownSubs().Any(sub => sub.existLockonTarget());

    /// <summary>Fires every sub of the same attacker that this member masters, then closes.</summary>
    public override void changeOutState(InGameTime entryTime)
    {
        foreach (var sub in ownSubs())
        {
            sub.changeOutState(entryTime);
        }

        _rootStateCtrl.changeState(State.End, 0);
    }

    private InGameSkillLockonOverlapSub[] ownSubs() => SkillManager?.getSkills<InGameSkillLockonOverlapSub>(AttackerId) ?? [];

    private void stateEnd() => stayThenRemove(_rootStateCtrl, ref _stateTimer, InGameTime.Now);
}

/// <summary>One of several lock-ons that an overlap root aims at once; it behaves as any lock-on.</summary>
public sealed class InGameSkillLockonOverlapSub : InGameSkillLockon;
