/*
 * Changes the ship of the member lent to other pilots and checks that the choice reaches the
 * player's profile. The path runs from home through the menu and pilot card to the support deck,
 * then to the ship list, and back the same way with OK. Each change of screen is followed by a
 * wait for the next one's ready state and half a second more before it is used.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The support member that other pilots borrow, edited from the pilot card.</summary>
internal static class SupportDeckScenario
{
    [Scenario("support-deck", Description = "On the pilot card the lent member opens the support deck; another ship is picked, saved as the support member on the server, and the card shows it.")]
    private static void SupportDeck(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tamsin");
        game.Click("Menu");
        WaitForDialog<HomeMenuDialog>(game);
        game.Click("Pilot card");
        var card = WaitForScreen<PlayerInformationScreen>(game, screen => screen.isIdle);
        game.RunSeconds(0.5f);
        var lent = card.uiController?.supportDeck?.icons.FirstOrDefault() ?? game.Fail<Lorvane.Game.Screens.BaseIconSet>("The card shows no lent member.");
        game.Tap((RectTransform)lent.Transform);

        var deck = WaitForScreen<MySupportDeckScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        // Single below relies on there being one panel, and the reading of the shown ship relies
        // on shownDeck being set.
        if (deck.displayer.panels.Count != 1 || deck.shownDeck?.isMySupportDeck != true)
            game.Fail("The support deck does not show its one member.");
        game.Shot("support-deck");

        var panel = deck.displayer.panels.Values.Single();
        game.Tap((RectTransform)panel.shipIconRoot!.GetChild(0));
        var equip = WaitForScreen<CharaListEquipSelectScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        var shown = deck.shownDeck.mainMembar.strikeShipDataIndex;
        // Ships are told apart by data index, and FirstOrDefault gives 0 when none differs. With
        // ship 3 shown, a list of 3, 5, 8 gives 5, while a list of 3 alone gives 0 and fails.
        var other = equip.getItemDataList().Select(item => item.iconData.dataIndex).FirstOrDefault(ship => ship != shown);
        if (other == 0)
            game.Fail("The ship list offers no other ship.");
        // The tap needs a real cell, so the picked ship must be among the visible ones: First
        // throws if it isn't.
        var cell = equip.uiController!.charaPanelScrllView!.VisibleCells.Values.First(item => item.Item?.iconData.dataIndex == other);
        game.Tap((RectTransform)((CharaListScrollViewCell)cell).charaIconLSet!.Transform);

        deck = WaitForScreen<MySupportDeckScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        game.Shot("support-deck-edited");
        game.Click("OK");
        card = WaitForScreen<PlayerInformationScreen>(game, screen => screen.isIdle && screen.isStarted);
        game.RunSeconds(0.5f);
        // The data index picks out an entry in the player's ship cache, while the profile is
        // compared by objId, so the index is translated through the ship's master first.
        var ship = NetCacheStrikeShipInfo.Instance.get(other)!.commonMaster.objId;
        if (NetCachePlayerInfo.Instance.get()?.profileData?.supportMembar?.strikeShip?.objId != ship)
            game.Fail("The server's support member does not fly the picked ship.");
        game.Shot("support-deck-saved");
    }
}
