namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>
    /// Asks the controller of a type for one replicator of the given identity. Beside the load, the first flight uses it to bring
    /// the crew's other ships in, each under its docking position.
    /// </summary>
    public void createReplicator(ReplicatorType type, int identity, object? parameter) =>
        _controllers[type]?.createRequest(identity, parameter);
}
