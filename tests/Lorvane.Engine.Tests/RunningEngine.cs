namespace Lorvane.Engine.Tests;

/// <summary>Base of tests that need the engine running on a manual clock. An error that the test does not take from the log fails it.</summary>
public abstract class RunningEngine : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("lorvane-").FullName;

    protected RunningEngine()
    {
        EngineLog.Written += Record;
        FrameLoop.Start(new Host(_dataFolder), Time);
    }

    protected ManualTime Time { get; } = new();

    protected List<LogEntry> Errors { get; } = [];

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        FrameLoop.Stop();
        EngineLog.Written -= Record;
        Directory.Delete(_dataFolder, recursive: true);
        Assert.Empty(Errors);
    }

    protected void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Time.RunFrame();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
            Errors.Add(entry);
    }
}
