/*
 * Opens the dialogs that only tell the player something, closes each by a button or the back key
 * and checks what it answered or showed. ItemInfo gathers the answers of three item dialogs in one
 * list, then opens the field notes. SkipReport builds an auto-clear result by hand, sits through
 * the rank-up dialog that it causes, and lets ReportReads compare the settled texts with the same
 * numbers. StorySkip listens for the message that the story's skip question sends.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;
using Reward = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;

namespace Lorvane.Playtest;

// The dialogs that show rather than spend: a held item, a page of field notes, the auto-clear report and the story's skip question.
internal static partial class CommonDialogsScenario
{
    /// <summary>
    /// The leading space belongs to the unit: cutting these four characters from "+120 exp" leaves
    /// "+120", which reads as a change.
    /// </summary>
    private const string ExpUnit = " exp";

    private static void ItemInfo(PlaytestGame game)
    {
        var answers = new List<BaseItemInfoDialog.eResult>();
        var fuel = Open(game, new ItemInfoDialog(FuelPack, answers.Add));
        game.Shot("dialog-item-info");
        game.Click("Close");
        game.WaitUntil(() => answers.Count == 1 && fuel.isRequestDead, "the item details to close");

        Open(game, new ItemInfoDialog(ObjectIDValue.FreeOrbID, answers.Add));
        game.Shot("dialog-item-info-orbs");
        game.Back();
        game.WaitUntil(() => answers.Count == 2, "the back key to close the orb details");

        Open(game, new ItemInfoUseDialog(FuelPack, answers.Add));
        game.Shot("dialog-item-use");
        game.Click("Use");
        game.WaitUntil(() => answers.Count == 3, "the item to be used");
        // Closing by the button and by the back key both count as Cancel, and only Use gives OK.
        // The list keeps the order in which the dialogs were opened.
        if (!answers.SequenceEqual([BaseItemInfoDialog.eResult.Cancel, BaseItemInfoDialog.eResult.Cancel, BaseItemInfoDialog.eResult.OK]))
            game.Fail($"The item dialogs answered {string.Join(", ", answers)}.");

        var notes = Open(game, new InfomationDialog(2));
        if (notes.sprite == null)
            game.Fail("The field notes have no picture.");
        game.Shot("dialog-field-notes");
        game.Click("Close");
        game.WaitUntil(() => notes.isRequestDead, "the field notes to close");
    }

    private static void SkipReport(PlaytestGame game)
    {
        var table = NetCacheCommonDataInfo.Instance.get()?.userLvExpTable;
        var before = new ExpValueObject(60, 1, table, 0);
        // The gain has to carry the player over a rank in the table, because the step waits for
        // the rank-up dialog below; with a smaller gain that dialog might not come.
        var after = before.addExp(120, isOverFlow: false);
        // These figures must agree with those given to ReportReads: 1000 coins before and 1300
        // after make 300 gained, the same 300 as in the gold reward.
        var report = new QuestSkipResult(1000, 1300, before, after,
            [new(Reward.BattleGet, FuelPack, 1, false, QuestResultResult.eRank.__Invalid__), new(Reward.Clear, ObjectIDValue.GoldId, 300, false, QuestResultResult.eRank.__Invalid__)],
            [], []);
        bool closed = false;
        var dialog = Open(game, new ResultSkipQuestDialog(() => closed = true, report));
        game.RunSeconds(1.2f);
        game.Shot("dialog-skip-report-counting");
        var rankUp = ScreenWaits.WaitForDialog<UserLevelUpDialog>(game, seconds: 10);
        // The rank-up dialog lies over the report, so this first OK is for it, and the second one
        // below closes the report.
        game.Click("OK");
        // Both conditions count: the report's texts are final only when it has reached Stay, and
        // reading them while they still count up would give amounts in between.
        game.WaitUntil(() => rankUp.isRequestDead && dialog.state == ResultSkipQuestDialog.eState.Stay, "the report to settle");
        game.RunSeconds(0.3f);
        game.Shot("dialog-skip-report");
        ReportReads(game, dialog.UIController!, coins: 1300, gained: 300, exp: 120);
        game.Click("OK");
        game.WaitUntil(() => closed, "the report to close");
    }

    /// <summary>The report's coins are grouped as every amount is, and its experience says it is experience, not ranks beside the rank.</summary>
    private static void ReportReads(PlaytestGame game, ResultSkipQuestDialogUIController report, long coins, long gained, long exp)
    {
        var (held, gain, expGain) = (report._textGold?.getText(), report._textAddGold?.getText(), report._textAddExp?.getText());
        // The tests run from left to right and stop at the first that fails, so the unit is cut
        // off only after the text is known to end with it. A missing experience text fails too.
        if (!ShownAmount.Reads(held, coins) || !ShownAmount.TryReadChange(gain, out var shownGain) || shownGain != gained
            || expGain is not { } text || !text.EndsWith(ExpUnit, StringComparison.Ordinal) || !ShownAmount.TryReadChange(text[..^ExpUnit.Length], out var shownExp) || shownExp != exp)
            game.Fail($"The skip report reads Coins {held} {gain} and {expGain} beside the rank, not {ShownAmount.Of(coins)} +{ShownAmount.Of(gained)} and +{exp}{ExpUnit}.");
    }

    private static void StorySkip(PlaytestGame game)
    {
        var skips = 0;
        // The listener is attached before the question opens and let go when the method ends. The
        // count must be exactly one, so a skip sent twice at once is not accepted.
        using var attached = Listening.Attach(new SkipListener(() => skips++));
        // This dialog opens itself instead of going through Open, so the wait for its start and
        // the 0.6 seconds are repeated here.
        var ask = (TalkEventSkipDialog)TalkEventSkipDialog.open()!;
        game.WaitUntil(() => ask.isStarted, "the story's skip question");
        game.RunSeconds(0.6f);
        game.Shot("dialog-story-skip");
        game.Click("Yes");
        game.WaitUntil(() => ask.isRequestDead && skips == 1, "the scene to be skipped");
        // A dialog asked to close can stay on the stack for a while; waiting until it has gone
        // keeps it from lying over the next step's dialogs.
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(ask), "the skip question to go");
    }

    private sealed class SkipListener(Action heard) : IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
    {
        public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => heard();
    }
}
