/*
 * Carries one play of a cue from its start until the mixer has removed the playback. The handle
 * and cue must be set through initHandle before play, which starts the sound and enters Playing.
 * From then on the state controller runs statePlaying or, after a stop, stateStopping on each
 * update, and either one calls endSource once the playback is gone.
 */
namespace Lorvane.Game.Presentation;

// One play, from its start to the mixer letting it go.
public partial class FwAudioSource
{
    public uint play(Vector3 position)
    {
        if (string.IsNullOrEmpty(_cueId.Sheet.SheetName))
            return INVALID_HANDLE;

        // Must come before the state change and activation below: on its first run it puts an idle
        // source into End and switches it off.
        initialize();
        if (_attachTarget == null)
            Transform.Position = position;

        _audioSource ??= safeAddComponent<SoundSource>()!;
        _audioSource.CueSheetName = _cueId.Sheet.SheetName;
        _playback = _audioSource.Play(_cueId.CueId);
        _isLoadFormat = false;
        updateLoadFormat();
        _stateCtrl.changeState(State.Playing);
        setGameObjectActive(true);
        return _handle;
    }

    public uint play(Transform attachTarget)
    {
        attach(attachTarget);
        return play(Vector3.Zero);
    }

    /// <summary>Only a play that is not already stopping; it fades over the cue's release time unless told not to.</summary>
    public void stop(bool ignoresReleaseTime)
    {
        // Stopping is not the end: the source keeps its handle and follows its target until the
        // playback is removed.
        if (getState() != State.Playing)
            return;

        _stateCtrl.changeState(State.Stopping);
        _playback?.Stop(ignoresReleaseTime);
    }

    public void pause(bool isPause) => _playback?.Pause(isPause);

    /// <summary>Readies the source for a take-over: its play is cut at once and it follows nothing.</summary>
    public void initReplay()
    {
        // The state and handle stay, so play should follow before the next update, which could
        // otherwise see the cut playback as removed and end the source.
        if (isPlaying())
            _playback?.Stop(ignoresRelease: true);

        _attachTarget = null;
    }

    public void setNextBlockIndex(int blockIndex) => _playback?.SetNextBlock(blockIndex);

    public void setSoundControl(string controlName, float value) => _playback?.SetControl(controlName, value);

    public void setVolume(float volume)
    {
        if (_audioSource != null)
            _audioSource.Volume = volume;
    }

    public float getVolume() => _audioSource?.Volume ?? 0f;

    public long getPlaybackTimeMS() => _playback?.TimeMs ?? 0;

    public float getPlaybackTimeS() => getPlaybackTimeMS() / 1000f;

    public void attach(Transform? target)
    {
        _attachTarget = target;
        follow();
    }

    public void detach() => _attachTarget = null;

    private void statePlaying()
    {
        follow();
        updateLoadFormat();
        if (isPlaybackRemoved())
            endSource();
    }

    private void stateStopping()
    {
        follow();
        if (isPlaybackRemoved())
            endSource();
    }

    private bool isPlaybackRemoved() => _playback == null || _playback.Status == PlaybackStatus.Removed;

    private void follow()
    {
        if (_attachTarget.IsAlive())
            Transform.Position = _attachTarget.Position;
    }

    private void updateLoadFormat()
    {
        if (_isLoadFormat)
            return;

        if (_formatTable.ContainsKey(_cueId))
        {
            _isLoadFormat = true;
            return;
        }

        // The format may not be known yet; statePlaying tries again on each update.
        if (_playback?.Format is not { } format)
            return;

        _isLoadFormat = true;
        // The source table reads this to allow take-overs: an unlooped cue of 2.9 seconds
        // qualifies, one of 3.0 does not.
        _formatTable[_cueId] = new SourceFormat { IsLoop = format.LoopLength > 0, SoundLength = format.LengthSeconds };
    }

    private void endSource()
    {
        if (_audioSource != null)
            _audioSource.IsLooped = false;

        _attachTarget = null;
        // Must run before deleteHandle: the manager frees the slot by this handle and lowers the
        // play count by this cue id.
        _callbackSourceEnded?.Invoke(this);
        _stateCtrl.changeState(State.End);
        setGameObjectActive(false);
        _isLoadFormat = false;
        deleteHandle();
    }
}
