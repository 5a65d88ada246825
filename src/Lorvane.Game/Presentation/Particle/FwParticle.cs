using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// One effect instance of the particle manager: starts and stops its particle systems, watches them until nothing is alive,
/// follows an attach target and starts the effect's sound. Every play has a handle of its own.
/// </summary>
public partial class FwParticle : FwScriptBase, IFwMessage2Listener<FwParticleUpdateSystemSpeed>
{
    public const uint INVALID_HANDLE = 0xFFFFFFFF;

    private const ushort LastGenerationId = 0xFFFF;

    private static ushort _handleIdSource;

    private readonly FwReferenceObject _attachObject = new();
    private HandleId _handleId;
    private ParticleEmitter[]? _particleSystems;
    private ParticleRenderer[]? _particleSystemRenderers;
    private FwStateSimpleController<FwParticle, State>? _stateCtrl;
    private FwBitFlag _followSetting;
    private readonly PlaySEParam _playSEParam = new();
    private string _resName = "";
    private float _speed = 1f;

    public enum State
    {
        PlayStart,
        Playing,
        Stopping,
        End,
        __Count__,
        __Default__ = End,
    }

    [Flags]
    public enum FollowSetting : uint
    {
        Pos = 1,
        Rot = 2,
        Scale = 4,
    }

    /// <summary>The slot in the low half, the play's generation in the high half.</summary>
    public struct HandleId
    {
        public uint _handleId;

        public readonly ushort _objectIndex => (ushort)(_handleId & 0xFFFF);

        public readonly ushort _id => (ushort)(_handleId >> 16);

        public static HandleId of(ushort id, ushort objectIndex) => new() { _handleId = ((uint)id << 16) | objectIndex };
    }

    /// <summary>The sound that a play starts; a looping one is stopped with the effect.</summary>
    public class PlaySEParam
    {
        public string? _label;
        public bool isLoop;
        public uint _handle = INVALID_HANDLE;

        public bool isValid => !string.IsNullOrWhiteSpace(_label);

        public void setInvalid() => (_label, isLoop, _handle) = (null, false, INVALID_HANDLE);
    }

    /// <summary>Ids run 0 to 0xFFFE and round again, so that no handle is ever the invalid one.</summary>
    public static ushort assignUniqueId()
    {
        if (_handleIdSource == LastGenerationId)
            _handleIdSource = 0;

        return _handleIdSource++;
    }

    public uint getHandleId() => _handleId._handleId;

    public void setObjectIndex(ushort index) => _handleId = HandleId.of(_handleId._id, index);

    public void setResName(string name) => _resName = name;

    public string getResName() => _resName;

    public State getState() => _stateCtrl?.getCurrentState() ?? State.End;

    public bool isParticleEnd() => getState() == State.End;

    public bool isParticlePlaying() => !isParticleEnd();

    /// <summary>Some system still plays or still shows a particle.</summary>
    public bool isParticleAlive()
    {
        safeInitializeComponents();
        foreach (var system in _particleSystems!)
        {
            if (system.IsAlive() && system.IsLive)
                return true;
        }

        return false;
    }

    public void initializeOriginal()
    {
        _particleSystems = [.. activeInTree<ParticleEmitter>()];
        _particleSystemRenderers = [.. activeInTree<ParticleRenderer>()];
    }

    /// <summary>
    /// Gathers the systems once. A look with no emitter or no renderer of its own gathered them again at every ask, and its watch
    /// asks every frame: two arrays and the walk's lists a frame for each such look in play.
    /// </summary>
    public void safeInitializeComponents()
    {
        if (_particleSystems is null || _particleSystemRenderers is null)
            initializeOriginal();
    }

    public void receiveMessage(FwParticleUpdateSystemSpeed message) => updateSpeed();

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
        setScriptKind(ScriptKind.Particle);
        _handleId = HandleId.of(assignUniqueId(), _handleId._objectIndex);
        _followSetting.setFlag((uint)(FollowSetting.Pos | FollowSetting.Rot | FollowSetting.Scale), true);
        _stateCtrl = new(State.End);
        _stateCtrl.registerState(State.PlayStart, static self => self.statePlayStart());
        _stateCtrl.registerState(State.Playing, static self => self.stateWatch());
        _stateCtrl.registerState(State.Stopping, static self => self.stateWatch());
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl?.update(this);
    }

    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        followAttachObject();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        stopLoopSound();
    }

    protected override void callbackPauseScript(bool isPause)
    {
        base.callbackPauseScript(isPause);
        if (isPause)
            pauseParticle();
        else
            resumeParticle();
    }

    public void changeState(State state)
    {
        _stateCtrl?.changeState(state);
        setUpdateFlag(UpdateType.Update, _stateCtrl?.isExistMethod() == true);
    }

    // The systems of the root and of its children that are switched on, in the order of the tree.
    private IEnumerable<T> activeInTree<T>()
        where T : Component =>
        SceneObject.GetComponentsInChildren<T>(includeInactive: true).Where(component => component.SceneObject.IsActive || component.SceneObject == SceneObject);
}
