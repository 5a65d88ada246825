namespace Lorvane.Game.Screens.Gacha;

/// <summary>Starts a particle on the object of another track, or in the world, and stops it at its clip's end when told to.</summary>
public sealed class ParticleObjectTrack : TimeLineTrackBase<ParticleObjectTrackClip, ParticleObjectTrackMixerBehaviour>;

public sealed class ParticleObjectTrackClip : TimeLineClipAssetBase<ParticleObjectTrackBehaviour>
{
    public enum AttachType
    {
        WorldAttach = 0,
        PrefabAttach = 1,
    }

    public AttachType _attachType;
    public FwLayer.Layer _layerType = FwLayer.Layer.FwMain;
    public TimeLinePlayerBase.EndTimingType _endTiming;
    public string _particleName = "";

    /// <summary>The track whose object carries the particle; the player binds this track to it.</summary>
    [TimelineName(TimelineNameKind.EarlierTrack)] public string _trackName = "";

    /// <summary>A bone of that object, or "Prefab" for the object itself.</summary>
    public string _attachBoneName = "";

    /// <summary>Played by the player when the block is jumped over, so that a lasting effect is there all the same.</summary>
    public bool _isSkipPlay;

    private TimeLinePlayerBase.PlayIdReport? _reporter;

    public TimeLinePlayerBase.PlayIdReport? _action
    {
        get => _reporter;
        set => _reporter = value;
    }

    protected override void copyTo(ParticleObjectTrackBehaviour behaviour)
    {
        (behaviour._attachType, behaviour._layerType, behaviour._endTiming) = (_attachType, _layerType, _endTiming);
        (behaviour._particleName, behaviour._attachBoneName, behaviour._endTime, behaviour._action) = (_particleName, _attachBoneName, _endTime, _action);
    }
}

public sealed class ParticleObjectTrackBehaviour : TimeLineClipBehaviourBase
{
    public ParticleObjectTrackClip.AttachType _attachType { get; set; }

    public FwLayer.Layer _layerType { get; set; } = FwLayer.Layer.FwMain;

    public TimeLinePlayerBase.EndTimingType _endTiming { get; set; }

    public string _particleName { get; set; } = "";

    public string _attachBoneName { get; set; } = "";

    public TimeLinePlayerBase.PlayIdReport? _action { get; set; }
}

public sealed class ParticleObjectTrackMixerBehaviour : TimeLineBoundMixerBehaviour<ParticleObjectTrackMixerBehaviour.ClipInfo, ParticleObjectTrackBehaviour>
{
    public const uint None = 0xFFFFFFFF;
    private const string PrefabBoneName = "Prefab";

    public uint _ptcId { get; private set; } = None;

    public sealed class ClipInfo : ClipInfoBase
    {
        public ParticleObjectTrackClip.AttachType _attachType;
        public FwLayer.Layer _layerType;
        public TimeLinePlayerBase.EndTimingType _endTiming;
        public string _particleName = "";
        public string _attachBoneName = "";
        public TimeLinePlayerBase.PlayIdReport? _action;

        public override void copyFrom(ParticleObjectTrackBehaviour behaviour)
        {
            (_attachType, _layerType, _endTiming) = (behaviour._attachType, behaviour._layerType, behaviour._endTiming);
            (_particleName, _attachBoneName, _action) = (behaviour._particleName, behaviour._attachBoneName, behaviour._action);
        }
    }

    // The clip that started the particle; only its own end stops it, so that an ended clip leaves a later clip's particle alone.
    private TimelineClip? _ownerClip;

    // A track holds one particle at a time: the next starts only once a clip's end has stopped the last.
    protected override void ProcessFrameTransport(double time)
    {
        foreach (var clip in _clips)
        {
            if (ClipInfoList.Find(record => record._playable.Clip == clip) is not { } record)
                continue;

            if (clip.Covers(time))
            {
                if (_ptcId == None && startParticle(record))
                    _ownerClip = clip;
            }
            else if (clip.End <= time && _ptcId != None && _ownerClip == clip && record._endTiming == TimeLinePlayerBase.EndTimingType.ClipEnd)
            {
                ParticleAcc.stopParticle(_ptcId, true);
                (_ptcId, _ownerClip) = (None, null);
            }
        }
    }

    private bool startParticle(ClipInfo record)
    {
        if (record._attachType == ParticleObjectTrackClip.AttachType.PrefabAttach)
        {
            var model = _gameObjectBinding!.GetOrAddComponent<FwModelBase>();
            var attachPoint = record._attachBoneName == PrefabBoneName ? model.Transform : model.getBone(record._attachBoneName);
            if (attachPoint == null)
                return false;
            _ptcId = ParticleAcc.playParticleByParticleLabel(record._particleName, attachPoint, true, true);
        }
        else
        {
            _ptcId = ParticleAcc.playParticleByParticleLabel(record._particleName, Vector3.Zero, record._layerType);
        }

        record._action?.Invoke(TimeLinePlayerBase.TrackType.Particle, _ptcId, record._endTiming);
        return true;
    }
}
