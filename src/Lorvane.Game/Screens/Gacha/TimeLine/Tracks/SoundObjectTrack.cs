/*
 * Starts a sound when the timeline reaches a clip and reports its play id to whoever set the
 * clip's callback. Clip fields are copied into a behaviour when the playable is created, then into
 * the mixer's records at graph start, and each processed frame reads only those records. The
 * mixer's _soundId is the state that stops a second sound, and a Home record goes round it by
 * asking for the fixed home music.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Plays one sound a run: the first clip that covers the time.</summary>
public sealed class SoundObjectTrack : TimeLineTrackBase<SoundObjectTrackClip, SoundObjectTrackMixerBehaviour>;

public sealed class SoundObjectTrackClip : TimeLineClipAssetBase<SoundObjectTrackBehaviour>
{
    public enum SoundType
    {
        BGM = 0,
        SE = 1,
        Voice = 2,

        /// <summary>Back to the home music, whatever <see cref="_soundName"/> says.</summary>
        Home = 3,
    }

    public SoundType _soundType;
    [TimelineName(TimelineNameKind.Cue)] public string _soundName = "";

    private TimeLinePlayerBase.PlayIdReport? _reporter;

    /// <summary>
    /// Set this before the clip's playable is created, since copyTo takes the value then and a
    /// later change does not reach that run.
    /// </summary>
    public TimeLinePlayerBase.PlayIdReport? _action
    {
        get => _reporter;
        set => _reporter = value;
    }

    /// <summary>
    /// _endTime has to be copied too, because the mixer sorts its records by it.
    /// </summary>
    protected override void copyTo(SoundObjectTrackBehaviour behaviour) =>
        (behaviour._soundType, behaviour._soundName, behaviour._endTime, behaviour._action) = (_soundType, _soundName, _endTime, _action);
}

public sealed class SoundObjectTrackBehaviour : TimeLineClipBehaviourBase
{
    public SoundObjectTrackClip.SoundType _soundType { get; set; }

    public string _soundName { get; set; } = "";

    public TimeLinePlayerBase.PlayIdReport? _action { get; set; }
}

public sealed class SoundObjectTrackMixerBehaviour : TimeLineMixerBehaviourBase<SoundObjectTrackMixerBehaviour.ClipInfo, SoundObjectTrackBehaviour>
{
    public const uint None = 0xFFFFFFFF;
    public const string HomeBgm = "BGM_MENU_HOME";

    /// <summary>
    /// A Home request leaves _soundId at None, so that field cannot hold back a repeat and this
    /// flag does.
    /// </summary>
    private bool _isHomeRequested;

    public uint _soundId { get; private set; } = None;

    public sealed class ClipInfo : ClipInfoBase
    {
        public SoundObjectTrackClip.SoundType _soundType;
        public string _soundName = "";
        public TimeLinePlayerBase.PlayIdReport? _action;

        public override void copyFrom(SoundObjectTrackBehaviour behaviour) =>
            (_soundType, _soundName, _action) = (behaviour._soundType, behaviour._soundName, behaviour._action);
    }

    public override void callbackProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (!_hasClips)
            return;

        double time = RootTime(playable);
        foreach (var record in ClipInfoList)
        {
            foreach (var clip in _clips)
            {
                if (!clip.Covers(time) || _soundId != None)
                    continue;
                if (record._soundType == SoundObjectTrackClip.SoundType.Home)
                {
                    requestHomeMusic();
                    // Leaves only the clip loop; the next record is still visited and may play its
                    // own sound, as _soundId is still None.
                    break;
                }

                _soundId = SoundAcc.playSoundRequest(record._soundName, null);
                // BGM is reported with ClipEnd, while SE and Voice get TimeLineA; Home never comes
                // this far.
                var endTiming = record._soundType == SoundObjectTrackClip.SoundType.BGM ? TimeLinePlayerBase.EndTimingType.ClipEnd : TimeLinePlayerBase.EndTimingType.TimeLineA;
                record._action?.Invoke(TimeLinePlayerBase.TrackType.Sound, _soundId, endTiming);
            }
        }
    }

    // Asked for once a run: asking on every covered frame would restart the request each time.
    private void requestHomeMusic()
    {
        if (_isHomeRequested)
            return;
        _isHomeRequested = true;
        SoundAcc.playSoundRequest(HomeBgm, null);
    }
}
