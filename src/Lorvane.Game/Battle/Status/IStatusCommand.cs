namespace Lorvane.Game.Battle;

/// <summary>
/// What the status manager asks of each kind of status command (<see cref="InGameStatus.Command"/> and
/// <see cref="InGameStatus.ProgramCommand"/>): the status it is addressed to, when it starts, how it registers there, which send list it
/// joins, and its wire form. Each kind keeps its own lists and queue; the handling of them is written once.
/// </summary>
public interface IStatusCommand<TSelf>
    where TSelf : struct, IStatusCommand<TSelf>
{
    FwMultiplayReplicatorId _id { get; }

    uint _characterSubId { get; }

    InGameTime StartTime { get; }

    /// <summary>Turns the command's add parameter into states on <paramref name="status"/>.</summary>
    void registerOn(InGameStatus status);

    /// <summary>Hands the command to the manager's send of its own kind.</summary>
    void sendThrough(InGameStatusManager manager);

    void write(SerializerBinaryWriter writer);

    static abstract TSelf read(SerializerBinaryReader reader);
}
