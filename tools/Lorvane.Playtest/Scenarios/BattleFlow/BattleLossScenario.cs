using Lorvane.Game.Battle;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A battle lost for real: the pilot leaves the controls alone until the squad is shot down or the clock runs out, turns down
/// the continue and sees the lost battle's result counted up to its rank.
/// </summary>
internal static class BattleLossScenario
{
    /// <summary>
    /// The lost fight's last moment and the offer's own opening, as the battle's end waits them out: the offer stands 1.2 s after
    /// the loss at 60 frames a second and 1.7 s at 15, where its opening's frames take longer.
    /// </summary>
    private const double OfferSeconds = 2.0;

    /// <summary>The gap between the two presses of an impatient player's quick pair.</summary>
    private const float DoublePressSeconds = 0.2f;

    [Scenario("battle-loss", Description = "A pilot leaves the controls alone until the squad is down or the time is up, retreats at the continue question and sees the loss's result.")]
    private static void BattleLoss(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        BattleLaunch.StartSoloBattle(game, game.Options.Stage ?? BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var progress = root.ReplicatorManager!.Progress!;
        CheckStageLayoutText(game);

        // The battle runs on the game's clock, so the time limit and a little more bound the wait in a window as headless.
        var limit = progress.QuestLimitTime + 60f;
        var start = Clock.Uptime;
        game.WaitUntil(() => progress.CurrentState >= InGameProgress.State.GameEndWait, "the fight to be lost", seconds: limit);
        if (progress.GameResultType == InGameProgress.ResultType.StageClear)
            game.Fail("The squad cleared the stage without a hand on the controls.");
        Console.WriteLine(progress.RemainMicroseconds < 1
            ? $"The time ran out on a squad that stood still for {(Clock.Uptime - start).TotalSeconds:0} s."
            : $"The squad was shot down after {(Clock.Uptime - start).TotalSeconds:0} s of standing still.");
        var failed = root.UIManager?.UIController?._signal._animators.ElementAtOrDefault((int)InGameUISignal.SignalType.GameOver);
        var decided = Clock.Uptime;
        // Timed as the offer stands on the screen, before the half second that the wait for a dialog lets pass after it: counted
        // in, that put the offer of a slow machine, whose dialogs open in as many frames as a fast one's, past the limit.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().Any(dialog => dialog.isStarted && !dialog.isRequestDead) == true,
            "the continue's offer", seconds: 30);
        var offeredAfter = (Clock.Uptime - decided).TotalSeconds;
        var ask = WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.RunSeconds(0.5f);
        game.Shot("loss-continue-ask");
        // The continue is offered as the fight is lost, over the field and not over a failure that is not yet one.
        if (offeredAfter > OfferSeconds)
            game.Fail($"The continue was offered {offeredAfter:0.0} s after the fight was lost.");
        if (failed?.SceneObject.IsActiveInTree == true)
            game.Fail("The failure's banner shows behind the continue's offer.");
        game.Click("Retreat");
        var confirm = WaitForDialog<CommonDialogScreenBase>(game, seconds: 10, after: ask);
        game.Click(confirm is Lorvane.Game.Screens.RetireConfirmDialog ? "OK" : "Yes");
        game.WaitUntil(() => failed?.SceneObject.IsActiveInTree == true, "the failure's banner once the pilot retreated", seconds: 5);
        game.RunSeconds(1f);
        game.Shot("loss-game-over");

        // A player who presses Skip as the lines count, and again a fifth of a second later, sees the loss's final score: the
        // second press of the pair does not take the panel away before the score has been shown.
        InGameResult? result = null;
        game.WaitUntil(() => (result = Scenes.FindAll<InGameResult>().FirstOrDefault())?.CurrentState == InGameResult.State.Score && ClickTargets.Find("Skip") != null,
            "the loss's result to count", seconds: 90);
        var skip = ClickTargets.Find("Skip")!.Point;
        game.Click(skip);
        game.RunSeconds(DoublePressSeconds);
        game.Click(skip);
        game.WaitUntil(() => result!.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End || result.CurrentState != InGameResult.State.Score,
            "the loss's result to skip to its rank", seconds: 5);
        game.RunSeconds(0.5f);
        game.Shot("loss-result");
        SkippedScore.Check(game, result!, "The lost battle's result");
        LossWords.Check(game, result!, root.StageId, LossWords.Retreated(progress), "The pilot's result");
        game.Click("Next");
        game.WaitUntil(() => result!.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End, "the loss's reward panel", seconds: 30);
        game.RunSeconds(0.5f);
        game.Shot("loss-rewards");
    }

    /// <summary>The stage's layout as the members of a developer's room compare it: every placement and drop, and equal to itself.</summary>
    private static void CheckStageLayoutText(PlaytestGame game)
    {
        var layout = InGameResourceManager.Instance?.getStageDebugJson() ?? "";
        var enemies = InGameResourceManager.Instance?.StageResource?.getEnemyResource()?.getStageEnemyCount() ?? 0;
        if (enemies == 0 || layout.Split("\"enemyId\"").Length - 1 != enemies || StageIntegrityReport.compare(layout, layout).Length > 0)
            game.Fail($"The stage's layout text does not list its {enemies} enemy placements:\n{layout}");
        Console.WriteLine($"The stage's layout text has {layout.Split('\n').Length} lines for {enemies} enemy placements.");
    }
}
