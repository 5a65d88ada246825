namespace Lorvane.Game.Presentation;

/// <summary>A scene announces a model of its own, and the model layer it belongs on.</summary>
public class FwModelConnectMessage(
    FwSceneObjectConnector objectConnector, SceneObject targetGameObject, FwModelManager.ModelLayerType modelLayerType)
    : FwObjectConnectMessage(objectConnector, targetGameObject)
{
    public FwModelBase? _model { get; } = targetGameObject.GetComponent<FwModelBase>();

    public FwModelManager.ModelLayerType _modelLayerType { get; } = modelLayerType;
}

/// <summary>A scene announces an effect of its own, to be kept among the particle manager's instances.</summary>
public class FwParticleConnectMessage(FwSceneObjectConnector objectConnector, SceneObject targetGameObject)
    : FwObjectConnectMessage(objectConnector, targetGameObject)
{
    public FwParticle? _particle { get; } = targetGameObject.GetComponent<FwParticle>();
}

/// <summary>A scene announces a light of its own.</summary>
public class FwLightConnectMessage(FwSceneObjectConnector objectConnector, SceneObject targetGameObject)
    : FwObjectConnectMessage(objectConnector, targetGameObject)
{
    public FwLight? _light { get; } = targetGameObject.GetComponent<FwLight>();
}
