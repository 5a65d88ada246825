/*
 * Covers the result screen's arithmetic and look-ups: clear-time text, points for each row, their
 * total, and the clip and sprite of each verdict. The tests of points build a parameter with
 * testParam, where only the clear time varies, and pass it through ResultScore's static methods.
 * No scene is needed.
 */
using Lorvane.Game.DevTools;
using ResultType = Lorvane.Game.DevTools.AppResultSceneDirectorInitParam.ResultType;

namespace Lorvane.Game.Tests.DevTools;

public sealed class ResultScoreTests
{
    /// <summary>
    /// Hundredths are rounded with halves going up: 545 ms is 54.5, shown as 55, and 995 ms becomes
    /// 100, which carries into the seconds. Hours are dropped, so 3,599,996 ms rounds up to a full
    /// hour and shows zeros, and 62 minutes 3 seconds shows as 02'03'00.
    /// </summary>
    [Theory]
    [InlineData(62_545, "01'02'55")]
    [InlineData(62_994, "01'02'99")]
    [InlineData(62_995, "01'03'00")]
    [InlineData(59_999, "01'00'00")]
    [InlineData(3_599_996, "00'00'00")]
    [InlineData(3_723_000, "02'03'00")]
    [InlineData(0, "00'00'00")]
    public void The_clear_time_reads_minutes_seconds_and_hundredths_and_a_rounding_to_a_full_second_carries(int milliseconds, string text) =>
        Assert.Equal(text, ResultScore.clearTimeText(TimeSpan.FromMilliseconds(milliseconds)));

    [Fact]
    public void The_menus_test_figures_give_each_row_its_text_and_points_and_the_total()
    {
        var param = testParam(clearSeconds: 62.545f);

        // 62.545 has no exact float form, yet the time must come back as exactly 62,545 ms.
        Assert.Equal(TimeSpan.FromMilliseconds(62_545), param.getClearTime());
        Assert.Equal("Test team", ResultScore.teamText(param.getTeamName()));
        Assert.Equal(["01'02'55", "1", "2 down", "3 cubes"], ResultScore.scoreTexts(param));
        var points = ResultScore.points(param);
        // With a limit of 180 seconds, 117.455 are left, and 117 whole seconds at 100 points give
        // 11700. A life or a cube is worth 100 and an enemy 1000.
        Assert.Equal([11700, 100, 2000, 300], points);
        Assert.Equal(14100, ResultScore.total(points));
    }

    [Fact]
    public void A_clear_past_the_limit_costs_points()
    {
        var points = ResultScore.points(testParam(clearSeconds: 190.5f));

        // 10.5 seconds over the limit cost 1000 points, as the half second is cut off towards
        // zero. The other rows still bring 2400, which leaves 1400.
        Assert.Equal(-1000, points[0]);
        Assert.Equal(1400, ResultScore.total(points));
    }

    /// <summary>
    /// The quest verdicts share the clips of Win and Lose but have sprites of their own. __Count__
    /// is no verdict and gives null for both.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Win, ResultJudgeUI.AnimId.Win, "Battle_BtlResult_Win_0")]
    [InlineData(ResultType.Lose, ResultJudgeUI.AnimId.Lose, "Battle_BtlResult_Lose_0")]
    [InlineData(ResultType.QuestClear, ResultJudgeUI.AnimId.Win, "Battle_BtlResult_Clear_0")]
    [InlineData(ResultType.QuestFailed, ResultJudgeUI.AnimId.Lose, "Battle_BtlResult_Failed_0")]
    [InlineData(ResultType.__Count__, null, null)]
    public void Each_verdict_has_its_clip_and_sprite_and_the_default_of_no_verdict_has_neither(ResultType type, ResultJudgeUI.AnimId? clip, string? sprite)
    {
        Assert.Equal(clip, ResultJudgeUI.animIdOf(type));
        Assert.Equal(sprite, ResultJudgeUI.spriteNameOf(type));
    }

    [Fact]
    public void A_new_parameter_names_no_verdict() => Assert.Equal(ResultType.__Count__, new AppResultSceneDirectorInitParam().getResultType());

    private static AppResultSceneDirectorInitParam testParam(float clearSeconds)
    {
        var param = new AppResultSceneDirectorInitParam();
        param.setTeamName("Test");
        param.setStageLimitTime(180f);
        param.setClearTime(clearSeconds);
        param.setLife(1);
        param.setEnemy(2);
        param.setCube(3);
        return param;
    }
}
