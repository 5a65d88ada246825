using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// A background's 3D set: its camera placement, its lights, and the anchors where pilots, cubes and ships stand. The set is filmed
/// into a picture at the back of the background's canvas, so its camera is the set's own rather than the scene's main camera.
/// </summary>
public abstract class BaseBgModelController : BgUIControllerBase, IModelPosReference
{
    [Stored]
    public FwCameraParameter? _cameraParam { get; set; }

    [Stored]
    public FwEnvLightParameter? _envLightParam { get; set; }

    [Stored]
    public List<FwLightParameter?> _lightParamList { get; set; } = [];

    [Stored]
    public SceneObject? _bgObj { get; set; }

    [Stored]
    public List<Transform?> _posShootingCharaList { get; set; } = [];

    [Stored]
    public List<Transform?> _posTalunCubeList { get; set; } = [];

    [Stored]
    public List<Transform?> _posStrikeShipList { get; set; } = [];

    [Stored]
    public UIStageViewer? _viewer { get; set; }

    [Stored]
    public UIStageTouchRelay? _touchRelay { get; set; }

    public UIStageViewer? viewer => _viewer.OrNull();

    public UIStageTouchRelay? touchRelay => _touchRelay.OrNull();

    public virtual IReadOnlyList<Transform?> getPosList(ShowModelRequest request) =>
        ModelAnchors.of(request.modelType, _posShootingCharaList, _posTalunCubeList, _posStrikeShipList);

    protected virtual void subAwake() { }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _bgObj.OrNull()?.GetOrAddComponent<UIModelBgObject>();
        subAwake();
    }
}

/// <summary>The home's hangar set.</summary>
public sealed class HomeBgModelPosController : BaseBgModelController;
