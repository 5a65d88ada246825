using System.ComponentModel;
using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>
/// The display that a program of the bench opens its window on: the one this bench runs under, or where there is none a
/// virtual screen of 1280 by 720, started before any timing begins, as a player's desktop is up before the game starts.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string DisplayVariable = "DISPLAY";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(20);

    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server) => (Name, _server) = (name, server);

    /// <summary>The display's name, such as ":1", for the started program's environment.</summary>
    public string Name { get; }

    /// <summary>The display to use, or null, with why, when there is none and none can be started.</summary>
    public static VirtualDisplay? Open(out string why)
    {
        why = "";
        if (Environment.GetEnvironmentVariable(DisplayVariable) is { Length: > 0 } current)
            return new(current, server: null);

        // The server picks a free display itself and writes its number on the descriptor named, here its standard output.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            start.ArgumentList.Add(argument);
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("It did not start.");
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            why = $"no display, and no virtual one: {failure.Message}";
            return null;
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartPatience) || number.Result is not { Length: > 0 } display)
        {
            Stop(server);
            why = "no display, and the virtual one did not start";
            return null;
        }

        return new($":{display.Trim()}", server);
    }

    public void Dispose()
    {
        if (_server != null)
            Stop(_server);
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended as it was being ended.
        }

        server.Dispose();
    }
}
