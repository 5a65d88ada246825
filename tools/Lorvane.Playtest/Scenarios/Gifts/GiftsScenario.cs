/*
 * Writes a known set of gifts into the server's database, then works through the box as a player
 * would and compares the screen with the server's stock. The steps share one open box and depend
 * on their order: the filter must be cleared before gifts are received, and the history is
 * expected to hold what the two receiving steps took. Expected amounts are read before each click,
 * because the list and the stock change with it. Gifts then leaves the box and hands over to Hold,
 * which uses up the packs and crates received.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A new pilot's gift box, over the real server: the list, its filter, receiving one and all, and the history.</summary>
internal static partial class GiftsScenario
{
    private static readonly ObjectIDValue FuelPack = new(0x0402000000000001);

    // Ten rich gifts that end within the month and forty-five small ones that end in 2100: receive-all must take the rich
    // ones first, which a sort on truncated times would not.
    private const int SoonCount = 10;
    /// <summary>
    /// The amount also marks a rich gift: ReceiveAll tells them from the rest by a count of exactly
    /// 100.
    /// </summary>
    private const long SoonGold = 100;
    private const int LateCount = 45;
    /// <summary>
    /// Too large for a signed 32-bit number, whose top is 2147483647: cut to 32 bits it becomes
    /// -179476096, which would sort ahead of the rich gifts' ends.
    /// </summary>
    private const long LateEnd = 4115491200;

    [Scenario("gifts", Description = "A new pilot reads the gift box, filters it, receives one gift and then fifty at once, reads the history, refuels from the hold and opens crates.")]
    private static void Gifts(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Gale");
        // The rows go in once the pilot has reached home and before the box is opened, as OpenBox
        // counts on finding them in its list.
        SendGifts(game);
        var box = OpenBox(game);
        Filter(game, box);
        ReceiveOne(game, box);
        ReceiveAll(game, box);
        History(game, box);
        game.Back();
        Hold(game);
        ScreenWaits.WaitForHome(game);
    }

    private static PresentBoxScreen OpenBox(PlaytestGame game)
    {
        game.Click("Gifts");
        var box = ScreenWaits.WaitForScreen<PresentBoxScreen>(game);
        game.WaitUntil(() => box.state == PresentBoxScreen.eState.None && box.shownPresents.Count > 0, "the gift list");
        game.RunSeconds(1);
        game.Shot("gifts-list");
        IconEdges.FiguresInsideFrames(game, "the gift box");
        // The 55 coin gifts and the one of crates make 56, which fill six pages of ten; the
        // welcome gifts can only add to that.
        if (box.pagePresents.Count != 10 || box.maxPage < 6)
            game.Fail($"The box shows {box.pagePresents.Count} gifts on a page of {box.maxPage}.");
        return box;
    }

    private static void Filter(PlaytestGame game, PresentBoxScreen box)
    {
        game.Click("Filter");
        var filter = ScreenWaits.WaitForDialog<PresentBoxFilterDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("Fuel");
        game.RunSeconds(0.3f);
        FilterGroupsApart(game, filter);
        game.Shot("gifts-filter");
        game.Click("OK");
        game.WaitUntil(() => box.filterType == PresentBoxScreen.eFilterType.Stamina, "the fuel filter");
        game.RunSeconds(0.6f);
        game.Shot("gifts-filtered");
        // Any is false for an empty list, so the count is tested too, or a filter that hid
        // everything would pass.
        if (box.shownPresents.Count == 0 || box.shownPresents.Any(present => present.objectId != FuelPack))
            game.Fail($"The fuel filter shows {string.Join(", ", box.shownPresents.Select(present => present.objectId))}.");

        game.Click("Filter");
        ScreenWaits.WaitForDialog<PresentBoxFilterDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("Clear all");
        game.RunSeconds(0.3f);
        game.Click("OK");
        // More than fifty gifts must be back, not just some, because ReceiveAll later expects a
        // full fifty to leave the box.
        game.WaitUntil(() => box.filterType == PresentBoxScreen.eFilterType.None && box.shownPresents.Count > 50, "the filter to clear");
        game.RunSeconds(0.5f);
    }

    /// <summary>Each kind's caption stands clear of its row of toggles and of the row above, and the last row clear of OK and Cancel.</summary>
    private static void FilterGroupsApart(PlaytestGame game, PresentBoxFilterDialog filter)
    {
        const float Gap = 6;
        var dialog = filter.getUIController<PresentBoxFilterDialogUIController>()?.SceneObject ?? game.Fail<SceneObject>("The filter dialog has no layout.");
        // Each caption is held against its own row and the row before: group 3's caption against
        // group3 and group2. The first group has no row above it, so it gets only the one check.
        for (int group = 1; group <= 5; group++)
        {
            var row = LayoutCheck.Node(game, dialog, $"group{group}");
            var caption = LayoutCheck.Node(game, dialog, $"group{group}Caption");
            LayoutCheck.Apart(game, "the gift filter", Gap, caption, row);
            if (group > 1)
                LayoutCheck.Apart(game, "the gift filter", Gap, caption, LayoutCheck.Node(game, dialog, $"group{group - 1}"));
        }

        LayoutCheck.Apart(game, "the gift filter", Gap, LayoutCheck.Node(game, dialog, "group5"), LayoutCheck.Node(game, dialog, "buttons"));
    }

    /// <summary>The top gift of the newest first: the server's stock grows by its count.</summary>
    private static void ReceiveOne(PlaytestGame game, PresentBoxScreen box)
    {
        // Taken before the click, since the gift leaves the list once it is received and its id
        // and count are still needed for the stock check.
        var first = box.pagePresents[0];
        long before = ServerRows.Stock(game, first.objectId);
        int waiting = box.shownPresents.Count;
        game.Click("Receive");
        ScreenWaits.WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(1);
        game.Shot("gifts-received");
        game.Click("Close");
        game.WaitUntil(() => box.state == PresentBoxScreen.eState.None && box.shownPresents.Count == waiting - 1 && box.isInteractable, "the gift to leave the box");
        if (ServerRows.Stock(game, first.objectId) != before + first.num)
            game.Fail($"Receiving {first.num} of {first.objectId} left the server's stock at {ServerRows.Stock(game, first.objectId)}, from {before}.");
    }

    /// <summary>Receive-all takes fifty, those that end soonest: every rich gift, the gifts without an end and small ones after.</summary>
    private static void ReceiveAll(PlaytestGame game, PresentBoxScreen box)
    {
        game.RunSeconds(0.5f);
        // Works out the fifty on its own from the end dates, before the click, so that the
        // server's choice is compared with an independent one.
        var expected = box.shownPresents.OrderBy(present => present.endDate.Value).Take(50).ToList();
        long gold = ServerRows.Stock(game, ObjectIDValue.GoldId);
        // Only coins are summed, as other kinds among the fifty do not touch the coin stock. The
        // ten rich gifts bring 1000 and each small one adds 1, so taking small gifts in place of
        // rich ones shows up in the total.
        long goldExpected = expected.Where(present => present.objectId == ObjectIDValue.GoldId).Sum(present => (long)present.num);
        // Checks the setup rather than the server. It also needs ReceiveOne to have taken
        // something other than a rich gift, or only nine would be left here.
        if (expected.Count(present => present.num == SoonGold) != SoonCount)
            game.Fail("The fifty soonest to end do not hold every rich gift.");
        int waiting = box.shownPresents.Count;
        game.Click("Receive all");
        var received = ScreenWaits.WaitForDialog<RewardReceiveDialog>(game).UIController!;
        game.RunSeconds(1);
        game.Shot("gifts-received-all");
        WholeInView.Check(game, (RectTransform)received._scrollIconPos!.Parent!, received._scrollIconPos, "the fifty gifts received");
        game.Click("Close");
        game.WaitUntil(() => box.state == PresentBoxScreen.eState.None && box.shownPresents.Count == waiting - 50, "fifty gifts to leave the box");
        if (ServerRows.Stock(game, ObjectIDValue.GoldId) != gold + goldExpected)
            game.Fail($"Receive-all left {ServerRows.Stock(game, ObjectIDValue.GoldId)} coins on the server, from {gold} and {goldExpected} sent.");
        // The total alone does not say which gifts were taken, so the ones left in the box are
        // looked through as well.
        if (box.shownPresents.Any(present => present.num == SoonGold))
            game.Fail("A rich gift stayed in the box after receive-all.");
    }

    private static void History(PlaytestGame game, PresentBoxScreen box)
    {
        game.RunSeconds(0.5f);
        game.Click("Received");
        game.WaitUntil(() => box.selectTab == PresentBoxScreen.eTab.History && box.state == PresentBoxScreen.eState.None, "the history");
        game.RunSeconds(0.8f);
        game.Shot("gifts-history");
        // One gift from ReceiveOne and fifty from ReceiveAll make 51, and each must carry a date
        // of receipt that is valid and not zero.
        if (box.shownPresents.Count < 51 || box.shownPresents.Any(present => !present.receivedDate.isValid || present.receivedDate.Value == 0))
            game.Fail($"The history lists {box.shownPresents.Count} gifts.");

        // A gift's icon shows it in detail.
        var icon = box.uiController?.listView?.VisibleCells.Values.First().GetComponentInChildren<BaseIconSet>();
        if (icon == null)
            game.Fail("The history's first row has no icon.");
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)icon!.Transform));
        var detail = ScreenWaits.WaitForDialog<PresentBoxItemInfoDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("gifts-detail");
        game.Click("Close");
        // Waits for the dialog to be gone and the box to take input again, because Gifts goes back
        // from the box right after this.
        game.WaitUntil(() => detail.isRequestDead && box.isInteractable, "the detail to close");
        game.RunSeconds(0.3f);
    }

    /// <summary>Fifty-five gifts of coins beside the welcome gifts, each with its message and end date.</summary>
    private static void SendGifts(PlaytestGame game)
    {
        // The server's clock is used, not the system's, so that the end dates lie ahead of the
        // time the server itself goes by.
        long now = game.ServerClock.GetUtcNow().ToUnixTimeSeconds();
        using var db = ServerRows.Open(game);
        // One transaction lets all the gifts appear together at the commit; leaving before it
        // would drop them all.
        using var batch = db.BeginTransaction();
        for (int i = 0; i < SoonCount + LateCount; i++)
        {
            // Each gift's first time is a second earlier than the last one's and its end a second
            // later within its group, so the order is never a tie. Gift 0 gets now - 600 and an
            // end twenty days on; gift 54 gets now - 654 and LateEnd + 54.
            bool soon = i < SoonCount;
            ServerRows.SendPresent(db, ObjectIDValue.GoldId, soon ? SoonGold : 1, soon ? "A bonus for this month's patrols." : "Spare change from the depot.",
                now - 600 - i, soon ? now + (20 * 86400) + i : LateEnd + i);
        }

        // Sent with 0 in place of an end date, and at now - 900, which is older than any of the
        // coin gifts.
        ServerRows.SendPresent(db, Crate, Crates, "Sealed supplies for a new pilot.", now - 900, 0);
        batch.Commit();
    }
}
