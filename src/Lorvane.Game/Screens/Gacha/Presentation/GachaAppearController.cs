/*
 * Runs the staged presentation of drawn, traded or mission-given units as a state machine that is
 * ticked once an update. play sends a draw and polls for its reply in GachaSetup, while the other
 * entry points build their results at once; both ways meet in startPresentation. That method puts
 * the results into the shared GachaRun and hands control to the ships, the capsules or the
 * entrances. Their state methods, registered in processAwake, then move the run on by changing
 * state on the same controller. The templates requested in processLoad must be there before
 * processInitialize builds the deck and the intro panel from them.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The staged presentation of a draw. It sends the draw; for pilots it plays the capsule blocks of the timelines on the launch deck,
/// then brings each drawn pilot onto the deck's pad; for ships it plays each ship's own blocks, with the ship bound into them. It hands
/// the results back through the host's end callback. Each stage is a collaborator of its own: the deck, the capsules, the arrivals
/// and the ships' blocks, over the run that they share.
/// </summary>
public sealed partial class GachaAppearController : FwScriptBase,
    IFwMessage2Listener<TimeLineMessage.TLSSTap>, IFwMessage2Listener<TimeLineMessage.TLSSAllSkip>, IFwMessage2Listener<TimeLineMessage.TLCharaBallStart>,
    IFwMessage2Listener<TimeLineMessage.TLStrikeShipUIStart>, IFwMessage2Listener<TimeLineMessage.CharaUISkip>, IFwMessage2Listener<TimeLineMessage.CharaUITap>,
    IFwMessage2Listener<AndroidBackKeyMessage>
{
    /// <summary>
    /// Template of the stage that GachaDeckStage.make instantiates under the host and gives both
    /// timeline players.
    /// </summary>
    public const string TIME_LINE_PD_DATA_NAME = "timeline/pf_playabledirector";
    public const string RESOUCE_BG_DATA_NAME = "uimodelbg/home/gacha/pf_gachamodelpos_0000";
    public const string RESOUCE_CAMERA = "camera/prefab/pf_appearcamerasc";
    public const string RESOUCE_CAMERA_PREFAB = "Pf_AppearCameraSC";
    public const float START_WAIT_TIME = 0.3f;
    public const float END_WAIT_TIME = 0.3f;

    /// <summary>Where an arrival strikes its pose and its camera arrives: the rarity panel shows from here.</summary>
    public const float PAUSE_TIME = 3.1666667f;

    /// <summary>
    /// Indexed by ResouceType, so the order must follow that enum. The placeholder takes a resource
    /// id padded to four digits: 12 gives sc0012_abpack. The panel's entry has no placeholder and
    /// is loaded as it stands.
    /// </summary>
    public static readonly string[] RESOUCE_DATA_NAME =
        ["model/chara/shootingchar/sc{0:D4}_abpack", "model/strikeShip/ss{0:D4}_abpack", "uiss/home/gacha/gacha_character/prefabs/pf_gacha_character_lay"];

    /// <summary>
    /// The main asset inside the bundle at the same index of RESOUCE_DATA_NAME; resource id 12
    /// gives Pf_SC0012. The two arrays must stay in step.
    /// </summary>
    public static readonly string[] RESOUCE_MAIN_DATA_NAME = ["Pf_SC{0:D4}", "Pf_SS{0:D4}", "Pf_Gacha_Character_Lay"];
    /// <summary>
    /// Indexed by PostProcessType in GachaDeckStage.setPostProcess, so a new look needs its entry
    /// at the matching place.
    /// </summary>
    public static readonly string[] POST_PROCESS_DATA_NAME = ["postprocess/pste_gacha_charcspace0", "postprocess/pste_gacha_charc", "postprocess/pste_gacha_ship"];
    public static readonly string[] AuraLabels = ["GachaAura0", "GachaAura1", "GachaAura2"];

    /// <summary>
    /// These two indices are positions in the list that processLoad gives _assetRequestPack;
    /// reordering that list without them would hand the wrong template to the deck and the panel.
    /// </summary>
    private const int DirectorRequest = 0;
    private const int CharaUIRequest = 1;

    /// <summary>
    /// Starts in End, so isEnd is true before anything has been played.
    /// </summary>
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly GachaRun _run;
    private readonly GachaDeckStage _deck = new();
    private readonly GachaTimelineSet _timelines = new();
    private readonly GachaDirectionChoice _direction = new();
    private readonly GachaEntrances _entrances;
    private readonly GachaCapsuleSequence _capsules;
    private readonly GachaShipSequence _ships;
    private FwAssetRequestPack? _assetRequestPack;
    private FwAssetRequestPack? _bgAssetRequestPack;
    private GachaPlay? _gachaPlay;
    /// <summary>
    /// Taken from a successful draw's reply in stateGachaSetup; playDirect and playResults leave it
    /// as it was.
    /// </summary>
    private GachaGroup[] _gachaGroup = [];

    /// <summary>
    /// The order matters: the run wraps the state controller that the stages change state through,
    /// and the entrances must exist before the capsules, which start them once the capsules are
    /// open.
    /// </summary>
    public GachaAppearController()
    {
        _run = new GachaRun(_stateCtrl);
        _entrances = new GachaEntrances(_run, _deck);
        _capsules = new GachaCapsuleSequence(_run, _deck, _timelines, _direction, _entrances);
        _ships = new GachaShipSequence(_run, _deck, _timelines, _direction);
    }

    public enum State
    {
        GachaSetup = 0,
        TimeLineCharacterLoad = 1,
        TimeLineCharacterPlay = 2,
        TimeLineCharacterEnd = 3,
        TimeLineStrikeShipLoad = 4,
        TimeLineStrikeShipPlay = 5,
        TimeLineStrikeShipEnd = 6,
        FadeOut = 7,
        ResourceLoadWait = 8,
        CharaLoadWait = 9,
        ModelWait = 10,
        PlayCutIn = 11,
        Play = 12,
        PlaySkip = 13,
        PlayWait = 14,
        PlayEnd = 15,
        FadeIn = 16,
        End = 17,
        Error = 18,
    }

    /// <summary>
    /// The values index RESOUCE_DATA_NAME and RESOUCE_MAIN_DATA_NAME.
    /// </summary>
    public enum ResouceType
    {
        Character = 0,
        StrikeShip = 1,
        CharaUI = 2,
    }

    /// <summary>
    /// The values index POST_PROCESS_DATA_NAME.
    /// </summary>
    public enum PostProcessType
    {
        Post_Process_Chara_First = 0,
        Post_Process_Chara_Latter = 1,
        Post_Process_StrikeShip = 2,
    }

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>
    /// Written by the stages as they go. The capsules play only A to E, but skipping them all sets
    /// F, and a tap during B to D sets E before that block has played.
    /// </summary>
    public TimeLinePlayerBase.BlockType blockType => _run.blockType;

    /// <summary>The player of the presentation under way.</summary>
    public TimeLineGachaPlayerBase? player => _run.isStrikeShip ? _deck.shipPlayer : _deck.charaPlayer;

    public TimeLineCharaUI? charaUI => _entrances.charaUI;

    public int presentedIndex => _run.index;

    /// <summary>The ship whose blocks play, while a ships' draw is on show.</summary>
    public int presentedShip => _ships.presentedShip;

    /// <summary>The unit standing on the pad, while an arrival shows.</summary>
    public FwAnimModelBase? viewModel => _entrances.viewModel;

    /// <summary>The arrival's camera, once it has taken over from the deck's.</summary>
    public FwAdditionalCamera? appearCamera => _entrances.appearCamera;

    /// <summary>The capsule that stands on the pad before an arrival comes on.</summary>
    public GachaPadCapsule padCapsule => _entrances.padCapsule;

    /// <summary>The deck's set, once the presentation has made it.</summary>
    public GachaBgModelPosController? stageSet => _deck.set;

    /// <summary>The camera that films the deck this frame, none while nothing is on show.</summary>
    public Camera? filmingCamera => _deck.filmingCamera;

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>
    /// Builds a new array on each call, so a caller that reorders it does not disturb the run's own
    /// list.
    /// </summary>
    public GachaResultUI.GachaResultParam[] getGachaResult() => [.. _run.results];

    public GachaGroup[] getGachaGroup() => _gachaGroup;

    /// <summary>
    /// Binds each state to the stage that handles it. The handlers belong to collaborators made in
    /// the constructor, and a handler leaves its state by changing it through the run.
    /// </summary>
    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.GachaSetup, stateGachaSetup);
        _stateCtrl.registerState(State.TimeLineCharacterLoad, _capsules.stateTimeLineCharacterLoad);
        _stateCtrl.registerState(State.TimeLineCharacterPlay, _capsules.stateTimeLineCharacterPlay);
        _stateCtrl.registerState(State.TimeLineCharacterEnd, _capsules.stateTimeLineCharacterEnd);
        _stateCtrl.registerState(State.TimeLineStrikeShipLoad, _ships.stateTimeLineStrikeShipLoad);
        _stateCtrl.registerState(State.TimeLineStrikeShipPlay, _ships.stateTimeLineStrikeShipPlay);
        _stateCtrl.registerState(State.TimeLineStrikeShipEnd, _ships.stateTimeLineStrikeShipEnd);
        _stateCtrl.registerState(State.FadeOut, _entrances.stateFadeOut);
        _stateCtrl.registerState(State.ResourceLoadWait, _entrances.stateResourceLoadWait);
        _stateCtrl.registerState(State.CharaLoadWait, _entrances.stateCharaLoadWait);
        _stateCtrl.registerState(State.ModelWait, _entrances.stateModelWait);
        _stateCtrl.registerState(State.Play, _entrances.statePlay);
        _stateCtrl.registerState(State.PlaySkip, _entrances.statePlaySkip);
        _stateCtrl.registerState(State.PlayWait, _entrances.statePlayWait);
        _stateCtrl.registerState(State.PlayEnd, _entrances.statePlayEnd);
        // Nothing is left to do in these two, so they are idle and the per-update tick can go on
        // running.
        _stateCtrl.registerIdle(State.End, State.Error);
        attachMessage2Listener();
    }

    protected override void processLoad()
    {
        base.processLoad();
        _assetRequestPack = new FwAssetRequestPack([
            new FwResourceLoadData(TIME_LINE_PD_DATA_NAME, false, false),
            new FwResourceLoadData(RESOUCE_DATA_NAME[(int)ResouceType.CharaUI], RESOUCE_MAIN_DATA_NAME[(int)ResouceType.CharaUI])]);
        _bgAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(RESOUCE_BG_DATA_NAME, false, false));
        ParticleAcc.load([.. AuraLabels, .. GachaPadCapsule.ChargeLabels, .. GachaPadCapsule.BurstLabels]);
    }

    /// <summary>
    /// A pack that is null counts as done, since null differs from false; only a pack that reports
    /// unfinished holds the load back, along with the particles.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && _assetRequestPack?.isDone() != false && _bgAssetRequestPack?.isDone() != false && ParticleAcc.isParticleLoadFinish();

    protected override void processInitialize()
    {
        base.processInitialize();
        var host = SceneObject;
        // The last two arguments are functions because their answers change: the player depends on
        // whether the run is of ships, and the arrival's camera comes and goes. The deck asks
        // again each time it films.
        _deck.make(host, _assetRequestPack?.getMainAsset<SceneObject>(DirectorRequest), _bgAssetRequestPack?.getMainAsset<SceneObject>(0),
            () => player, () => _entrances.appearCamera?.getCamera());
        _entrances.attachIntroPanel(FwUIManager.Instance?.instantiate<TimeLineCharaUI>(_assetRequestPack?.getMainAsset<SceneObject>(CharaUIRequest), host.Transform));
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        // Filming follows the state tick, so a camera that a state has just brought on or dropped
        // is taken into account in the same frame.
        _deck.film();
    }

    /// <summary>
    /// The stages and the deck are torn down before the request packs that their templates came
    /// from.
    /// </summary>
    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        _entrances.destroy();
        _ships.destroy();
        _deck.destroy();
        _timelines.destroy();
        _assetRequestPack?.destroyRequest();
        _bgAssetRequestPack?.destroyRequest();
    }

    /// <summary>Sends the draw and presents what it brings.</summary>
    public void play(uint gachaId, uint gachaCostId, Action endMethod)
    {
        // The callback waits in the run while the request is under way; stateGachaSetup reads it
        // back from there.
        _run.begin(endMethod, isDirect: false);
        _gachaPlay = new GachaPlay(new GachaPlay.RequestData { gachaId = gachaId, gachaCostUId = gachaCostId });
        _gachaPlay.request();
        _stateCtrl.changeState(State.GachaSetup);
    }

    /// <summary>Pilots given without a draw, by their ids.</summary>
    public void playChara(uint[] charaIds, Action endMethod, bool isDirect) => playDirect(charaIds, endMethod, isDirect, isStrikeShip: false);

    public void playStrikeShip(uint[] shipIds, Action endMethod, bool isDirect) => playDirect(shipIds, endMethod, isDirect, isStrikeShip: true);

    /// <summary>Pilots given by a mission: their entrances alone, without the balls of a draw.</summary>
    public void playCharaSkipTL(uint[] charaIds, Action endMethod, bool isDirect) => playDirect(charaIds, endMethod, isDirect, isStrikeShip: false, skipBalls: true);

    /// <summary>One unit traded for points, with what came with it.</summary>
    public void playChara(GachaResultUI.GachaResultParam result, Action endMethod) => playResults([result], endMethod, isStrikeShip: false);

    public void playStrikeShip(GachaResultUI.GachaResultParam result, Action endMethod) => playResults([result], endMethod, isStrikeShip: true);

    /// <summary>
    /// Once no arrival camera stands, the deck's next filming falls back to a block's camera or to
    /// its own.
    /// </summary>
    public void startOut()
    {
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.resetCamera();
        _entrances.dropCamera();
    }

    /// <summary>
    /// Builds results from bare ids through the master data, with no request. Ids 5, 999 and 7,
    /// where 999 has no record, give two results in the order 5, 7.
    /// </summary>
    private void playDirect(uint[] ids, Action endMethod, bool isDirect, bool isStrikeShip, bool skipBalls = false)
    {
        _run.begin(endMethod, isDirect);
        List<GachaResultUI.GachaResultParam> results = [];
        foreach (var id in ids)
        {
            // An id without a record is passed over, so that the rest still shows and the end is always reported.
            if (unitOf(id, isStrikeShip) is not { } unit)
                continue;
            // Each result counts as a duplicate and carries the unit's piece as its only item, or
            // an empty list when the unit has no valid piece.
            results.Add(new GachaResultUI.GachaResultParam(unit.objId, unit.piece.isValid() ? [unit.piece] : [], isDuplicate: true));
        }

        startPresentation(results, isStrikeShip, skipBalls);
    }

    /// <summary>
    /// Results without a record in the table of the given kind are dropped, so the whole list must
    /// be of one kind: the flag decides which id is read from each result and where it is looked
    /// up.
    /// </summary>
    private void playResults(GachaResultUI.GachaResultParam[] results, Action endMethod, bool isStrikeShip)
    {
        _run.begin(endMethod, isDirect: false);
        startPresentation([.. results.Where(result => unitOf(isStrikeShip ? result._resultId.StrikeShipId : result._resultId.CharaId, isStrikeShip) != null)], isStrikeShip);
    }

    private void startPresentation(List<GachaResultUI.GachaResultParam> results, bool isStrikeShip, bool skipBalls = false)
    {
        // The run must hold the results before any stage starts, because the stages read their ids
        // and rarities from it.
        _run.cast(results, isStrikeShip);
        // With nothing to present no stage is started; the run finishes here, as no later state
        // would do it.
        if (results.Count == 0)
        {
            _run.finish();
            return;
        }

        if (skipBalls)
        {
            // The deck is otherwise shown by the capsules' load state, which this path passes
            // over, so it has to be shown here before the entrances start.
            _deck.show();
            _entrances.start();
            return;
        }

        if (isStrikeShip)
            _ships.start();
        else
            _capsules.start();
    }

    /// <summary>
    /// Looks a unit up in the table of its kind. Null means that the table or the record is
    /// missing, and both callers leave such a unit out.
    /// </summary>
    private static (ObjectIDValue objId, ObjectIDValue piece, uint resId)? unitOf(uint id, bool isStrikeShip)
    {
        if (isStrikeShip)
            return DataTableStrikeship._Data?.getRecordFromIndexKey(id, true) is { } ship ? (ship.getObjId(), pieceOf(ship.piece_object_id), ship.res_id) : null;
        return DataTableCharacter._Data?.getRecordFromIndexKey(id, true) is { } chara ? (chara.getObjId(), pieceOf(chara.piece_object_id), chara.res_id) : null;
    }

    /// <summary>
    /// Zero in the tables means no piece; it becomes the invalid id, which playDirect tests before
    /// adding an item.
    /// </summary>
    private static ObjectIDValue pieceOf(long pieceObjectId) => pieceObjectId == 0 ? ObjectIDValue.InvalidID : new ObjectIDValue(pieceObjectId);

    /// <summary>
    /// Called on each update while the draw is under way, and returns at once until the request
    /// reports success or error.
    /// </summary>
    private void stateGachaSetup()
    {
        if (_gachaPlay is not { } request || !(request.IsSuccess || request.IsError))
            return;

        if (!request.IsSuccess)
        {
            if (request.serverErrorCode == Lorvane.Data.Api.eServerErrorCode.INVALID_GACHA_REQUEST)
            {
                FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.gacha.ERROR_INVALID_GACHA_REQUEST_TITLE,
                    ML.home.gacha.ERROR_INVALID_GACHA_REQUEST_TEXT, _ => FwMessage2Base.create<GachaEventMessage.ReturnTop>().send()), LayerManager.eLayerType.System);
                // Leaving GachaSetup keeps the next update from opening the dialog again; closing
                // the dialog sends ReturnTop, which leads the player back.
                _stateCtrl.changeState(State.Error);
            }

            return;
        }

        var reply = request.Result!;
        _gachaGroup = reply.gachaGroupList;
        var results = reply.gachaResultList;
        // The first result decides the kind for the whole draw. An empty reply counts as pilots
        // and ends at once in startPresentation.
        bool isStrikeShip = results.Length > 0 && !results[0].objectId.isChara();
        var entries = results.Select(result => new GachaResultUI.GachaResultParam(result.objectId, result.addItemList, result.isDuplicate)).ToArray();
        // playResults begins the run anew, so the callback that play stored is read out and passed
        // in again; a missing one becomes an empty action.
        playResults(entries, _run.endMethod ?? (() => { }), isStrikeShip);
    }
}
