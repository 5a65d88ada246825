namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeBase
{
    private const float IgnoredInputSq = 0.001f;
    private const float StillInputSq = 0.0001f;

    /// <summary>The docked ships' steering summed, each slight input ignored, and the sum held to the input limit.</summary>
    public Vector2 getTotalInputVec()
    {
        var total = Vector2.Zero;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (getDockingShip((InGameDef.DockingPos)slot) is not { } ship)
                continue;
            var v = ship.getInputVec();
            if (v.LengthSquared > IgnoredInputSq)
                total += v;
        }

        return total.Length > InGameConfig.MAIN_INPUT_RATE ? total.Normalized * InGameConfig.MAIN_INPUT_RATE : total;
    }

    /// <summary>The velocity the base is driven at: set anew every step, so it never decays, while bumps die away on their own.</summary>
    public static Vector3 drivingVelocity(Vector2 input) =>
        input.LengthSquared > StillInputSq
            ? new Vector3(input.X * InGameConfig.BASE_MOVE_MAX_SPEED, 0f, input.Y * InGameConfig.BASE_MOVE_MAX_SPEED)
            : Vector3.Zero;

    /// <summary>The local player tapped an ally: the tapped ship fires its friend skill for the player's ship.</summary>
    private void updateFriendshipInput()
    {
        var manager = InGameManager.Instance?.ReplicatorManager;
        if (manager?.SelfPlayer?.Input is not { } input)
            return;
        var (initiatorPos, targetPos) = input.getFriendInput();
        if (initiatorPos == InGameDef.DockingPos.__Invalid__ || manager.getStrikeShip(TeamId, initiatorPos) is not { } initiator)
            return;
        if (targetPos != InGameDef.DockingPos.__Count__ && initiator.IsMaster && manager.getStrikeShip(TeamId, targetPos) is { } target)
            target.friendshipAttackRequest(initiator, initiator.FriendSkillEffectId);
    }
}
