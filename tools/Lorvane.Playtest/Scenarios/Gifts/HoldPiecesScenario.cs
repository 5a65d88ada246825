/*
 * Stocks a server with pieces of two pilots and one ship, opens the hold from the home hub and
 * judges its two piece tabs in turn. For each tab HoldPieces waits until the right items are
 * listed, takes a shot and hands the screen to Expect with the number of kinds that the stock
 * should give. Expect reads the names from the screen's items first and then looks for the same
 * names among the drawn texts, so data and display are both checked.
 */
using Lorvane.Game.Screens;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The hold's pieces go by whose they are: under the tab of pilot or ship pieces, each kind by its unit's own name.</summary>
internal static class HoldPiecesScenario
{
    private const long FirstPilotPieces = 0x040A000000000001;
    private const long FourthPilotPieces = 0x040A000000000004;
    private const long FirstShipPieces = 0x040A010000000001;

    [Scenario("hold-pieces", Description = "A pilot holding the pieces of two pilots and of a ship opens the hold's pieces: each kind reads by its pilot's or ship's own name, whole in its cell.")]
    private static void HoldPieces(PlaytestGame game)
    {
        using var server = PilotServer.StartWithItems(new Dictionary<long, long> { [FirstPilotPieces] = 12, [FourthPilotPieces] = 3, [FirstShipPieces] = 7 });
        BattleLaunch.ReachHome(game, "Juno");
        WaitForHome(game);
        game.ClickWhenShown("Menu");
        game.RunSeconds(0.6f);
        game.Click("Hold");
        var hold = WaitForScreen<PropertyScreen>(game);
        game.WaitUntil(() => hold.isInteractable, "the hold");
        game.ClickWhenShown("Pieces");
        // A lower bound, not an exact count: a third, unexpected kind gets past the wait and is
        // then named in Expect's failure.
        game.WaitUntil(() => hold.isInteractable && hold.items.Count >= 2, "the pilots' pieces");
        game.RunSeconds(0.6f);
        game.Shot("hold-pieces-pilots");
        Expect(game, hold, "the pilots' pieces", 2);
        game.ClickWhenShown("Ship pieces");
        // The pilots' list already satisfies the count, so the category test is what keeps the
        // wait from ending on the previous tab's items.
        game.WaitUntil(() => hold.isInteractable && hold.items.Count >= 1 && hold.items.All(item => item.objectIDValue.ItemCategory2 == 1), "the ships' pieces");
        game.RunSeconds(0.6f);
        game.Shot("hold-pieces-ships");
        Expect(game, hold, "the ships' pieces", 1);
    }

    private static void Expect(PlaytestGame game, PropertyScreen hold, string where, int kinds)
    {
        var names = hold.items.Select(item => item.name).ToList();
        Console.WriteLine($"The hold lists {where} as: {string.Join(", ", names)}.");
        // Two cells that share one name give a count of 2 but only 1 distinct name, and fail.
        if (names.Count != kinds || names.Distinct().Count() != kinds || names.Any(name => name.Contains("Pieces", StringComparison.Ordinal) || name.Length == 0))
            game.Fail($"The hold lists {where} as {string.Join(", ", names)}, not {kinds} kinds each by its own name.");
        // The name stands on the cell too, whole.
        foreach (var name in names)
        {
            if (!ShownTexts.OnScreen().Contains(name))
                game.Fail($"The hold's cell of {name} does not show that name: {string.Join(" | ", ShownTexts.OnScreen())}.");
        }

        CaptionFit.CheckTexts(game, $"the hold's {where}", hold.uiController!.SceneObject);
    }
}
