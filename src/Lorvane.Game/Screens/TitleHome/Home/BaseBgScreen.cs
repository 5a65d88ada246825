/*
 * Gives a 3D background its identity and its life on screen. Open data compares by kind and set
 * id, while the screen owns the model manager, the filming camera and the lights. A subclass hands
 * its set to bgInitialize, after which show and hide work as a pair: show activates the set,
 * places the camera and makes lights, and hide undoes this. The saved camera placement and the
 * list of light names also serve as markers, so a repeated show doesn't repeat that work.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>What every 3D background's open data shares: which set, of which kind. Equal ones share one background.</summary>
public abstract class BaseBgScreenOpenData(uint bgId) : GameBGScreenOpenDataBase
{
    public enum eBGType
    {
        Home = 0,
        Formation = 1,
        WorldSelect = 2,
        WorldMapSelect = 3,
        Event = 4,
        Gacha = 5,
        MultiPlay = 6,
        Chara = 7,
        MyFormation = 8,
    }

    public uint _bgId { get; } = bgId;

    public abstract eBGType getBGType();

    /// <summary>
    /// Kind and id must both match: Home with id 3 equals another Home with id 3, but not Event
    /// with id 3.
    /// </summary>
    public override bool Equals(GameBGScreenOpenDataBase? other) =>
        other is BaseBgScreenOpenData bg && bg.getBGType() == getBGType() && bg._bgId == _bgId;

    /// <summary>
    /// Built from the same two values as Equals, so equal data gives equal hashes; a value added to
    /// one must be added to the other.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(getBGType(), _bgId);
}

/// <summary>
/// A background that is a 3D set: while shown, its camera takes the set's placement and its lights are made; it stands the
/// screens' models through its model manager and answers a touch on a model with that model's home reaction.
/// </summary>
public abstract class BaseBgScreen(BaseBgScreenOpenData openData) : GameBGScreenBase(openData)
{
    private const string LightNamePrefix = "BG-";
    private const string EmptyLightWarning = "オブジェクトのライトパラメータの設定がNULLになってます。";
    private const string DuplicateLightWarning = "同じライトを作成しようとしたのでスキップします ";

    /// <summary>
    /// Holds only the names of lights this screen created itself. A non-empty list also means the
    /// lights are already made.
    /// </summary>
    private readonly LinkedList<string> _createLightNameList = new();
    private readonly UIModelShowManager _showModelMgr = new();
    private BaseBgModelController? _bgController;
    /// <summary>
    /// The camera's placement from before the set took it over; non-null means the camera is
    /// currently taken.
    /// </summary>
    private FwCameraParameter? _beforeCameraParam;
    private FwCamera? _camera;

    public IUIModelShowManager modelMgr => _showModelMgr;

    public UIModelShowManager showModelManager => _showModelMgr;

    public FwCamera? getCamera() => _camera;

    /// <summary>
    /// While the models report true, the short circuit leaves the base wait uncalled; it gets its
    /// turn once they report false.
    /// </summary>
    public override bool loadWait(uint loadStep) => _showModelMgr.updateShowModelLoad() || base.loadWait(loadStep);

    public override void update()
    {
        base.update();
        _showModelMgr.update();
    }

    /// <summary>
    /// The set is activated and its viewer prepared before the camera and lights are applied. Parts
    /// that are missing are skipped.
    /// </summary>
    public override void show()
    {
        _bgController?.SceneObject.SetActive(true);
        _bgController?.viewer?.init();
        _showModelMgr.update();
        takeCamera();
        makeLights();
    }

    public override void hide()
    {
        _bgController?.SceneObject.SetActive(false);
        giveBackCamera();
        removeLights();
        _bgController?.viewer?.release();
    }

    /// <summary>
    /// There is no transition: in and out are an immediate show and hide, so either may run twice
    /// and must stand repetition.
    /// </summary>
    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    public override void release()
    {
        // Pairs with the subscription in bgInitialize, and is dropped before the manager itself is
        // released.
        _showModelMgr.onModelTouch -= onModelTouchCallback;
        _showModelMgr.release();
        base.release();
    }

    /// <summary>Lets clicks on the set's picture reach the models' touch colliders.</summary>
    public void enableCharaTouch()
    {
        // Lasts for one showing, as hide switches the relay off again; call this after each show
        // that needs touch.
        if (_bgController?.touchRelay is { } relay)
            relay.isRelayEnabled = true;
    }

    /// <summary>
    /// Must run before show, which otherwise finds no set, camera or lights to work with. Call it
    /// once per release, since each call adds another touch subscription. A null controller is
    /// accepted and leaves the camera null.
    /// </summary>
    protected void bgInitialize(BaseBgModelController? controller)
    {
        _bgController = controller;
        _camera = controller?.viewer?.filmingCamera?.SceneObject.GetOrAddComponent<FwCamera>();
        _showModelMgr.initialize(controller, null);
        _showModelMgr.onModelTouch += onModelTouchCallback;
    }

    protected virtual void onModelTouchCallback(IActionController model) => model.doAction(UIAnimModelBaseObject.eActionType.HomeTouch, 0, 0);

    private void takeCamera()
    {
        // Without the first check, a second show would save the set's own placement as the one to
        // return to.
        if (_beforeCameraParam != null || _camera.OrNull() is not { } camera)
            return;

        _beforeCameraParam = camera.createCameraParameter();
        if (_bgController?._cameraParam is { } param)
            camera.setupCamera(param);
    }

    private void giveBackCamera()
    {
        if (_beforeCameraParam is { } before && _camera.OrNull() is { } camera)
            camera.setupCamera(before);
        // Cleared even if the camera is gone, so the next show saves a fresh placement.
        _beforeCameraParam = null;
        if (_bgController?.touchRelay is { } relay)
            relay.isRelayEnabled = false;
    }

    /// <summary>Once per showing: a light for each parameter of the set, then the set's fog and ambient light.</summary>
    private void makeLights()
    {
        if (_createLightNameList.Count > 0 || _bgController is not { } controller || !FwLightManager.checkInstance())
            return;

        foreach (var param in controller._lightParamList)
        {
            if (param == null)
            {
                FwDebugLog.PrintWarning(controller.SceneObject.Name + EmptyLightWarning);
                continue;
            }

            // A parameter named "Key" gives "BG-Key", which sets this screen's lights apart by
            // name from others in the shared manager.
            var name = LightNamePrefix + param.Name;
            if (FwLightManager.Instance.createLight(name, isLog: false) is not { } light)
            {
                FwDebugLog.PrintWarning(DuplicateLightWarning + name);
                // The name isn't recorded, so hide won't remove a light this screen didn't create.
                // With three parameters, one null and one refused, the list ends up holding one
                // name.
                continue;
            }

            light.setupLight(param);
            _createLightNameList.AddLast(name);
        }

        controller._envLightParam?.applyToRenderSettings();
    }

    private void removeLights()
    {
        if (_createLightNameList.Count == 0 || !FwLightManager.checkInstance())
            return;

        foreach (var name in _createLightNameList)
            FwLightManager.Instance.removeLight(name);
        // Emptying the list is what lets makeLights run again on the next show.
        _createLightNameList.Clear();
        _bgController?._envLightParam?.setupByRenderSettings();
    }
}
