/*
 * Plays one effect at a time through a small state machine that advances by at most one state per
 * update. Messages and the initial setup write only the requested id; stepPlayLoop compares it
 * with the loaded id and stops, unloads and loads again when they differ. Without a new request,
 * the loop alternates between Play and Wait to repeat the effect. Placement is separate: setup
 * applies the current PresetData to the camera, the effect's bind object and the map, and can run
 * in any state.
 */
using Lorvane.Game.Battle;
using ParticleId = Lorvane.Data.DataRecordParticle.Particle;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The particle viewer: any effect of the particle table, played in a loop over the training map, picked from a list, with
/// its placement and the camera taken from presets or edited on the debug page.
/// </summary>
public sealed partial class ParticleViewerSceneController : FwSceneControllerBase, IDeveloperSceneController,
    IFwMessage2Listener<ParticleViewerMessage>
{
    public const uint MapId = 63;
    /// <summary>
    /// Marks both "no particle id" and "no handle", so neither may use this value for a real
    /// effect.
    /// </summary>
    public const uint None = 0xFFFFFFFF;

    private const float ReplayDelay = 1f;

    public static readonly PresetData[] Preset =
    [
        new() { Name = "Default", StageVisible = true, ParticlePos_Z = -25f, CameraOffsetPos_Y = 80f, CameraOffsetPos_Z = -40f, CameraRot_X = 66.038f, CameraNear = 0.2f, CameraFar = 1000f, CameraFovy = 50f },
        new() { Name = "Preset01", StageVisible = false, CameraOffsetPos_Y = 45f, CameraOffsetPos_Z = -40f, CameraRot_X = 45f, CameraNear = 0.2f, CameraFar = 1000f, CameraFovy = 50f },
    ];

    private uint _loadId = None;
    /// <summary>
    /// What the user wants, as opposed to _loadId, which is what is loaded or loading. A difference
    /// between them during Play or Wait triggers the switch.
    /// </summary>
    private uint _loadRequestId = None;
    private uint _particleHandle = None;
    private State _state = State.Invalid;
    private float _wait;
    private StageModelLoader? _stageLoader;
    private Transform? _particleBindObject;
    private ParticleViewerDebugWindow? _debugWindow;
    /// <summary>
    /// A copy, because the debug page writes straight into this object; sharing the instance would
    /// alter the preset itself and spoil later matching against it.
    /// </summary>
    private PresetData _setData = Preset[0].shallowCopy();

    public enum State
    {
        Invalid = 0,
        LoadInit = 1,
        Load = 2,
        Play = 3,
        Wait = 4,
        Stop = 5,
    }

    [Stored] public ParticleViewerUI? _ui { get; set; }

    public State state => _state;

    public uint loadId => _loadId;

    public PresetData setData => _setData;

    public ParticleViewerDebugWindow? debugWindow => _debugWindow.OrNull();

    public void startIn()
    {
    }

    public bool isEnd() => false;

    public void setPreset(PresetData data)
    {
        _setData = data.shallowCopy();
        setup();
    }

    /// <summary>Puts the camera and the effect where the placement says, and shows or hides the map.</summary>
    public void setup()
    {
        var data = _setData;
        if (DeveloperCamera.main(Transform) is { } camera)
        {
            camera.setCameraFOV(data.CameraFovy);
            (camera.getCamera().Near, camera.getCamera().Far) = (data.CameraNear, data.CameraFar);
            // The offset is relative to the effect, not the world origin. In the "Default" preset
            // the effect is at (0, 0, -25) and the offset is (0, 80, -40), so the camera stands at
            // (0, 80, -65).
            camera.Transform.Position = data.ParticlePos + data.CameraOffsetPos;
            camera.Transform.Rotation = data.CameraRot;
        }

        // The bind object exists only once processInitialize has made it; until then a placement
        // reaches just the camera and the map.
        if (_particleBindObject != null)
            _particleBindObject.Position = data.ParticlePos;
        _stageLoader.OrNull()?.getRootObject()?.SetActive(data.StageVisible);
    }

    /// <summary>
    /// Only stores the id, so if several requests arrive before the loop looks, the last one wins.
    /// </summary>
    public void receiveMessage(ParticleViewerMessage message) => _loadRequestId = message.Payload;

    protected override void processLoad()
    {
        base.processLoad();
        _stageLoader = SceneObject.GetOrAddComponent<StageModelLoader>();

        // Before the game's data has been fetched there is no map and no effect to show: the viewer opens empty.
        if (DataTableBattleStageMap._Data?.getRecordFromIndexKey(MapId, true) == null)
        {
            FwDebugLog.PrintWarning("[ParticleViewer] The game's data is not loaded: sign in and fetch it to see the effects.");
            return;
        }

        _stageLoader.loadStageModel(MapId);
    }

    /// <summary>
    /// A missing loader does not block the load; one that exists must report its end first.
    /// </summary>
    protected override bool processLoadWait() => _stageLoader.OrNull()?.isLoadEnd() != false && base.processLoadWait();

    protected override void processInitialize()
    {
        base.processInitialize();
        var particles = DataTableParticle._Data?.getAllRecord().ToArray() ?? [];
        _ui?.setup(particles);
        attachMessage2Listener();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);

        // The bind object must be created before setup is called, or the effect's starting
        // position would not be applied.
        var bind = new SceneObject("bind");
        FwModelManager.Instance?.changeTree(bind.Transform, FwLayer.Layer.FwMain);
        _particleBindObject = bind.Transform;
        setup();

        _debugWindow = SceneObject.AddComponent<ParticleViewerDebugWindow>();
        _debugWindow.setPage(debugWindowPage());

        // An empty table leaves nothing to play: the viewer waits with its list empty.
        if (particles.Length > 0)
            _loadRequestId = (uint)particles[0].id;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        stepPlayLoop();
    }

    protected override void processOnDestroy()
    {
        if (_particleHandle != None)
            ParticleAcc.stopParticle(ref _particleHandle, isClear: true);
        base.processOnDestroy();
    }

    private void stepPlayLoop()
    {
        switch (_state)
        {
            // The loop rests here until the first request; no later step returns to Invalid.
            case State.Invalid when _loadRequestId != None:
                _state = State.LoadInit;
                break;
            case State.LoadInit:
                // The request is fixed at this point. If another id arrives during Load, this
                // effect still finishes loading and starts, and the next update in Play notices
                // the difference.
                _loadId = _loadRequestId;
                ParticleAcc.load(_loadId);
                _state = State.Load;
                break;
            case State.Load when ParticleAcc.isParticleLoadFinish((ParticleId)_loadId):
                play();
                break;
            case State.Play:
                // A new request is checked before the end of the effect, so it cuts the current
                // one short. Otherwise, an effect that ends at time 12 sets _wait to 13 and
                // replays on the first update at or after that.
                if (_loadId != _loadRequestId)
                    _state = State.Stop;
                else if (FwParticleManager.Instance?.isParticlePlaying(_particleHandle) != true)
                    (_wait, _state) = (Clock.Time + ReplayDelay, State.Wait);
                break;
            case State.Wait:
                // A request also ends the pause early, rather than waiting for one more replay.
                if (_loadId != _loadRequestId)
                    _state = State.Stop;
                else if (Clock.Time >= _wait)
                    play();
                break;
            case State.Stop:
                stop();
                break;
        }
    }

    private void play()
    {
        // The handle is kept because the end check, stop and processOnDestroy all need it to reach
        // this playing effect.
        _particleHandle = ParticleAcc.playParticleByParticleId(_loadId, _particleBindObject, isFollowRotation: true, isFollowScale: true);
        _state = State.Play;
    }

    // Only one effect is loaded at a time: the old one goes before the new one loads.
    private void stop()
    {
        // Playback stops before the unload, while the handle still refers to it. The next state is
        // LoadInit rather than Invalid because a differing request is what led here.
        ParticleAcc.stopParticle(ref _particleHandle, isClear: true);
        FwParticleManager.Instance?.unload();
        _loadId = None;
        _state = State.LoadInit;
    }
}
