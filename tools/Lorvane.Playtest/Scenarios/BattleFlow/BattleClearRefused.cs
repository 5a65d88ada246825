using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot clears a stage whose play the server no longer knows, as when it was started again on another machine: the server will
/// not record the clear. The pilot reads that the result was not recorded and why, in plain words, and goes home, not to the
/// title, with the stage still not cleared and nothing else changed.
/// </summary>
internal static class BattleClearRefused
{
    private const string NotRecordedWords = "This battle's result could not be recorded, and its rewards were not paid: no battle of this stage is under way for you";

    private const string HomeWords = "You return home.";

    [Scenario("battle-clear-refused", Description = "A pilot clears a stage whose play the server no longer knows: the pilot reads that the clear was not recorded and why, and Back home leads home with the stage still not cleared, not to the title.")]
    private static void ClearRefused(PlaytestGame game)
    {
        var bot = BattleScenario.Launch(game, BattlePlan.Fight, BattleLaunch.DefaultStage);
        ForgetThePlay(game);
        bot.FlyUntilDecided();
        if (bot.Outcome != "StageClear")
            game.Fail($"The fight was to end in a clear. {bot.Report()}");

        var notice = WaitForDialog<GeneralDialog>(game, seconds: 60);
        game.RunSeconds(1);
        game.Shot("battle-clear-refused");
        var words = string.Join(" | ", ShownTexts.Of(notice)).ReplaceLineEndings(" ");
        if (!words.Contains("Result not recorded", StringComparison.Ordinal) || !words.Contains(NotRecordedWords, StringComparison.Ordinal)
            || !words.Contains(HomeWords, StringComparison.Ordinal) || isCutOff(notice)
            || !words.Contains("Back home", StringComparison.Ordinal) || words.Contains("To title", StringComparison.Ordinal))
            game.Fail($"A clear that the server would not record reads: {words}.");

        game.Click("Back home");
        WaitForHome(game);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the home to answer", seconds: 30);
        game.RunSeconds(1);
        game.Shot("battle-clear-refused-home");
        if (FwUISSManager.ScreenManager?.dialogStack.FirstOrDefault(dialog => !dialog.isRequestDead) is { } left)
            game.Fail($"Home still shows {left.GetType().Name}: {string.Join(" | ", ShownTexts.Of(left))}.");
        if (ServerRows.StageStatus(game, BattleLaunch.DefaultStage) == QuestData.eClearStatus.Cleared)
            game.Fail("The stage whose clear was refused counts as cleared on the server.");
    }

    /// <summary>The message runs past its window, which then scrolls: a player would not see that there is more.</summary>
    private static bool isCutOff(GeneralDialog dialog) =>
        dialog.uiController?.m_scrollRect?.VerticalScrollbar is { } bar && bar.IsAlive() && bar.SceneObject.IsActive;

    /// <summary>The server forgets the pilot's play, as a start of the same pilot on another machine replaces it.</summary>
    private static void ForgetThePlay(PlaytestGame game)
    {
        using var db = ServerRows.Open(game);
        using var forget = db.CreateCommand();
        forget.CommandText = "DELETE FROM plays WHERE user_id = $user";
        forget.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        if (forget.ExecuteNonQuery() != 1)
            game.Fail("The server held no play of the pilot's battle.");
    }
}
