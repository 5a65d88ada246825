/*
 * Adds fading repeats to a cue's samples in place; the caller makes the buffer longer by
 * TailSeconds beforehand, since Apply cannot extend it.
 */
namespace Lorvane.Content;

/// <summary>Repeats of the whole cue, each quieter by <see cref="Feedback"/>.</summary>
internal readonly record struct Echo(float Delay, float Feedback)
{
    /// <summary>
    /// A repeat at a hundredth of the first loudness counts as gone. Feedback 0.5 needs 7 repeats,
    /// so a delay of 0.25 gives a tail of 1.75 seconds.
    /// </summary>
    private const float Silent = 0.01f;
    private const float LongestTail = 3;

    public static Echo? Read(SourceMap? source)
    {
        if (source == null)
            return null;

        var echo = new Echo(source.TakeRequired("delay").AsFloat(), source.TakeRequired("feedback").AsFloat());
        source.RefuseLeftovers();
        return echo.Delay > 0 && echo.Feedback is > 0 and < 1 ? echo : throw source.Error("An echo needs a delay above 0 and a feedback between 0 and 1.");
    }

    /// <summary>Seconds until the repeats have died away.</summary>
    public float TailSeconds => Math.Min(LongestTail, Delay * MathF.Ceiling(MathF.Log(Silent) / MathF.Log(Feedback)));

    public void Apply(Span<float> samples, int sampleRate)
    {
        int delay = Math.Max(1, (int)(Delay * sampleRate));
        // Runs forward, so the sample read back already holds its own echoes, and one pass makes
        // all the repeats.
        for (int i = delay; i < samples.Length; i++)
            samples[i] += samples[i - delay] * Feedback;
    }
}
