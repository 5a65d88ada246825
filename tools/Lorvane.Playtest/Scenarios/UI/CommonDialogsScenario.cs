/*
 * Walks one game session through the shared dialogs: the scenario method reaches the home hub once
 * and then calls its steps in a fixed order. The steps shown here hand a dialog to Open, press its
 * buttons, collect what its callback reports and fail on a wrong answer. Because the session is
 * shared, a dialog left open or fuel spent in one step is still so in the next.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The shared dialogs of the quest road and the battle, opened over the home hub by a returning pilot.</summary>
internal static partial class CommonDialogsScenario
{
    private const long FuelPerRun = 10;

    [Scenario("common-dialogs", Description = "A returning pilot opens each shared dialog with real data: auto-clears, refuelling, continue and retreat, growth, tips.")]
    private static void CommonDialogs(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tamsin");
        SkipCount(game);
        Refuel(game);
        OrbShortage(game);
        ContinueAndRetire(game);
        Growth(game);
        ItemInfo(game);
        SkipReport(game);
        StorySkip(game);
        Options(game);
        Forms(game);
        Shop(game);
        ListRows(game);
        Tips(game);
        LoadingComics(game);
    }

    private static void SkipCount(PlaytestGame game)
    {
        long fuel = Lorvane.Game.Screens.Quest.QuestStaminaPrice.currentStamina();
        var answers = new List<(SkipQuestDialog.eResult result, uint count)>();
        var skip = Open(game, new SkipQuestDialog((result, count) => answers.Add((result, count)), FuelPerRun, initnum: 1));
        game.Shot("dialog-skip");
        if (skip.skipNum != 1 || skip.staminaAfter != fuel - FuelPerRun)
            game.Fail($"The skip dialog opened on {skip.skipNum} runs with {skip.staminaAfter} fuel after.");

        game.Click("Max");
        // The limit is ten runs or what the fuel pays for, whichever is less: 57 fuel at 10 a run
        // gives 5, 250 gives 10. The press on minus then expects one less, 4 or 9.
        var expected = Math.Min(10, fuel / FuelPerRun);
        game.WaitUntil(() => skip.skipNum == expected, $"the count to reach {expected}");
        // A button ignores a second press that follows the first too closely, as a player's hand would.
        game.RunSeconds(0.5f);
        game.Click("−");
        game.WaitUntil(() => skip.skipNum == expected - 1, "one run less");
        game.RunSeconds(0.3f);
        game.Shot("dialog-skip-counted");
        game.RunSeconds(0.5f);
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the skip dialog to answer");
        if (answers[0] != (SkipQuestDialog.eResult.Skip, (uint)(expected - 1)))
            game.Fail($"The skip dialog answered {answers[0]}.");

        // This dialog adds to the same list, so its answer is the second entry.
        Open(game, new SkipQuestDialog((result, count) => answers.Add((result, count)), FuelPerRun, initnum: 1));
        game.Back();
        game.WaitUntil(() => answers.Count == 2, "the back key to cancel the skip");
        if (answers[1].result != SkipQuestDialog.eResult.Cancel)
            game.Fail($"The back key answered {answers[1]}.");
    }

    /// <summary>
    /// Returns only after isStarted is true and another 0.6 seconds have run, so callers can click
    /// or take a shot at once.
    /// </summary>
    private static T Open<T>(PlaytestGame game, T dialog) where T : GameDialogBase
    {
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.UI);
        game.WaitUntil(() => dialog.isStarted, $"the {typeof(T).Name} to open");
        game.RunSeconds(0.6f);
        return dialog;
    }
}
