using Lorvane.Data;
using Lorvane.Engine;
using Lorvane.Server;

namespace Lorvane.Desktop;

/// <summary>One run of the game in its window, from claiming the data folder to the last frame.</summary>
internal static class DesktopGame
{
    public static void Run(LaunchOptions options)
    {
        using var folder = new DataFolder(options.DataFolder);
        using var log = new LogFile(folder.LogFile);
        using var server = options.Server == null ? StartServer(options, folder) : null;
        DeploymentSettings.Current = DeploymentSettings.Current with { ServerUrl = server?.Url ?? options.Server!.AbsoluteUri.TrimEnd('/') };

        using var window = GameWindow.Open();
        using var speakers = SpeakerDevice.Open();
        FrameLoop.Start(new DesktopHost(folder.ClientFor(options.Server)), TimeProvider.System);
        try
        {
            SoundMixer.Current.Device = speakers;
            EngineLog.Info($"Lorvane {DeploymentSettings.Current.AppVersion}, drawing with {window.Device.Name}.");
            RunFrames(window);
        }
        finally
        {
            FrameLoop.Stop();
        }
    }

    private static GameServer StartServer(LaunchOptions options, DataFolder folder)
    {
        var server = GameServer.Start(new ServerOptions
        {
            DataFolder = folder.Server,
            OpenToNetwork = options.IsHosting,
            Port = options.Port ?? (options.IsHosting ? ServerOptions.DefaultPort : 0),
        });
        if (options.IsHosting)
            Console.WriteLine($"Friends can join with --server http://{Environment.MachineName}:{server.Port} (or this machine's address).");

        return server;
    }

    private static void RunFrames(GameWindow window)
    {
        var pacer = new FramePacer();
        while (!window.IsCloseRequested && !Host.Current.IsQuitRequested)
        {
            window.PumpEvents();
            if (!window.IsMinimized)
                FrameLoop.RunFrame();

            pacer.WaitForNextFrame();
        }
    }
}
