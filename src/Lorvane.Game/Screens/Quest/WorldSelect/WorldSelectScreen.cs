/*
 * Runs the world selection from load to release and turns choices into screen changes. Load step 0
 * sends the world request, reserves the HUDs, moves the front camera and loads the background; the
 * next step takes the two layouts. Once both are ready, start links them: clicks on the front
 * layout go to the planet row, and the row's reports come back to the front layout. Each update
 * then asks the row whether something was decided and opens the matching screen. Closing hides the
 * layouts and puts the camera back, and release cleans the layouts up.
 */
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class WorldSelectScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>
    /// Overwritten in update with the chosen world's id just before the quest screen opens.
    /// </summary>
    public uint _selectWorldId = 0xFFFFFFFF;
    public bool _isBattleEnd;

    public override GameScreenBase createScreen() => new WorldSelectScreen(this);
}

/// <summary>
/// The first step of the quest road: a row of planets, one a world. The centred planet opens its world's map; the event and challenge
/// buttons and the back button are the other ways out.
/// </summary>
public sealed class WorldSelectScreen : FadeOutScreenBase<WorldSelectScreenOpenData>
{
    /// <summary>
    /// The front camera's view of the planets, with the angles in degrees; placeFrontCamera applies
    /// it while loading.
    /// </summary>
    private static readonly Vector3 PlanetsCameraPosition = new(0, 28.5f, -9.4f);
    private static readonly Vector3 PlanetsCameraEuler = new(15, 0, 0);
    private const float PlanetsCameraFov = 40;

    private WorldSelectScreenUIController? _uiController;
    private WorldSelectFrontScreenUIController? _uiFrontController;
    private GetOpenWorldListRequest? _worldRequest;
    /// <summary>
    /// This and the rotation mean something only once _isCameraSaved is true.
    /// </summary>
    private Vector3 _camPos;
    private Vector3 _camRot;
    private bool _isCameraSaved;
    private QuestHuds? _huds;
    /// <summary>
    /// Set by each way out. While it is true update takes no further decision, so a choice that the
    /// row still reports cannot open a second screen.
    /// </summary>
    private bool _isLeaving;

    public WorldSelectScreen(WorldSelectScreenOpenData openData)
        : base(openData, loadStepMax: 2)
    {
        addPrefabAddress("UISS/Home/Quest/WorldSelect/Prefabs/Pf_WorldSelect_Lay");
        addPrefabAddress("UISS/Home/Quest/WorldSelect/Prefabs/Pf_WorldSelectFront_Lay");
    }

    public WorldSelectCursorUI? cursor => _uiController?.cursorUI;

    public WorldSelectFrontScreenUIController? front => _uiFrontController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxQuest];

    // Its planets' notes read the home hub's book, and a close can keep it waiting on the next screen after the hub has let go.
    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    /// <summary>
    /// The layouts are fetched only after step 0, whose wait guarantees that the world request has
    /// succeeded before start hands its result to the row.
    /// </summary>
    public override void load(uint loadStep)
    {
        if (loadStep == 0)
        {
            _worldRequest = new GetOpenWorldListRequest();
            _worldRequest.request();
            reserveHud<HomeFooterHudScreen>();
            reserveHud<PlayerStatusHudScreen>();
            reserveHud<HomeTopicHudScreen>(onClickTopicButton);
            placeFrontCamera();
            loadBG(new WorldSelectBgScreenOpenData());
            return;
        }

        _uiController = getUIController<WorldSelectScreenUIController>();
        _uiFrontController = getUIController<WorldSelectFrontScreenUIController>();
        _uiController?.SceneObject.SetActive(true);
        _uiFrontController?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// True means keep waiting. A missing request or layout counts as not ready, so it holds the
    /// load as well.
    /// </summary>
    public override bool loadWait(uint loadStep) => loadStep switch
    {
        0 => _worldRequest?.IsSuccess != true || base.loadWait(loadStep),
        _ => _uiController?.isScriptReady() != true || _uiFrontController?.isScriptReady() != true || base.loadWait(loadStep),
    };

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        // The panel's root is kept out of sight until the row, the HUDs and the topic text are set
        // up, and is switched on again below.
        _uiFrontController?.SetActiveWorldConditionInfo(false);
        var bg = getBG<WorldSelectBgScreen>();
        // The row gets two callbacks here: one for its moves, which feeds the front layout, and
        // one that places each planet model in the background set.
        _uiController?.startIn(_worldRequest?.Result, onCarouselReport, setupPlanetsModelTransform, bg?.getPlanetsCameraTrans());
        // Buttons sit on the front layout but the row decides what they do, so the front layout is
        // given the row's button method. The outcome comes back through the polling in update.
        if (_uiController != null)
            _uiFrontController?.startIn(_uiController.getButtonMethod());

        _huds = new QuestHuds(this, HomeFooterHudUIController.eTab.Quest) { topicText = QuestText.message(ML.home.common.TAB_QUEST) };
        _huds.update();
        _uiFrontController?.SetActiveBanner(true);
        _uiFrontController?.SetActiveWorldConditionInfo(true);
        _uiFrontController?.SetActiveChallengeBanner(true);
        showBG(isAnimation: false);
    }

    public override void update()
    {
        _huds?.update();
        if (_uiController == null || _isLeaving)
            return;

        // The three outcomes are tested in a fixed order, planet, event, challenge, and at most
        // one is acted on.
        if (_uiController.isDecide())
        {
            _isLeaving = true;
            // Written before changeScreen, so this screen's own open data already names the world
            // when the change is asked for.
            getScreenOpenData()._selectWorldId = _uiController.getWorldId();
            changeScreen(new QuestSetScreenOpenData { _selectWorldId = _uiController.getWorldId() }, isWaitParentScreenEnd: true, isLeaveBackLog: true);
        }
        else if (_uiController.isEventDecide())
        {
            _isLeaving = true;
            changeScreen(new EventTopScreenOpenData(), isWaitParentScreenEnd: true, isLeaveBackLog: true);
        }
        else if (_uiController.isChallengeDecide())
        {
            _isLeaving = true;
            changeScreen(new ChallengeTopScreenOpenData(), isWaitParentScreenEnd: true, isLeaveBackLog: true);
        }
    }



    /// <summary>
    /// Only hides things and gives the camera back; button events and the row are let go in
    /// release.
    /// </summary>
    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        _uiFrontController?.SceneObject.SetActive(false);
        restoreFrontCamera();
        _huds?.hideAll();
        hideBG(isAnimation: false);
    }

    public override void release()
    {
        _uiController?.cleanUp();
        _uiFrontController?.cleanUp();
    }

    /// <summary>Puts a new planet under the first anchor of the planets' viewer.</summary>
    public void setupPlanetsModelTransform(Transform model)
    {
        // Matches only a list with at least one entry whose first is not null. Otherwise the model
        // keeps the parent it has.
        if (getBG<WorldSelectBgScreen>()?.getPlanetsTrans() is [{ } anchor, ..])
            model.setParent(anchor);
    }

    /// <summary>
    /// The arguments play no part: whichever topic is clicked, the way leads to the home screen
    /// with a fresh top request and fresh badges.
    /// </summary>
    public void onClickTopicButton(long type, long param0, long param1, bool isLongTap)
    {
        playSE_Cancel();
        _isLeaving = true;
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true), isWaitParentScreenEnd: true, isLeaveBackLog: true);
    }

    private void onCarouselReport(WorldSelectCursorUI.MsgState state, int index, bool isMin, bool isMax) =>
        _uiFrontController?.setupInfo(state, index, isMin, isMax);

    /// <summary>
    /// The instance is touched only after checkInstance confirms it, so callers get null, and do
    /// nothing, when there is no camera manager.
    /// </summary>
    private static FwCamera? frontCamera() =>
        FwCameraManager.checkInstance() ? FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Front) : null;

    private void placeFrontCamera()
    {
        if (frontCamera() is not { } camera)
            return;

        // The old view has to be read before the camera is moved, or restoreFrontCamera would
        // bring back the planets' view.
        _camPos = camera.getCameraPosition();
        _camRot = normalisedEuler(camera.Transform.LocalEuler);
        _isCameraSaved = true;
        camera.setCameraPosition(PlanetsCameraPosition.X, PlanetsCameraPosition.Y, PlanetsCameraPosition.Z);
        camera.setCameraRotationByEuler(PlanetsCameraEuler.X, PlanetsCameraEuler.Y, PlanetsCameraEuler.Z);
        camera.setCameraFOV(PlanetsCameraFov);
    }

    /// <summary>
    /// Does nothing when no view was saved, as the zero vectors held until then are not a real
    /// camera position.
    /// </summary>
    private void restoreFrontCamera()
    {
        if (!_isCameraSaved || frontCamera() is not { } camera)
            return;

        camera.setCameraPosition(_camPos.X, _camPos.Y, _camPos.Z);
        camera.setCameraRotationByEuler(_camRot.X, _camRot.Y, _camRot.Z);
    }

    private static Vector3 normalisedEuler(Vector3 euler) => new(wrap(euler.X), wrap(euler.Y), wrap(euler.Z));

    /// <summary>
    /// Brings an angle into 0 up to, but not including, 360. The remainder keeps the sign of its
    /// input, hence the added turn: -10 gives -10, then 350; 370 gives 10, then 370, then 10 again.
    /// </summary>
    private static float wrap(float degrees) => ((degrees % 360) + 360) % 360;
}
