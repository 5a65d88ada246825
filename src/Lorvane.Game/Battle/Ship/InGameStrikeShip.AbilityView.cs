namespace Lorvane.Game.Battle;

/// <summary>The ship as its abilities read it.</summary>
public sealed partial class InGameStrikeShip
{
    private InGameTime _dockingChangeTime = InGameTime.Min;

    InGameStatus? IInGameAbilityShip.Status => Status;

    public InGameDef.DockingPos StartPos => StartDockingPos;

    public bool IsDocked => isDocking();

    /// <summary>When the ship last docked or undocked on this member.</summary>
    public InGameTime DockingChangeTime => _dockingChangeTime;

    public int getBaseCubeCount() => StrikeBase?.getCubeCount() ?? 0;

    public int CharacterTeam => _characterTeam;

    private void onDockingStateChanged(InGameDef.DockingState state) => _dockingChangeTime = Now;
}
