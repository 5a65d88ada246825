namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// Plays the timelines of a presentation block by block on one director. Before a block starts it binds what the block's tracks
/// drive; it keeps the particles and sounds that the tracks report, stops them when their block is over, and tears it all down at the end.
/// </summary>
public partial class TimeLinePlayerBase : FwScriptBase
{
    protected readonly Dictionary<string, SceneObject> _trackBindDict = [];
    protected readonly List<string> _trackDontDestroyList = [];
    protected readonly Dictionary<uint, EndTimingType> _ptcPlayDict = [];
    protected readonly Dictionary<uint, EndTimingType> _soundPlayDict = [];
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Stop);

    protected PlayableDirector? _playableDirector;
    protected TimelineAsset? _playableAsset;
    protected TimelineAsset[]? _skipPlayableAsset;
    protected Dictionary<GameObjectTrackClip.bindType, SceneObject>? _gameObjectDict;
    protected BlockType _currentBlockType = BlockType.__Count__;

    public State currentState => _stateCtrl.getCurrentState();

    public BlockType currentBlockType => _currentBlockType;

    public PlayableDirector? director => _playableDirector.OrNull();

    public IReadOnlyDictionary<string, SceneObject> boundObjects => _trackBindDict;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerIdle(State.Pause, State.Stop);
        _playableDirector = SceneObject.GetOrAddComponent<PlayableDirector>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.Movie);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    public void play(TimelineAsset? asset, Dictionary<GameObjectTrackClip.bindType, SceneObject>? objects = null) => skipPlay(null, asset, objects);

    /// <summary>Plays a block, with the blocks jumped over to reach it, whose lasting effects it puts in place.</summary>
    public void skipPlay(TimelineAsset[]? skipAssets, TimelineAsset? asset, Dictionary<GameObjectTrackClip.bindType, SceneObject>? objects = null)
    {
        init(asset, skipAssets, objects);
        subLoad();
        _stateCtrl.changeState(State.Load);
    }

    public void init(TimelineAsset? asset, TimelineAsset[]? skipAssets, Dictionary<GameObjectTrackClip.bindType, SceneObject>? objects)
    {
        if (director is { } playing)
            playing.PlayableAsset = asset;
        (_playableAsset, _skipPlayableAsset, _gameObjectDict) = (asset, skipAssets, objects);
        subInit();
    }

    public void load() => subLoad();

    public virtual void pause()
    {
        director?.Pause();
        _stateCtrl.changeState(State.Pause);
    }

    public virtual void resume()
    {
        director?.Resume();
        _stateCtrl.changeState(State.Play);
    }

    public void stop()
    {
        director?.Stop();
        subDone();
        _stateCtrl.changeState(State.Stop);
    }

    public void done() => subDone();

    public void skip() => subSkip();

    public void bind()
    {
        objectDestroy();
        subBind();
    }

    public bool isLoadEnd() => subLoadEnd();

    public bool isStop() => _stateCtrl.checkCurrentState(State.Stop);

    public void wrapMode(DirectorWrapMode mode)
    {
        if (director is { } playing)
            playing.ExtrapolationMode = mode;
    }

    /// <summary>The kind of a track by its class; a track already bound, outside loading, counts as none.</summary>
    public TrackType getTrackType(TimelineTrack track, bool isLoad)
    {
        if (!isLoad && _trackBindDict.ContainsKey(track.Name))
            return TrackType.__Count__;

        return track switch
        {
            InfoObjectTrack => TrackType.Info,
            GameObjectTrack => TrackType.Object,
            CameraObjectTrack => TrackType.Camera,
            UIObjectTrack => TrackType.UI,
            ParticleObjectTrack => TrackType.Particle,
            SoundObjectTrack => TrackType.Sound,
            _ => TrackType.__Count__,
        };
    }

    /// <summary>What the particle and sound tracks report. An id keeps the end that it was first reported with.</summary>
    public void addPlayIds(TrackType trackType, uint id, EndTimingType endTiming)
    {
        var table = trackType switch
        {
            TrackType.Sound => _soundPlayDict,
            TrackType.Particle => _ptcPlayDict,
            _ => null,
        };
        table?.TryAdd(id, endTiming);
    }

    /// <summary>The previous block's objects go, except the parts kept to the end.</summary>
    public void objectDestroy()
    {
        foreach (var (name, bound) in _trackBindDict.ToArray())
        {
            if (!bound.IsAlive())
            {
                _trackBindDict.Remove(name);
            }
            else if (!_trackDontDestroyList.Contains(name))
            {
                bound.DestroyNow();
                _trackBindDict.Remove(name);
            }
        }
    }

    public void allDestroy()
    {
        objectDestroy();
        foreach (var name in _trackDontDestroyList)
        {
            if (_trackBindDict.GetValueOrDefault(name) is { } kept && kept.IsAlive())
                kept.DestroyNow();
        }

        _trackBindDict.Clear();
        _trackDontDestroyList.Clear();
        foreach (var particle in _ptcPlayDict.Keys)
            ParticleAcc.stopParticle(particle, true);
        _ptcPlayDict.Clear();
        foreach (var sound in _soundPlayDict.Keys)
            SoundAcc.stopPlaySoundRequest(sound);
        _soundPlayDict.Clear();
        if (FwLightManager.checkInstance())
            FwLightManager.Instance.resetLight();
    }

    protected virtual void subInit()
    {
    }

    protected virtual void subLoad()
    {
    }

    protected virtual bool subLoadEnd() => true;

    protected virtual void subSkip()
    {
    }

    protected virtual void subBind()
    {
    }

    protected virtual void subDone()
    {
    }

    // The previous block's objects go and the new ones come in the frame that the timeline starts.
    private void stateLoad()
    {
        if (!subLoadEnd())
            return;

        objectDestroy();
        subBind();
        subSkip();
        director?.Play();
        _stateCtrl.changeState(State.Play);
    }

    private void statePlay()
    {
        if (director is { IsPlaying: false, ExtrapolationMode: not DirectorWrapMode.Loop })
        {
            subDone();
            _stateCtrl.changeState(State.Stop);
        }
    }
}
