using Lorvane.Game.Screens.Gacha;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class StrikeShipBlockWalkTests
{
    private static readonly int[] SpecialIndex = [1, 3, 3, 3, 1, 3];

    private static StrikeShipBlockWalk Walk(int[] rarities, bool[]? isNormal = null, bool isCollab = false) =>
        new(rarities, isNormal ?? [.. rarities.Select(_ => true)], SpecialIndex, isCollab);

    // Plays the walk through a script of events: "t" a tap, "s" the block's end, "ts" both in one frame. Each block that starts is
    // written as its letter and timeline, with the ship it binds and, after a slash, the block it jumped over.
    private static string Play(StrikeShipBlockWalk walk, string script)
    {
        var move = walk.start();
        List<string> played = [Name(move)];
        foreach (var step in script.Split(' '))
        {
            if (walk.next(step.Contains('t'), step.Contains('s')) is { } next)
                played.Add(Name(next));
            else if (walk.isEnd)
                played.Add("end");
            else
                played.Add("-");
        }

        return string.Join(' ', played);
    }

    private static string Name(StrikeShipBlockWalk.Move move) =>
        $"{move.block.ToString()[^1]}{move.timeline}@{move.ship}" + (move.skipped is var (block, timeline) ? $"/{block.ToString()[^1]}{timeline}" : "");

    [Theory]
    // One ship: a tap leaves A, B to D run by themselves, E loops until a tap, which ends it; taps in B and C count for nothing.
    [InlineData(new[] { 1 }, "t t s s s t", "A0@0 B1@0/A0 - C1@0 D1@0 E0@0 end")]
    // A tap in the reveal goes straight to the display, with the reveal as the block jumped over.
    [InlineData(new[] { 2 }, "t s s t t", "A0@0 B2@0/A0 C2@0 D2@0 E0@0/D2 end")]
    // Three ships: each later one comes in through F, picked by its own rarity while the leaving ship still shows, then D and E.
    [InlineData(new[] { 0, 1, 2 }, "t s s s t s s t s s t", "A0@0 B0@0/A0 C0@0 D0@0 E0@0 F1@0 D1@1 E0@1 F2@1 D2@2 E0@2 end")]
    // A tap in a transition jumps to the display, except into the rarest ship, whose reveal always plays.
    [InlineData(new[] { 0, 1, 2 }, "t s s s t t t t t", "A0@0 B0@0/A0 C0@0 D0@0 E0@0 F1@0 E0@1/D1 F2@1 D2@2/F2 E0@2/D2")]
    public void TheBlocksFollowTapsAndEnds(int[] rarities, string script, string expected) =>
        Assert.Equal(expected, Play(Walk(rarities), script));

    [Fact]
    public void ASpecialDirectionPlaysTheSpecialTimelineOfEveryBlock()
    {
        var walk = Walk([0, 2], isNormal: [false, true], isCollab: true);
        Assert.Equal("A1@0 B3@0/A1 C3@0 D3@0 E1@0 F2@0 D2@1 E0@1", Play(walk, "t s s s t s s"));
    }

    [Fact]
    public void AWalkOverStaysOver()
    {
        var walk = Walk([0]);
        Play(walk, "t s s s t");
        Assert.True(walk.isEnd);
        Assert.Null(walk.next(isTap: true, isStopped: true));
    }

    [Theory]
    [InlineData(Block.TimeLineA, DirectorWrapMode.Hold)]
    [InlineData(Block.TimeLineD, DirectorWrapMode.None)]
    [InlineData(Block.TimeLineE, DirectorWrapMode.Loop)]
    public void OnlyTheHatchHoldsAndOnlyTheDisplayLoops(Block block, DirectorWrapMode mode) =>
        Assert.Equal(mode, new StrikeShipBlockWalk.Move(block, 0, 0).wrapMode);
}
