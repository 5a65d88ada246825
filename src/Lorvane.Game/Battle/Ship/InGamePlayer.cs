namespace Lorvane.Game.Battle;

/// <summary>
/// One room member in the battle: its input, the ship it steers, its team's ships and base. For the local member it keeps the
/// member's multiplay group in step with the docking state and drives the aim circle.
/// </summary>
public sealed partial class InGamePlayer : FwScriptBase, IFwMessage2Listener<InGameMessage.ChangeControlShip>
{
    private const int ShipCount = (int)InGameDef.DockingPos.__Count__;

    private IDisposable? _disposable;

    public FwMultiplayMemberId MemberId { get; private set; }

    public InGameLobby.MemberProperty MemberProperty { get; private set; } = null!;

    public InGamePlayerInput? Input { get; private set; }

    public InGameStrikeShip? ControlStrikeShip { get; private set; }

    /// <summary>The team's ships by start position, taken once when loading ends; a ship that did not exist then stays empty.</summary>
    public InGameStrikeShip?[] StrikeShips { get; } = new InGameStrikeShip?[ShipCount];

    public InGameStrikeBase? StrikeBase { get; private set; }

    /// <summary>The multiplay group last set for the member; -1 before the first.</summary>
    public int GroupId { get; private set; } = -1;

    public bool IsSelf => Input?.IsMaster ?? false;

    public int TeamId => StrikeBase?.TeamId ?? MemberProperty.TeamId;

    public void setMember(FwMultiplayMemberId memberId, InGameLobby.MemberProperty memberProperty) =>
        (MemberId, MemberProperty) = (memberId, memberProperty);

    public void setInput(InGamePlayerInput input) => Input = input;

    /// <summary>Of a member's ships, it steers the one with the lowest start position.</summary>
    public void initStrikeShip(InGameStrikeShip strikeShip)
    {
        if (ControlStrikeShip is null || strikeShip.StartDockingPos < ControlStrikeShip.StartDockingPos)
            ControlStrikeShip = strikeShip;
    }

    /// <summary>The ship given up falls back to its computer input; the new one takes the player's.</summary>
    public void setControlStrikeShip(InGameStrikeShip? strikeShip)
    {
        if (strikeShip == ControlStrikeShip)
            return;
        ControlStrikeShip?.setInput(null);
        ControlStrikeShip = strikeShip;
        strikeShip?.setInput(Input);
    }

    protected override bool processLoadWait()
    {
        if (Input is null || ControlStrikeShip is null || InGameManager.Instance?.ReplicatorManager is not { } manager)
            return false;
        if (manager.StrikeBases.GetValueOrDefault(MemberProperty.TeamId) is not { } strikeBase)
            return false;
        if (!manager.StrikeShips.TryGetValue(MemberProperty.TeamId, out var ships))
            return false;
        StrikeBase = strikeBase;
        for (var pos = 0; pos < ShipCount; pos++)
            StrikeShips[pos] = ships.get((InGameDef.DockingPos)pos);
        return base.processLoadWait();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        ControlStrikeShip!.setInput(Input);
        updateGroup();
        if (IsSelf)
        {
            initAimCircle();

            // The local player follows its ship once a frame, after the battle's steps have moved it.
            setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        }

        _disposable = FwMessage2Manager.attachListener(this);
    }

    protected override void processUpdate()
    {
        updateAimCircle();
        updateGroup();
    }

    protected override void processOnDestroy()
    {
        releaseAimCircle();
        _disposable?.Dispose();
        _disposable = null;
        base.processOnDestroy();
    }

    /// <summary>Docked and undocked members of a team travel in different groups, so the base is simulated by a docked one.</summary>
    public void updateGroup()
    {
        if (ControlStrikeShip is not { } ship)
            return;
        var group = InGameDef.calcGroupId(MemberProperty.TeamId, ship.DockingState);
        if (group == GroupId)
            return;
        GroupId = group;
        var flags = new FwMultiplayGroupFlags();
        flags.addGroup(group);
        FwMultiplayManager.CurrentRoom?.SelfMember?.setGroup(flags);
    }

    /// <summary>Solo only: the player picked another living ship of the team to steer.</summary>
    public void receiveMessage(InGameMessage.ChangeControlShip message)
    {
        if (!IsSelf || !InGameStrikeShip.IsSolo || ControlStrikeShip is not { } current || message.Payload == current.StartDockingPos)
            return;
        if (InGameManager.Instance?.ReplicatorManager?.getStrikeShip(TeamId, message.Payload) is not { } next || next.Status.getHpNow() <= 0)
            return;
        SoundAcc.play("SE_system_battle_player_change");
        setControlStrikeShip(next);
    }
}
