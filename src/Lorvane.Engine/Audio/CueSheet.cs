namespace Lorvane.Engine;

/// <summary>A set of cues that load and unload together.</summary>
public sealed class CueSheet : Asset
{
    [Stored] public SoundCategory Category { get; set; } = SoundCategory.Effects;

    [Stored] public Cue[] Cues { get; set; } = [];

    /// <summary>The cue with that number, or null.</summary>
    public Cue? Find(int number)
    {
        foreach (var cue in Cues)
        {
            if (cue.Number == number)
                return cue;
        }

        return null;
    }

    /// <summary>The cue with that name, or null.</summary>
    public Cue? Find(string name)
    {
        foreach (var cue in Cues)
        {
            if (cue.Name == name)
                return cue;
        }

        return null;
    }
}
