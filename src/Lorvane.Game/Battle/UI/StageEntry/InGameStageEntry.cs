namespace Lorvane.Game.Battle;

/// <summary>
/// A stage's opening scene, laid out on its template: its own camera, and at set times objects switched, particles, sounds,
/// animations and post-effects. The entry controller starts it and waits for its end.
/// </summary>
public sealed partial class InGameStageEntry : FwScriptBase
{
    [Stored] private float _endTime = 1f;
    [Stored] private FwAdditionalCamera? _camera;
    [Stored] private Canvas? _uiCanvas;
    [Stored] private Stage _stage = new();
    [Stored] private Active[] _active = [];
    [Stored] private Particle[] _paricle = [];
    [Stored] private Sound[] _sound = [];
    [Stored] private Anim[] _animation = [];
    [Stored] private PostEffect[] _postEffect = [];
    [Stored] private SceneObject? _skipWait;

    private readonly List<uint> _soundHandles = [];
    private FwPostProcessVolume? _postProcessVolume;
    private StageModelLoader? _stageLoader;
    private float _timer;
    private bool _end;

    public bool IsEnd => _end;

    /// <summary>The opening has begun to play.</summary>
    public bool IsStarted { get; private set; }

    public float EndTime => _endTime;

    /// <summary>The scenery the opening plays on, by its map name, and where it stands; no name loads none.</summary>
    public sealed class Stage
    {
        [Stored] public string _stage = "";
        [Stored] public Vector3 _position;
        [Stored] public Quaternion _rotation = Quaternion.Identity;
    }

    /// <summary>An event of the opening at a time of its own, in seconds from its start.</summary>
    public abstract class TimedEvent
    {
        [Stored] public float _time;

        /// <summary>The event's time has come within the frame that ran from <paramref name="previous"/> to <paramref name="now"/>.</summary>
        public bool isDue(float previous, float now) => previous < _time && _time <= now;
    }

    public sealed class Active : TimedEvent
    {
        [Stored] public SceneObject? _obj;
        [Stored] public bool _active;
    }

    public sealed class Particle : TimedEvent
    {
        [Stored] public FwParticle? _paritcle;
    }

    public sealed class Sound : TimedEvent
    {
        [Stored] public string _label = "";
    }

    public sealed class Anim : TimedEvent
    {
        [Stored] public FwPlayableAnimator? _anim;
        [Stored] public int _animIndex;
    }

    public sealed class PostEffect : TimedEvent
    {
        [Stored] public PostProfile? _profile;
    }

    protected override void processLoad()
    {
        base.processLoad();
        if (string.IsNullOrEmpty(_stage._stage))
            return;
        _stageLoader = SceneObject.AddComponent<StageModelLoader>();
        _stageLoader.loadStageModel(_stage._stage);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _camera?.isScriptReady() != false && (_stageLoader == null || _stageLoader.isLoadEnd() || _stageLoader.IsError);

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_stageLoader?.getRootObject() is { } scenery)
        {
            scenery.Transform.SetPose(_stage._position, _stage._rotation);
            scenery.SetActive(true);
        }

        if (_uiCanvas != null && FwCameraManager.checkInstance())
            _uiCanvas.WorldCamera = FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.UI)?.getCamera();
        if (_camera != null)
        {
            var camera = _camera.getCamera();
            camera.Target = null;
            camera.CullingMask = new LayerMask(InGameDef.MAIN_CAMERA_MASK);
            _camera.SceneObject.SetActive(true);
        }
    }

    /// <summary>Objects switched at time 0 or before take their state at once; particles wait for their moment.</summary>
    public void initActive()
    {
        foreach (var entry in _active)
        {
            if (entry._time <= 0f)
                entry._obj?.SetActive(entry._active);
        }

        foreach (var entry in _paricle)
            entry._paritcle?.SceneObject.SetActive(false);
        setSkipWaitActive(false);
    }

    public void start()
    {
        _timer = 0f;
        IsStarted = true;
        SceneObject.SetActive(true);
        updateData(-0.1f, 0f);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void setSkipWaitActive(bool active) => _skipWait?.SetActive(active);

    protected override void processUpdate()
    {
        var previous = _timer;
        _timer += FwGameTime.getDeltaTime();
        updateData(previous, _timer);
        if (_timer < _endTime)
            return;
        _end = true;
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    protected override void processOnDestroy()
    {
        if (_stageLoader != null)
        {
            _stageLoader.getRootObject()?.Destroy();
            _stageLoader.Destroy();
            _stageLoader = null;
        }

        foreach (var handle in _soundHandles)
            SoundAcc.stopPlaySoundRequest(handle);
        _soundHandles.Clear();
        if (_postProcessVolume != null)
            _postProcessVolume.SceneObject.Destroy();
        base.processOnDestroy();
    }
}
