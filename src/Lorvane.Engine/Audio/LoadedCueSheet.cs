namespace Lorvane.Engine;

/// <summary>A cue sheet that the mixer has been asked to hold, under the name by which it is asked for.</summary>
public sealed class LoadedCueSheet
{
    private readonly Task<CueSheet?> _loading;

    internal LoadedCueSheet(string name, Task<CueSheet?> loading)
    {
        Name = name;
        _loading = loading;
    }

    public string Name { get; }

    public bool IsLoading => !_loading.IsCompleted;

    /// <summary>The load failed or found nothing. A sheet in error plays no cue.</summary>
    public bool IsError => _loading.IsCompleted && Sheet == null;

    public CueSheet? Sheet => _loading.IsCompletedSuccessfully ? _loading.Result : null;

    public SoundCategory Category => Sheet?.Category ?? SoundCategory.Effects;

    /// <summary>The sheet's cues in its own order; none while it loads or when it failed.</summary>
    public IReadOnlyList<Cue> Cues => Sheet?.Cues ?? [];

    internal Exception? Failure => _loading.Exception?.InnerException;
}
