namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The mixer of one track for one graph run. Its records are the clips in the order they end, which decides whose end pose stands
/// when time jumps over several, and whose visibility counts last.
/// </summary>
public abstract class TimeLineMixerBehaviourBase<TClipInfo, TBehaviour> : PlayableBehaviour, ITimeLineMixer
    where TClipInfo : TimeLineMixerBehaviourBase<TClipInfo, TBehaviour>.ClipInfoBase, new()
    where TBehaviour : TimeLineClipBehaviourBase
{
    public const float MaxProgress = 1.0f;
    public const int RootPlayable = 0;

    public List<TClipInfo> ClipInfoList { get; private set; } = [];

    public TimelineClip[] _clips { get; set; } = [];

    public bool _hasClips { get; set; }

    /// <summary>One clip as the mixer keeps it: its playable, its behaviour and what the mixer reads of it.</summary>
    public abstract class ClipInfoBase
    {
        public Playable _playable = null!;
        public TBehaviour _behaviour = null!;
        public double _endTime;
        public bool _isSeeked;

        public abstract void copyFrom(TBehaviour behaviour);
    }

    public sealed override void OnGraphStart(Playable playable) => callbackGraphStart(playable);

    public sealed override void ProcessFrame(Playable playable, FrameData info, object? playerData) => callbackProcessFrame(playable, info, playerData);

    public sealed override void OnBehaviourPause(Playable playable, FrameData info) => callbackBehaviourPause(playable, info);

    public sealed override void OnGraphStop(Playable playable) => callbackGraphStop(playable);

    public virtual void callbackGraphStart(Playable playable)
    {
        _hasClips = playable.InputCount > 0;
        if (!_hasClips)
            return;

        List<TClipInfo> records = [];
        for (int i = 0; i < playable.InputCount; i++)
        {
            var input = playable.GetInput(i);
            if (input.GetBehaviour<TBehaviour>() is not { } behaviour)
                continue;
            var record = new TClipInfo { _playable = input, _behaviour = behaviour, _endTime = RecordEndTime(behaviour) };
            record.copyFrom(behaviour);
            records.Add(record);
        }

        // OrderBy is stable, so clips that end together keep the track's order.
        ClipInfoList = [.. records.OrderBy(record => record._endTime)];
    }

    public abstract void callbackProcessFrame(Playable playable, FrameData info, object? playerData);

    public virtual void callbackBehaviourPause(Playable playable, FrameData info)
    {
    }

    public virtual void callbackGraphStop(Playable playable) => ClipInfoList = [];

    public virtual void ProcessFrameTransport()
    {
    }

    public static float GetPlayableProgress(Playable playable) =>
        playable.Duration <= 0 ? MaxProgress : Math.Clamp((float)(playable.Time / playable.Duration), 0f, MaxProgress);

    protected virtual double RecordEndTime(TBehaviour behaviour) => behaviour._endTime;

    protected static double RootTime(Playable playable) => playable.Graph.GetRootPlayable(RootPlayable).Time;
}
