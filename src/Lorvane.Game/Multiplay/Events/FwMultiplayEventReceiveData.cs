namespace Lorvane.Game.Multiplay;

/// <summary>One event as a room client hands it in. A replication event's content is a pooled handle that the receiver owns.</summary>
public readonly record struct FwMultiplayEventReceiveData(byte Code, MemoryHandle? CustomData, int Sender);
