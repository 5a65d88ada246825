using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The recruitment bay as a player uses it: the pages, a draw with its presentation, the result, the rates and a shortage.</summary>
internal static class GachaScenario
{
    private const uint CrewCall = 101;
    private const uint StepUpFirst = 201;
    private const uint StepUpSecond = 202;

    [Scenario("gacha", Description = "The bay's pages, the step-up's two steps of ships with their own blocks, a trade of points for a pilot, a single and a ten-draw with their presentations and boards, the rates on both tabs, a player short of orbs, the ended step-up's points turned into comet pieces, and every recruit on the server and in the hangar.")]
    private static void Gacha(PlaytestGame game)
    {
        // Enough orbs for the two steps, the single and the ten-draw, and too few for one more ten-draw; the step-up's season has a week left.
        PointChange.StartInItsLastWeek(game);
        using var server = PilotServer.StartWithOrbs(68, groups => groups, game.ServerClock);
        BattleLaunch.ReachHome(game, "Wren");
        game.Click("Recruit");
        var screen = WaitForScreen<GachaScreen>(game, bay => bay.controller?.currentState == GachaScreenUIController.State.Top);
        var bay = screen.controller!;
        game.RunSeconds(1);
        var pages = ShippedContentLists.DrawPages(game.ServerClock.GetUtcNow());
        CheckPages(game, bay, pages, "the groups on show in the content");
        TurnTo(game, bay, pages, CrewCall, "the crew call's page");
        uint crewCallMovie = ShippedContentLists.Draw(CrewCall).BackgroundIds[0];
        Movies.CheckPlaying(game, bay, crewCallMovie, "the crew call");
        game.Shot("gacha-top");
        TopLayout.Check(game, bay);

        Movies.CheckItPlaysOn(game, bay, crewCallMovie);
        int stepUpPage = TurnTo(game, bay, pages, StepUpFirst, "the step-up page");
        Movies.CheckPlaying(game, bay, ShippedContentLists.Draw(StepUpFirst).BackgroundIds[0], "the step-up");
        game.Shot("gacha-step-up");
        if (bay.pages[stepUpPage].currentGachaInfo?.gachaId != StepUpFirst)
            game.Fail("The step-up page does not show its first step.");
        var stepUp = Draw.Press(game, screen, 0, "the step-up's first step");
        if (stepUp.board.boards.Count(board => board.OrNull()?.SceneObject.IsActive == true) != 1)
            game.Fail("The step-up's first step did not show one board.");
        if (bay.pages[stepUpPage].currentGachaInfo?.gachaId != StepUpSecond || bay.pages[stepUpPage].gachaId != StepUpFirst)
            game.Fail("After its first step, the step-up page does not show its second step under the group's first id.");
        if (stepUp.board.drawAgainButton?.SceneObject.IsActive == true)
            game.Fail("The board offers the first step again, which is over.");
        game.RunSeconds(0.5f);
        game.Click("Back to the bay");
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top again");
        Movies.CheckPlaying(game, bay, 2, "the step-up, back from its board");

        // Three ships: the first is watched to its display, the second comes in through its take-off, and Skip ends it there.
        var secondStep = Draw.Press(game, screen, 0, "the step-up's second step", skipAtShip: 1);
        if (secondStep.board.boards.Count(board => board.OrNull()?.SceneObject.IsActive == true) != 3)
            game.Fail("The step-up's second step did not show three boards.");
        if (secondStep.board.drawAgainButton?.SceneObject.IsActive == true)
            game.Fail("The board offers the step-up again, which is over.");
        game.RunSeconds(0.5f);
        game.Click("Back to the bay");
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top again");

        // The trade comes before the crew call's draws, so that its pilot cannot have been drawn already.
        screen = Points.Trade(game, server);
        bay = screen.controller!;
        List<ObjectIDValue> recruited = [Points.Traded, .. stepUp.results, .. secondStep.results];

        // The bay stays on the crew call's page, where the trade was made.
        game.RunSeconds(0.5f);
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top after the trade");
        TurnTo(game, bay, pages, CrewCall, "the crew call's page");
        var single = Draw.Press(game, screen, 0, "a single draw", skipAll: true);
        if (single.board.drawAgainButton is not { } again || !again.SceneObject.IsActive || again.cost?.gachaCostUId != single.cost.gachaCostUId)
            game.Fail("The board of a single draw does not offer the same draw again.");
        game.Shot("gacha-single-result");
        var groups = single.board.SceneObject.GetComponentsInChildren<FwAnimUIBase>(includeInactive: true)
            .Where(view => view is GachaCharaGroupUI or GachaStrikeShipGroupUI or GachaCharaUI or GachaStrikeShipUI or GachaPaidInfoUI).ToList();
        if (groups.Count != 2 + 10 + 2 || groups.Exists(view => view.SceneObject.IsActive))
            game.Fail($"The board's layout holds {groups.Count} views by kind, or shows some of them.");
        game.RunSeconds(0.5f);
        game.Click("Back to the bay");
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top again");

        // Skip on the first arrival passes over the repeats that follow it, and still brings on each new unit.
        var ten = Draw.Press(game, screen, 1, "a ten-draw", skipAtArrival: 0);
        if (ten.board.boards.Count(board => board.OrNull()?.SceneObject.IsActive == true) != 10)
            game.Fail("The ten-draw's board does not show ten results.");
        var last = ten.board.boards[9]!._id;
        if (last.getInitRarity() < 1)
            game.Fail($"The tenth unit of the ten-draw, {last.hexString()}, is below the guaranteed rarity.");
        game.Shot("gacha-ten-result");
        game.RunSeconds(0.5f);
        game.Click("Back to the bay");
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top again");

        Rates.Check(game, bay);
        recruited.AddRange([.. single.results, .. ten.results]);
        foreach (var unit in recruited.Distinct())
            Roster.CheckOnServer(game, server, unit, "A recruit");
        Draw.Short(game, screen, 1);
        game.ClickWhenShown("Back");
        WaitForHome(game);
        PointChange.Check(game, server);
        Roster.CheckInHangar(game, [.. recruited.Distinct()]);
    }

    /// <summary>The bay's pages are the groups that the content has on show now, in its order, each under its first gacha.</summary>
    public static void CheckPages(PlaytestGame game, GachaScreenUIController bay, IReadOnlyList<uint> expected, string what)
    {
        var shown = bay.pages.OrderBy(page => page.Key).Select(page => page.Value.gachaId).ToList();
        if (!shown.SequenceEqual(expected))
            game.Fail($"The bay shows the pages [{string.Join(", ", shown)}], not [{string.Join(", ", expected)}] of {what}.");
    }

    /// <summary>Turns the bay's pages to the right until the group of <paramref name="gachaId"/> shows; its page index.</summary>
    public static int TurnTo(PlaytestGame game, GachaScreenUIController bay, List<uint> pages, uint gachaId, string what)
    {
        int index = pages.IndexOf(gachaId);
        if (index < 0)
            game.Fail($"The content has no group of gacha {gachaId} on show, which {what} needs.");
        while (bay.pageIndex != index)
        {
            int from = bay.pageIndex;
            game.Click("right");
            game.WaitUntil(() => bay.pageIndex != from && bay.currentState == GachaScreenUIController.State.Top, what);
        }

        return index;
    }
}
