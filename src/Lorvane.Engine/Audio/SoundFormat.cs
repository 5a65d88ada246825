namespace Lorvane.Engine;

/// <summary>The shape of a cue's wave, as a playback reports it.</summary>
public readonly record struct SoundFormat(int SampleRate, int SampleCount, int LoopLength)
{
    public float LengthSeconds => SampleRate > 0 ? SampleCount / (float)SampleRate : 0;
}
