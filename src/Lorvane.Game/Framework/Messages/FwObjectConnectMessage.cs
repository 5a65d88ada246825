namespace Lorvane.Game.Framework;

/// <summary>An object placed in a scene announces itself to the manager that must own it.</summary>
public class FwObjectConnectMessage(FwSceneObjectConnector objectConnector, SceneObject targetGameObject) : FwMessage
{
    public FwSceneObjectConnector _objectConnector { get; } = objectConnector;

    public SceneObject _targetGameObject { get; } = targetGameObject;
}

/// <summary>A scene's controller announces itself to the director and to <see cref="FwSceneControllerManager"/>.</summary>
public class FwSceneControllerConnectMessage(
    FwSceneObjectConnector objectConnector, SceneObject targetGameObject, FwSceneControllerBase? sceneController)
    : FwObjectConnectMessage(objectConnector, targetGameObject)
{
    public FwSceneControllerBase? _sceneController { get; } = sceneController;
}
