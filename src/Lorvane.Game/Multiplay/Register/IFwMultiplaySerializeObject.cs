namespace Lorvane.Game.Multiplay;

/// <summary>A value that the multiplay layer sends: room times, ids and the like.</summary>
public interface IFwMultiplaySerializeObject;

/// <summary>A replicated object: its synced members are mirrored on every member of the room.</summary>
public interface IFwMultiplayReplicator : IFwMultiplaySerializeObject;
