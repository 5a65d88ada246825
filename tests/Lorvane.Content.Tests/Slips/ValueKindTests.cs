/*
 * Runs a small set of YAML files through the content build, once untouched and once for each row
 * of a case table. Compile writes the texts of Files into the test's own SampleContent, swapping
 * one piece of one text on the way, and returns the finished build. The untouched run must give no
 * errors, which shows that the single error of a case comes from its edit. The expected reports
 * quote line numbers of the texts in Files, so the two tables have to change together.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Each value is read by its own kind, as the game reads it: a tuning row's text by its constant's type and held to its own Min and
/// Max and to the constant's range, a skill's cool-down and a story beat to what play can use. One small fixture builds clean, and
/// each case is one edit of it, refused at the edited line.
/// </summary>
public sealed class ValueKindTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so an edited file is not carried into
    /// the next one.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static readonly Dictionary<string, string> Files = new()
    {
        ["master/tuning.yaml"] = """
            battle_config_Param:
              - { Id: 1, Label: crc(FIXED_DELTA_TIME), LabelString: FIXED_DELTA_TIME, Value: "0.016666668", FieldType: float, Min: "", Max: "" }
              - { Id: 2, Label: crc(TEAM_MAX), LabelString: TEAM_MAX, Value: "4", FieldType: int, Min: "1", Max: "4" }
              - { Id: 3, Label: crc(SHIP_SKILL_AUTO_SW), LabelString: SHIP_SKILL_AUTO_SW, Value: "true", FieldType: bool, Min: "", Max: "" }
              - { Id: 4, Label: crc(AUTO_ATTACK_INTERVAL), LabelString: AUTO_ATTACK_INTERVAL, Value: "1", FieldType: float, Min: "", Max: "" }
              - { Id: 5, Label: crc(CAMERA_DISTANCE_MIN), LabelString: CAMERA_DISTANCE_MIN, Value: "30", FieldType: float, Min: "", Max: "" }
              - { Id: 6, Label: crc(CAMERA_DISTANCE_MAX), LabelString: CAMERA_DISTANCE_MAX, Value: "100", FieldType: float, Min: "", Max: "" }
            battle_skill:
              - { id: 1, recast_type: CoolTime, cool_time: 18 }
            """,
        ["talk/cast.yaml"] = "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mira, name-id: 1, name: Captain Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n",
        ["talk/scenes/hangar.yaml"] = "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n  - TextWindowIn\n  - TextV2: [mira, \"Welcome aboard.\"]\n  - Wait: [WaitTime, 1.5]\n",
    };

    /// <summary>
    /// The columns are the slip's name, the file, the text to find, its replacement and the start
    /// of the report. The text to find must occur once in its file, as all occurrences are
    /// replaced: "Value: \"1\"" is therefore led by AUTO_ATTACK_INTERVAL to tie it to its row. A
    /// report may stop early, since only its beginning is compared.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        { "a word on an int row", "master/tuning.yaml", "Value: \"4\"", "Value: \"four\"", "master/tuning.yaml(3): error: TEAM_MAX's Value \"four\" is no int, and the battle fails as it loads the table: write it as a whole number, such as \"4\"." },
        { "a row past its own Max", "master/tuning.yaml", "Value: \"4\"", "Value: \"6\"", "master/tuning.yaml(3): error: TEAM_MAX is 6, above its own Max 4." },
        { "a Min above the row's Max", "master/tuning.yaml", "Min: \"1\"", "Min: \"5\"", "master/tuning.yaml(3): error: TEAM_MAX's Min 5 is above its Max 4, so no value fits." },
        { "a Max that is no int", "master/tuning.yaml", "Max: \"4\"", "Max: \"4.5\"", "master/tuning.yaml(3): error: TEAM_MAX's Max \"4.5\" is no int" },
        { "a field type that the battle does not read", "master/tuning.yaml", "FieldType: bool", "FieldType: boolean", "master/tuning.yaml(4): error: SHIP_SKILL_AUTO_SW's FieldType \"boolean\" is no type that the battle reads. Choose from string, int, uint, long, ulong, float, double, bool." },
        { "a field type other than the constant's", "master/tuning.yaml", "Value: \"4\", FieldType: int", "Value: \"4\", FieldType: float", "master/tuning.yaml(3): error: TEAM_MAX is of type int in the battle, not float: give FieldType: int." },
        { "a fixed step of 0", "master/tuning.yaml", "Value: \"0.016666668\"", "Value: \"0\"", "master/tuning.yaml(2): error: FIXED_DELTA_TIME is 0: it takes 0.001 to 0.1, the battle's fixed step in seconds" },
        { "a fixed step in milliseconds", "master/tuning.yaml", "Value: \"0.016666668\"", "Value: \"16.666668\"", "master/tuning.yaml(2): error: FIXED_DELTA_TIME is 16.666668: it takes 0.001 to 0.1" },
        { "an attack every frame", "master/tuning.yaml", "AUTO_ATTACK_INTERVAL, Value: \"1\"", "AUTO_ATTACK_INTERVAL, Value: \"0\"", "master/tuning.yaml(5): error: AUTO_ATTACK_INTERVAL is 0: it takes more than 0 and up to 3600, seconds between two of them: at 0 they come every frame." },
        { "a nearest camera beyond its farthest", "master/tuning.yaml", "Value: \"30\"", "Value: \"300\"", "master/tuning.yaml(6): error: CAMERA_DISTANCE_MIN is 300, above CAMERA_DISTANCE_MAX (100, line 7): nothing fits between them." },
        { "a cool-down of 0", "master/tuning.yaml", "cool_time: 18", "cool_time: 0", "master/tuning.yaml(9): error: battle_skill.cool_time is 0: it takes more than 0 up to 3600" },
        { "a cool-down of -18", "master/tuning.yaml", "cool_time: 18", "cool_time: -18", "master/tuning.yaml(9): error: battle_skill.cool_time is -18" },
        { "a story wait of a billion seconds", "talk/scenes/hangar.yaml", "1.5]", "1000000000]", "talk/scenes/hangar.yaml(7): error: Wait takes the seconds to wait from 0 to 60, not 1000000000" },
        { "a story wait of no finite length", "talk/scenes/hangar.yaml", "1.5]", "Infinity]", "talk/scenes/hangar.yaml(7): error: Wait takes the seconds to wait here, a number such as 1.5, not 'Infinity'." },
    };

    /// <summary>
    /// An empty find leaves all the files as they are, but file must still be a key of Files,
    /// because it is looked up either way.
    /// </summary>
    private ContentBuild Compile(string file, string find, string replace)
    {
        foreach (var (name, text) in Files)
        {
            // A find text that no longer matches would leave the fixture clean, and the case would
            // then fail for want of an error; this names the real cause. An empty find is
            // contained in any text and passes.
            Assert.Contains(find, Files[file], StringComparison.Ordinal);
            // string.Replace throws on an empty search text, hence the test of its length.
            _content.Add(name, name == file && find.Length > 0 ? text.Replace(find, replace, StringComparison.Ordinal) : text);
        }

        return _content.Compile();
    }

    [Fact]
    public void Values_that_play_build()
    {
        var build = Compile("master/tuning.yaml", "", "");

        // The reports are joined into the failure message, so a fixture that stops building shows
        // why.
        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_that_play_cannot_use_is_refused_at_its_line(string slip, string file, string find, string replace, string report)
    {
        var build = Compile(file, find, replace);

        // Exactly one error is allowed, so an edit that also trips a second check fails its case.
        var error = Assert.Single(build.Errors);
        // The report begins with a path relative to the content folder, so putting the folder in
        // front gives the full path that the build prints.
        Assert.True(error.Report.StartsWith(Path.Combine(_content.Folder, report), StringComparison.Ordinal), $"{slip}: {error.Report}");
    }
}
