/*
 * Opens the rates from the bay, checks the list on the first tab, then the shorter one on the
 * tenth slot's tab, and goes back. The expected values come from the units' own rarity and from
 * the pickup shown above the list, not from a fixed table. The first tab must be read first,
 * because its count of boards is the measure for the second.
 */
using Lorvane.Game.Screens.Gacha;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The published rates of the crew call, on both of its tabs.</summary>
internal static class Rates
{
    public static void Check(PlaytestGame game, GachaScreenUIController bay)
    {
        game.RunSeconds(0.5f);
        game.Click("Rates");
        var dialog = WaitForDialog<GachaOfferRatioDialog>(game);
        var rates = dialog.controller!;
        game.WaitUntil(() => rates.currentState == GachaOfferRatioDialogUIController.State.Stay, "the rates");
        game.RunSeconds(0.5f);
        game.Shot("gacha-rates");
        if (rates.pickups[0]?.SceneObject.IsActive != true || !rates.pickups[0]!.shownId.isChara())
            game.Fail("The rates show no pickup.");
        if (!rates.isGuaranteedTabShown)
            game.Fail("The crew call's rates have no tab for its tenth slot.");
        // Boards out of use stay in the collection, so only active ones count.
        var everySlot = rates.boards.Count(board => board.SceneObject.IsActive);

        // Down the list: every unit with its stars, the pickup marked.
        rates.scrollRect!.VerticalNormalizedPosition = 0.4f;
        game.RunSeconds(0.5f);
        game.Shot("gacha-rates-list");
        var marked = rates.boards.Where(board => board.SceneObject.IsActive && board.shownText(GachaBoardUI.TextType.PickUp) == GachaBoardUI.PickUpMark).ToList();
        // The mark's text, its badge and the pickup panel must all agree on one unit.
        if (marked.Count != 1 || !rates.pickups[0]!.shownId.Equals(marked[0].shownId) || marked[0]._pickUpBadge?.IsActive != true)
            game.Fail($"The list marks {marked.Count} units as picked up, not the pickup alone.");
        if (rates.boards.Where(board => board.SceneObject.IsActive).Any(board => board.shownRarity != board.shownId.getInitRarity()))
            game.Fail("A unit of the list shows stars other than its rarity's.");

        game.RunSeconds(0.3f);
        game.Click("Tenth slot: rarity 2 up");
        game.WaitUntil(() => rates.currentButton == GachaOfferRatioDialogUIController.eButton.ConfirmEmission, "the tenth slot's tab");
        game.RunSeconds(0.3f);
        game.Shot("gacha-rates-tenth");
        var tenth = rates.boards.Where(board => board.SceneObject.IsActive).ToList();
        // The tab's rarity 2 is 1 in getInitRarity, so a unit with 0 fails and one with 1 passes.
        // The list must also be strictly shorter than the first tab's, since an equal count would
        // mean that nothing was filtered out.
        if (tenth.Count == 0 || tenth.Count >= everySlot || tenth.Exists(board => board.shownId.getInitRarity() < 1))
            game.Fail($"The tenth slot lists {tenth.Count} units of {everySlot}, among them some below its rarity.");
        if (rates.pickups[0]?.SceneObject.IsActive != true)
            game.Fail("The tenth slot's rates lost their pickup.");
        game.Back();
        game.RunSeconds(0.5f);
    }
}
