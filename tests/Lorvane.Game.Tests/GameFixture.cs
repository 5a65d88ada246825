using System.Collections.Concurrent;
using Lorvane.Playtest;

namespace Lorvane.Game.Tests;

/// <summary>
/// The engine on a manual clock with an empty data folder and the framework's core managers. Derive a test class from it, or hold one.
/// Stopping the engine resets every singleton, the typed bus and the pauses.
/// </summary>
public class GameFixture : IDisposable
{
    public static readonly DateTimeOffset StartTime = new(2030, 1, 9, 12, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> _log = [];

    public GameFixture()
    {
        // The game speaks English: a test that draws a glyph of a Japanese script that no player typed fails, as a scenario does.
        JapaneseGlyphWatch.Arm();
        _ = JapaneseGlyphWatch.TakeFound();
        EngineLog.Written += _log.Enqueue;
        StartEngine();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("lorvane-test-").FullName;

    public ManualTime Time { get; } = new(StartTime);

    /// <summary>The object that carries the managers.</summary>
    public SceneObject App { get; private set; } = null!;

    public IEnumerable<LogEntry> Log => _log;

    /// <summary>Adds a manager to the application object.</summary>
    public T AddManager<T>() where T : Component => App.GetOrAddComponent<T>();

    /// <summary>Puts a script on an object of its own.</summary>
    public static T Spawn<T>() where T : Component => new SceneObject(typeof(T).Name).AddComponent<T>();

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Time.RunFrame();
    }

    public void RunSeconds(float seconds)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(seconds);
        while (Clock.Uptime < end)
            Time.RunFrame();
    }

    /// <summary>Runs frames until the condition holds. While background work is under way, frames do not count and game time crawls.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = 0; !condition();)
        {
            if (frames >= maxFrames || watch.Elapsed > Patience)
                Assert.Fail($"Still waiting after {frames} frames. The log ends:\n{string.Join('\n', _log.TakeLast(10))}");

            if (SpinWait.SpinUntil(() => !BackgroundWork.IsPending, millisecondsTimeout: 50))
                frames++;

            Time.RunFrame();
        }
    }

    /// <summary>Hands over the exceptions that the engine has caught. Any that a test leaves untaken fail it.</summary>
    public List<Exception> TakeExceptions()
    {
        var entries = _log.ToList();
        _log.Clear();
        entries.FindAll(entry => entry.Exception == null).ForEach(_log.Enqueue);
        return [.. entries.Select(entry => entry.Exception).OfType<Exception>()];
    }

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart()
    {
        FrameLoop.Stop();
        StartEngine();
    }

    public virtual void Dispose()
    {
        FrameLoop.Stop();
        EngineLog.Written -= _log.Enqueue;
        Directory.Delete(DataFolder, recursive: true);
        if (JapaneseGlyphWatch.TakeFound() is { } japanese)
            Assert.Fail($"The game drew Japanese that no player typed: {japanese}");
        if (TakeExceptions() is [var first, ..])
            Assert.Fail($"The engine caught: {first}");
    }

    private void StartEngine()
    {
        // A test whose constructor threw has left its engine running.
        FrameLoop.Stop();
        FrameLoop.Start(new Host(DataFolder), Time);
        FwCustomPlayerLoop.init();
        FwSysDef.awake();
        FwEasing.awake();

        App = new SceneObject(FwSysDef.FW_APPMNG_PREFABNAME);
        Scenes.Keep(App);
        AddManager<FwScriptManager>();
        AddManager<FwMessagingSystemManager>();
        AddManager<FwAsyncTaskManager>();
    }
}
