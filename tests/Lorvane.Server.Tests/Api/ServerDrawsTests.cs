/*
 * Checks that a fixed seed makes random draws repeatable: from one generator to the next, under
 * parallel use, and for one gacha whatever was drawn before it. No server is started; the tests
 * call ServerDraws directly with options that differ only in their seed. Without a seed, both of
 * its methods hand back Random.Shared itself.
 */
namespace Lorvane.Server.Tests;

public sealed class ServerDrawsTests
{
    private static readonly ServerOptions Seeded = new() { DataFolder = "unused", DrawSeed = 0x4C0A };

    [Fact]
    public void A_seeded_server_draws_the_same_from_start_to_start_and_a_players_server_draws_afresh()
    {
        // Mixes three kinds of draw, 120 values in all, so that each must follow the seed; the
        // doubles are scaled and cut to whole numbers to fit the one list.
        static List<long> draw(Random draws) =>
            [.. Enumerable.Range(0, 40).SelectMany(i => new long[] { draws.Next(100_000), draws.NextInt64(1, 1L << 40), (long)(draws.NextDouble() * 1e9) })];

        Assert.Equal(draw(ServerDraws.For(Seeded)), draw(ServerDraws.For(Seeded)));
        Assert.NotEqual(draw(ServerDraws.For(Seeded)), draw(ServerDraws.For(Seeded with { DrawSeed = 0x4C0B })));
        Assert.Same(Random.Shared, ServerDraws.For(Seeded with { DrawSeed = null }));
    }

    [Fact]
    public void Requests_drawing_side_by_side_from_the_seeded_server_take_the_very_draws_of_one_request_after_another()
    {
        const int Requests = 8;
        const int DrawsEach = 20_000;
        var shared = ServerDraws.For(Seeded);
        var taken = new int[Requests][];
        // Each request fills only its own slot, so the shared generator is the only thing
        // contended for.
        Parallel.For(0, Requests, new ParallelOptions { MaxDegreeOfParallelism = Requests }, request =>
            taken[request] = [.. Enumerable.Range(0, DrawsEach).Select(_ => shared.Next())]);

        // A generator drawn from by two threads at once loses its state and draws zeros from then on.
        var alone = ServerDraws.For(Seeded);
        // Which request gets which draw depends on timing, so both sides are sorted: the 160,000
        // values must match as a set with repeats, none lost or added.
        Assert.Equal(
            Enumerable.Range(0, Requests * DrawsEach).Select(_ => alone.Next()).Order(),
            taken.SelectMany(draws => draws).Order());
    }

    [Fact]
    public void A_seeded_gacha_draws_alike_whatever_the_server_drew_before_its_presses()
    {
        const uint Gacha = 201, Another = 202;
        static List<int> presses(Random draws, uint gacha) => [.. Enumerable.Range(0, 30).Select(_ => ServerDraws.ForGacha(draws, gacha).Next(1000))];

        // Before the first press: a new account's cube rolls, and a press of another gacha.
        var busy = ServerDraws.For(Seeded);
        busy.Next();
        busy.Next();
        ServerDraws.ForGacha(busy, Another).Next();

        // The busy generator is three draws ahead of the fresh one, yet its 30 presses must match.
        Assert.Equal(presses(ServerDraws.For(Seeded), Gacha), presses(busy, Gacha));
        Assert.NotEqual(presses(ServerDraws.For(Seeded), Gacha), presses(ServerDraws.For(Seeded), Another));
        Assert.Same(Random.Shared, ServerDraws.ForGacha(Random.Shared, Gacha));
    }
}
