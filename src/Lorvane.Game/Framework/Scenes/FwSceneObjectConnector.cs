namespace Lorvane.Game.Framework;

/// <summary>
/// Sits on a container object in a loaded scene and hands each of its children to the manager that must own it, once a director
/// exists to take them. The scene loader then destroys whatever is left in the scene.
/// </summary>
public class FwSceneObjectConnector : Component
{
    [Stored]
    private ConnectObjectType _connectObjectType;

    [Stored]
    private ConnectParticleParam _connectParticleParam = new();

    [Stored]
    private ConnectLightParam _connectLightParam = new();

    [Stored]
    private ConnectModelParam _connectModelParam = new();

    [Stored]
    private ConnectUIParam _connectUIParam = new();

    // The UI canvas and model layer parameters join these with the UI and model managers, whose enumerations they carry.
    public enum ConnectObjectType
    {
        SceneController,
        UI,
        Model,
        Particle,
        Light,
    }

    public bool isConnected { get; private set; }

    public ConnectObjectType getConnectObjectType() => _connectObjectType;

    public void setConnectObjectType(ConnectObjectType type) => _connectObjectType = type;

    public ConnectParticleParam getConnectParticleParam() => _connectParticleParam;

    public void setConnectParticle(ConnectParticleParam param) => _connectParticleParam = param;

    public ConnectLightParam getConnectLightParam() => _connectLightParam;

    public ConnectModelParam getConnectModelParam() => _connectModelParam;

    public void setConnectModelParam(ConnectModelParam param) => _connectModelParam = param;

    public ConnectUIParam getConnectUIParam() => _connectUIParam;

    public void setConnectUIParam(ConnectUIParam param) => _connectUIParam = param;

    /// <summary>Announces the children as they stand now. Does nothing until a director exists.</summary>
    public void connect()
    {
        if (isConnected || !FwAppManager.isDirectorExist())
            return;

        // A manager that takes a child changes the list of children, so the walk goes over a copy.
        var children = FwTemporaryList<Transform>.Instance.startUse();
        foreach (var child in Transform.Children)
            children.Add(child);

        foreach (var child in children)
            FwMessagingSystemManager.Instance?.sendMessage(createMessage(child.SceneObject));

        FwTemporaryList<Transform>.Instance.endUse(children);
        destroyConnector();
    }

    /// <summary>Takes the connector off its object; the object and what is left below it stay.</summary>
    public void destroyConnector()
    {
        isConnected = true;
        DestroyNow();
    }

    protected override void callbackStart() => connect();

    protected override void callbackUpdate() => connect();

    private FwObjectConnectMessage createMessage(SceneObject child) => _connectObjectType switch
    {
        ConnectObjectType.SceneController => new FwSceneControllerConnectMessage(this, child, child.GetComponent<FwSceneControllerBase>()),

        ConnectObjectType.Model => new Presentation.FwModelConnectMessage(this, child, _connectModelParam._modelLayerType),
        ConnectObjectType.Particle => new Presentation.FwParticleConnectMessage(this, child),
        ConnectObjectType.Light => new Presentation.FwLightConnectMessage(this, child),
        _ => new FwObjectConnectMessage(this, child),
    };

    public sealed class ConnectParticleParam;

    public sealed class ConnectLightParam;

    /// <summary>The canvas that the announced UI belongs on; a UI child is announced as a plain object, and its receiver places it.</summary>
    public sealed class ConnectUIParam
    {
        [Stored]
        public UI.FwUIManager.CanvasType _canvasType;
    }

    /// <summary>The model layer that the announced models go on.</summary>
    public sealed class ConnectModelParam
    {
        [Stored]
        public Presentation.FwModelManager.ModelLayerType _modelLayerType;
    }
}
