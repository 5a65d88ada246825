/*
 * Runs the viewer's scene as a state machine that processUpdate ticks. Stay waits for a button
 * release, FadeIn brings up a black cover, Load leads on to a play state, and endPresentation
 * brings the cover back so that FadeOut can clear up and return to Stay. The asset pack is
 * requested in processPreLoad, turned into the UI and the two players in processLoad, and used
 * from processInitialize on. Timeline messages come in outside the tick: they leave a tap for the
 * play states, end the presentation, or get an answer sent back.
 */
using Lorvane.Game.Screens.Gacha;
using DropdownType = Lorvane.Game.DevTools.TimeLineViewerUI.DropdownType;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The timeline viewer: the chain of a draw's presentation played outside a draw, with a variant picked for each block from lists
/// that the content build writes, through the draw's own players. It answers what the timelines ask of a draw (the balls' rarities,
/// the ship shown) with fixed values or the ones picked.
/// </summary>
public sealed partial class TimeLineViewerSceneController : FwSceneControllerBase, IDeveloperSceneController,
    IFwMessage2Listener<TimeLineMessage.TLSSTap>, IFwMessage2Listener<TimeLineMessage.TLSSAllSkip>,
    IFwMessage2Listener<TimeLineMessage.TLCharaBallStart>, IFwMessage2Listener<TimeLineMessage.TLStrikeShipUIStart>
{
    public const string RESOUCE_VIEWER_UI = "ui/modelviewer/viewer/prefabs/{0}";
    public const string RESOUCE_VIEWER_UI_PREFAB = "Pf_TimeLineViewer";
    public const string RESOUCE_DATA_STO = "ui/modelviewer/viewer/scriptableobject/{0}";
    public const string RESOUCE_CHARA_DATA_STO_PREFAB = "Sto_Chara_TimeLineViewerFolderData";
    public const string RESOUCE_SS_DATA_STO_PREFAB = "Sto_SS_TimeLineViewerFolderData";
    public const string TIME_LINE_PD_DATA_NAME = "timeline/pf_playabledirector";
    public const float FADE_FRAME = 0.33333334f;

    /// <summary>
    /// The list position is cast straight to ViewType, so the order here must match the enum:
    /// picking index 2 gives StrikeShip_1Loop.
    /// </summary>
    public static readonly string[] VIEW_TYPE_NAME = ["Character_1Loop", "Character_10Loop", "StrikeShip_1Loop", "StrikeShip_10Loop"];
    public static readonly string[] PLAY_MODE_NAME = [nameof(PlayMode.Auto), nameof(PlayMode.Input), nameof(PlayMode.Loop)];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly FwIndex _playIndex = new(isLoopEnable: true);
    private readonly FwIndex _loopIndex = new(isLoopEnable: true);
    private readonly List<FwPostProcessVolume> _postProcessList = [];
    private FwAssetRequestPack? _assetRequestPack;
    private FwAssetRequestPack? _modelRequestPack;
    private ModelViewerFolderDataSto? _charaFolderNameSto;
    private ModelViewerFolderDataSto? _ssFolderNameSto;
    private ViewType _viewType = ViewType.Character_1Loop;
    private TimeLineViewerUI? _viewerUI;
    /// <summary>
    /// One object carries both players. It is built once and only switched inactive between
    /// presentations, so a change of kind needs no new load.
    /// </summary>
    private FwModelBase? _playerObject;
    private TimeLineGachaCharaPlayer? _charaPlayableDirector;
    private TimeLineGachaStrikeShipPlayer? _ssPlayableDirector;
    /// <summary>
    /// Set by a tap message and held until a play state consumes it, so a tap that lands between
    /// two updates is not lost. Several taps before that count as one.
    /// </summary>
    private bool _isTapNext;
    /// <summary>
    /// The state controller is built in State.End, so without this flag isEnd would report the
    /// viewer finished before startIn had run.
    /// </summary>
    private bool _started;

    /// <summary>
    /// __Count__ is 4 and bounds the cast in onChangedViewType. The two aliases after it repeat 0
    /// and 3 and add no kinds.
    /// </summary>
    public enum ViewType { Character_1Loop, Character_10Loop, StrikeShip_1Loop, StrikeShip_10Loop, __Count__, __First__ = Character_1Loop, __Last__ = StrikeShip_10Loop }

    public enum PlayMode { Auto, Input, Loop, __Count__ }

    public enum State { Stay, FadeIn, Load, AutoPlay, InputPlay, LoopPlay, FadeOut, End, __Count__, __Default__ = End }

    public State currentState => _stateCtrl.getCurrentState();

    public ViewType viewType => _viewType;

    public TimeLineViewerUI? viewerUI => _viewerUI.OrNull();

    /// <summary>The player of the kind on view.</summary>
    public TimeLineGachaPlayerBase? player => isStrikeShip(_viewType) ? _ssPlayableDirector.OrNull() : _charaPlayableDirector.OrNull();

    public bool isTapPending => _isTapNext;

    public IReadOnlyList<FwPostProcessVolume> postProcessList => _postProcessList;

    public static bool isStrikeShip(ViewType viewType) => viewType is ViewType.StrikeShip_1Loop or ViewType.StrikeShip_10Loop;

    public static bool isTenDraw(ViewType viewType) => viewType is ViewType.Character_10Loop or ViewType.StrikeShip_10Loop;

    /// <summary>A pilot's presentation has blocks A to E, a ship's A to F.</summary>
    public static int blockCount(ViewType viewType) =>
        (int)(isStrikeShip(viewType) ? TimeLinePlayerBase.BlockType.__StrikeShipCount__ : TimeLinePlayerBase.BlockType.__CharacterCount__);

    public void startIn()
    {
        _started = true;
        DeveloperCamera.setupViewer(Transform);
        _viewType = ViewType.Character_1Loop;
        _viewerUI?.activeDropDown(_viewType);
        _viewerUI?.setupDropDown(DropdownType.ViewType, VIEW_TYPE_NAME, 0);
        _viewerUI?.addListenerDropDown(DropdownType.ViewType, onChangedViewType);
        _viewerUI?.startIn();
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>The viewer has no end of its own: Escape leads back to the menu.</summary>
    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    /// <summary>
    /// An index outside the enum leaves the kind as it was, but the lists are refilled and laid out
    /// again either way.
    /// </summary>
    public void onChangedViewType(Dropdown list)
    {
        if (list.Value >= 0 && list.Value < (int)ViewType.__Count__)
            _viewType = (ViewType)list.Value;
        setupDropDown(_viewType);
        _viewerUI?.activeDropDown(_viewType);
    }

    /// <summary>Fills each block's list with the variants of that block for the kind.</summary>
    public void setupDropDown(ViewType viewType)
    {
        var lists = isStrikeShip(viewType) ? _ssFolderNameSto : _charaFolderNameSto;
        // Relies on TimeLineA to TimeLineF standing next to each other in DropdownType: block 0
        // fills TimeLineA, block 4 fills TimeLineE. Folder data that did not load gives empty
        // lists.
        for (int block = 0; block < blockCount(viewType); block++)
            _viewerUI?.setupDropDown(DropdownType.TimeLineA + block, lists?.getFolderDataNames(block) ?? [], 0);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.FadeIn, stateFadeIn);
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.AutoPlay, stateAutoPlay);
        _stateCtrl.registerState(State.InputPlay, stateInputPlay);
        _stateCtrl.registerState(State.LoopPlay, stateLoopPlay);
        _stateCtrl.registerState(State.FadeOut, stateFadeOut);
        // End does no work on a tick; it is the state the controller rests in until startIn moves
        // it to Stay.
        _stateCtrl.registerIdle(State.End);
        attachMessage2Listener();
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        // The order is a contract: processLoad reads these entries by position, 0 to 3. The path
        // takes the lower-cased name, while the asset inside is asked for in its own case.
        _assetRequestPack = new FwAssetRequestPack(
        [
            new FwResourceLoadData(string.Format(RESOUCE_VIEWER_UI, RESOUCE_VIEWER_UI_PREFAB.ToLowerInvariant()), RESOUCE_VIEWER_UI_PREFAB),
            new FwResourceLoadData(string.Format(RESOUCE_DATA_STO, RESOUCE_CHARA_DATA_STO_PREFAB.ToLowerInvariant()), RESOUCE_CHARA_DATA_STO_PREFAB),
            new FwResourceLoadData(string.Format(RESOUCE_DATA_STO, RESOUCE_SS_DATA_STO_PREFAB.ToLowerInvariant()), RESOUCE_SS_DATA_STO_PREFAB),
            new FwResourceLoadData(TIME_LINE_PD_DATA_NAME),
        ]);
    }

    /// <summary>
    /// Comparing with false lets a missing pack count as done, so the scene does not wait for ever.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processLoad()
    {
        base.processLoad();
        _viewerUI = FwUIManager.Instance?.instantiate<TimeLineViewerUI>(_assetRequestPack?.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.Main);
        _charaFolderNameSto = _assetRequestPack?.getMainAsset<ModelViewerFolderDataSto>(1);
        _ssFolderNameSto = _assetRequestPack?.getMainAsset<ModelViewerFolderDataSto>(2);
        // This entry was requested without a main asset name, so the first scene object among its
        // assets serves as the template.
        var playerTemplate = _assetRequestPack?.getAssetRequest(3)?.getAllAssets<SceneObject>()?.FirstOrDefault();
        // Without a model manager or a template instance both player fields stay null, and the
        // play code has to cope with a null player.
        if (FwModelManager.checkInstance() && FwModelManager.Instance.safeInstantiate<FwModelBase>(playerTemplate, FwModelManager.ModelLayerType.Main) is { } players)
        {
            _playerObject = players;
            _charaPlayableDirector = players.safeAddComponent<TimeLineGachaCharaPlayer>();
            _ssPlayableDirector = players.safeAddComponent<TimeLineGachaStrikeShipPlayer>();
        }
    }

    protected override bool processLoadWait() => base.processLoadWait() && _viewerUI.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setupDropDown(ViewType.Character_1Loop);
        _viewerUI?.setupDropDown(DropdownType.PlayMode, PLAY_MODE_NAME, 0);
        _playerObject.OrNull()?.SceneObject.SetActive(false);
        // Ticking is switched on last, once the lists are filled and the player object is hidden.
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>
    /// The scene can go in the middle of a presentation, so what that presentation made is
    /// destroyed here too.
    /// </summary>
    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        clearPresentation();
    }

    public void receiveMessage(TimeLineMessage.TLSSTap message) => _isTapNext = true;

    public void receiveMessage(TimeLineMessage.TLSSAllSkip message) => endPresentation();

    // The balls stand for the first block's pick in a single draw, and for a spread of the three rarities in a ten-draw.
    public void receiveMessage(TimeLineMessage.TLCharaBallStart message)
    {
        // A missing list reports -1, which is raised to 0 before the unsigned cast. A pick at
        // index 2 gives the single ball rarity 2; any kind but Character_1Loop gets ten balls,
        // four of rarity 0 and three each of 1 and 2.
        uint[] rarities = _viewType == ViewType.Character_1Loop
            ? [(uint)Math.Max(0, _viewerUI?.getValueDropDown(DropdownType.TimeLineA) ?? 0)]
            : [0, 1, 2, 0, 1, 2, 0, 1, 2, 0];
        // Auto play moves the index on right after it starts a block, so one back is the block
        // playing: while B (1) plays the index is 2.
        FwMessage2Base.create<TimeLineMessage.TLCharaBallSetup>().send(((TimeLinePlayerBase.BlockType)(_playIndex.getIndex() - 1), rarities));
    }

    public void receiveMessage(TimeLineMessage.TLStrikeShipUIStart message) =>
        FwMessage2Base.create<TimeLineMessage.TLStrikeShipUISetup>().send(((ObjectIDValue.createStrikeShipID(ShownShipId | _raritySSId), true), false));

    /// <summary>
    /// With no UI there is no button to release, and the viewer stays here.
    /// </summary>
    private void stateStay()
    {
        if (_viewerUI?.isAnyButtonRelease() != true)
            return;

        FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, FADE_FRAME);
        _stateCtrl.changeState(State.FadeIn);
    }

    /// <summary>
    /// The controls are hidden only once the cover is complete, so the change is not seen. Without
    /// a UI manager there is no fade to wait for and the step goes on at once.
    /// </summary>
    private void stateFadeIn()
    {
        if (FwUIManager.Instance?.isDuringFade() == true)
            return;

        _viewerUI?.hideButton();
        _viewerUI?.hideDropDown();
        setupLoadData();
        _stateCtrl.changeState(State.Load);
    }

    // The presentation is over: back to the lists behind a black cover, with nothing of it left.
    private void stateFadeOut()
    {
        // The fade awaited here is the black coming in, started by endPresentation; the cover
        // lifts only at the end of this step.
        if (FwUIManager.Instance?.isDuringFade() == true)
            return;

        // An empty text also hides the block's label.
        _viewerUI?.setText(TimeLineViewerUI.TextType.BlockType, "");
        _viewerUI?.showButton();
        _viewerUI?.activeDropDown(_viewType);
        clearPresentation();
        FwUIManager.Instance?.startFadeOut(FADE_FRAME);
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// The shared way out for taps, the skip message and a chain that has run its course. It
    /// destroys nothing itself: the last picture stays up while the cover comes in, and leaving the
    /// play state keeps another block from starting.
    /// </summary>
    private void endPresentation()
    {
        FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, FADE_FRAME);
        _stateCtrl.changeState(State.FadeOut);
    }

    /// <summary>
    /// Serves both the end of a presentation and the scene's teardown, so it must work when the
    /// players were never made or no volumes are listed.
    /// </summary>
    private void clearPresentation()
    {
        _charaPlayableDirector.OrNull()?.allDestroy();
        _ssPlayableDirector.OrNull()?.allDestroy();
        _playerObject.OrNull()?.SceneObject.SetActive(false);
        foreach (var volume in _postProcessList)
        {
            // A volume may have been destroyed before this point, so each is checked first.
            if (volume.IsAlive())
                volume.SceneObject.Destroy();
        }

        // Emptied so that the next presentation does not meet volumes already destroyed.
        _postProcessList.Clear();
    }
}
