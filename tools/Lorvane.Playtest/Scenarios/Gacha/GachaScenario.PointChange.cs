using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The hangar step-up runs for a season, by the content's own dates. Once it is over, the points left on its two steps become comet
/// pieces, one for one; the bay says so once when it next opens, with each step's points and the pieces before and after.
/// </summary>
internal static class PointChange
{
    private const uint StepUpFirst = 201;
    private const uint StepUpSecond = 202;
    private const uint SecondStepPoints = 12;
    private static readonly TimeSpan LastWeek = TimeSpan.FromDays(7);

    /// <summary>The end of the step-up's season, as the server's groups give it.</summary>
    public static DateTimeOffset StepUpEnd() => ShippedContentLists.GroupOf(StepUpFirst).EndDate is var end and > 0
        ? DateTimeOffset.FromUnixTimeSeconds(end)
        : throw new InvalidOperationException("The server's step-up group has no end date.");

    /// <summary>The server's day in the last week of the step-up's season.</summary>
    public static void StartInItsLastWeek(PlaytestGame game) => game.ServerClock.AdvanceTo(StepUpEnd() - LastWeek);

    /// <summary>From the home hub, after the step-up's period: the bay's word on the converted points; leaves the game at home.</summary>
    public static void Check(PlaytestGame game, PilotServer server)
    {
        // A game master tops up the second step, so that the word lists two gachas.
        using (var db = server.OpenDatabase())
        {
            using var fill = db.CreateCommand();
            fill.CommandText = "INSERT OR REPLACE INTO gacha_points (user_id, gacha_id, points) VALUES ($user, $gacha, $points)";
            fill.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
            fill.Parameters.AddWithValue("$gacha", StepUpSecond);
            fill.Parameters.AddWithValue("$points", SecondStepPoints);
            fill.ExecuteNonQuery();
        }

        uint firstStepPoints = Roster.PointsOnServer(server, StepUpFirst);
        if (firstStepPoints == 0)
            game.Fail("The step-up's first step holds no points after its draw.");
        long piecesBefore = PiecesOnServer(server);
        game.ServerClock.AdvanceTo(StepUpEnd() + TimeSpan.FromDays(1));

        game.ClickWhenShown("Recruit");
        var screen = WaitForScreen<GachaScreen>(game, bay => bay.controller?.currentState == GachaScreenUIController.State.Top);
        var bay = screen.controller!;
        var dialog = WaitForDialog<GachaPointChangeDialog>(game);
        game.WaitUntil(() => dialog.controller?.currentState == GachaPointChangeDialogUIController.State.Stay, "the converted points");
        game.RunSeconds(0.6f);
        game.Shot("gacha-point-change");

        var word = dialog.controller!;
        (string Name, uint Points)[] expected = [(GachaText.name(StepUpFirst), firstStepPoints), (GachaText.name(StepUpSecond), SecondStepPoints)];
        var shown = word.rows.Select(row => (row.shownText(GachaPointChangeUI.TextType.GachaName), row.shownText(GachaPointChangeUI.TextType.OldPoint), row.shownText(GachaPointChangeUI.TextType.NewPoint))).ToArray();
        if (!shown.SequenceEqual(expected.Select(entry => (entry.Name, ShownAmount.Of(entry.Points), ShownAmount.Of(entry.Points)))))
            game.Fail($"The point change lists [{string.Join(", ", shown)}], not the step-up's two steps.");
        if (word.lines.Count != 2 || !word.lines[0].SceneObject.IsActive || word.lines[1].SceneObject.IsActive)
            game.Fail("The point change does not draw one line, between its two rows.");

        long converted = firstStepPoints + SecondStepPoints;
        long piecesAfter = PiecesOnServer(server);
        if (piecesAfter != piecesBefore + converted)
            game.Fail($"The server holds {piecesAfter} comet pieces, not {piecesBefore} and the {converted} converted points.");
        if (!ShownAmount.Reads(word.shownText(GachaPointChangeDialogUIController.TextType.ExchangePoint), piecesBefore)
            || !ShownAmount.Reads(word.shownText(GachaPointChangeDialogUIController.TextType.ToExchangePoint), piecesAfter))
            game.Fail($"The point change shows the pieces {word.shownText(GachaPointChangeDialogUIController.TextType.ExchangePoint)} to {word.shownText(GachaPointChangeDialogUIController.TextType.ToExchangePoint)}.");
        if (Roster.PointsOnServer(server, StepUpFirst) != 0 || Roster.PointsOnServer(server, StepUpSecond) != 0)
            game.Fail("The ended step-up still holds points on the server.");
        var pages = ShippedContentLists.DrawPages(game.ServerClock.GetUtcNow());
        if (pages.Contains(StepUpFirst))
            game.Fail("The content still has the step-up on show after its season.");
        GachaScenario.CheckPages(game, bay, pages, "the groups still on show after the step-up's season");

        game.Click("Close");
        game.WaitUntil(() => dialog.isRequestDead, "the point change to close");
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        WaitForHome(game);

        // The word is said once: the bay opens again without it.
        game.ClickWhenShown("Recruit");
        WaitForScreen<GachaScreen>(game, again => again.controller?.currentState == GachaScreenUIController.State.Top);
        game.RunSeconds(1);
        if (FwUISSManager.ScreenManager?.dialogStack.OfType<GachaPointChangeDialog>().Any(open => !open.isRequestDead) == true)
            game.Fail("The bay tells of the converted points a second time.");
        game.ClickWhenShown("Back");
        WaitForHome(game);
    }

    public static long PiecesOnServer(PilotServer server)
    {
        using var db = server.OpenDatabase();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT free_num + paid_num FROM items WHERE user_id = $user AND object_id = $item";
        read.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        read.Parameters.AddWithValue("$item", ObjectIDValue.CometPieceId.ID);
        return read.ExecuteScalar() is long count ? count : 0;
    }
}
