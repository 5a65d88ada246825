/*
 * Starts a server whose group text is rewritten so that one page's draws cost a ticket, then turns
 * the bay from that page to one still paid in orbs. Both pages go through the same picture wait,
 * shot and layout check, and the first also has its stock compared with the tickets given at the
 * start. The scenario never turns to the first page itself, so it relies on the bay opening there.
 */
using Lorvane.Game.Screens.Gacha;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>A recruitment paid in a ticket rather than orbs: its buttons and its stock show the ticket's own picture.</summary>
internal static class GachaTicketScenario
{
    private const uint StepUp = 201;
    /// <summary>
    /// Written out as sixteen hex digits to find the costs in the group text; if the text spelled
    /// them differently, Replace would change nothing and the page would stay paid in orbs.
    /// </summary>
    private const long Orbs = 0x0501000000000000;
    private const long Ticket = 0x0407000000000001;
    private const long TicketsHeld = 12;
    private const string TicketPicture = "Spr_IconItem_DriftShell";
    private const string OrbPicture = "Spr_IconOrb";

    [Scenario("gacha-ticket", Description = "A recruitment whose draws cost a ticket shows the ticket's picture, not the orb's, on its draw buttons and beside the tickets held, while a page paid in orbs keeps the orb.")]
    private static void GachaTicket(PlaytestGame game)
    {
        // The crew call is paid in drift shells here; the step-up beside it stays paid in orbs.
        using var server = PilotServer.StartWithItemsAndGroups(new Dictionary<long, long> { [Ticket] = TicketsHeld },
            groups => groups.Replace($"cost: 0x{Orbs:X16}, num: 5 }}", $"cost: 0x{Ticket:X16}, num: 1 }}", StringComparison.Ordinal)
                .Replace($"cost: 0x{Orbs:X16}, num: 45 }}", $"cost: 0x{Ticket:X16}, num: 10 }}", StringComparison.Ordinal));
        BattleLaunch.ReachHome(game, "Tamsin");
        game.Click("Recruit");
        var bay = WaitForScreen<GachaScreen>(game, shown => shown.controller?.currentState == GachaScreenUIController.State.Top).controller!;
        game.RunSeconds(1);

        Pictures(game, bay, TicketPicture, "the crew call, paid in shells");
        var stock = bay.orbDisplays.FirstOrDefault(display => display.PaidType == GachaOrbUI.ePaidType.Ticket);
        if (!ShownAmount.Reads(stock?.shownCount, TicketsHeld))
            game.Fail($"The shells' stock shows {stock?.shownCount ?? "nothing"}, not the {TicketsHeld} held.");
        game.Shot("gacha-ticket-top");
        TopLayout.Check(game, bay);

        // This server is started without the game's clock, so the page list is taken at the
        // system's time.
        GachaScenario.TurnTo(game, bay, ShippedContentLists.DrawPages(TimeProvider.System.GetUtcNow()), StepUp, "the step-up page");
        game.RunSeconds(1);
        Pictures(game, bay, OrbPicture, "the step-up, paid in orbs");
        game.Shot("gacha-ticket-orb-page");
        TopLayout.Check(game, bay);
    }

    /// <summary>Every draw button and stock of the page shows the currency's picture once it has loaded.</summary>
    private static void Pictures(PlaytestGame game, GachaScreenUIController bay, string picture, string what)
    {
        // Reads the sprites afresh on each call; one not loaded yet gives null, which matches no
        // picture and keeps the wait going.
        IEnumerable<string?> shown() => bay.drawButtons.Select(button => button._paymentImage?.Sprite?.Name)
            .Concat(bay.orbDisplays.Where(display => display.SceneObject.IsActiveInTree).Select(display => display._image?.Sprite?.Name));
        // All is true of an empty sequence, so the button count keeps a page that has no buttons
        // yet from passing.
        game.WaitUntil(() => bay.drawButtons.Count > 0 && shown().All(name => name == picture), $"the pictures of {what} to show {picture}");
    }
}
