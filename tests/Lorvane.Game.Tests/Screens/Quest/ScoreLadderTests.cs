/*
 * Checks how a best score splits the rows of a reward ladder, where the view scrolls to and when
 * it appears. Each test loads master records with loadLadder, builds the list by hand with ladder,
 * then calls startTabIn with a stage and a best score. Every target gives two rows, one for the
 * score and one for the reward, so row counts are twice the target counts. The heights and gaps
 * given to the nodes are the same constants the expected scroll position is worked out from.
 */
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>The score ladder of a high-score stage, on rows of fixed heights in a view 300 high.</summary>
public sealed class ScoreLadderTests : QuestFixture
{
    private const uint Stage = 0x03010101;
    private const float ScoreRow = 40;
    private const float RewardRow = 100;
    private const float Spacing = 10;
    private const float View = 300;

    public ScoreLadderTests()
    {
        AddManager<Lorvane.Game.Framework.FwInstantiateManager>();
        AddManager<Lorvane.Game.UI.FwUIManager>();
    }

    /// <summary>
    /// The stage leads to its targets by group 9, and each target to its reward by reward_id,
    /// counted from 1. Scores 100 and 500 thus get reward 1 with num 100 and reward 2 with num 200.
    /// Without scores only the stage record is loaded.
    /// </summary>
    private void loadLadder(params long[] scores) =>
        load([
            new DataRecordEventChallengeStage { stage_id = Stage, area_id = 0x03010100, battle_stage_id = 1, score_reward_group_id = 9 },
            .. scores.Select((score, i) => (IMasterRecord)new DataRecordEventChallengeQuestRewardScore { group_id = 9, reward_id = (uint)(i + 1), score = score }),
            .. scores.Select((_, i) => (IMasterRecord)new DataRecordEventChallengeRewardScore { reward_id = (uint)(i + 1), object_id = 0x0401000000000000, num = (uint)(100 * (i + 1)) }),
        ]);

    private static RectTransform node(string name, Transform? parent, float height)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = new Vector2(600, height);
        return rect;
    }

    /// <summary>
    /// Nests view, content and rows as the list expects them and calls startIn, so a test has only
    /// startTabIn left to call. The paddings of the two nested groups add up: 6 + 4 above the rows
    /// and the same below.
    /// </summary>
    private EventQuestInfoChallengeHiScoreRewardListUI ladder()
    {
        var list = Spawn<EventQuestInfoChallengeHiScoreRewardListUI>();
        var scroll = node("view", list.Transform, View).SceneObject.AddComponent<ScrollRect>();
        var content = node("content", scroll.Transform, 0).SceneObject.AddComponent<VerticalLayoutGroup>();
        content.Padding = new RectOffset(0, 0, 6, 6);
        var rows = node("rows", content.Transform, 0).SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(0, 0, 4, 4);
        rows.Spacing = Spacing;
        list._scrollRect = scroll;
        list._verticalLayoutGroup_content = content;
        list._verticalLayoutGroup_parent = rows;
        list._objRewardParent = rows.SceneObject;
        list._canvasGroup = list.SceneObject.AddComponent<CanvasGroup>();
        list._score = node("score", list.Transform, ScoreRow).SceneObject.AddComponent<EventQuestInfoChallengeHiScoreRewardScoreUI>();
        list._reward = node("reward", list.Transform, RewardRow).SceneObject.AddComponent<EventQuestInfoChallengeHiScoreRewardUI>();
        list._reward._objClear = node("clear", list._reward.Transform, 20).SceneObject;
        RunFrames(2);
        list.startIn();
        return list;
    }

    /// <summary>
    /// Reads back only the reward rows, top first, so each target appears once instead of twice.
    /// </summary>
    private static List<(string score, bool clear)> shown(EventQuestInfoChallengeHiScoreRewardListUI list) =>
        [.. list.rows.OfType<EventQuestInfoChallengeHiScoreRewardUI>().Select(row => (row._data!._score.ToString(System.Globalization.CultureInfo.InvariantCulture), row.isClearShown))];

    [Fact]
    public void The_highest_target_is_on_top_and_a_best_score_that_meets_a_target_reaches_it()
    {
        loadLadder(100, 500, 1000);
        var list = ladder();

        // A best of 500 equals the middle target and counts as reaching it, so only the 1000 pair
        // is unreached, 2 rows of 6. Centring that top pair would ask for (190 + 65) / 190, about
        // 1.34, which is held to 1, the top.
        list.startTabIn(Stage, 500);
        RunFrames(1);

        Assert.Equal([("1000", false), ("500", true), ("100", true)], shown(list));
        Assert.Equal(6, list.rows.Count);
        Assert.Equal(2, list.unreachedRowCount);
        Assert.Equal(1, list.calcScrollPos());
    }

    [Fact]
    public void The_view_centres_the_lowest_target_not_reached_and_shows_only_once_placed()
    {
        loadLadder(100, 500, 1000, 2000);
        var list = ladder();

        list.startTabIn(Stage, 200);
        // The list stays invisible for three frames and shows in the fourth, so a change in how
        // many frames the placing takes breaks this count.
        for (int frame = 0; frame < 3; frame++)
        {
            RunFrames(1);
            Assert.Equal(0, list.alpha);
        }

        RunFrames(1);
        Assert.Equal(1, list.alpha);
        Assert.Equal(EventQuestInfoChallengeHiScoreRewardListUI.State.Stay, list.currentState);
        // 2000, 1000 and 500 lie above the best score of 200: three targets of two rows each.
        Assert.Equal(6, list.unreachedRowCount);

        // Eight rows, four of each height, seven gaps and the paddings, less the view; the 500 rows follow two pairs.
        float range = (4 * (ScoreRow + RewardRow)) + (7 * Spacing) + 6 + 4 + 6 + 4 - View;
        // The paddings of 10 and two pairs of 160 put the 500 pair 330 below the top.
        float top = 6 + 4 + (2 * (ScoreRow + Spacing + RewardRow + Spacing));
        // 330 - 150 + 75 = 255 brings the middle of the pair, its inner gap included, to the
        // middle of the view.
        float centre = top - (View / 2) + ((ScoreRow + Spacing + RewardRow) / 2);
        // The scroll position runs from 1 at the top to 0 at the bottom, so the distance is turned
        // round: with a range of 350, (350 - 255) / 350 gives about 0.271.
        Assert.Equal(Math.Clamp((range - centre) / range, 0, 1), list.calcScrollPos(), 3);
    }

    [Fact]
    public void A_ladder_without_targets_is_empty_and_a_new_stage_replaces_the_rows()
    {
        loadLadder();
        var list = ladder();

        list.startTabIn(Stage, 0);
        RunFrames(5);
        Assert.Empty(list.rows);
        Assert.Equal(1, list.calcScrollPos());

        loadLadder(100, 200);
        // The second call for the same stage must replace the rows and not add to them, so each
        // target still appears once.
        list.startTabIn(Stage, 150);
        list.startTabIn(Stage, 150);
        Assert.Equal([("200", false), ("100", true)], shown(list));
    }
}
