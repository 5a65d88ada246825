namespace Lorvane.Game.Battle;

/// <summary>
/// The guide ring the tutorial lays on the floor, drawn five times its modelled size, and the arrow beside the steered ship that
/// points the way to it while it is far off.
/// </summary>
public sealed class InGameMarkerModel : InGameModelLoaderBase
{
    private const float MODEL_LOCAL_SCALE = 5f;
    public const string POINTER_TRANSFORM_NAME = "MarkPointer";

    /// <summary>How far out from its middle the ring reaches on the floor, as drawn.</summary>
    public const float RING_RADIUS = 3f;

    /// <summary>Closer than this the ring itself is in plain view and the arrow goes.</summary>
    public const float POINTER_MIN_DISTANCE = 14f;

    /// <summary>How far ahead of the ship, towards the ring, the arrow lies.</summary>
    public const float POINTER_LEAD = 9f;

    private FwModelBase? _model;
    private Transform? _pointer;

    public void setup() => loadOrBuild(ResourceType.Marker, 0, initObject);

    public void initObject(IFwAssetRequest request)
    {
        _model = instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main);
        if (_model == null)
            return;
        place(_model, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, MODEL_LOCAL_SCALE);
        _pointer = findPart(_model, POINTER_TRANSFORM_NAME);
        _pointer?.SceneObject.SetActive(false);
    }

    /// <summary>The way the arrow points along the floor while it shows; null while the ring is near and the arrow gone.</summary>
    public Vector3? PointerDirection { get; private set; }

    /// <summary>
    /// Lays the arrow on the floor beside the ship, pointing at <paramref name="wayPoint"/>, the next point of the way to the ring,
    /// or hides it when the ring is near.
    /// </summary>
    public void pointFrom(Vector3 shipPosition, Vector3 wayPoint, Vector3 markerPosition)
    {
        if (_pointer == null)
            return;
        var toMarker = new Vector3(markerPosition.X - shipPosition.X, 0f, markerPosition.Z - shipPosition.Z);
        var way = new Vector3(wayPoint.X - shipPosition.X, 0f, wayPoint.Z - shipPosition.Z);
        var isFar = toMarker.Length > POINTER_MIN_DISTANCE && way.LengthSquared > 0.01f;
        _pointer.SceneObject.SetActive(isFar);
        PointerDirection = null;
        if (!isFar)
            return;
        var direction = way.Normalized;
        PointerDirection = direction;
        _pointer.Position = new Vector3(shipPosition.X, 0.05f, shipPosition.Z) + (direction * POINTER_LEAD);
        _pointer.Rotation = Quaternion.LookRotation(direction);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.Marker, 0, initObject);
    }

    public override uint getResourceId() => 0;
}
