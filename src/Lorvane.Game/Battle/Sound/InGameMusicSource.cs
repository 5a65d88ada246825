namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's one music player: a cue starts at a position with a fade-in, the music it replaces fades out over its own time, and it
/// pauses and reports where it is within its loop.
/// </summary>
public sealed class InGameMusicSource
{
    public enum Status
    {
        Stop,
        Playing,
        Pause,
        PlayEnd,
        Error,
    }

    private readonly SoundSource _source;
    private readonly List<(SoundPlayback playback, float endTime)> _fadingOut = [];
    private SoundPlayback? _playback;
    private long _startMs;
    private bool _isError;

    public InGameMusicSource(SoundSource source) => _source = source;

    /// <summary>Fade-out of the music that is replaced or stopped, in milliseconds.</summary>
    public int FadeOutTimeMs { get; set; }

    /// <summary>Fade-in of the music that starts next, in milliseconds.</summary>
    public int FadeInTimeMs { get; set; }

    public Status getStatus()
    {
        if (_isError)
            return Status.Error;
        if (_playback == null)
            return Status.Stop;
        if (_playback.Status == PlaybackStatus.Removed)
            return Status.PlayEnd;
        if (_playback.Status == PlaybackStatus.Stopping)
            return Status.Stop;
        return _playback.IsPaused ? Status.Pause : Status.Playing;
    }

    /// <summary>Starts a cue by name from <paramref name="startMs"/>; a cue that no loaded sheet holds leaves the source in error.</summary>
    public void play(string cueName, long startMs)
    {
        fadeOutCurrent();
        var cueId = FwAudioManager.checkInstance() ? FwAudioManager.Instance.getCueId(cueName, true) : FwAudioCueId.__Invalid__;
        if (cueId == FwAudioCueId.__Invalid__)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, $"No music cue {cueName}");
            _isError = true;
            return;
        }

        _isError = false;
        _source.CueSheetName = cueId.Sheet.SheetName;
        _source.Volume = 1f;
        _playback = _source.Play(cueId.CueId);
        _startMs = Math.Max(0, startMs);
        if (_startMs > 0)
            _playback.Seek(_startMs / 1000f);
        if (FadeInTimeMs > 0)
        {
            _playback.Fade(0f, 0f);
            _playback.Fade(1f, FadeInTimeMs / 1000f);
        }
    }

    /// <summary>Stops with the fade-out time, or at once when it is 0.</summary>
    public void stop() => fadeOutCurrent();

    public void pause(bool isPause) => _playback?.Pause(isPause);

    /// <summary>Where the music is, in milliseconds from the start of its cue, wrapped around its loop.</summary>
    public long getTimeMs()
    {
        if (_playback?.Format is not { } format || format.SampleRate <= 0)
            return 0;
        var position = _startMs + _playback.TimeMs;
        var lengthMs = format.SampleCount * 1000L / format.SampleRate;
        var loopMs = format.LoopLength * 1000L / format.SampleRate;
        if (loopMs <= 0 || position < lengthMs)
            return Math.Min(position, lengthMs);
        var loopStart = lengthMs - loopMs;
        return loopStart + ((position - loopStart) % loopMs);
    }

    /// <summary>Ends the fades that have run out; once a frame, by a walk that makes no closure over the time.</summary>
    public void update()
    {
        var now = FwGameTime.getRealTime();
        for (var i = _fadingOut.Count - 1; i >= 0; i--)
        {
            var fading = _fadingOut[i];
            if (fading.playback.Status != PlaybackStatus.Removed && now < fading.endTime)
                continue;
            fading.playback.Stop(ignoresRelease: true);
            _fadingOut.RemoveAt(i);
        }
    }

    private void fadeOutCurrent()
    {
        if (_playback is not { } playback || playback.Status == PlaybackStatus.Removed)
        {
            _playback = null;
            return;
        }

        if (FadeOutTimeMs <= 0)
        {
            playback.Stop(ignoresRelease: true);
        }
        else
        {
            playback.Pause(false);
            playback.Fade(0f, FadeOutTimeMs / 1000f);
            _fadingOut.Add((playback, FwGameTime.getRealTime() + (FadeOutTimeMs / 1000f)));
        }

        _playback = null;
    }
}
