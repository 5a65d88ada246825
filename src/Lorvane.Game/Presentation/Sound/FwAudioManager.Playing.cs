/*
 * Starts sounds and steers them afterwards by handle. Immediate plays go through playSource, which
 * takes a source from _sourceTable and returns the handle that the source's start gives; later
 * calls look the source up by that handle and do nothing when none is found. Delayed plays wait in
 * a list until updateDelayPlay finds their timer run out and sends them through the same immediate
 * overloads. _bgmHandle remembers the current music across plays.
 */
namespace Lorvane.Game.Presentation;

// Plays at once, plays after a delay, and what is done to a playing sound by its handle.
public partial class FwAudioManager
{
    private readonly List<DelaySoundParam> _delaySoundParamList = [];
    /// <summary>
    /// Filled and emptied within one pass of updateDelayPlay, and kept as a field so that a pass
    /// needs no new list.
    /// </summary>
    private readonly List<DelaySoundParam> _removeList = [];

    public uint play(FwAudioCueId cueId) => playSource(cueId, source => source.play(Vector3.Zero));

    public uint play(FwAudioCueId cueId, Vector3 position) => playSource(cueId, source => source.play(position));

    public uint play(FwAudioCueId cueId, Transform attachTarget) => playSource(cueId, source => source.play(attachTarget));

    public uint play(FwAudioCueId cueId, PlayTypeInfo playType) => playType.playType switch
    {
        PlayType.Default => play(cueId),
        PlayType.Vector3 => play(cueId, playType.pos),
        PlayType.Transform => play(cueId, playType.transform!),
        _ => throw new ArgumentException($"No play type {playType.playType}.", nameof(playType)),
    };

    /// <summary>
    /// Returns no handle, because a source is taken only once the delay has run out.
    /// </summary>
    public void play(FwAudioCueId cueId, float delayTime) => addDelayPlay(new() { _attachType = DelaySoundParam.attachType.None_Name, _cueId = cueId }, delayTime);

    public void play(FwAudioCueId cueId, Vector3 position, float delayTime) =>
        addDelayPlay(new() { _attachType = DelaySoundParam.attachType.Positon_Name, _cueId = cueId, _position = position }, delayTime);

    public void play(FwAudioCueId cueId, Transform attachTarget, float delayTime) =>
        addDelayPlay(new() { _attachType = DelaySoundParam.attachType.Transform_Name, _cueId = cueId, _attachTarget = attachTarget }, delayTime);

    public void stop(uint handle, bool ignoresReleaseTime) => _sourceTable.getSource(handle)?.stop(ignoresReleaseTime);

    public void pause(uint handle, bool isPause) => _sourceTable.getSource(handle)?.pause(isPause);

    public bool isPlaying(uint handle) => _sourceTable.getSource(handle)?.isPlaying() ?? false;

    public void setPosition(uint handle, Vector3 position)
    {
        if (_sourceTable.getSource(handle) is { } source)
            source.Transform.Position = position;
    }

    public void setBlockIndex(uint handle, int blockIndex) => _sourceTable.getSource(handle)?.setNextBlockIndex(blockIndex);

    public void setSoundControl(uint handle, string controlName, float value) => _sourceTable.getSource(handle)?.setSoundControl(controlName, value);

    public void stopAll(bool ignoresReleaseTime)
    {
        foreach (var source in _sourceTable.getUsedSources())
            source.stop(ignoresReleaseTime);

        // Forgetting the handle lets the same music start anew, even if the stopped one is still
        // fading out.
        _bgmHandle = INVALID_HANDLE;
    }

    /// <summary>
    /// The category comes from the sheet of each source's cue, so one call reaches every used
    /// source of that kind; delayed plays still waiting are not touched.
    /// </summary>
    public void pauseAll(FwSoundDef.SoundCategory category, bool isPause)
    {
        foreach (var source in _sourceTable.getUsedSources())
        {
            if (source.getCueId().Category == category)
                source.pause(isPause);
        }
    }

    // The same music is never started again, even while it fades out; other music makes way with its release time.
    private uint playSource(FwAudioCueId cueId, Func<FwAudioSource, uint> start)
    {
        var isBgm = cueId.Category == FwSoundDef.SoundCategory.BGM;
        // If cue A is playing, asking for A returns the handle it already has, while asking for B
        // stops A with its release and goes on to take a source for B.
        if (isBgm && _sourceTable.getSource(_bgmHandle) is { } music)
        {
            if (music.isPlaying() && music.getCueId() == cueId)
                return _bgmHandle;

            music.stop(false);
        }

        var (source, fresh) = _sourceTable.getUnusedSource(cueId);
        if (source == null)
            return INVALID_HANDLE;

        // A source that is not fresh has to be reset before start runs on it.
        if (!fresh)
            source.initReplay();

        var handle = start(source);
        if (isBgm)
            _bgmHandle = handle;

        return handle;
    }

    private void addDelayPlay(DelaySoundParam param, float delayTime)
    {
        param._delayTimer.setWaitTime(delayTime);
        _delaySoundParamList.Add(param);
    }

    private void updateDelayPlay()
    {
        if (_delaySoundParamList.Count == 0)
            return;

        try
        {
            // The timer's update both advances the wait and tells whether it is over. Entries that
            // have played are only noted here, since removing from a list during its own foreach
            // would throw.
            foreach (var param in _delaySoundParamList)
            {
                if (!param._delayTimer.update())
                    continue;

                playDelayed(param);
                _removeList.Add(param);
            }
        }
        finally
        {
            // In the finally block, so that entries already played leave the list even when a
            // later play throws; otherwise they would sound again on the next pass.
            _removeList.ForEach(param => _delaySoundParamList.Remove(param));
            _removeList.Clear();
        }
    }

    private void playDelayed(DelaySoundParam param)
    {
        switch (param._attachType)
        {
            // The cue id was settled when the play was queued, so the Id and Name kinds are
            // handled alike.
            case DelaySoundParam.attachType.None_Id or DelaySoundParam.attachType.None_Name:
                play(param._cueId);
                break;
            case DelaySoundParam.attachType.Positon_Id or DelaySoundParam.attachType.Positon_Name:
                play(param._cueId, param._position);
                break;
            default:
                // The target may have been destroyed during the wait; the sound is then played at
                // the stored position instead of being dropped.
                if (param._attachTarget.IsAlive())
                    play(param._cueId, param._attachTarget);
                else
                    play(param._cueId, param._position);

                break;
        }
    }
}
