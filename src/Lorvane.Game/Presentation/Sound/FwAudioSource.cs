using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// Runs one play of a cue on its object: starts it, keeps it at its attach target, learns the cue's shape and watches the
/// mixer's playback until it has gone. Between plays the object waits switched off.
/// </summary>
public partial class FwAudioSource : FwScriptBase
{
    public const uint INVALID_HANDLE = 0xFFFFFFFF;

    // Learnt once a run for each cue, and shared by every source.
    private static readonly Dictionary<FwAudioCueId, SourceFormat> _formatTable = [];

    private SoundSource? _audioSource;
    private FwAudioCueId _cueId = FwAudioCueId.__Invalid__;
    private uint _handle = INVALID_HANDLE;
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Uninitialized);
    private Action<FwAudioSource>? _callbackSourceEnded;
    private Transform? _attachTarget;
    private SoundPlayback? _playback;
    private bool _initialize;
    private bool _isLoadFormat;

    static FwAudioSource() => FrameLoop.Stopped += _formatTable.Clear;

    public enum State
    {
        Uninitialized,
        Initialized,
        Playing,
        Stopping,
        End,
        __Default__ = Uninitialized,
    }

    /// <summary>What a cue's wave is like, as far as taking over its plays goes.</summary>
    public class SourceFormat
    {
        public bool IsLoop { get; init; }

        public float SoundLength { get; init; }
    }

    public static bool IsLoadFormat(FwAudioCueId cueId) => _formatTable.ContainsKey(cueId);

    public static bool IsLoop(FwAudioCueId cueId) => _formatTable.GetValueOrDefault(cueId)?.IsLoop ?? false;

    public static float SoundLength(FwAudioCueId cueId) => _formatTable.GetValueOrDefault(cueId)?.SoundLength ?? 0f;

    public State getState() => _stateCtrl.getCurrentState();

    public uint getHandle() => _handle;

    public FwAudioCueId getCueId() => _cueId;

    public void initHandle(uint handle, FwAudioCueId cueId) => (_handle, _cueId) = (handle, cueId);

    public void deleteHandle() => (_handle, _cueId) = (INVALID_HANDLE, FwAudioCueId.__Invalid__);

    /// <summary>Called by the factory as soon as the object is made.</summary>
    public void initScript(Action<FwAudioSource> callbackSourceEnded)
    {
        _callbackSourceEnded = callbackSourceEnded;
        _stateCtrl.changeState(State.Initialized);
    }

    public bool isPlaying() => getState() is State.Playing or State.Stopping;

    public bool isStopping() => getState() == State.Stopping;

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Sound);
        _audioSource = safeAddComponent<SoundSource>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        initialize();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    // A script pause leaves the cue playing: sounds are paused by category, not by script kind.
    protected override void callbackPauseScript(bool isPause)
    {
    }

    private void initialize()
    {
        if (_initialize)
            return;

        _initialize = true;
        _stateCtrl.registerState(State.Playing, statePlaying);
        _stateCtrl.registerState(State.Stopping, stateStopping);
        setUpdateFlag(UpdateType.Update, true);
        if (getState() != State.Uninitialized && !isPlaying())
        {
            _stateCtrl.changeState(State.End);
            setGameObjectActive(false);
        }
    }
}
