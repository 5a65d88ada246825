namespace Lorvane.Game.Screens.Gacha;

/// <summary>A mixer that acts on the object bound to its track. It keeps the first living object it is given for the whole run.</summary>
public abstract class TimeLineBoundMixerBehaviour<TClipInfo, TBehaviour> : TimeLineMixerBehaviourBase<TClipInfo, TBehaviour>
    where TClipInfo : TimeLineMixerBehaviourBase<TClipInfo, TBehaviour>.ClipInfoBase, new()
    where TBehaviour : TimeLineClipBehaviourBase
{
    public SceneObject? _gameObjectBinding { get; protected set; }

    public sealed override void callbackProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (!_gameObjectBinding.IsAlive())
        {
            _gameObjectBinding = playerData switch
            {
                SceneObject bound when bound.IsAlive() => bound,
                Component bound when bound.IsAlive() => bound.SceneObject,
                _ => null,
            };
            onBound();
        }

        if (_gameObjectBinding.IsAlive() && _hasClips)
            ProcessFrameTransport(RootTime(playable));
    }

    public override void callbackGraphStop(Playable playable)
    {
        base.callbackGraphStop(playable);
        _gameObjectBinding = null;
    }

    public sealed override void ProcessFrameTransport()
    {
        if (ClipInfoList.Count > 0)
            ProcessFrameTransport(RootTime(ClipInfoList[0]._playable));
    }

    protected abstract void ProcessFrameTransport(double time);

    /// <summary>The binding has just been taken or lost; kinds that need more of the object take it here.</summary>
    protected virtual void onBound()
    {
    }
}

/// <summary>
/// A mixer that poses its object through its clips: the playing clip by its progress, and, while none plays, each passed clip once at
/// its end, in the order they end.
/// </summary>
public abstract class TimeLinePoseMixerBehaviour<TClipInfo, TBehaviour> : TimeLineBoundMixerBehaviour<TClipInfo, TBehaviour>
    where TClipInfo : TimeLineMixerBehaviourBase<TClipInfo, TBehaviour>.ClipInfoBase, new()
    where TBehaviour : TimeLineClipBehaviourBase
{
    /// <summary>What the pose goes to; a kind without a pose target still shows and animates.</summary>
    protected virtual Transform? PoseTarget => _gameObjectBinding?.Transform;

    public override void callbackBehaviourPause(Playable playable, FrameData info)
    {
        if (_hasClips && ClipInfoList.Count > 0 && _gameObjectBinding.IsAlive() && PoseTarget is { } target)
            ClipInfoList[^1]._behaviour.Transport(target, MaxProgress);
    }

    protected sealed override void ProcessFrameTransport(double time)
    {
        var playing = ClipInfoList.Find(record => record._playable.PlayState == PlayState.Playing);
        var target = PoseTarget;
        foreach (var record in ClipInfoList)
        {
            if (playing == null && time >= record._endTime && !record._isSeeked)
            {
                if (target != null)
                    record._behaviour.Transport(target, MaxProgress);
                record._isSeeked = true;
            }
            else if (record == playing && target != null)
            {
                record._behaviour.Transport(target, GetPlayableProgress(record._playable));
            }

            showAndAnimate(record, time);
        }
    }

    /// <summary>The object's visibility and animation for one visited record; the posing-only kinds leave both alone.</summary>
    protected virtual void showAndAnimate(TClipInfo record, double time)
    {
    }

    /// <summary>
    /// Shows the object while any clip covers the time, and after a clip only when the visited record keeps it. Each record sets the flag,
    /// so the record that ends last decides.
    /// </summary>
    protected void showWhileCovered(TClipInfo record, bool isKeep, double time, Action<TimelineClip, int> onCovered)
    {
        bool covering = false, keep = false;
        for (int i = 0; i < _clips.Length; i++)
        {
            var clip = _clips[i];
            if (clip.Covers(time))
            {
                onCovered(clip, i);
                covering = true;
            }
            else if (clip.End <= time && !covering)
            {
                keep = isKeep;
            }
        }

        _gameObjectBinding!.SetActive(covering || keep);
    }
}
