using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Battle;

// The team's ships around the base, the player's own in slot 0.
public sealed partial class InGameResult3DController
{
    /// <summary>The ships of team 0 that stand in the scene's four slots, counted from the player's own docking position.</summary>
    private int placedShipCount()
    {
        var manager = InGameManager.Instance?.ReplicatorManager;
        if (manager == null)
            return 0;
        var selfPos = manager.SelfPlayer?.ControlStrikeShip?.Param?.StartDockingPos ?? DockingPos.Front;
        var count = 0;
        for (var slot = 0; slot < 4; slot++)
        {
            if (manager.getStrikeShip(0, getDockingPos(selfPos, slot)) != null)
                count++;
        }

        return count;
    }

    // The scene stands where the team's base ended the battle until the result's own stage is placed.
    private static Vector3 resultCenter() =>
        InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.StrikeBase?.getPosition() ?? Vector3.Zero;

    private void startRiderAnimations()
    {
        if (_resultCamera == null)
            return;
        for (var slot = 0; slot < _winAnims.Length; slot++)
        {
            if (_winAnims[slot] || _animTime < _resultCamera.getAnimationTime((DockingPos)slot))
                continue;
            _winAnims[slot] = true;
        }
    }
}
