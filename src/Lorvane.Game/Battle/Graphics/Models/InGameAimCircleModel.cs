/*
 * Builds the aim circle from its loaded resource and lets callers size and turn its parts. setup
 * starts the load and processUpdate keeps polling it; either may run initObject, which looks up
 * the parts by name and stores them. The setters act straight on those stored parts and do nothing
 * while they are null, so a call made before the model is built leaves no trace.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The aim circle around the steered vehicle: its ring sized to the aim range, one cursor per player pointing where that player
/// steers (the own one full size), and a guide ring that folds and shrinks with the steering strength.
/// </summary>
public sealed class InGameAimCircleModel : InGameRendererModelBase
{
    public const string SCALE_TRANSFORM_NAME = "Line";
    public const string ROTATION_CURSOL_TRANSFORM_NAME_FORMAT = "Rot_Tilt_Arrow{0}";
    public const string SCALE_CURSOL_TRANSFORM_NAME_FORMAT = "Sca_Tilt_Arrow{0}";
    public const string SCALE_GUIDE_OUTLINE_TRANSFORM_NAME = "Sca_Tilt_InCircle";
    public const string GUIDE_MATERIAL_NAME = "Mesh_Tilt_Folding";
    public const float CURSOL_SCALE_SIZE_SELF = 1.0f;
    public const float CURSOL_SCALE_SIZE_OTHER = 0.5f;
    public const float MIN_GUIDE_OFFSET_Y = 0.0f;
    public const float MAX_GUIDE_OFFSET_Y = 0.6f;
    public const float MIN_GUIDE_SCALE = 1.0f;
    /// <summary>
    /// Smaller than MIN_GUIDE_SCALE because min and max here mean the steering strength, not the
    /// size.
    /// </summary>
    public const float MAX_GUIDE_SCALE = 0.75f;

    /// <summary>
    /// Compared with a squared length, so steering of length 0.01 or less counts as none;
    /// LookRotation needs a real direction.
    /// </summary>
    private const float MIN_STEER_SQR = 0.0001f;
    private const int PlayerCount = (int)AppDef.PlayerType.__Count__;

    private uint _id = INVALID_ID;
    private FwModelManager.ModelLayerType _layerType;
    private FwModelBase? _model;
    private Transform? _scaleTrans;
    private readonly Transform?[] _rotationCursolTrans = new Transform?[PlayerCount];
    private readonly Transform?[] _scaleCursolTrans = new Transform?[PlayerCount];
    private Transform? _guideTrans;
    private Material? _guideMaterial;
    private Vector2 _guideMaterialOffset;

    public void setup(FwModelManager.ModelLayerType layerType)
    {
        _rendererEnable = true;
        // The same resource number that is passed to loadOrBuild and pollBuild; until setup runs,
        // getResourceId returns INVALID_ID.
        _id = 0;
        _layerType = layerType;
        loadOrBuild(ResourceType.AimCircle, 0, initObject);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.AimCircle, 0, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (instantiateModel<FwModelBase>(request, null, _layerType) is not { } model)
            return;
        place(model);
        _model = model;
        _scaleTrans = findPart(model, SCALE_TRANSFORM_NAME);
        var renderers = collectRenderers<MeshRenderer>(model);
        for (var n = 0; n < PlayerCount; n++)
        {
            // The player type's number is the suffix, so index 0 finds "Rot_Tilt_Arrow0". A part
            // that is not found stays null, and its cursor is skipped later.
            _rotationCursolTrans[n] = findPart(model, string.Format(System.Globalization.CultureInfo.InvariantCulture, ROTATION_CURSOL_TRANSFORM_NAME_FORMAT, n));
            _scaleCursolTrans[n] = findPart(model, string.Format(System.Globalization.CultureInfo.InvariantCulture, SCALE_CURSOL_TRANSFORM_NAME_FORMAT, n));
            _scaleCursolTrans[n]?.LocalScale = Vector3.One * getCursolScale(n);
        }

        _guideTrans = findPart(model, SCALE_GUIDE_OUTLINE_TRANSFORM_NAME);
        if (findPart(model, GUIDE_MATERIAL_NAME)?.SceneObject.GetComponent<Renderer>() is { } fold)
        {
            // The starting offset is kept because setGuideOutline writes the whole offset but
            // means to change only Y.
            _guideMaterial = fold.OwnMaterial();
            _guideMaterialOffset = _guideMaterial?.MainTextureOffset ?? Vector2.Zero;
        }

        adoptRenderers(renderers);
    }

    /// <summary>The local player's cursor is drawn full size, the others' at half.</summary>
    public float getCursolScale(int playerType) =>
        InGameManager.Instance?.ReplicatorManager?.SelfPlayer is { } self && (int)self.MemberProperty.StartPos == playerType
            ? CURSOL_SCALE_SIZE_SELF
            : CURSOL_SCALE_SIZE_OTHER;

    public void setScale(float scale) => _scaleTrans?.LocalScale = Vector3.One * scale;

    /// <summary>Points a player's cursor along the steering; a player who does not steer has none.</summary>
    public void setCursolRot(int playerType, Vector3 vec)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends of
        // the range.
        if ((uint)playerType >= PlayerCount || _rotationCursolTrans[playerType] is not { } rotation)
            return;
        if (vec.LengthSquared > MIN_STEER_SQR)
        {
            // Set again on each call: it brings back a cursor hidden by zero scale, and picks up
            // the full size if the local player became known only after the model was built.
            _scaleCursolTrans[playerType]?.LocalScale = Vector3.One * getCursolScale(playerType);
            rotation.Rotation = Quaternion.LookRotation(vec, Vector3.Up);
        }
        else
        {
            _scaleCursolTrans[playerType]?.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>The stronger the steering, the further the guide folds and the smaller it gets.</summary>
    public void setGuideOutline(Vector3 vec)
    {
        // Uses the squared length, so weak steering shows little. Example: length 0.5 gives t =
        // 0.25, an offset of 0.15 and a scale of 0.9375; length 1 or more gives 0.6 and 0.75.
        var t = MathF.Min(vec.LengthSquared, 1f);
        _guideMaterial?.MainTextureOffset = new Vector2(_guideMaterialOffset.X, MIN_GUIDE_OFFSET_Y + ((MAX_GUIDE_OFFSET_Y - MIN_GUIDE_OFFSET_Y) * t));
        _guideTrans?.LocalScale = Vector3.One * (MIN_GUIDE_SCALE + ((MAX_GUIDE_SCALE - MIN_GUIDE_SCALE) * t));
        // Without steering the ring keeps its last heading.
        if (vec.LengthSquared > MIN_STEER_SQR)
            _scaleTrans?.Rotation = Quaternion.LookRotation(vec, Vector3.Up);
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        _guideMaterial = null;
    }

    public override uint getResourceId() => _id;
}
