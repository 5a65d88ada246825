namespace Lorvane.Playtest;

/// <summary>
/// Measures the game in a Release build and prints each figure beside its aim. The whole bench fails only when the game does; a
/// figure that falls short is printed as such, for whoever reads the table to look into. A bench run for its own figures fails
/// on one that falls short, so that a run by name never passes for one that held; the start-up figure alone is printed only,
/// since its aim is not met on this engine (see the README).
/// </summary>
internal static class BenchScenario
{
    private const double MemoryAimMegabytes = 500;

    [Scenario("bench", IsLong = true, Description = "Measures the battle's frame time, allocation, memory, start-up, the server under load, the rooms one relay holds, what a fleet's reports cost the database, the window, the serializer and co-op traffic, and prints each figure beside its aim.")]
    private static void Bench(PlaytestGame game)
    {
        var table = new BenchTable();

        // The built game starts first, while nothing else of the bench's is running.
        var builtToTitle = StartupBench.BuiltToTitle(out var started);
        BenchTable.Note(started);
        StartupBench.ToTitle(game);
        BenchTable.Note($"in this process, headless, to the title: {StartupBench.Busy()}");
        var (root, toBattle) = BenchBattle.Launch(game, "Bench");
        table.Add(StartupBench.Figure(builtToTitle, toBattle));
        BattleFrameBench.Measure(game, root, table);
        table.Add(MemoryFigure());
        table.Add(ServerLoadBench.Measure());
        table.Add(ServerWriteBench.Measure());
        table.Add(RelayRoomsBench.Measure());
        table.Add(FleetReportBench.Measure());
        table.Add(WindowBench.Figure());
        table.Add(SerializerBench.Measure());

        // The co-op members fly on this game's server; left in the fight, it would spend the machine on a crowd nobody measures.
        HomeReturn.Walk(game);
        CoopScenario.MeasureTraffic(game, table);
        table.Print();
    }

    [Scenario("bench-serializer", IsLong = true, Description = "The bench's serializer figure alone: the sync delta of an enemy in which one member moved against MessagePack's whole enemy, taken in turns in a process of their own.")]
    private static void BenchSerializer(PlaytestGame game)
    {
        var table = new BenchTable();
        table.Add(SerializerBench.Measure());
        table.PrintAndHold();
    }

    [Scenario("bench-frame", IsLong = true, Description = "The bench's battle frame figures alone: the squad of four against 60, 120 and 240 enemies, headless, with where the time goes.")]
    private static void BenchFrame(PlaytestGame game)
    {
        var table = new BenchTable();
        StartupBench.ToTitle(game);
        var (root, _) = BenchBattle.Launch(game, "Bench");
        BattleFrameBench.Measure(game, root, table);
        table.PrintAndHold();
    }

    // A run of the server's benches that did not hold must not pass for one that did.
    [Scenario("bench-server", IsLong = true, Description = "The bench's server figures alone: the server in a process of its own, two thousand players on loopback for thirty seconds, then writes back to back, then the same writes through one, two and four processes of one core each on one PostgreSQL, and other players' purchases beside one player's flood; fails on a figure that falls short.")]
    private static void BenchServer(PlaytestGame game)
    {
        var table = new BenchTable();
        table.Add(ServerLoadBench.Measure());
        table.Add(ServerWriteBench.Measure());
        foreach (var figure in ServerScaleBench.Measure())
            table.Add(figure);
        table.PrintAndHold();
    }

    [Scenario("bench-scale", IsLong = true, Description = "The bench's figures for the server spread out alone: the same writes through one, two and four processes on one PostgreSQL, each process, the database and the players on cores of their own, and other players' purchases beside one player's flood; fails on a figure that falls short.")]
    private static void BenchScale(PlaytestGame game)
    {
        var table = new BenchTable();
        foreach (var figure in ServerScaleBench.Measure())
            table.Add(figure);
        table.PrintAndHold();
    }

    [Scenario("bench-login", IsLong = true, Description = "The bench's login figure alone: logins on the embedded store with a thousand players and again with a hundred thousand.")]
    private static void BenchLogin(PlaytestGame game) => HoldAlone(LoginBench.Measure());

    [Scenario("bench-relay", IsLong = true, Description = "The bench's relay figures alone: four-player rooms added to one relay process at the game's battle traffic until the 99th percentile of the deliveries passes 20 ms, what a fleet's reports of 3,000 rooms cost the database, then two honest members' deliveries beside a guest who floods their room.")]
    private static void BenchRelay(PlaytestGame game)
    {
        var table = new BenchTable();
        table.Add(RelayRoomsBench.Measure());
        table.Add(FleetReportBench.Measure());
        table.Add(RoomFloodBench.Measure());
        table.PrintAndHold();
    }

    [Scenario("bench-flood", IsLong = true, Description = "The bench's flood figure alone: two honest members of a room at the game's battle traffic, quiet and then beside guests who flood the room with unreliable events, with more bytes than a connection may carry, and then with reliable events.")]
    private static void BenchFlood(PlaytestGame game) => HoldAlone(RoomFloodBench.Measure());

    [Scenario("bench-fleet", IsLong = true, Description = "The bench's fleet figure alone: what four relays' reports of 3,000 four-player rooms, with rooms ending and made and players moving, cost the database each second.")]
    private static void BenchFleet(PlaytestGame game) => HoldAlone(FleetReportBench.Measure());

    [Scenario("bench-start", IsLong = true, Description = "The bench's start-up figure alone: the built game, started twice as a player starts it, to its title in its window, and Ready to the battle's first frame.")]
    private static void BenchStart(PlaytestGame game)
    {
        var builtToTitle = StartupBench.BuiltToTitle(out var started);
        BenchTable.Note(started);
        StartupBench.ToTitle(game);
        BenchTable.Note($"in this process, headless, to the title: {StartupBench.Busy()}");
        var (_, toBattle) = BenchBattle.Launch(game, "Bench");
        new BenchTable().Add(StartupBench.Figure(builtToTitle, toBattle));
    }

    private static void HoldAlone(BenchFigure figure)
    {
        var table = new BenchTable();
        table.Add(figure);
        table.PrintAndHold();
    }

    /// <summary>The whole process's resident memory, server included, since the game runs its server inside itself.</summary>
    private static BenchFigure MemoryFigure()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var megabytes = self.WorkingSet64 / (1024.0 * 1024.0);
        return new("resident memory in battle, server included", "500 MB", $"{BenchFigure.Number(megabytes, "0")} MB", megabytes <= MemoryAimMegabytes);
    }
}
