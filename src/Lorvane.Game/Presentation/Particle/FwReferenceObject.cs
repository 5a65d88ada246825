namespace Lorvane.Game.Presentation;

/// <summary>What an effect follows. It tells a target that was destroyed from one that was never set.</summary>
public class FwReferenceObject
{
    private SceneObject? _object;
    private Transform? _objectTransform;
    private int _instanceId;

    public void attach(SceneObject? obj) => (_object, _objectTransform, _instanceId) = (obj, obj?.Transform, obj?.Id ?? 0);

    public void attach(Transform? attachObjectTrasform) => attach(attachObjectTrasform?.SceneObject);

    /// <summary>Forgets the target; the transform is kept.</summary>
    public void detach() => (_object, _instanceId) = (null, 0);

    public bool isNull() => !_object.IsAlive();

    /// <summary>The target was set and has since been destroyed.</summary>
    public bool isMissing() => isNull() && _instanceId != 0;

    /// <summary>The target is another object than the one attached.</summary>
    public bool isExternalAttach() => !isNull() && _object!.Id != _instanceId;

    public void updateInstanceId()
    {
        if (!isNull())
            _instanceId = _object!.Id;
    }

    public Transform? getTransform() => isNull() ? null : _objectTransform;

    public SceneObject? getGameObject() => isNull() ? null : _object;

    public FwLayer.Layer getLayer() => isNull() ? FwLayer.Layer.FwNone : _object!.getLayer();
}
