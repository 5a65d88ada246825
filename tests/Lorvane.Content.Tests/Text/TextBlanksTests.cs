/*
 * Compiles small YAML texts and checks the reports that come back. Each row of Slips carries one
 * text file and the report expected for it, and the theory looks for that report among the build's
 * errors. The fact does the reverse, compiling well-formed texts and expecting no error at all.
 * Both go through the same SampleContent field, which xUnit creates anew for each case, so no row
 * sees another's files.
 */
namespace Lorvane.Content.Tests.Text;

/// <summary>
/// A text's blanks are held to the values that the game's code fills in where it shows the text, as the code itself is written:
/// a blank that no value fills, a brace left open, or a blank in a text that the screen shows as it is written fails the build at
/// the text's line, where the game would throw, or show the braces, on the screen.
/// </summary>
public sealed class TextBlanksTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Reports that use this prefix alone stop at the folder, so the screen's file and line stay
    /// unchecked there.
    /// </summary>
    private const string Mentor = "src/Lorvane.Game/Screens/Social/Mentor/";

    public static TheoryData<string, string, string, string> Slips => new()
    {
        {
            "a mentor text asking for a second value",
            "text/home/Mentor.yaml", "Mentor:\n  PLAYERINFO_MENTEE_NUM: \"Mentees {1}\"\n",
            "Mentor.yaml(2): error: home.Mentor.PLAYERINFO_MENTEE_NUM \"Mentees {1}\" names a value in braces that its screen does not fill in: {1}, where " + Mentor
        },
        {
            "a mentor text with a brace left open",
            "text/home/Mentor.yaml", "Mentor:\n  PLAYERINFO_MENTEE_NUM: \"Mentees {0\"\n",
            "Mentor.yaml(2): error: home.Mentor.PLAYERINFO_MENTEE_NUM \"Mentees {0\" cannot be filled in by its screen (" + Mentor
        },
        {
            "a clock with a third value, where the code gives minutes and seconds",
            "text/system/time.yaml", "time:\n  TIME_MS: \"{0:00}:{1:00}.{2}\"\n",
            "time.yaml(2): error: system.time.TIME_MS \"{0:00}:{1:00}.{2}\" names a value in braces that its screen does not fill in: {2}, where src/Lorvane.Game/Foundation/Values/TimeValueObject.Texts.cs:20 fills {0} to {1}."
        },
        {
            "a blank in a text that its screen shows as it is written",
            "text/ingame/battle.yaml", "battle:\n  RESULT_REFUSED_HOME: \"Back to the hangar in {0}\"\n",
            "battle.yaml(2): error: ingame.battle.RESULT_REFUSED_HOME \"Back to the hangar in {0}\" has a blank, {0}, but its screen (src/Lorvane.Game/Battle/Scene/InGameSceneController.Result.cs"
        },
        {
            "a screen's title that a property hands on to a bar, which shows it as it is written",
            "text/home/Mentor.yaml", "Mentor:\n  TITLE: \"Mentors {0}\"\n",
            "Mentor.yaml(2): error: home.Mentor.TITLE \"Mentors {0}\" has a blank, {0}, but its screen (" + Mentor + "MentorScreen.cs:86) shows it as it is written"
        },
        {
            "a database text that a method hands back to screens that show it as it is written",
            "text/TxQuest.yaml", "ConditionName:\n  0: \"Defeat {0} enemies\"\n",
            "TxQuest.yaml(2): error: TxQuest.ConditionName 0 \"Defeat {0} enemies\" has a blank, {0}, but its screen (src/Lorvane.Game/Battle/Stage/InGameStageResource.cs:85) shows it as it is written"
        },
        {
            "a database text with a brace that closes nothing",
            "text/TxMission.yaml", "Description:\n  1: \"Clear {0} stages}\"\n",
            "TxMission.yaml(2): error: TxMission.Description 1 \"Clear {0} stages}\" cannot be filled in by its screen (src/Lorvane.Game/UI/Mission/MissionDescription.cs:10): the '}' at 17 closes no blank."
        },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Fails_at_the_texts_line(string slip, string file, string text, string report)
    {
        var build = _content.Add(file, text).Compile();

        // Any lets a row pass beside other errors, and Contains lets the expected text be a
        // fragment; on failure the message lists every report.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)),
            $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    [Fact]
    public void Texts_that_their_screens_fill_in_build()
    {
        // The valid edges: {and friends} holds words instead of a number, {{bonus}} is the escape
        // for literal braces, and "Log in" uses no value though its neighbour in the same section
        // does.
        var build = _content
            .Add("text/home/Mentor.yaml", "Mentor:\n  PLAYERINFO_MENTEE_NUM: \"Mentees {0}\"\n  MENTEE_LIST_TITLE: \"Mentees {and friends}\"\n")
            .Add("text/system/time.yaml", "time:\n  TIME_MS: \"{0:00}:{1:00}\"\n")
            .Add("text/TxMission.yaml", "Description:\n  1: \"Clear {0} stages {{bonus}}\"\n  2: Log in\n")
            .Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
