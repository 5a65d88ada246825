namespace Lorvane.Content.Tests;

/// <summary>What a rendered cue sounds like to a meter: its peak, its largest step, and how its loop joins.</summary>
/// <param name="Peak">The largest sample as rendered, which is what clips.</param>
/// <param name="PlayedPeak">The peak at the cue's own volume, which is what a player hears.</param>
internal sealed record CueMeasure(string Name, int Peak, int PlayedPeak, int LargestStep, LoopSeam? Seam)
{
    /// <summary>The seam's worse figure as a share of the cue's largest step; 0 for a cue that does not loop.</summary>
    public float SeamShare => Seam is { } seam ? Math.Max(seam.Jump, seam.Bend) / (float)Math.Max(1, LargestStep) : 0;

    public static CueMeasure Of(Cue cue)
    {
        var samples = cue.Samples;
        int peak = 0;
        int largestStep = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
            if (i > 0)
                largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }

        return new CueMeasure(cue.Name, peak, (int)(peak * cue.Volume), largestStep, cue.IsLooping ? LoopSeam.Of(samples.Slice(cue.LoopStart, cue.LoopLength)) : null);
    }
}

/// <summary>
/// Where a loop's last sample meets its first: the step across the seam, and how much the wave's slope turns there.
/// A wave that runs on smoothly steps no further, and turns no more sharply, than it does anywhere else.
/// </summary>
internal readonly record struct LoopSeam(int Jump, int Bend)
{
    public static LoopSeam Of(ReadOnlySpan<short> loop)
    {
        int last = loop.Length - 1;
        int across = loop[0] - loop[last];
        int before = loop[last] - loop[last - 1];
        int after = loop[1] - loop[0];
        return new LoopSeam(Math.Abs(across), Math.Max(Math.Abs(across - before), Math.Abs(after - across)));
    }
}
