namespace Lorvane.Engine;

public sealed partial class SoundMixer
{
    private readonly List<LoadedCueSheet> _sheets = [];

    /// <summary>The sheets held, in the order they were asked for.</summary>
    public IReadOnlyList<LoadedCueSheet> CueSheets => _sheets;

    /// <summary>Holds the sheet that <paramref name="loading"/> yields under <paramref name="name"/>, replacing one of that name.</summary>
    public LoadedCueSheet LoadCueSheet(string name, Task<CueSheet?> loading)
    {
        RemoveCueSheet(name);
        var sheet = new LoadedCueSheet(name, loading);
        _sheets.Add(sheet);
        loading.ContinueWith(
            done => EngineLog.Warning($"The cue sheet {name} did not load: {done.Exception?.InnerException?.Message}"),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
        return sheet;
    }

    public LoadedCueSheet AddCueSheet(string name, CueSheet sheet) => LoadCueSheet(name, Task.FromResult<CueSheet?>(sheet));

    /// <summary>The first sheet held under that name, or null.</summary>
    public LoadedCueSheet? FindCueSheet(string name)
    {
        foreach (var sheet in _sheets)
        {
            if (sheet.Name == name)
                return sheet;
        }

        return null;
    }

    /// <summary>Lets go of a sheet. Its cues that still play are cut, since their waves go with it.</summary>
    public bool RemoveCueSheet(string name)
    {
        var sheet = FindCueSheet(name);
        if (sheet == null)
            return false;

        _sheets.Remove(sheet);
        if (sheet.Sheet is { } cues)
        {
            foreach (var playback in _playbacks)
            {
                if (playback.Cue != null && Array.IndexOf(cues.Cues, playback.Cue) >= 0)
                    playback.Stop(ignoresRelease: true);
            }
        }

        return true;
    }
}
