namespace Lorvane.Realtime;

/// <summary>How busy the relay is, counting only clients of the asker's own build.</summary>
public sealed record RelayCensus(int Rooms, int PlayersInLobby, int PlayersInRooms, LobbyCensus[] Lobbies);

/// <summary>The rooms of one lobby and the players in them.</summary>
public sealed record LobbyCensus(string Name, int Players, int Rooms);
