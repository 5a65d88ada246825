namespace Lorvane.Engine;

/// <summary>Where the mixer's output is heard: interleaved stereo floats at <see cref="SoundMixer.OutputRate"/>.</summary>
public interface ISoundDevice
{
    /// <summary>Frames handed over and not yet heard.</summary>
    int QueuedFrames { get; }

    void Submit(ReadOnlySpan<float> stereo);
}
