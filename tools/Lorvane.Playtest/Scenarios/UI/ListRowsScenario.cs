/*
 * Fetches the gift history, lines up history rows, a gift-box row and a player row on a canvas of
 * its own, and checks how they come in, how they read and which one offers its receive button.
 * ListRows runs from top to bottom: LoadTemplate loads each prefab once, Place clones it into a
 * slot, and the growing list of rows gives both the next free slot and each row's entrance delay.
 * The gifts must have been taken before, since an empty history fails. The item names stay loaded
 * from before the first row is set up until the canvas is gone.
 */
using Lorvane.Data;
using Lorvane.Game.Assets;
using Lorvane.Game.Network;
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The rows that list screens share, filled from the server: the gifts taken earlier as history rows, one as the gift box
// shows it, and the pilot as a player row; each row comes in a little after the one above it.
internal static partial class CommonDialogsScenario
{
    /// <summary>
    /// The last row's delay must exceed the three frames run before the check below: four rows give
    /// it 3 * 2 = 6, three rows 2 * 2 = 4. A delay of 1 would leave only 3 or 2.
    /// </summary>
    private const int RowDelayFrames = 2;

    private static void ListRows(PlaytestGame game)
    {
        var history = new GetPresentHistoryList();
        history.request();
        game.WaitUntil(() => history.IsFinished, "the gift history");
        // A missing result or list becomes an empty array, so it ends in the same failure as an
        // empty history.
        var gifts = history.Result?.presentList ?? [];
        if (gifts.Length == 0)
            game.Fail("The gift history is empty after the gifts were taken.");

        // A list screen holds the item names while it is open; here the scenario does.
        FwUISSManager.DBTextManager.RequestLoadBook(DBText.eBook.TxItem);
        game.WaitUntil(() => FwUISSManager.DBTextManager.IsLoadedBook(DBText.eBook.TxItem), "the item names");
        var itemRow = LoadTemplate<CmnListItemInfoUISet>(game, "UISS/Common/List/Prefabs/Pf_CmnList_ItemInfo");
        var playerRow = LoadTemplate<CmnListPlayerInfoUISet>(game, "UISS/Common/List/Prefabs/Pf_CmnList_PlayerInfo");
        var canvas = new SceneObject("List rows").AddComponent<Canvas>();
        canvas.SortingOrder = 30000;
        var back = IconGalleryScenario.Child("Back", canvas).AddComponent<Image>();
        back.RectTransform.AnchorMin = Vector2.Zero;
        back.RectTransform.AnchorMax = Vector2.One;
        back.RectTransform.SizeDelta = Vector2.Zero;
        back.Color = Color.FromHex("#0E1330");

        var rows = new List<CmnListRowBase>();
        // A history of one gift makes one row here; later rows take rows.Count as their slot, so
        // no gap opens.
        foreach (var (gift, index) in gifts.Take(2).Select((gift, index) => (gift, index)))
        {
            var row = Place(itemRow, canvas, index);
            row.setup(gift, IconCreater.IconCreateData.createRewardIconOnlyData(gift.objectId, gift.num, false, true), isHistory: true);
            rows.Add(row);
        }

        // The same gift as in the first history row, differing in the isHistory flag, which the
        // receive button check below relies on.
        var waiting = Place(itemRow, canvas, rows.Count);
        waiting.setup(gifts[0], IconCreater.IconCreateData.createRewardIconOnlyData(gifts[0].objectId, gifts[0].num, false, true), isHistory: false);
        rows.Add(waiting);

        var pilot = Place(playerRow, canvas, rows.Count);
        var me = NetCachePlayerInfo.Instance.get()!;
        pilot.setIconInfo(new ObjectIDValue(0x0100010000000001), (uint)me.lv);
        pilot.setName(me.nickName ?? "");
        pilot.setLevelNum((uint)me.lv);
        pilot.setPlayerText(me.message);
        pilot.setLastPlayTimeText(me.lastLoginAt.toDateTimeString2());
        rows.Add(pilot);

        for (int i = 0; i < rows.Count; i++)
            rows[i].setPlayIn(i * RowDelayFrames);
        game.RunFrames(3);
        if (!rows[^1].isWaitingIn)
            game.Fail("The last row came in with the first.");
        game.RunSeconds(1);
        game.Shot("list-rows");
        // A gift's explanation reads whole, and a player's level stands clear of the icon that carries a level of its own.
        CaptionFit.CheckTexts(game, "the list rows", canvas.SceneObject);
        LayoutCheck.TextsApart(game, "the list rows", canvas.SceneObject);
        LayoutCheck.Apart(game, "the player row", LayoutCheck.Node(game, pilot.SceneObject, "chara"),
            LayoutCheck.Node(game, pilot.SceneObject, "levelCaption"), LayoutCheck.Node(game, pilot.SceneObject, "levelNumber"));
        // A missing button fails on either row, because null is neither true nor false: both rows
        // must have one, shown on the waiting gift and hidden in the history.
        if (waiting.receiveButton?.SceneObject.IsActive != true || ((CmnListItemInfoUISet)rows[0]).receiveButton?.SceneObject.IsActive != false)
            game.Fail("The receive button shows on the wrong rows.");
        canvas.SceneObject.Destroy();
        FwUISSManager.DBTextManager.ReleaseBook(DBText.eBook.TxItem);
    }

    private static T LoadTemplate<T>(PlaytestGame game, string path) where T : Component
    {
        var request = FwResourceLoader.Instance!.startLoadResource(FwResourceLoadData.CreateResource(path, isArrowError: false));
        game.WaitUntil(request.isDone, $"the template {path}");
        return request.getMainAsset<SceneObject>()?.GetComponent<T>() ?? game.Fail<T>($"{path} holds no {typeof(T).Name}.");
    }

    /// <summary>
    /// Slots run downwards in steps of 170: index 0 stands at 330, 1 at 160, 2 at -10 and 3 at
    /// -180. The template's transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static T Place<T>(T template, Canvas canvas, int index) where T : Component
    {
        var row = template.Clone(canvas.Transform);
        var rect = (RectTransform)row.Transform;
        rect.AnchoredPosition = new Vector2(0, 330 - index * 170);
        row.SceneObject.SetActive(true);
        return row;
    }
}
