namespace Lorvane.Realtime;

/// <summary>What a <see cref="RelayClient"/> reports. Every call comes from inside its <see cref="RelayClient.Dispatch"/>.</summary>
public interface IRelayListener
{
    /// <summary>The relay has accepted the login.</summary>
    void Admitted() { }

    /// <summary>The relay has taken the session as proof of the user: what it says of the login.</summary>
    void Authenticated(IReadOnlyDictionary<string, object> data) { }

    /// <summary>The relay refused the session; the connection ends next.</summary>
    void AuthenticationFailed(string message) { }

    /// <summary>The regions the relay serves, with their round trips, for a client that asked for none; just before the lobby.</summary>
    void RegionsListed(RelayRegionList regions) { }

    /// <summary>The clock is set and rooms can be asked for: after connecting, and again after each leave.</summary>
    void LobbyReached() { }

    void Disconnected(DisconnectCause cause) { }

    void RoomEntered(bool created) { }

    void EntryRefused(EntryKind kind, RelayError error, string reason) { }

    void RoomLeft() { }

    void RoomsFound(IReadOnlyList<RoomListing> rooms) { }

    void FriendsLocated(IReadOnlyList<FriendLocation> friends) { }

    void SeatFreed(bool freed) { }

    void CensusTaken(RelayCensus census) { }

    /// <summary>Also for a rejoin.</summary>
    void PlayerCame(RelayPlayer player) { }

    /// <summary>When a player drops out and the seat is held, and when the player is gone for good.</summary>
    void PlayerWent(RelayPlayer player) { }

    void MasterChanged(RelayPlayer master) { }

    void RoomPropertiesChanged(PropertyBag changes) { }

    void PlayerPropertiesChanged(RelayPlayer player, PropertyBag changes) { }

    void EventReceived(RelayEvent received) { }

    /// <summary>The relay refused something other than an entry.</summary>
    void Refused(RelayError error, string reason) { }
}

/// <summary>An event from a player of the room. The relay, not the sender, says who sent it.</summary>
public readonly record struct RelayEvent(byte Code, int Sender, ReadOnlyMemory<byte> Payload);
