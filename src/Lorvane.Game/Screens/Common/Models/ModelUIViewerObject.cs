/*
 * Films a 3D set into a render texture shown on a RawImage and turns the model by touch. The first
 * init starts the model manager, makes the texture and hooks a PointerDownRelay to the image;
 * release takes these down again and also runs on destruction. In between, processUpdate drives
 * the manager, remakes a lost texture and follows the finger. A press only raises _isImageTouch;
 * followTouch then reads the finger's position from processUpdate and turns _rotTrans, which
 * setMode picks. The main camera's layers are handled apart from this, by setupCameraSetting and
 * then cleanupCameraSetting.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// One pilot, ship or cube creature filmed into a picture of a screen, which a swipe across the picture turns. The unit screens
/// choose the mode and ask for the model through <see cref="showCtrl"/>.
/// </summary>
public sealed class ModelUIViewerObject : FwScriptBase, IModelPosReference
{
    /// <summary>Degrees of turn for each pixel the finger moves, scaled by the frame's time.</summary>
    public const float TOUCH_MOVE_RATE = SwipeTurn.TOUCH_MOVE_RATE;

    private readonly UIModelShowManager _showModelMgr = new();
    private RenderTextureSpace? _renderTextureSpace;
    private UIControllerBase? _uiControllerInteractable;
    private eMode _mode;
    private PointerDownRelay? _modelImageEventTrigger;
    /// <summary>
    /// The angles _rotTrans had when its mode was chosen, which release puts back.
    /// </summary>
    private Vector3 _initEulerAngles;
    private Vector2 _prevTouchPos;
    private Transform? _rotTrans;
    private bool _isImageTouch;
    /// <summary>
    /// 0 waits for the finger's first position, 1 turns the model by each move after it; a new
    /// press goes back to 0.
    /// </summary>
    private int _imageTouchStep;
    private int _saveMainCameraCullingMask;
    private bool _isInit;

    public enum eMode
    {
        __Invalid__ = 0,
        ViewCharacter = 1,
        ViewStrikeShip = 2,
        ViewTalunCube = 3,
    }

    [Stored]
    public List<Transform?> _posShootingCharaList { get; set; } = [];

    [Stored]
    public List<Transform?> _posTalunCubeList { get; set; } = [];

    [Stored]
    public List<Transform?> _posStrikeShipList { get; set; } = [];

    [Stored]
    public List<Transform?> _rotStrikeShipList { get; set; } = [];

    [Stored]
    public Camera? _renderCamera { get; set; }

    [Stored]
    public Transform? _touchSwipeRotTrans { get; set; }

    [Stored]
    public RawImage? _modelImage { get; set; }

    public IUIModelShowManager showCtrl => _showModelMgr;

    public eMode mode => _mode;

    public bool isInit => _isInit;

    public RenderTexture? picture => _renderTextureSpace?.renderTexture;

    /// <summary>On a viewer already set up, only the screen asked about touches changes.</summary>
    public void init(UIControllerBase? uiControllerInteractable)
    {
        _uiControllerInteractable = uiControllerInteractable;
        // Going on would subscribe tapImageCallback a second time and replace the texture without
        // releasing the first.
        if (_isInit)
            return;

        _showModelMgr.initialize(this, null);
        careteRenderTexture();
        if (_modelImage.OrNull() is { } image)
        {
            _modelImageEventTrigger = image.SceneObject.GetOrAddComponent<PointerDownRelay>();
            _modelImageEventTrigger.pressed += tapImageCallback;
            image.SceneObject.SetActive(true);
        }

        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _isInit = true;
    }

    /// <summary>Another mode starts from a clean viewer: the old model goes and its turn is undone first.</summary>
    public void init(eMode mode, UIControllerBase? uiControllerInteractable)
    {
        // _mode still holds the earlier mode here, so this has to come before setMode. Asking for
        // the same mode again keeps the model and its turn.
        if (_isInit && mode != _mode)
            release();
        init(uiControllerInteractable);
        setMode(mode);
    }

    public void setMode(eMode mode)
    {
        var turned = selectSwipeRotaionTransform(mode);
        // Angles are recorded only when the mode changes. Doing it again for the same mode would
        // take a swiped pose for the starting one, and release could no longer undo the swipe.
        if (mode != _mode && turned != null)
            _initEulerAngles = turned.LocalEuler;
        _rotTrans = turned;
        _mode = mode;
    }

    public void release()
    {
        if (_rotTrans.OrNull() is { } turned)
            turned.LocalEuler = _initEulerAngles;
        _rotTrans = null;
        if (_modelImageEventTrigger.OrNull() is { } trigger)
        {
            trigger.pressed -= tapImageCallback;
            trigger.Destroy();
        }

        _modelImageEventTrigger = null;
        _showModelMgr.release();
        if (_renderTextureSpace != null)
        {
            // The image lets go of the texture first, so that it is not left holding a released
            // one.
            if (_modelImage.OrNull() is { } image)
                image.Texture = null;
            _renderTextureSpace.release();
            _renderTextureSpace = null;
        }

        _modelImage.OrNull()?.SceneObject.SetActive(false);
        _isInit = false;
    }

    /// <summary>
    /// Only the request's kind picks the list; its posTotalNum plays no part here.
    /// </summary>
    public IReadOnlyList<Transform?> getPosList(ShowModelRequest request) =>
        ModelAnchors.of(request.modelType, _posShootingCharaList, _posTalunCubeList, _posStrikeShipList);

    /// <summary>While the viewer shows, the main camera, where there is one, leaves the viewer's layers to the viewer.</summary>
    public void setupCameraSetting()
    {
        if (_renderCamera.OrNull() is not { } camera)
            return;

        camera.Background = new Color(0f, 0f, 0f, 0f);
        if (mainCamera() is { } main)
        {
            // The whole mask is kept, then the viewer's bits are cleared: a main mask of 0b0111
            // and a viewer mask of 0b0100 leave 0b0011.
            _saveMainCameraCullingMask = main.getCameraCullingMask();
            main.setCameraCullingMask(_saveMainCameraCullingMask & ~camera.CullingMask.Value);
        }
    }

    /// <summary>
    /// Puts back the mask that setupCameraSetting saved, so it belongs after that call; without a
    /// main camera it does nothing.
    /// </summary>
    public void cleanupCameraSetting() => mainCamera()?.setCameraCullingMask(_saveMainCameraCullingMask);

    public void SetModelRenderImagePanelActive(bool active) => _modelImage.OrNull()?.SceneObject.SetActive(active);

    public bool IsShowRequestEmpty() => _showModelMgr.IsShowRequestEmpty();

    protected override void processUpdate()
    {
        base.processUpdate();
        _showModelMgr.update();
        _renderTextureSpace?.update();
        followTouch();
    }

    protected override void processOnDestroy()
    {
        release();
        base.processOnDestroy();
    }

    /// <summary>A finger that went down on the picture turns the model about the vertical while it moves; pitch and roll stay.</summary>
    private void followTouch()
    {
        if (!_isImageTouch)
            return;

        // The press brings no position with it, so the first one is read here. Turning at once
        // from the _prevTouchPos of an earlier swipe would make the model jump.
        if (_imageTouchStep == 0)
        {
            if (TouchInputDef.isTap(0))
            {
                _prevTouchPos = (Vector2)TouchInputDef.getTapPosition(0);
                _imageTouchStep = 1;
            }

            return;
        }

        if (_rotTrans.OrNull() is { } turned && TouchInputDef.isSwipe(0))
        {
            var position = (Vector2)TouchInputDef.getTapPosition(0);
            // A move from 100 to 110 in a frame of 0.02 seconds adds (100 - 110) * 8 * 0.02 = -1.6
            // degrees to the yaw.
            SwipeTurn.turn(turned, _prevTouchPos.X, position.X, Clock.DeltaTime);
            _prevTouchPos = position;
        }
        else if (TouchInputDef.isRelease(0))
        {
            // Also reached when the mode has nothing to turn, so the press still ends on release.
            _isImageTouch = false;
        }
    }

    private void tapImageCallback()
    {
        // Only a screen that says it is not interactable blocks the press; with no screen given,
        // the comparison with null fails and the press counts.
        if (_uiControllerInteractable.OrNull()?.isInteractable == false)
            return;

        _isImageTouch = true;
        _imageTouchStep = 0;
    }

    /// <summary>
    /// Ships turn by a list of their own, apart from the anchors they stand on, while a cube turns
    /// by its anchor. An empty list gives null, and a swipe then turns nothing.
    /// </summary>
    private Transform? selectSwipeRotaionTransform(eMode mode) => mode switch
    {
        eMode.ViewStrikeShip => _rotStrikeShipList.FirstOrDefault().OrNull(),
        eMode.ViewTalunCube => _posTalunCubeList.FirstOrDefault().OrNull(),
        _ => _touchSwipeRotTrans.OrNull(),
    };

    private void careteRenderTexture()
    {
        if (_modelImage.OrNull() is not { } image)
            return;

        // The size is read once, at init, so a later resize of the image does not change the
        // texture.
        var size = image.RectTransform.Rect.Size;
        _renderTextureSpace = new RenderTextureSpace { renderCamera = _renderCamera.OrNull() };
        _renderTextureSpace.createTexture(size.X, size.Y, _renderCamera.OrNull());
        image.Texture = _renderTextureSpace.renderTexture;
    }

    private static FwCamera? mainCamera() =>
        FwCameraManager.checkInstance() ? FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Main) : null;
}

/// <summary>Tells when a pointer goes down on its graphic.</summary>
public sealed class PointerDownRelay : Component, IPointerDownHandler
{
    public event Action? pressed;

    public void OnPointerDown(PointerEventData eventData) => pressed?.Invoke();
}
