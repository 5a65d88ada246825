namespace Lorvane.Content.Tests.Sources;

/// <summary>
/// A YAML file that would expand past what the builder holds (aliases of aliases, nesting that aliases carry deeper, a file too
/// long) is refused at its line, and no other file is blamed for what it leaves missing.
/// </summary>
public sealed class YamlBoundsTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A theme's values with <paramref name="more"/> written below them, from line 3.</summary>
    private static string Theme(string more) => "values:\n  color-ink: \"#F2F5FF\"\n" + more;

    /// <summary>Anchors from line 3 on, each repeating the one above nine times, as a slip that runs away does.</summary>
    private static string Repeats(int levels) => string.Concat(Enumerable.Range(0, levels).Select(level => level == 0
        ? "  bomb-0: &l0 [x, x, x, x, x, x, x, x, x]\n"
        : $"  bomb-{level}: &l{level} [{string.Join(", ", Enumerable.Repeat($"*l{level - 1}", 9))}]\n"));

    /// <summary>Anchors from line 3 on, each holding the one above ten lists deep.</summary>
    private static string Nests(int levels) => string.Concat(Enumerable.Range(0, levels).Select(level =>
        $"  deep-{level}: &d{level} {new string('[', 10)}{(level == 0 ? "x" : $"*d{level - 1}")}{new string(']', 10)}\n"));

    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "aliases of aliases", Theme(Repeats(levels: 6)), 8, "The alias *l4 repeats 66,430 values, which brings the file past 200,000" },
        { "nesting that aliases carry", Theme(Nests(levels: 11)), 12, "With what the alias *d8 brings in, lists and maps nest more than 100 deep here" },
        { "a file too long", Theme(string.Concat(Enumerable.Repeat("# a note that runs on and on\n", 300_000))), 289_264, "The file runs past 8 MB here" },
        { "a file that cannot be read", Theme("  color-edge: [\"#4DE1FF\", 0.5\n"), 4, "While parsing a flow sequence, did not find expected ',' or ']'. The '[' at line 3 is never closed." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_at_its_line_alone(string slip, string theme, int line, string words)
    {
        _ = slip;
        var build = _content.Add("ui/theme/theme.yaml", theme)
            .Add("ui/box.yaml", "Pf_Box: { children: [ { id: tick, Text: { text: Ready, color: $color-ink } } ] }\n")
            .Compile();

        // The box names the theme's colour, which is missing while the theme cannot be read: that follows, and is not reported.
        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, "ui/theme/theme.yaml")}({line}): error: {words}", StringComparison.Ordinal), error.Report);
    }

    [Fact]
    public void Aliases_within_the_bounds_read_as_written()
    {
        var build = _content.Add("ui/theme/theme.yaml", Theme(Repeats(levels: 4) + Nests(levels: 9)))
            .Add("ui/box.yaml", "Pf_Box: { children: [ { id: tick, Text: { text: Ready, color: $color-ink } } ] }\n")
            .Compile();

        Assert.Empty(build.Errors);
    }
}
