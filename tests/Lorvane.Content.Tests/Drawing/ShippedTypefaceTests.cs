using System.Diagnostics;

namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// The builder measures every text in the face that comes with the game, so that a machine whose system has none of the game's
/// fonts, or no fonts at all, builds the content as this one does. The builder runs here in a process of its own, with a font
/// configuration that finds no font anywhere.
/// </summary>
public sealed class ShippedTypefaceTests : IDisposable
{
    private static readonly TimeSpan BuildPatience = TimeSpan.FromMinutes(3);

    private readonly SampleContent _content = new();
    private readonly string _system = Directory.CreateTempSubdirectory("lorvane-no-fonts-").FullName;

    public void Dispose()
    {
        _content.Dispose();
        Directory.Delete(_system, recursive: true);
    }

    [Fact]
    public void On_a_system_without_fonts_the_builder_measures_in_the_shipped_face()
    {
        _content.Add("text/home/launch.yaml", "launch:\n  GO: \"Launch, Café × 2 — Zoë's run\"\n  UP: \"Lift 🚀\"\n")
            .Add("ui/Tex_Go.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" width="120" height="40">
                  <text x="4" y="30" font-family="M PLUS 2, sans-serif" font-weight="900" font-size="28" fill="#F2F5FF">GO</text>
                </svg>
                """);

        var report = BuildWithoutSystemFonts();

        // The sample has no game around it, so the build fails on what the game's code loads; of the letters, only the rocket is refused.
        var letters = report.Split('\n').Where(line => line.Contains("typeface", StringComparison.Ordinal)).ToList();
        var refused = Assert.Single(letters);
        Assert.Contains("launch.yaml(3)", refused, StringComparison.Ordinal);
        Assert.Contains("'🚀' (U+1F680), which the game's typeface (M PLUS 2) does not draw", refused, StringComparison.Ordinal);
    }

    /// <summary>What the builder reports, run with a font configuration whose only folder of fonts is empty.</summary>
    private string BuildWithoutSystemFonts()
    {
        var fonts = Directory.CreateDirectory(Path.Combine(_system, "fonts")).FullName;
        var configuration = Path.Combine(_system, "fonts.conf");
        File.WriteAllText(configuration, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
            <fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(_system, "cache")}</cachedir></fontconfig>
            """);

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Lorvane.Content.dll"), "--sources", _content.Folder, "--output", Path.Combine(_system, "built") })
            start.ArgumentList.Add(argument);
        start.Environment["FONTCONFIG_FILE"] = configuration;

        using var builder = Process.Start(start) ?? throw new InvalidOperationException("The builder did not start.");
        var (output, errors) = (builder.StandardOutput.ReadToEndAsync(), builder.StandardError.ReadToEndAsync());
        if (!builder.WaitForExit(BuildPatience))
        {
            builder.Kill(entireProcessTree: true);
            Assert.Fail($"The builder did not end within {BuildPatience.TotalMinutes} minutes.");
        }

        return output.Result + errors.Result;
    }
}
