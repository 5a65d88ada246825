/*
 * Compiles contents that hold one slip each and checks that the error points to the line a writer
 * would have to correct. Slips gives the files and the expected report, some cases building on the
 * shared s_kit or s_cast texts; the theory compiles them, looks for that report and also rules out
 * the builder's general failure message. A separate fact covers a theme value that is malformed in
 * itself, where two uses must lead to a single error.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// A refusal names the line where the slip is written: not the top of the file, nor the theme whose value the slip names, and
/// never a failure of the builder itself in place of the words.
/// </summary>
public sealed class SlipPlaceTests : IDisposable
{
    /// <summary>
    /// Belongs to one case only, since xUnit creates the class anew for each; Dispose then releases
    /// it.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A theme and a label as the kit has them, in which the report's <c>{ui}</c> is the folder of the content's UI.</summary>
    private static readonly string[] s_kit =
    [
        "ui/theme/theme.yaml", "values:\n  color-edge: \"#4DE1FF\"\n  text-body: 30\n",
        "ui/theme/kit.yaml", "widgets:\n  label:\n    params: { text: \"\", color: \"#F2F5FF\" }\n    Text: { text: $text, color: $color }\n",
    ];

    /// <summary>The least cast that a story scene can name.</summary>
    private static readonly string[] s_cast =
    [
        "talk/cast.yaml",
        "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mira, name-id: 1, name: Captain Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n",
    ];

    public static TheoryData<string, string[], string> Slips => new()
    {
        {
            "a tab that starts a row of a table",
            ["master/music.yaml", "quest_bgm:\n  - { id: 1 }\n\t- { id: 2 }\n"],
            "music.yaml(3): error: A tab indents this line, and YAML indents with spaces only"
        },
        {
            "a tab that starts a node, below a key",
            ["ui/box.yaml", "Pf_Box:\n  position: [0, 0, 0]\n  children:\n\t- { id: tick }\n"],
            "box.yaml(4): error: A tab indents this line"
        },
        {
            "a misspelt key whose list starts below it",
            ["ui/box.yaml", "Pf_Box:\n  position: [0, 0, 0]\n  chidlren:\n    - { id: tick }\n"],
            "box.yaml(3): error: Unknown key 'chidlren'. Did you mean 'children'?"
        },
        {
            "an unknown key on a label that names a theme colour",
            [.. s_kit, "ui/box.yaml", "Pf_Box:\n  children:\n    - { id: caption, use: label, text: Bay, colour: $color-edge }\n"],
            "box.yaml(3): error: Unknown key 'colour'."
        },
        {
            "a theme value where it does not fit",
            [.. s_kit, "ui/box.yaml", "Pf_Box:\n  children:\n    - { Image: { color: $text-body } }\n"],
            "box.yaml(3): error: Expected a colour, such as \"#4DE1FF\" (with the quotes). (The value filled in here is written at {ui}/theme/theme.yaml(3).)"
        },
        {
            "a theme value handed to a widget where it does not fit",
            [.. s_kit, "ui/box.yaml", "Pf_Box:\n  children:\n    - { id: caption, use: label, text: Bay }\n    - { id: count, use: label, color: $text-body }\n"],
            "box.yaml(4): error: Expected a colour, such as \"#4DE1FF\" (with the quotes). (The value filled in here is written at {ui}/theme/theme.yaml(3).)"
        },
        {
            "a sum that comes to a text",
            ["ui/box.yaml", "Pf_Box:\n  position: [0, 0, 0]\n  children:\n    - { position: [= 'a' + 'b', 0, 0] }\n"],
            "box.yaml(4): error: Cannot work out '= 'a' + 'b'': it is no sum that comes to a number."
        },
        {
            "a sum that divides by nothing",
            ["ui/box.yaml", "Pf_Box:\n  position: [0, 0, 0]\n  children:\n    - { position: [= 8 / 0, 0, 0] }\n"],
            "box.yaml(4): error: Cannot work out '= 8 / 0': it comes to"
        },
        {
            "a size that is not a number, in a shape",
            ["models/crate.yaml", "Pf_Crate:\n  children:\n    - { id: Body, shape: { box: [1, NaN, 1] } }\n"],
            "crate.yaml(3): error: 'NaN' is no finite number."
        },
        {
            "a stored field too large for its number",
            ["ui/box.yaml", "Pf_Box:\n  children:\n    - { CanvasGroup: { alpha: 1e40 } }\n"],
            "box.yaml(3): error: '1e40' is no finite number."
        },
        {
            "a node repeated fewer than no times",
            ["ui/box.yaml", "Pf_Box:\n  children:\n    - { each: -1, id: \"dot${i}\" }\n"],
            "box.yaml(3): error: 'each' repeats from 0 to 10000 times, not -1."
        },
        {
            "a node repeated a billion times",
            ["ui/box.yaml", "Pf_Box:\n  children:\n    - { each: 1000000000, id: \"dot${i}\" }\n"],
            "box.yaml(3): error: 'each' repeats from 0 to 10000 times, not 1000000000."
        },
        {
            "a story scene whose lines go to a book that has no such label",
            [.. s_cast, "talk/scenes/hangar.yaml", "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter9_9\nscript:\n  - TextV2: [mira, \"Welcome aboard.\"]\n"],
            "hangar.yaml(3): error: TxTalkEventChapter0/chapter9_9 is no label that holds lines"
        },
        {
            "two story scenes whose lines go to one label",
            [.. s_cast,
             "talk/scenes/hangar.yaml", "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n  - TextV2: [mira, \"Welcome aboard.\"]\n",
             "talk/scenes/hangar_again.yaml", "scene: hangar_again\nid: 0x2002\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n  - TextV2: [mira, \"Again.\"]\n"],
            "hangar_again.yaml(3): error: TxTalkEventChapter0_chapter0_0 already holds the lines of hangar"
        },
        {
            "a sound cue that would play for days",
            ["sound/SE/SE_Test.yaml", "SE_BEEP:\n  voices:\n    - { wave: Square, start: 99999999, notes: \"C5\" }\n"],
            "SE_Test.yaml(3): error: SE_BEEP would last"
        },
        {
            "a voice that starts before its cue",
            ["sound/SE/SE_Test.yaml", "SE_BEEP:\n  voices:\n    - { wave: Square, start: -2, notes: \"C5\" }\n"],
            "SE_Test.yaml(3): error: A voice starts at beat 0 or later."
        },
        {
            "a sound cue with no voices",
            ["sound/SE/SE_Test.yaml", "SE_BEEP:\n  voices: []\n"],
            "SE_Test.yaml(2): error: SE_BEEP has no voices to play."
        },
        {
            "a name misspelt in a list of values that a template repeats, far from its use",
            ["ui/Tex_A.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>",
             "ui/box.yaml", "values:\n  kinds:\n    - Drone\n    - Dorne\nSpr_Drone: { type: Sprite, texture: Tex_A }\n\n\n\"Pf_Box_${item}\":\n  each: $kinds\n  Image: { sprite: \"Spr_${item}\" }\n"],
            "box.yaml(4): error: No node or asset is named 'Spr_Dorne'. (It is filled in at {ui}/box.yaml(10).)"
        },
        {
            "a row's date written with its time zone",
            ["master/bonus.yaml", "login_bonus:\n  - login_bonus_id: 1\n    start_date: 2027-01-01T00:00:00+09:00\n"],
            "bonus.yaml(3): error: '2027-01-01T00:00:00+09:00' is not a whole number: start_date takes unix seconds, the seconds since 1970-01-01 00:00 UTC. For that moment write 1798729200 (2026-12-31 15:00:00 UTC)."
        },
        {
            "brackets opened thousands deep",
            ["ui/box.yaml", "Pf_Box:\n  position: [0, 0, 0]\n  children: " + new string('[', 20_000) + new string(']', 20_000) + "\n"],
            "box.yaml(3): error: Lists and maps nest more than 100 deep here"
        },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Is_refused_at_its_line(string slip, string[] files, string report)
    {
        // Compile has to return even for the harshest inputs, such as 20,000 nested brackets or a
        // billion repeats: an exception here would fail the case before any report was compared.
        var build = _content.AddAll(files).Compile();

        // Only the cases that quote a second place carry this mark; the others pass through
        // unchanged.
        report = report.Replace("{ui}", Path.Combine(_content.Folder, "ui"), StringComparison.Ordinal);
        // Joined once for both checks below, so that either failure shows what the builder said
        // instead.
        var reports = string.Join("\n", build.Errors.Select(error => error.Report));
        // Looks for a part of the text, as the folder in front is left out and some cases stop
        // before the message ends. Further errors are allowed.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {reports}");
        // The expected report could stand beside a general failure, so that is ruled out
        // separately. It tests Message rather than Report, because Report begins with the file and
        // line and would not start with these words.
        Assert.False(build.Errors.Any(error => error.Message.StartsWith("The builder could not read", StringComparison.Ordinal)), $"{slip}: {reports}");
    }

    /// <summary>A theme value that is wrong in itself fails the same way at every use: it is one refusal, which names the theme's line.</summary>
    [Fact]
    public void A_theme_value_that_fits_nowhere_is_refused_once()
    {
        var build = _content.AddAll(
            "ui/theme/theme.yaml", "values:\n  color-edge: \"#4DE1FZ\"\n",
            "ui/box.yaml", "Pf_Box:\n  children:\n    - { Image: { color: $color-edge } }\n    - { Image: { color: $color-edge } }\n").Compile();

        var theme = Path.Combine(_content.Folder, "ui", "theme", "theme.yaml");
        // Two errors here would mean that the uses were reported one by one.
        var error = Assert.Single(build.Errors);
        Assert.EndsWith($"box.yaml(3): error: Expected a colour, such as \"#4DE1FF\" (with the quotes). (The value filled in here is written at {theme}(2).)",
            error.Report, StringComparison.Ordinal);
    }
}
