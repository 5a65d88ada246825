/*
 * Tests GachaGroups directly, without a server, on a pool of three units. Draws made with seeded
 * random numbers are counted and held against the rates that AllRates publishes, where entry 0
 * covers the open slots and entry 1 the guaranteed one.
 */
using Lorvane.Data;

namespace Lorvane.Server.Tests;

public sealed class GachaDrawTests
{
    private const long Common = 0x0100000100000001, Rare = 0x0100010200000002, Star = 0x0100020300000003;

    /// <summary>
    /// The weights add up to 100, so each can be read as a percentage.
    /// </summary>
    private static readonly GachaRule Gacha = new()
    {
        GachaId = 1,
        Pool = [new() { Object = Star, Weight = 10, Pickup = true }, new() { Object = Common, Weight = 60 }, new() { Object = Rare, Weight = 30 }],
    };

    private static readonly GachaGroupRule Group = new() { GroupId = 1, GuaranteedSlot = 1, Gachas = [Gacha] };

    [Fact]
    public void Many_seeded_ten_draws_match_the_published_rates_and_the_last_slot_keeps_its_guarantee()
    {
        // A fixed seed repeats the same draws on every run, so the tolerances below cannot fail by
        // chance now and then.
        var random = new Random(27);
        var draws = Enumerable.Range(0, 4000).Select(_ => GachaGroups.Draw(Group, Gacha, 10, random)).ToList();
        var rates = GachaGroups.AllRates(Group, Gacha);

        var everySlot = rates[0].ObjectProbabilities!.ToDictionary(rate => rate.ObjectId, rate => rate.Probability);
        // Nine of ten slots are open, giving 36,000 samples; the last slot has only 4,000, hence
        // its wider tolerance of 2.5 points.
        var open = draws.SelectMany(draw => draw.Take(9)).ToList();
        foreach (var (unit, percent) in everySlot)
            Assert.InRange(open.Count(drawn => drawn == unit) * 100.0 / open.Count, percent - 1, percent + 1);

        var guaranteed = rates[1].ObjectProbabilities!.ToDictionary(rate => rate.ObjectId, rate => rate.Probability);
        // Common is absent from the guaranteed rates, and the pickup Star stands before Rare
        // despite its smaller weight.
        Assert.Equal([Star, Rare], guaranteed.Keys);
        var last = draws.Select(draw => draw[^1]).ToList();
        Assert.All(last, drawn => Assert.True(new ObjectIDValue(drawn).getInitRarity() >= 1));
        foreach (var (unit, percent) in guaranteed)
            Assert.InRange(last.Count(drawn => drawn == unit) * 100.0 / last.Count, percent - 2.5, percent + 2.5);
    }

    [Theory]
    [InlineData(1u, 10u)]
    [InlineData(0u, 10u)]
    [InlineData(1u, 3u)]
    public void Only_a_ten_draw_of_a_guaranteeing_group_has_the_guaranteed_slot(uint slot, uint multi)
    {
        var group = new GachaGroupRule { GroupId = 2, GuaranteedSlot = slot, Gachas = [Gacha] };
        var random = new Random(5);
        var lasts = Enumerable.Range(0, 500).Select(_ => GachaGroups.Draw(group, Gacha, multi, random)[^1]).ToList();

        // Common has weight 60 of 100, so 500 last slots without it can only mean that the
        // guarantee held.
        Assert.Equal(slot != 0 && multi == 10, !lasts.Contains(Common));
        // The guaranteed rates are listed for the group whatever the size of the draw, so the draw
        // of three also sees two tables.
        Assert.Equal(slot != 0 ? 2 : 1, GachaGroups.AllRates(group, Gacha).Count);
    }

    [Fact]
    public void The_rates_put_the_pickups_first_and_add_up_to_the_whole()
    {
        var rates = GachaGroups.AllRates(Group, Gacha)[0];
        Assert.True(rates.ObjectProbabilities![0].IsPickup);
        Assert.Equal(100f, rates.ObjectProbabilities.Sum(rate => rate.Probability), 3);
        Assert.Equal(100f, rates.RarityOuts!.Sum(rate => rate.Probability), 3);
    }
}
