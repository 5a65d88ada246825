using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

// What a player does on the deck list and the lists it opens: tap a member's icon, pick a unit, and wait for the list to come back.
internal static partial class DecksScenario
{
    private static RectTransform IconOf(PlaytestGame game, MyDeckListScreen list, AppDef.PlayerType position, Func<BaseDeckMembarPanelUISet, Transform?> root)
    {
        var panel = list.displayer.panels.GetValueOrDefault(position) ?? game.Fail<DeckMembarPanelUISet>($"The deck list has no panel for {position}.");
        var at = root(panel);
        if (at == null || at.ChildCount == 0)
            game.Fail($"The {position} panel shows no icon there.");
        return (RectTransform)at!.GetChild(0);
    }

    /// <summary>Taps a member's icon and waits for the list that fills its place.</summary>
    private static CharaListEquipSelectScreen OpenEquipList(PlaytestGame game, MyDeckListScreen list, AppDef.PlayerType position, Func<BaseDeckMembarPanelUISet, Transform?> root)
    {
        game.Tap(IconOf(game, list, position, root));
        var equip = WaitForScreen<CharaListEquipSelectScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        return equip;
    }

    /// <summary>Picks a unit in the equipment list by its data index and waits for the deck list to come back.</summary>
    private static MyDeckListScreen Pick(PlaytestGame game, CharaListEquipSelectScreen equip, long dataIndex)
    {
        var grid = equip.uiController!.charaPanelScrllView!;
        var index = grid.GetItemDataList().ToList().FindIndex(item => item.iconData.dataIndex == dataIndex);
        if (index < 0)
            game.Fail($"The list does not offer {dataIndex}.");
        grid.ScrollTo(index, 0);
        game.RunSeconds(0.3f);
        var cell = grid.VisibleCells.Values.First(shown => shown.Item?.iconData.dataIndex == dataIndex);
        game.Tap((RectTransform)((CharaListScrollViewCell)cell).charaIconLSet!.Transform);
        return WaitForDeckList(game);
    }

    private static MyDeckListScreen WaitForDeckList(PlaytestGame game)
    {
        var list = WaitForScreen<MyDeckListScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        return list;
    }

    private static void WaitForState(PlaytestGame game, MyDeckListScreen list, MyDeckListScreen.eState state, string what)
    {
        game.WaitUntil(() => list.currentState == state && list.isInteractable, what, seconds: 20);
        game.RunSeconds(0.4f);
    }

    private static ICacheDataDeck ServerDeck(PlaytestGame game, uint deckNo) =>
        NetCacheDeckInfo.Instance.get(deckNo, isLog: false) ?? game.Fail<ICacheDataDeck>($"The server has no deck {deckNo}.");
}
