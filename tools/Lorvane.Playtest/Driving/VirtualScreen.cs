using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>An X server of our own that shows nothing, for a program of the game to open its window on where no display is.</summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>A busy machine can take its time to start a program; a server that never names its display has failed all the same.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly Process _server;

    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    /// <exception cref="System.ComponentModel.Win32Exception">There is no such server here.</exception>
    public VirtualScreen(int width, int height)
    {
        // Xvfb picks a free display itself and names it once it listens, so a display that another program holds is never taken for ours.
        // It stays as it is when its last program leaves, as a player's desktop does: starting over then drops every program still
        // greeting it, such as a game opening its window as the message-box watch's xwininfo goes.
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.BeginErrorReadLine();
        var named = _server.StandardOutput.ReadLineAsync();
        if (!named.Wait(StartPatience) || !int.TryParse(named.Result, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Number = number;
    }

    public int Number { get; }

    /// <summary>The display's name for a program's environment, such as ":1".</summary>
    public string Name => $":{Number}";

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
