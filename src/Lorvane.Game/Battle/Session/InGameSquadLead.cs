namespace Lorvane.Game.Battle;

/// <summary>
/// Who answers the continue for a room: the pilot whose ship leads team 0. That is the host while its ship flies; once the host
/// has gone, or its game has stopped, it is the guest whose ship now leads, and the room must be told so by name, or its members
/// wait on a host who will never answer while the question stands on another guest's screen.
/// </summary>
internal static class InGameSquadLead
{
    /// <summary>The name of the guest who now leads the squad; null while the host leads, in a battle flown alone, or with nobody leading.</summary>
    public static string? guestLeadName() => guestLead()?.NickName;

    /// <summary>This member leads the squad in the host's place, and its answer goes for everyone.</summary>
    public static bool isSelfGuestLead() => guestLead() is { IsSelf: true };

    private static FwMultiplayMember? guestLead()
    {
        if (InGameManager.Instance is not { IsSolo: false } root || root.ReplicatorManager?.BattleField is not { } field
            || FwMultiplayManager.CurrentRoom is not { Property: { } property } room)
            return null;
        var lead = field.getFirstShipMember();
        return lead.IsValid && lead != property.GameHost ? room.getMember(lead) : null;
    }
}
