/*
 * Checks the battle result screen without flying a battle: it builds result data by hand, puts a
 * result object into the scene and drives it by clicks as a player would. BattleResult first runs
 * the home scenario, because the fixtures read the player, pilot and level caches. Won, Plenty and
 * Lost build the data, Show brings a result on screen, and the checks then compare what is drawn
 * with the figures put in. Those figures are tied together, so a change to a reward, a score or a
 * border has to be carried into the checks as well. Results are shown one after another, the
 * earlier one destroyed before the next is made.
 */
using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.UI;
using ItemType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;
using Rank = Lorvane.Game.Network.Quest.QuestResultResult.eRank;

namespace Lorvane.Playtest;

/// <summary>The result after a battle, for a win and for a loss, over a pilot who has reached the home hub.</summary>
internal static class BattleResultScenario
{
    private const uint FixtureStageId = 0x00FF0102;
    /// <summary>
    /// Won builds the drops from these two numbers and BattleResult checks the tile against their
    /// product: 12 pickups of 12 coins make one tile of 144.
    /// </summary>
    private const int CoinPickups = 12;
    private const uint CoinsAPickup = 12;
    /// <summary>
    /// Goes into both the reward list and the coin total after the battle in Won and Plenty; the
    /// two have to agree for the coins line to match the tiles.
    /// </summary>
    private const uint StageCoins = 150;
    /// <summary>
    /// Plenty uses this to fill whole extra rows. It has to match the columns the reward panel lays
    /// out: 8 tiles make rows of 5 and 3, and 13 make 5, 5 and 3.
    /// </summary>
    private const int TilesARow = 5;

    // The won result's tiles: its three rewards, the cube and one tile of the picked-up coins.
    private const int WonTiles = 5;

    [Scenario("battle-result", Description = "Shows the result of a won battle, counts it up to its rank and rewards, then the result of a lost one.")]
    private static void BattleResult(PlaytestGame game)
    {
        // Runs the steps of another scenario in this same game, which leaves a pilot at the home
        // hub. Without a cached player and pilot, Members gives an empty list and the wingmate is
        // no longer the second member.
        ScenarioCatalog.All["home-return"].Steps(game);

        // Kept in a variable because the friend request check further down needs the very member
        // that Won put into the result.
        var wingmate = Wingmate(game);
        var win = Show(game, Won(wingmate));
        game.WaitUntil(() => win.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.Score01, "the score to count", seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot("result-win-counting");
        game.WaitUntil(() => win.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End, "the rank", seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot("result-win-rank");
        // Won's 24100 lies between the A border of 20000 and the S border of 30000 in Borders, so
        // A is the one right answer.
        if (win.ResultUI?.Score.ShownRank != Rank.A)
            game.Fail($"A score of 24100 against an A border of 20000 showed rank {win.ResultUI?.Score.ShownRank}.");
        if (!win.ResultUI.Score.ShowsNewRecord)
            game.Fail("A score of 24,100 past the stage's best of 18,000 is not marked as a new record.");
        // Takes texts from active objects only, so a border written on a hidden label does not
        // pass for one the player can read.
        var scoreTexts = win.ResultUI.Score.SceneObject.GetComponentsInChildren<TextGraphic>().Where(text => text.SceneObject.IsActiveInTree).Select(text => text.Text).ToList();
        // The B, A and S borders of Borders, written with a thousands separator; C begins at 0 and
        // is not looked for.
        foreach (var border in (string[])["10,000", "20,000", "30,000"])
        {
            if (!scoreTexts.Contains(border))
                game.Fail($"The rank borders do not read {border} as the score beside them reads its figures: {string.Join(" | ", scoreTexts)}.");
        }
        CaptionFit.CheckTexts(game, "the result's score", win.ResultUI.Score.SceneObject);
        // Esc closes the dialog here. The buttons have to be back before the next step, which
        // clicks Next.
        TakeThePicture(game, Key.Escape);

        game.Click("Next");
        // The rank-up comes up over the rewards once they are all out, and leaves them drawn under its dim.
        game.WaitUntil(() => win.ResultUI?.Reward.CreatedIconCount == WonTiles, "the reward tiles to come out", seconds: 20);
        game.RunFrames(2);
        // The tiles as they look with no dialog over them. It has to be taken after the last tile
        // is out and before the rank-up opens, since CheckTiles later sets it against the dimmed
        // panel.
        var beforeRankUp = game.Picture();
        // Compares with >= so that a panel which has already gone past LevelUp between two looks
        // still ends the wait.
        game.WaitUntil(() => win.ResultUI?.Reward.CurrentState >= InGameResultRewardUI.State.LevelUp, "the rewards to count", seconds: 20);
        GeneralDialog? rankUp = null;
        // The condition also stores the dialog it finds, once that has started. The reference is
        // needed after OK has closed the dialog, when the stack no longer holds it.
        game.WaitUntil(() => (rankUp = FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted)) != null,
            "the rank-up dialog", seconds: 10);
        // Clicks while the dialog is still coming up, so it stands before the half second of
        // settling. Its outcome is handed to ClickAsItCloses, which makes the matching check as
        // the dialog goes away.
        var quickClick = ResultClickUnderDialog.ClickAsItShows(game, win.ResultUI!.Reward, rankUp!, "the won result's rank-up");
        game.RunSeconds(0.5f);
        game.Shot("result-win-rank-up");
        ResultUnderDialog.CheckTiles(game, win.ResultUI!.Reward, rankUp!, beforeRankUp, "the won result, under its rank-up");
        game.Click("OK");
        // Follows the OK at once: a wait in between would let the dialog finish closing before the
        // check begins.
        ResultClickUnderDialog.ClickAsItCloses(game, win.ResultUI.Reward, rankUp!, quickClick, "the won result's rank-up");
        game.WaitUntil(() => win.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End, "the reward panel's end", seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot("result-win-rewards");
        IconEdges.FiguresInsideFrames(game, "a win's rewards");
        // The dozen pickups of coins share one tile of their sum beside the three rewards and the cube; the stage's own coins
        // join the clear reward's tile of gold, and the tiles of gold add to the coins counted.
        if (win.ResultUI?.Reward.CreatedIconCount != WonTiles)
            game.Fail($"The reward panel shows {win.ResultUI?.Reward.CreatedIconCount} tiles for its 4 rewards and one tile of picked-up coins.");
        ResultCoins.Check(game, win, "the won result");
        ResultTileFit.Check(game, win.ResultUI.Reward, "the won result");
        // Gold also comes as first-clear and clear rewards, so the object alone does not pick out
        // the pickups; the BattleGet type does. One tile has to remain, with an amount of 12 x 12
        // = 144.
        var pickups = Scenes.FindAll<ResultItemTile>().Where(tile => tile.Icon?.Item is { } item && item.objId == ObjectIDValue.GoldId && item.rewardType == ItemType.BattleGet).ToList();
        if (pickups.Count != 1 || pickups[0].Icon!.Item.amount != CoinPickups * CoinsAPickup)
            game.Fail($"The {CoinPickups} pickups of {CoinsAPickup} coins show as {pickups.Count} tiles of {string.Join(", ", pickups.Select(tile => tile.Icon!.Item.amount))}.");
        // The four checks from here work on the live won result, so they come before it is
        // destroyed. The ones that open a window over it have to close it again for the next to
        // reach the tiles and rows.
        HoldCubeReward(game, win);
        ReadTheWingmatesCard(game, win);
        ResultMemberCards.Check(game, win.ResultUI!);
        ResultFriendRequest.Check(game, win.ResultUI!.Members[1]!, wingmate);
        // Buttons are clicked by caption and tiles are looked up over the whole scene, so a result
        // left standing could answer for the next one. The two frames let the removal take place.
        win.SceneObject.Destroy();
        game.RunFrames(2);

        // Rewards enough for two rows: the list follows them down as they come out, and rests with its rows whole.
        var plenty = Show(game, Plenty());
        game.WaitUntil(() => plenty.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End, "the rich win's rank", seconds: 20);
        // Plenty gives 24100 as both the score and the best before it, the edge case in which an
        // equal score must not count as a record.
        if (plenty.ResultUI!.Score.ShowsNewRecord)
            game.Fail("A score that only equals the stage's best is marked as a new record.");
        game.RunSeconds(0.5f);
        game.Click("Next");
        // No OK is pressed on the way here: Plenty passes the same experience before and after, so
        // there is no rank-up to answer as there was in the won result.
        game.WaitUntil(() => plenty.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End, "the reward panel of a rich win", seconds: 30);
        game.RunSeconds(0.5f);
        game.Shot("result-plenty-rewards");
        IconEdges.FiguresInsideFrames(game, "a rich win's rewards");
        ResultRewardRows.Check(game, plenty.ResultUI!.Reward, rows: 2, "a win with two rows of rewards");
        // Two rows have to be in view together without scrolling, unlike the three rows below,
        // which go through Check and the wheel.
        ResultRewardsSeen.CheckAtOnce(game, plenty.ResultUI.Reward, "a win with two rows of rewards");
        ResultCoins.Check(game, plenty, "a win with two rows of rewards");
        plenty.SceneObject.Destroy();
        game.RunFrames(2);

        // A third row is out of view at rest: the bar says so, and the wheel brings it.
        var most = Show(game, Plenty(extraRows: 1));
        game.WaitUntil(() => most.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End, "the richest win's rank", seconds: 20);
        game.RunSeconds(0.5f);
        game.Click("Next");
        game.WaitUntil(() => most.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End, "the reward panel of the richest win", seconds: 30);
        game.RunSeconds(0.5f);
        // One extra row brings Plenty from 8 tiles to 13, which at 5 a row makes three rows.
        ResultRewardRows.Check(game, most.ResultUI!.Reward, rows: 3, "a win with three rows of rewards");
        ResultRewardsSeen.Check(game, most.ResultUI.Reward, "a win with three rows of rewards");
        game.Shot("result-plenty-rewards-scrolled");
        most.SceneObject.Destroy();
        game.RunFrames(2);

        // Counting the three lines takes near six seconds; a press on Skip shows them all at once.
        var loss = Show(game, Lost());
        // Waits for the first line to be counting, so that Skip is pressed in the middle of the
        // count and not before it starts.
        game.WaitUntil(() => loss.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.Score00, "the loss's score to count", seconds: 20);
        game.Click("Skip");
        // The limit is the test: 2.5 seconds is well short of the near six the full count takes,
        // so a Skip that does nothing runs out of time here.
        game.WaitUntil(() => loss.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End, "the rank of a loss, skipped to", seconds: 2.5f);
        game.RunSeconds(0.5f);
        game.Shot("result-loss-rank");
        game.Click("Next");
        game.WaitUntil(() => loss.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End, "the reward panel of a loss", seconds: 20);
        game.RunSeconds(0.5f);
        game.Shot("result-loss-rewards");
    }

    /// <summary>A held button on the dropped cube's reward opens that cube's status.</summary>
    private static void HoldCubeReward(PlaytestGame game, InGameResult win)
    {
        // The same id that Won puts into its first drop; the two have to change together.
        var cube = new ObjectIDValue(0x0300000100000001);
        var tile = Scenes.FindAll<ResultItemTile>().FirstOrDefault(shown => shown.Icon?.Item.objId == cube)
            ?? game.Fail<ResultItemTile>("The reward panel shows no tile for the dropped cube.");
        var icon = tile.GetComponentsInChildren<Lorvane.Game.Screens.BaseIconSet>().FirstOrDefault()
            ?? game.Fail<Lorvane.Game.Screens.BaseIconSet>("The cube's reward has no icon.");
        // The button stays down until the status dialog has come, and only then is let go, so the
        // hold lasts as long as the dialog needs and no fixed time is guessed.
        game.PressAndHold((RectTransform)icon.Transform);
        var popup = ScreenWaits.WaitForDialog<Lorvane.Game.Screens.CharaStatusDialog>(game, seconds: 10);
        game.LetGo();
        game.WaitUntil(() => popup.isStarted, "the cube's status to show");
        game.RunSeconds(0.4f);
        // Checks the id the dialog was opened for and also the name it draws, so a right id over
        // another item's text fails too.
        if (popup.objId.ID != cube.ID || popup.controller?.charaCommonStatusListUISet?._nameText?.getText() != Lorvane.Game.Screens.GameTextUtility.getName(cube))
            game.Fail($"A held cube reward shows the status of {popup.objId.hexString()}.");
        game.Shot("result-hold-cube");
        game.Click("Close");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(popup), "the cube's status to close");
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// The picture button saves the screen and says where; the dialog's OK, or Esc, gives the result its buttons back, and the
    /// player can go on.
    /// </summary>
    private static void TakeThePicture(PlaytestGame game, Key close)
    {
        // Take hands back the dialog that tells of the saved picture; the wait below follows that
        // one dialog off the stack, whichever way it is closed.
        var saved = ResultPicture.Take(game);
        if (close == Key.Escape)
            game.Press(Key.Escape);
        else
            game.Click("OK");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(saved), "the picture's dialog to close");
        game.WaitUntil(() => ClickTargets.Find("picture") != null && ClickTargets.Find("Next") != null, "the result's buttons to come back", seconds: 5);
    }

    /// <summary>
    /// Sets up a result and returns it once its entrance is over. The order matters: setup starts
    /// the loading, startVisible comes only when the script reports ready, and the last wait leaves
    /// the In state behind so that callers can read the score. The caller owns the object and
    /// destroys it before showing another.
    /// </summary>
    private static InGameResult Show(PlaytestGame game, QuestResultResult result)
    {
        var holder = new SceneObject("ResultFixture");
        var script = holder.AddComponent<InGameResult>();
        script.setup(FixtureStageId, result);
        game.WaitUntil(script.isScriptReady, "the result to load");
        script.startVisible();
        game.WaitUntil(() => script.CurrentState != InGameResult.State.In, "the result to appear", seconds: 10);
        return script;
    }

    /// <summary>
    /// A win whose figures add up: points of 9500, 6000 and 8600 make 24100, past the best of
    /// 18000. Coins go from 1200 to 2144, by 150 for the stage, 500 and 150 in gold rewards and 144
    /// picked up. The 180 experience is what brings up the rank-up dialog that BattleResult waits
    /// for, so a smaller gain could leave it waiting. The wingmate comes after the player, which
    /// makes it member 1.
    /// </summary>
    private static QuestResultResult Won(QuestResultResult.ResultUserInfo wingmate)
    {
        var levels = NetCacheCommonDataInfo.Instance.get()?.userLvExpTable;
        var before = new ExpValueObject(60, 1, levels, 0);
        return new QuestResultResult(
            QuestResultResult.eEndType.Clear, 24100, 24100, true, 18000,
            [new(QuestResultResult.ePointType.ClearTime, 95, 9500), new(QuestResultResult.ePointType.CollectCube, 6, 6000), new(QuestResultResult.ePointType.EnemyDestroyNum, 43, 8600)],
            // The coins line runs over the stage's 150 coins, the 650 of the gold rewards and the pickups' 144 below.
            Borders(), 1200, 1200 + StageCoins + 650 + ((uint)CoinPickups * CoinsAPickup), before, before.addExp(180, isOverFlow: false),
            [
                .. QuestResultResult.GetItemData.listOf(StageCoins, [], Rank.A),
                new(ItemType.FirstClear, ObjectIDValue.GoldId, 500, true, Rank.__Invalid__),
                new(ItemType.FirstRank, new ObjectIDValue(0x0402000000000001), 2, true, Rank.A),
                new(ItemType.Clear, ObjectIDValue.GoldId, 150, false, Rank.__Invalid__),
            ],
            [.. Members(), wingmate],
            [
                new(new BaseQuestResult.DropReward(new Lorvane.Data.Api.Response.ResDropRewardData
                {
                    DropItemType = (uint)Lorvane.Game.Network.Common.eDropObjType.QuestionCube,
                    RewardList = [new() { ObjectId = new ObjectIDValue(0x0300000100000001).ID, Num = 1, RewardType = (int)ItemType.BattleGet }],
                })),
                .. Enumerable.Range(0, CoinPickups).Select(_ => new QuestResultResult.DropGetItemData(new BaseQuestResult.DropReward(new Lorvane.Data.Api.Response.ResDropRewardData
                {
                    DropItemType = (uint)Lorvane.Game.Network.Common.eDropObjType.QuestionCube,
                    RewardList = [new() { ObjectId = ObjectIDValue.GoldId.ID, Num = CoinsAPickup, RewardType = (int)ItemType.BattleGet }],
                }))),
            ],
            []);
    }

    /// <summary>A win that pays eight rewards of kinds of their own, enough for a second row, and five more for each row asked beyond.</summary>
    private static QuestResultResult Plenty(int extraRows = 0)
    {
        var levels = NetCacheCommonDataInfo.Instance.get()?.userLvExpTable;
        var before = new ExpValueObject(60, 1, levels, 0);
        // Four different objects, so their tiles do not merge. With the stage's coins they give 1
        // + 4 + 3 = 8 tiles. An extra row takes 5 of the 8 pairs made from two further reward
        // types and these kinds; from two extra rows on, the pairs begin to repeat.
        long[] kinds = [0x0402000000000001, 0x0404000000000001, 0x0404010000000001, 0x0501000000000000];
        return new QuestResultResult(
            QuestResultResult.eEndType.Clear, 24100, 24100, false, 24100,
            [new(QuestResultResult.ePointType.ClearTime, 95, 9500), new(QuestResultResult.ePointType.CollectCube, 6, 6000), new(QuestResultResult.ePointType.EnemyDestroyNum, 43, 8600)],
            Borders(), 1200, 1200 + StageCoins, before, before,
            [
                .. QuestResultResult.GetItemData.listOf(StageCoins, [], Rank.A),
                .. kinds.Select(kind => new QuestResultResult.GetItemData(ItemType.Clear, new ObjectIDValue(kind), 3, false, Rank.__Invalid__)),
                .. kinds.Take(3).Select(kind => new QuestResultResult.GetItemData(ItemType.FirstRank, new ObjectIDValue(kind), 1, false, Rank.A)),
                .. Enumerable.Range(0, extraRows).SelectMany(_ => (ItemType[])[ItemType.FirstClear, ItemType.RandomClear])
                    .SelectMany(type => kinds.Select(kind => new QuestResultResult.GetItemData(type, new ObjectIDValue(kind), 1, false, Rank.__Invalid__)))
                    .Take(extraRows * TilesARow),
            ],
            Members(), [], []);
    }

    /// <summary>
    /// A loss whose points, 0 for time, 2000 and 5300, make 7300, under the B border of 10000. It
    /// has no rewards and leaves the coins at 2000. BattleResult answers no rank-up dialog on this
    /// path, so the 40 experience has to stay short of a new level.
    /// </summary>
    private static QuestResultResult Lost()
    {
        var levels = NetCacheCommonDataInfo.Instance.get()?.userLvExpTable;
        var before = new ExpValueObject(150, 2, levels, 0);
        return new QuestResultResult(
            QuestResultResult.eEndType.GameOver, 7300, 24100, false, 24100,
            [new(QuestResultResult.ePointType.ClearTime, 0, 0), new(QuestResultResult.ePointType.CollectCube, 2, 2000), new(QuestResultResult.ePointType.EnemyDestroyNum, 27, 5300)],
            Borders(), 2000, 2000, before, before.addExp(40, isOverFlow: false), [], Members(), [], []);
    }

    /// <summary>
    /// The least score for each rank, rising from C to S. BattleResult looks for the upper three as
    /// text and expects an A for 24100, so moving a border means changing those checks.
    /// </summary>
    private static QuestResultResult.RankNeedPoint[] Borders() => [new(Rank.C, 0), new(Rank.B, 10000), new(Rank.A, 20000), new(Rank.S, 30000)];

    /// <summary>The wingmate's row opens the wingmate's pilot card over the result, and its back button closes it again.</summary>
    private static void ReadTheWingmatesCard(PlaytestGame game, InGameResult result)
    {
        var row = result.ResultUI?.Members.ElementAtOrDefault(1) ?? game.Fail<InGameResultMemberUI>("The result shows no second member.");
        // The comparisons with false and true also settle the null cases: a missing button fails
        // on either row, so the player's own row has to have one that is hidden, and the
        // wingmate's one that shows.
        if (result.ResultUI.Members[0]?.InfoButton?.SceneObject.IsActiveInTree != false || row.InfoButton?.SceneObject.IsActiveInTree != true)
            game.Fail("The player's own row offers a pilot card, or the wingmate's offers none.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)row.InfoButton.Transform));
        var card = ScreenWaits.WaitForScreen<PlayerInformationScreen>(game, screen => screen.isIdle);
        game.RunSeconds(1);
        // A card taken for the player's own could be edited, so the name alone is not enough.
        if (card.isOwnPlayer || card.uiController?.nameBoard?.text != WingmateName)
            game.Fail($"The wingmate's card shows {card.uiController?.nameBoard?.text}, or can be edited.");
        game.Shot("result-wingmate-card");

        // The wingmate's support pilot shows its status as the server lends it.
        var support = card.uiController.supportDeck?.icons.FirstOrDefault() ?? game.Fail<BaseIconSet>("The wingmate's card shows no support pilot.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)support.Transform));
        StatusPopups.Check(game, ScreenWaits.WaitForDialog<CharaStatusDialog>(game), new ObjectIDValue(WingmatePilot), "result-wingmate-status");
        // The status popup has just closed over the card; going back before the card is idle could
        // lose the key press.
        game.WaitUntil(() => card.isIdle, "the card to take input again");
        game.Back();
        // Waits for both the card's own end and another screen in front, since the checks that
        // follow click on the result beneath it.
        game.WaitUntil(() => card.isRequestDead && FwUISSManager.ScreenManager?.getForwardInternalScreen() is not PlayerInformationScreen, "the card to close over the result");
        game.RunSeconds(0.5f);
        game.Shot("result-after-card");
    }

    /// <summary>
    /// Has to name a house pilot in the server's users table; Wingmate looks the row up by it and
    /// ReadTheWingmatesCard expects it on the card.
    /// </summary>
    private const string WingmateName = "Mira Vale";
    /// <summary>
    /// Used for the pilot in the result and as the one expected from the card's support deck, so it
    /// has to be the pilot that the server lends for this account.
    /// </summary>
    private const long WingmatePilot = 0x0100010000000003;

    /// <summary>One of the house's pilots, who flew beside the player as a friend.</summary>
    private static QuestResultResult.ResultUserInfo Wingmate(PlaytestGame game)
    {
        using var db = ServerRows.Open(game);
        using var find = db.CreateCommand();
        // The house flag keeps out a player who happens to bear the same name. Column 0 is the
        // user id and column 1 the level, read by position below, so the order of the columns
        // counts.
        find.CommandText = "SELECT user_id, level FROM users WHERE house = 1 AND name = $name";
        find.Parameters.AddWithValue("$name", WingmateName);
        using var row = find.ExecuteReader();
        if (!row.Read())
            game.Fail($"The server has no house pilot {WingmateName}.");
        var pilot = NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(new ObjectIDValue(WingmatePilot)) ?? game.Fail<CacheCommonCharaMaster>("The common data has no wingmate's pilot.");
        // Builds the pilot from common data, since it is not in the player's own stock, and marks
        // it as another player's. The account's level serves for both the pilot and the member
        // row.
        var chara = NetCacheCharaInfo.Instance.createCache(CharaData.createNoStockData(pilot.objId, (uint)row.GetInt64(1), 1), isOtherPlayer: true);
        return new(row.GetInt64(0), WingmateName, (uint)row.GetInt64(1), QuestResultResult.ResultUserInfo.eFriendStatus.Friend, chara);
    }

    // The pilot flies with the first character of the stock.
    private static QuestResultResult.ResultUserInfo[] Members()
    {
        var user = NetCachePlayerInfo.Instance.get();
        var chara = NetCacheCharaInfo.Instance.getAll().Values.FirstOrDefault();
        // Gives an empty list when the player or the stock is not cached. Won would then have the
        // wingmate as member 0, and the card check would fail for want of a second member.
        return chara == null || user == null
            ? []
            : [new(NetCachePlayerInfo.ownUserId, user.nickName ?? "", (uint)user.lv, QuestResultResult.ResultUserInfo.eFriendStatus.Self, chara)];
    }
}
