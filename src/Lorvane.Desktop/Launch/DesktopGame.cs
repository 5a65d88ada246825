/*
 * Opens the window, starts and boots the game, then steps frames on the same thread until the
 * window or the game asks to end, after which the window is disposed before the launch.
 */
namespace Lorvane.Desktop;

/// <summary>One run of the game in its window, from claiming the data folder to the last frame.</summary>
internal static class DesktopGame
{
    public static void Run(LaunchOptions options)
    {
        using var launch = GameLaunch.Begin(options);
        using var window = GameWindow.OpenForPlayer(launch.WindowSettings);
        launch.StartGame(TimeProvider.System, withSpeakers: true);
        EngineLog.Info($"Drawing with {window.Device.Name}.");
        if (!launch.BootGame())
            throw new StartupException("The game's content is missing its entry scene; build it with ./run.sh.");
        // A failure in our own server's background start is thrown here, before any frame runs.
        launch.AwaitServer();
        InputTrace.StartFromEnvironment(window);
        RunFrames(window);
    }

    private static void RunFrames(GameWindow window)
    {
        var pacer = new FramePacer();
        while (!window.IsCloseRequested && !Host.Current.IsQuitRequested)
        {
            window.PumpEvents();
            // A minimized window skips the frame but still takes events, or it could not learn
            // that it was restored.
            if (!window.IsMinimized)
                FrameLoop.RunFrame();

            pacer.WaitForNextFrame();
        }
    }
}
