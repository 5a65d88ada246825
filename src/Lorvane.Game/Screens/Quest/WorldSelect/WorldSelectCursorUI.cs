/*
 * Runs the planet row through its states, from loading the models to reporting a decision. The
 * load steps request the model pack, and processInitialize takes the world records and sizes the
 * arrays, so both must be done before startIn builds the planets and enters Stay. From Stay,
 * startButton either starts a move, handled in the class's other part, or enters one of the decide
 * states, which the owner polls through isDecide and its siblings. The callback given to startIn
 * hears of the first layout and of the start and end of each move. World locks come from the
 * request result passed to startIn.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The row of planets, one a world, with the centred one enlarged. Arrows and drags move it, a tap on the centred planet decides its
/// world, and the event and challenge buttons report here too, so that the screen learns every decision from this state.
/// </summary>
public sealed partial class WorldSelectCursorUI : StatefulAnimUIBase<WorldSelectCursorUI.State>
{
    public const string PLANETS_MODEL_PATH = "model/background/planets_abpack";
    /// <summary>
    /// Filled with the world's type id, padded to three digits: 7 gives Pf_Planets_Stg007.
    /// </summary>
    public const string PLANETS_MODEL_NAME = "Pf_Planets_Stg{0:D3}";
    public const string PLANETS_LOCK_MODEL_NAME = "Pf_Planets_Lock_00";
    public const float PLANETS_MOVE_DISTX = 22;
    public const float PLANETS_MOVE_DISTY = 3.8f;
    public const float PLANETS_MOVE_SCALE_CENTER = 1;
    public const float PLANETS_MOVE_SCALE_SIDE = 0.38f;
    /// <summary>
    /// A duration rather than a speed: the timer length for a move of one full spacing. A snap over
    /// part of the spacing takes the same part of it.
    /// </summary>
    public const float PLANETS_MOVE_SPEED = 0.5f;
    /// <summary>
    /// Of SwipeWidth, this is a drag of 432. It lies above SWIPE_CHANGE_RATE, so a drag that
    /// reaches it always changes the world unless the row is at its end.
    /// </summary>
    public const float SWIPE_MAX_RATE = 0.45f;
    /// <summary>
    /// A drag must pass 288 of SwipeWidth to change the world on release; a shorter one snaps back.
    /// </summary>
    public const float SWIPE_CHANGE_RATE = 0.3f;

    /// <summary>Half the reference width: drags are measured against it.</summary>
    private const float SwipeWidth = 960;
    private const float PlanetYaw = -135;
    private const uint WorldIdStep = 0x10000;

    private readonly FwTimer _planetsTimer = new();
    private readonly FwIndex _worldIndex = new(isLoopEnable: false);

    private Transform? _planetsCamPos;
    private FwAssetRequestPack? _assetRequestPack;
    private Action<MsgState, int, bool, bool>? _changeMethod;
    private Action<Transform>? _planetsPosMethod;
    private GetOpenWorldListResult? _worldRequestResult;
    private IReadOnlyList<DataRecordQuestWorld> _worldRecords = [];

    /// <summary>
    /// This array and the float arrays below share one index with _worldRecords. An entry is null
    /// where no model could be made, so readers must skip it.
    /// </summary>
    private Transform?[] _planetsModels = [];
    private float[] _planetsModelMoveStartX = [];
    private float[] _planetsModelMoveStartY = [];
    private float[] _planetsModelMoveStartScale = [];
    private float[] _planetsModelDistY = [];
    private float[] _planetsModelDistScale = [];
    private float _planetsModelDistX;
    private ArrowType _arrowType = ArrowType.__Count__;
    /// <summary>
    /// Set from the first frame of a drag until its release is handled. It tells a release that
    /// ends a drag from a plain tap, and blocks the buttons meanwhile.
    /// </summary>
    private bool _isSwipe;

    public WorldSelectCursorUI() : base(State.End) { }

    public enum State
    {
        Stay,
        Change,
        Decide,
        EventDecide,
        ChallengeDecide,
        End,
    }

    public enum MsgState
    {
        Initialize,
        ChangeStart,
        ChangeEnd,
    }

    public enum ArrowType
    {
        Left,
        Right,
        __Count__,
    }

    public enum Anim
    {
        Default,
        Push,
    }

    public int centredIndex => _worldIndex.getIndex();

    public IReadOnlyList<Transform?> planetsModels => _planetsModels;

    public bool isDecide() => _stateCtrl.checkCurrentState(State.Decide);

    public bool isEventDecide() => _stateCtrl.checkCurrentState(State.EventDecide);

    public bool isChallengeDecide() => _stateCtrl.checkCurrentState(State.ChallengeDecide);

    /// <summary>
    /// Computed from the position alone, without reading the record: index 0 gives 0x10000 and
    /// index 1 gives 0x20000. The records must therefore stand in the order of their ids, without
    /// gaps.
    /// </summary>
    public uint getWorldID() => (uint)_worldIndex.getIndex() * WorldIdStep + WorldIdStep;

    public bool isReady() => isScriptReady();

    /// <summary>Builds the row for the open worlds, centred on the last open world before the first locked one.</summary>
    public void startIn(GetOpenWorldListResult? request, Action<MsgState, int, bool, bool>? changeMethod, Action<Transform>? planetsPosMethod, Transform? camRect)
    {
        setGameObjectActive(true);
        _changeMethod = changeMethod;
        _planetsPosMethod = planetsPosMethod;
        _planetsCamPos = camRect;
        // Must be set before the loops below, because isWorldLock reads it. A null result counts
        // as an empty list, which locks every world and centres the first.
        _worldRequestResult = request;

        // World 0 is not tested, so the row has a centre even when all are locked. With worlds 0
        // to 2 open and 3 locked, stop ends at 3 and index 2 is centred; an open world after a
        // locked one is not considered.
        int stop = 1;
        while (stop < _worldRecords.Count && !isWorldLock(stop))
            stop++;
        _worldIndex.setIndexCount(_worldRecords.Count);
        _worldIndex.jumpTo(Math.Max(stop - 1, 0));

        for (int i = 0; i < _worldRecords.Count; i++)
            setupPlanetModel(i, isWorldLock(i));
        // The models were placed as if world 0 were centred, so the row is laid out again around
        // the chosen index before the first report.
        initPlanetsPos();
        changePlanetsPos(0);
        report(MsgState.Initialize);
        playAnimation((int)Anim.Default);
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut() => _stateCtrl.hide();

    /// <summary>The front layout's buttons, taken only while the row rests and no finger drags it.</summary>
    public void startButton(WorldSelectFrontScreenUIController.eButton buttonType)
    {
        // Since a decision leaves Stay, a second press cannot replace it or start a move.
        if (!_stateCtrl.checkCurrentState(State.Stay) || _isSwipe)
            return;

        switch (buttonType)
        {
            case WorldSelectFrontScreenUIController.eButton.Cursor:
                // A locked world is refused without sound or animation, and the row stays in Stay.
                if (isWorldLock(_worldIndex.getIndex()))
                    return;
                SoundAcc.playSE_Decie();
                playAnimation((int)Anim.Push);
                _stateCtrl.changeState(State.Decide);
                break;
            case WorldSelectFrontScreenUIController.eButton.ArrowL:
                startChange(ArrowType.Left);
                break;
            case WorldSelectFrontScreenUIController.eButton.ArrowR:
                startChange(ArrowType.Right);
                break;
            case WorldSelectFrontScreenUIController.eButton.Event:
                SoundAcc.playSE_Decie();
                _stateCtrl.changeState(State.EventDecide);
                break;
            case WorldSelectFrontScreenUIController.eButton.Challenge:
                SoundAcc.playSE_Decie();
                _stateCtrl.changeState(State.ChallengeDecide);
                break;
        }
    }

    public bool isWorldLock(int index) => isWorldLock(index, _worldRequestResult?.worldDataList ?? [], _worldRecords, allWorlds());

    /// <summary>
    /// A world is open when the open-world list holds it and it needs no opener, or when the list says its opener world is cleared.
    /// </summary>
    public static bool isWorldLock(int index, IReadOnlyList<ICacheDataQuestWorldOnly> openWorlds, IReadOnlyList<DataRecordQuestWorld> records,
        IEnumerable<DataRecordQuestWorld> allWorlds)
    {
        // The index must also lie within the open-world list, although the world is then looked up
        // by id. With two entries in that list, index 2 is locked whatever they contain.
        if (index < 0 || index >= openWorlds.Count || index >= records.Count)
            return true;

        var record = records[index];
        // Being in the list is required even of a world whose opener is cleared; the opener test
        // below comes on top of it.
        if (!openWorlds.Any(world => world.worldId == record.world_id))
            return true;
        if (record.open_world == MasterValue.NoLabel)
            return false;

        // The opener is found in two steps: its label gives the record among all worlds, and that
        // record's id gives the entry with the clear status. If either is missing, the world stays
        // locked.
        var opener = allWorlds.FirstOrDefault(world => world.world_label == record.open_world);
        var openerEntry = opener == null ? null : openWorlds.FirstOrDefault(world => world.worldId == opener.world_id);
        return openerEntry == null || openerEntry.clearStatus == QuestWorldData.eClearStatus.NotCleared;
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Change, stateChange);
        // These states do no work of their own; they hold the decision for the owner to read.
        _stateCtrl.registerIdle(State.Decide, State.EventDecide, State.ChallengeDecide, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _assetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(PLANETS_MODEL_PATH, false, false));
    }

    /// <summary>
    /// A missing request counts as done, so that it cannot hold up loading.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        _worldRecords = NetCacheCommonDataInfo.Instance.get()?.questWorldMasterList ?? [];
        int count = _worldRecords.Count;
        _planetsModels = new Transform?[count];
        _planetsModelMoveStartX = new float[count];
        _planetsModelMoveStartY = new float[count];
        _planetsModelMoveStartScale = new float[count];
        _planetsModelDistY = new float[count];
        _planetsModelDistScale = new float[count];
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processOnDestroy()
    {
        // The planets were instantiated by this class, so it destroys them itself, before it gives
        // up the request for the pack they came from.
        foreach (var model in _planetsModels)
            model.OrNull()?.SceneObject.Destroy();
        _assetRequestPack?.destroyRequest();
        base.processOnDestroy();
    }

    private static IEnumerable<DataRecordQuestWorld> allWorlds() => DB.Tables?.DataRecordQuestWorldTable.All ?? [];

    /// <summary>
    /// The index steps only when a move ends, so ChangeStart still carries the old world and
    /// ChangeEnd the new one. The flags say whether that world is first or last in the row.
    /// </summary>
    private void report(MsgState state) =>
        _changeMethod?.Invoke(state, _worldIndex.getIndex(), _worldIndex.isMin(), _worldIndex.isMax());

    private void setupPlanetModel(int i, bool isLock)
    {
        // A planet left from an earlier startIn is destroyed first, so that building the row again
        // does not leave doubles.
        _planetsModels[i].OrNull()?.SceneObject.Destroy();
        string name = isLock
            ? PLANETS_LOCK_MODEL_NAME
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, PLANETS_MODEL_NAME, _worldRecords[i].world_type_id);
        var template = _assetRequestPack?.getAssetRequest(0)?.getAsset<SceneObject>(name);
        var model = FwModelManager.checkInstance() ? FwModelManager.Instance.safeInstantiate<Transform>(template, FwModelManager.ModelLayerType.Front) : null;
        _planetsModels[i] = model;
        if (model == null)
        {
            FwDebugLog.PrintWarning($"No planet model {name}");
            return;
        }

        // The callback runs before the local pose is set, so any local position, scale or rotation
        // it gives the model is overwritten below.
        _planetsPosMethod?.Invoke(model);
        model.LocalPosition = new Vector3(PLANETS_MOVE_DISTX * i, i == 0 ? 0 : PLANETS_MOVE_DISTY, 0);
        model.LocalScale = Vector3.One * (i == 0 ? PLANETS_MOVE_SCALE_CENTER : PLANETS_MOVE_SCALE_SIDE);
        model.LocalEuler = isLock ? Vector3.Zero : new Vector3(0, PlanetYaw, 0);
        // Only a locked planet is given the camera mark to face; the others keep the fixed yaw set
        // above.
        if (isLock && _planetsCamPos != null && model.SceneObject.GetComponentInChildren<PlanetFacing>(includeInactive: true) is { } facing)
            facing.target = _planetsCamPos;
    }
}
