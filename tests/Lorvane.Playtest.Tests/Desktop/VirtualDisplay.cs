using System.Diagnostics;

namespace Lorvane.Playtest.Tests;

/// <summary>An X server of our own that shows nothing, with the tools to work it as a person at a screen would.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int width, int height)
    {
        Number = 100 + Random.Shared.Next(800);
        _server = Process.Start(new ProcessStartInfo("Xvfb", $":{Number} -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        if (!SpinWait.SpinUntil(() => File.Exists($"/tmp/.X11-unix/X{Number}"), TimeSpan.FromSeconds(10)))
            throw new InvalidOperationException($"Xvfb did not start on :{Number}.");
    }

    public int Number { get; }

    public string Name => $":{Number}";

    /// <summary>Runs xdotool against this display, and gives what it printed.</summary>
    public string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
