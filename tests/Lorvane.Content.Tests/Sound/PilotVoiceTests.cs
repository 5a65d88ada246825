namespace Lorvane.Content.Tests;

/// <summary>The pilots' shipped voice sheets, rendered: every line is heard, none clips, and each is short.</summary>
public sealed class PilotVoiceTests : IDisposable
{
    private const int Heard = 4000;
    private const int Clipped = 32000;

    // Each pilot calls out eight moments of a battle, says five lines at home and one on arriving from a draw.
    private const int LinesPerPilot = 8 + 5 + 1;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Every_pilot_line_is_heard_without_clipping_and_stays_short()
    {
        var sheets = Directory.GetFiles(Path.Combine(Lorvane.Data.Installation.ContentSources, "sound", "VOICE"), "VO_Sc*.yaml");
        foreach (var file in sheets)
            _content.Add($"sound/VOICE/{Path.GetFileName(file)}", File.ReadAllText(file));
        var build = _content.Compile();
        Assert.Empty(build.Errors);

        var cues = build.Exports.Where(export => export.Path.StartsWith("Sound/VOICE/VO_Sc", StringComparison.Ordinal))
            .SelectMany(export => export.Assets.OfType<CueSheet>()).SelectMany(sheet => sheet.Cues).ToList();
        // Every cue written in the sheets is built, and every pilot has at least the lines that the game asks each one for.
        Assert.Equal(sheets.Sum(file => File.ReadLines(file).Count(line => line.StartsWith("VO_", StringComparison.Ordinal))), cues.Count);
        Assert.All(sheets, file => Assert.True(File.ReadLines(file).Count(line => line.StartsWith("VO_", StringComparison.Ordinal)) >= LinesPerPilot, file));
        Assert.All(cues, cue =>
        {
            var peak = cue.Samples.ToArray().Max(sample => Math.Abs((int)sample));
            Assert.InRange(peak, Heard, Clipped);
            Assert.InRange(cue.LengthSeconds, 0.2f, 2.5f);
        });
    }
}
