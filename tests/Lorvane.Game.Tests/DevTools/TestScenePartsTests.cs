/*
 * Tests small parts of the developer test scenes: stage template names, the stage button's
 * callback, the end check of two scenes, a clock line and filler text. The button and scene tests
 * spawn their objects through the fixture, while the others only compare returned text.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Game.Tests.DevTools;

public sealed class TestScenePartsTests : GameFixture
{
    /// <summary>
    /// Padding applies to the digits and not to the sign, so -1 becomes -01, and 123 is left at its
    /// full length.
    /// </summary>
    [Theory]
    [InlineData(7, "Pf_Stage07_00")]
    [InlineData(123, "Pf_Stage123_00")]
    [InlineData(-1, "Pf_Stage-01_00")]
    public void A_stage_entry_names_its_template_with_two_digits_at_least(int stage, string name) =>
        Assert.Equal(name, new StageSelectData { stageNum = stage }.getPrefabName());

    [Fact]
    public void A_stage_button_given_its_entry_twice_hands_on_only_the_second()
    {
        var button = Spawn<StageSelectButton>();
        List<string> handed = [];
        button.setStageSelectData(new StageSelectData { stageNum = 1 }, data => handed.Add("first " + data.stageNum));
        // Setting an entry replaces the earlier callback. Were it added instead, one push would
        // hand on both entries.
        button.setStageSelectData(new StageSelectData { stageNum = 2 }, data => handed.Add("second " + data.stageNum));
        RunFrames();

        button.push();
        Assert.Equal(["second 2"], handed);

        // A null callback also removes the one before it, so this push neither throws nor adds to
        // the list.
        button.setStageSelectData(new StageSelectData { stageNum = 3 }, null);
        button.push();
        Assert.Equal(["second 2"], handed);
    }

    [Fact]
    public void A_scene_built_in_its_end_state_is_not_ended_before_it_has_started()
    {
        var mapCreator = Spawn<MapCreatorSceneController>();
        var sample = Spawn<SampleSceneController>();

        // End is the state of a newly built scene, so isEnd cannot go by the state alone; it must
        // also know whether the scene has started.
        Assert.Equal((MapCreatorSceneController.State.End, false), (mapCreator.currentState, mapCreator.isEnd()));
        Assert.Equal((SampleSceneController.State.End, false), (sample.currentState, sample.isEnd()));
    }

    /// <summary>
    /// January stays a single 1, while the day, hour, minute and second are padded to two digits.
    /// </summary>
    [Fact]
    public void The_sample_clock_writes_year_and_month_as_they_are_and_the_rest_in_two_digits() =>
        Assert.Equal("Sample scene (2031/1/01 07:05:03)", SampleRichTextUI.dateLine(new DateTime(2031, 1, 1, 7, 5, 3)));

    [Fact]
    public void A_popup_text_is_the_word_repeated_on_each_line_and_every_line_ends_in_a_break()
    {
        var text = UITestPopupSceneController.lines("さしすせそ", 6, 7);

        // The trailing break leaves an empty last piece after the split, and [..^1] removes it so
        // that seven lines remain.
        Assert.Equal(Enumerable.Repeat(string.Concat(Enumerable.Repeat("さしすせそ", 6)), 7), text.Split('\n')[..^1]);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
    }
}
