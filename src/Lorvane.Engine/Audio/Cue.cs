using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>One sound of a cue sheet: its wave and how it plays.</summary>
public sealed class Cue
{
    /// <summary>The cue's number inside its sheet, by which the game plays it.</summary>
    public int Number;

    public string Name = "";

    public int SampleRate = 32000;

    /// <summary>Mono 16-bit samples, kept as bytes so that a sheet loads as one block copy.</summary>
    public byte[] Wave = [];

    /// <summary>Where a looping cue jumps back to, in samples.</summary>
    public int LoopStart;

    /// <summary>The samples that repeat, from <see cref="LoopStart"/>. 0 for a cue that plays once.</summary>
    public int LoopLength;

    /// <summary>The first sample of each block, in order, for music that moves from section to section. Empty for a plain cue.</summary>
    public int[] Blocks = [];

    /// <summary>Seconds over which the cue fades when it is stopped gently.</summary>
    public float ReleaseSeconds = 0.05f;

    public float Volume = 1;

    /// <summary>A cue placed in the world is heard louder near the listener and panned to its side.</summary>
    public bool IsSpatial;

    /// <summary>Within this distance a placed cue is heard at full volume.</summary>
    public float NearDistance = 2;

    /// <summary>From this distance on a placed cue is silent.</summary>
    public float FarDistance = 40;

    /// <summary>Named parameters that the game may turn while the cue plays.</summary>
    public CueControl[] Controls = [];

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Wave);

    public int SampleCount => Wave.Length / sizeof(short);

    public bool IsLooping => LoopLength > 0;

    public float LengthSeconds => SampleCount / (float)SampleRate;

    public void SetSamples(ReadOnlySpan<short> samples) => Wave = MemoryMarshal.AsBytes(samples).ToArray();

    public override string ToString() => $"{Number} {Name}";
}
