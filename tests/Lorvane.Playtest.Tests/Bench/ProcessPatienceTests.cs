namespace Lorvane.Playtest.Tests;

/// <summary>
/// A wait for a server process's answer lasts a minute of the processor time the system gives it, however slowly a loaded machine
/// hands that out, and ends on a process that works on without answering or that stands still.
/// </summary>
public sealed class ProcessPatienceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static TheoryData<string, double, int, string?> Waits => new()
    {
        // The processor seconds the process has a second of the wall, the wall's seconds waited, and how the patience ran out by
        // then (null: it goes on).
        { "a server starting on a twentieth of a core", 0.05, 600, null },
        { "a server that spins on without answering", 1, 61, "in 60 s of its processor time" },
        { "the same on a tenth of a core", 0.1, 601, "in 60 s of its processor time" },
        { "a server stuck on a wait", 0, 61, "and took no processor time in 60 s" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_wait_follows_the_processs_own_work(string wait, double share, int wallSeconds, string? expected)
    {
        var start = TimeSpan.FromSeconds(3);
        var patience = new ProcessPatience(Patience, start, TimeSpan.Zero);
        string? ranOut = null;
        for (var second = 1; second <= wallSeconds && ranOut == null; second++)
            ranOut = patience.RunOut(start + TimeSpan.FromSeconds(second * share), TimeSpan.FromSeconds(second));

        Assert.True(ranOut == expected, $"{wait}: ran out \"{ranOut}\", not \"{expected}\"");
    }
}
