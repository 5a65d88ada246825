using System.Text.Json.Serialization;

namespace Lorvane.Realtime;

/// <summary>Everything but events and clock readings travels as one of these, reliably and in order.</summary>
[JsonPolymorphic]
[JsonDerivedType(typeof(EnterRoom), "enter")]
[JsonDerivedType(typeof(LeaveRoom), "leave")]
[JsonDerivedType(typeof(SearchRooms), "search")]
[JsonDerivedType(typeof(LocateFriends), "locate")]
[JsonDerivedType(typeof(FreeSeat), "free-seat")]
[JsonDerivedType(typeof(ChangeChannels), "channels")]
[JsonDerivedType(typeof(TakeCensus), "take-census")]
[JsonDerivedType(typeof(Goodbye), "goodbye")]
[JsonDerivedType(typeof(RulesChanged), "rules")]
[JsonDerivedType(typeof(RoomPropertiesChanged), "room-properties")]
[JsonDerivedType(typeof(PlayerPropertiesChanged), "player-properties")]
[JsonDerivedType(typeof(MasterChanged), "master")]
[JsonDerivedType(typeof(PlayerSilence), "silence")]
[JsonDerivedType(typeof(Welcome), "welcome")]
[JsonDerivedType(typeof(Entered), "entered")]
[JsonDerivedType(typeof(EntryRefused), "entry-refused")]
[JsonDerivedType(typeof(Left), "left")]
[JsonDerivedType(typeof(PlayerCame), "player-came")]
[JsonDerivedType(typeof(PlayerWent), "player-went")]
[JsonDerivedType(typeof(RoomsFound), "rooms")]
[JsonDerivedType(typeof(FriendsLocated), "friends")]
[JsonDerivedType(typeof(SeatFreed), "seat-freed")]
[JsonDerivedType(typeof(CensusTaken), "census")]
[JsonDerivedType(typeof(Refused), "refused")]
[JsonDerivedType(typeof(Moved), "moved")]
internal abstract record Message;

/// <summary>
/// Sent with the connection request. Only clients of one <paramref name="Realm"/> meet; <paramref name="Region"/> is the one asked
/// for, or null for whichever the relay serves.
/// </summary>
internal sealed record Login(int Protocol, string Realm, string? Region, string UserId, string Session)
{
    public const int CurrentProtocol = 4;
}

// From a client.

/// <param name="IsPlaced">The entry comes from a relay that sent it here, so this relay takes it as its own, and sends it on no further.</param>
internal sealed record EnterRoom(RoomEntry Entry, string Nickname, bool IsPlaced = false) : Message;

internal sealed record LeaveRoom : Message;

internal sealed record SearchRooms(string Lobby, string Filter) : Message;

internal sealed record LocateFriends(string[] UserIds, bool IncludeHidden) : Message;

internal sealed record FreeSeat(string RoomName, string UserId, string OwnerKey) : Message;

internal sealed record ChangeChannels(byte[]? Remove, byte[]? Add) : Message;

internal sealed record TakeCensus : Message;

internal sealed record Goodbye : Message;

// From a client as a request, and then from the relay to the whole room as a fact.

internal sealed record RulesChanged(RoomRulesChange Change) : Message;

internal sealed record RoomPropertiesChanged(PropertyBag Changes) : Message;

internal sealed record PlayerPropertiesChanged(int Number, PropertyBag Changes) : Message;

internal sealed record MasterChanged(int Number) : Message;

/// <summary>
/// The master asks the relay to note a player that it has not heard for a while; the relay tells the room once it agrees, and again,
/// silent no more, when it next hears the player. Said in the room's one order, it lets every member judge a hand-over alike.
/// </summary>
internal sealed record PlayerSilence(int Number, bool IsSilent) : Message;

// From the relay.

/// <summary>The relay's first word to an admitted client: whom it took the session for, and the regions it serves.</summary>
internal sealed record Welcome(string UserId, string Region, string[] Regions) : Message;

internal sealed record Entered(
    string RoomName, bool Created, int Number, int MasterNumber, RoomRules Rules, PropertyBag Properties, PlayerState[] Players) : Message;

internal sealed record EntryRefused(EntryKind Kind, RelayError Error, string Reason) : Message;

internal sealed record Left : Message;

internal sealed record PlayerCame(PlayerState Player) : Message;

/// <param name="Left">The player asked to leave; otherwise its connection was lost or another freed its seat.</param>
internal sealed record PlayerWent(int Number, bool SeatHeld, int MasterNumber, bool Left = false) : Message;

internal sealed record RoomsFound(RoomListing[] Rooms) : Message;

internal sealed record FriendsLocated(FriendLocation[] Friends) : Message;

internal sealed record SeatFreed(bool Freed) : Message;

internal sealed record CensusTaken(RelayCensus Census) : Message;

internal sealed record Refused(RelayError Error, string Reason) : Message;

/// <summary>The answer to an entry whose room is, or is to be, on another relay of the fleet: the client logs in there and enters again.</summary>
internal sealed record Moved(string Host, int Port) : Message;

internal sealed record PlayerState(int Number, string UserId, string Nickname, bool IsInactive, PropertyBag Properties);

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true, MaxDepth = 16)]
[JsonSerializable(typeof(Message))]
[JsonSerializable(typeof(Login))]
[JsonSerializable(typeof(RoomListing))]
internal sealed partial class ProtocolJson : JsonSerializerContext;
