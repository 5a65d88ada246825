namespace Lorvane.Game.Presentation;

/// <summary>
/// At most 128 sound sources in use, each play named by a handle whose low 7 bits are its slot. Released sources are reused before
/// new ones are made, and a short one-shot already heard four times takes over its oldest play instead of a fifth source.
/// </summary>
public class FwAudioSourceTable
{
    public const int SourceMax = 128;
    public const uint SourceIndexMask = 127;
    public const int SameOneShotSourceMax = 4;
    public const float SameOneShotCheckSourceLength = 3.0f;

    private uint _handleSource;
    private readonly Queue<FwAudioSource> _unuseSources = [];
    private readonly FwAudioSource?[] _sourceTable = new FwAudioSource?[SourceMax];
    private Func<FwAudioSource>? _creater;
    private readonly Dictionary<FwAudioCueId, int> _soundCount = [];

    public void setCreater(Func<FwAudioSource> creater) => _creater = creater;

    /// <summary>A source for a new play of the cue, already carrying the play's handle; fresh is false for a take-over.</summary>
    public (FwAudioSource? source, bool fresh) getUnusedSource(FwAudioCueId cueId)
    {
        if (takeOverOneShot(cueId) is { } taken)
            return (taken, false);

        for (var tries = 0; tries < SourceMax; tries++, _handleSource++)
        {
            var slot = _handleSource & SourceIndexMask;
            var source = _sourceTable[slot] ??= nextSource();
            if (source == null || source.getHandle() != FwAudioSource.INVALID_HANDLE)
                continue;

            source.initHandle(_handleSource, cueId);
            _handleSource++;
            addSoundCount(cueId);
            return (source, true);
        }

        return (null, false);
    }

    public FwAudioSource? getSource(uint handle)
    {
        if (handle == FwAudioSource.INVALID_HANDLE)
            return null;

        var source = _sourceTable[handle & SourceIndexMask];
        return source != null && source.getHandle() == handle ? source : null;
    }

    public void releaseSource(uint handle)
    {
        if (getSource(handle) is not { } source)
            return;

        _sourceTable[handle & SourceIndexMask] = null;
        _unuseSources.Enqueue(source);
        subSoundCount(source.getCueId());
    }

    public List<FwAudioSource> getUsedSources() => [.. _sourceTable.OfType<FwAudioSource>()];

    public int getSoundCount(FwAudioCueId cueId) => _soundCount.GetValueOrDefault(cueId);

    public void addSoundCount(FwAudioCueId cueId) => _soundCount[cueId] = getSoundCount(cueId) + 1;

    public void subSoundCount(FwAudioCueId cueId)
    {
        var count = getSoundCount(cueId) - 1;
        if (count < 1)
            _soundCount.Remove(cueId);
        else
            _soundCount[cueId] = count;
    }

    private FwAudioSource? nextSource() => _unuseSources.TryDequeue(out var reused) ? reused : _creater?.Invoke();

    // The oldest play of the cue gets a new handle in its own slot, so that its old handle goes stale.
    private FwAudioSource? takeOverOneShot(FwAudioCueId cueId)
    {
        if (getSoundCount(cueId) < SameOneShotSourceMax || !FwAudioSource.IsLoadFormat(cueId)
            || FwAudioSource.IsLoop(cueId) || FwAudioSource.SoundLength(cueId) >= SameOneShotCheckSourceLength)
            return null;

        FwAudioSource? oldest = null;
        foreach (var source in _sourceTable)
        {
            if (source != null && source.getCueId() == cueId && source.getHandle() < _handleSource
                && (oldest == null || source.getHandle() < oldest.getHandle()))
                oldest = source;
        }

        if (oldest == null)
            return null;

        var handle = (oldest.getHandle() & SourceIndexMask) + ((_handleSource + SourceMax) & ~SourceIndexMask);
        oldest.initHandle(handle, cueId);
        _handleSource = handle + 1;
        return oldest;
    }
}
