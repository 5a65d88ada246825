namespace Lorvane.Playtest.Tests;

/// <summary>
/// The server's clock in a playtest sees at least as much time pass as the machine's clock and as the game's, over any stretch: a
/// battle's end is held to the time that the server saw pass since the battle's start.
/// </summary>
public sealed class ServerClockTests
{
    private static readonly DateTimeOffset Morning = new(2030, 4, 1, 6, 0, 0, TimeSpan.Zero);

    public static TheoryData<string, int, int, int, int, int> Stretches => new()
    {
        // What went before (machine's seconds, game's seconds), the stretch itself in the same, and the least the server sees of it.
        { "a headless battle after a starved boot", 40, 5, 3, 120, 120 },
        { "a headless battle on a quiet machine", 2, 60, 3, 120, 120 },
        { "a wait for the server while the game stands still", 2, 60, 20, 0, 20 },
        { "a battle on a starved machine, slower than real time", 40, 5, 90, 60, 90 },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void The_server_sees_each_stretch_take_at_least_as_long_as_either_clock_ran(
        string stretch, int wallBefore, int gameBefore, int wallDuring, int gameDuring, int leastSeen)
    {
        var (wall, game) = (new ManualTime(Morning), new ManualTime(Morning));
        var clock = new ServerClock(game, wall);
        wall.Advance(TimeSpan.FromSeconds(wallBefore));
        game.Advance(TimeSpan.FromSeconds(gameBefore));
        var start = clock.GetUtcNow();

        // The server reads its clock now and then along the way, as a battle's requests come in.
        for (var share = 1; share <= 4; share++)
        {
            wall.Advance(TimeSpan.FromSeconds(wallDuring / 4.0));
            game.Advance(TimeSpan.FromSeconds(gameDuring / 4.0));
            clock.GetUtcNow();
        }

        Assert.True(clock.GetUtcNow() - start >= TimeSpan.FromSeconds(leastSeen), stretch);
    }

    [Fact]
    public void A_day_moved_on_is_added_to_the_time_run_and_the_clock_starts_at_nine_of_the_machines_date()
    {
        var (wall, game) = (new ManualTime(Morning), new ManualTime(Morning));
        var clock = new ServerClock(game, wall);
        Assert.Equal(new DateTimeOffset(2030, 4, 1, 9, 0, 0, TimeSpan.Zero), clock.GetUtcNow());

        game.Advance(TimeSpan.FromMinutes(5));
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTimeOffset(2030, 4, 2, 9, 5, 0, TimeSpan.Zero), clock.GetUtcNow());
    }
}
