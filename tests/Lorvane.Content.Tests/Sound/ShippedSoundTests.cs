using Xunit.Abstractions;

namespace Lorvane.Content.Tests;

/// <summary>
/// Every shipped sound sheet, rendered as the builder renders it: each cue is heard, none clips, and a looping cue
/// joins its end to its start without a click.
/// </summary>
public sealed class ShippedSoundTests(ITestOutputHelper output)
{
    /// <summary>About a tenth of full scale (-20 dB): under it a cue is lost beneath the music and the other effects.</summary>
    private const int Heard = 3300;

    /// <summary>
    /// What the builder makes of a mix at full scale. It rounds a loud mix off rather than cut it, so a rendered sample
    /// at this level or above was a mix that reached full scale, and it sounds squashed and torn.
    /// </summary>
    private static readonly int Clipped = (int)MathF.Round((RoundingKnee + (1 - RoundingKnee) * MathF.Tanh(1)) * short.MaxValue);

    /// <summary>The level from which the builder starts to round the mix off.</summary>
    private const float RoundingKnee = 0.7f;

    /// <summary>
    /// A seam is heard as a click once it jumps, or bends, by more than this share of the cue's own largest step
    /// between neighbouring samples.
    /// </summary>
    private const float SeamShare = 0.5f;

    private static readonly string SoundFolder = Path.Combine(Lorvane.Data.Installation.ContentSources, "sound");

    public static TheoryData<string> Sheets() =>
        [.. Directory.GetFiles(SoundFolder, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(SoundFolder, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void EveryCueIsHeardNeverClipsAndLoopsWithoutAClick(string sheet)
    {
        var cues = Rendered(sheet, File.ReadAllText(Path.Combine(SoundFolder, sheet)));
        Assert.NotEmpty(cues);

        var measures = cues.Select(CueMeasure.Of).ToList();
        Report(sheet, measures);
        var faults = measures.SelectMany(Faults).ToList();
        Assert.True(faults.Count == 0, $"{sheet}:\n{string.Join('\n', faults)}");
    }

    [Theory]
    [InlineData(0.5, 0.01, null)]
    [InlineData(0.5, 0, "clicks at its loop")]
    [InlineData(0.05, 0.01, "too quiet")]
    [InlineData(1.5, 0.01, "clips")]
    public void TheMeterHearsAQuietCueATornOneAndAClickAtTheLoop(float volume, float attack, string? fault)
    {
        // A triangle wave begins at its crest, so a note that starts the loop with no attack jumps there from the silence at its end.
        var cue = Assert.Single(Rendered("BGM/BGM_Meter.yaml", $$"""
            BGM_meter:
              tempo: 60
              loop: true
              length: 1
              voices: [ { wave: Triangle, volume: {{volume}}, notes: "A4:0.5", envelope: { attack: {{attack}}, decay: 0, sustain: 1, release: 0.1 } } ]
            """));

        var faults = Faults(CueMeasure.Of(cue)).ToList();
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    private static List<Cue> Rendered(string sheet, string score)
    {
        using var content = new SampleContent();
        content.Add($"sound/{sheet}", score);
        var build = content.Compile();
        Assert.Empty(build.Errors);
        return [.. build.Exports.SelectMany(export => export.Assets.OfType<CueSheet>()).SelectMany(cueSheet => cueSheet.Cues)];
    }

    private static IEnumerable<string> Faults(CueMeasure cue)
    {
        if (cue.PlayedPeak < Heard)
            yield return $"{cue.Name} peaks at {cue.PlayedPeak} as played, too quiet to hear (floor {Heard})";
        if (cue.Peak >= Clipped)
            yield return $"{cue.Name} peaks at {cue.Peak} and clips";
        if (cue.Seam is { } seam && (seam.Jump > SeamShare * cue.LargestStep || seam.Bend > SeamShare * cue.LargestStep))
            yield return $"{cue.Name} clicks at its loop: jumps {seam.Jump} and bends {seam.Bend} where its largest step is {cue.LargestStep}";
    }

    private void Report(string sheet, List<CueMeasure> measures)
    {
        var quietest = measures.MinBy(cue => cue.PlayedPeak)!;
        var loudest = measures.MaxBy(cue => cue.Peak)!;
        string line = $"{sheet}: {measures.Count} cues, quietest {quietest.Name} {quietest.PlayedPeak} as played, loudest {loudest.Name} {loudest.Peak}";
        if (measures.Where(cue => cue.Seam != null).MaxBy(cue => cue.SeamShare) is { } worst)
            line += $", worst loop {worst.Name} {worst.SeamShare:0.00} of its largest step";
        output.WriteLine(line);
    }
}
