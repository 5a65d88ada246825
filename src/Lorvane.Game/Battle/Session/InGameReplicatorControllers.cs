namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's replicator controllers, one for each battle type, from the load's registration with the room until they are taken
/// out of it. Once they are out they never come back, and nothing of the battle steps.
/// </summary>
internal sealed class InGameReplicatorControllers
{
    private readonly IFwMultiplayReplicatorController?[] _controllers = new IFwMultiplayReplicatorController?[(int)ReplicatorType.__Count__];
    private bool _isRemoveControllers;

    public bool IsRemoved => _isRemoveControllers;

    public IFwMultiplayReplicatorController? this[ReplicatorType type] => _controllers[(int)type];

    /// <summary>One controller of each battle type that has one joins the room's replicator client.</summary>
    public void register(IFwMultiplayReplicatorClient client)
    {
        for (var type = 0; type < (int)ReplicatorType.__Count__; type++)
        {
            var controller = InGameReplicatorSettings.createController((ReplicatorType)type);
            _controllers[type] = controller;
            if (controller != null)
                client.addController(controller);
        }
    }

    /// <summary>Takes every controller out of the room's replicator client, the first time only.</summary>
    public void remove(IFwMultiplayReplicatorClient client)
    {
        if (_isRemoveControllers)
            return;
        _isRemoveControllers = true;
        for (var i = 0; i < _controllers.Length; i++)
        {
            if (_controllers[i] is { } controller)
                client.removeController(controller);
            _controllers[i] = null;
        }
    }

    /// <summary>The battle type whose controller makes replicators of the replicator's class; unknown when none does.</summary>
    public ReplicatorType typeOf(IFwMultiplayReplicator? replicator)
    {
        var index = Array.FindIndex(_controllers, controller => controller != null && controller.ReplicatorType.IsInstanceOfType(replicator));
        return index < 0 ? ReplicatorType.__Unknown__ : (ReplicatorType)index;
    }
}
