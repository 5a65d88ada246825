/*
 * Checks that one slip in the content yields one report, placed where the slip is to be mended. A
 * test adds its files to a sample content, compiles it and compares the whole list of reports, so
 * a follow-on error fails it just as a missing one does; only the theory on voices filters the
 * list first. The expected texts are exact, with paths built by At and line numbers counted in the
 * constants, so moving a line in a constant means changing the numbers that point to it.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// One slip is one message, at the slip: a value given twice or gone, keys out of order in a shared track, and a book of texts filed
/// among the asset files once gave dozens of errors at the files that used them, or one at the wrong place with a blank name.
/// </summary>
public sealed class OneMessageTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Builds the place as a report opens with it, the full path and then the line in brackets. The
    /// folder is known only at run time, so the expected texts cannot be constants and call this
    /// instead.
    /// </summary>
    private string At(string file, int line) => $"{Path.Combine(_content.Folder, file)}({line})";

    private const string Theme = """
        values:
          color-edge: "#4DE1FF"
          text-body: 30
        Spr_Dot: { type: Sprite, texture: Tex_Dot }
        """;

    /// <summary>
    /// text-body is used on all three lines, color-edge on the first two and Spr_Dot on the second
    /// alone. The counts and places in the expected reports follow from that.
    /// </summary>
    private const string Screens = """
        Pf_First: { path: ui/first, Text: { fontSize: $text-body, color: $color-edge } }
        Pf_Second: { path: ui/second, Text: { fontSize: $text-body, color: $color-edge }, Image: { sprite: Spr_Dot } }
        Pf_Third: { path: ui/third, Text: { fontSize: $text-body } }
        """;

    /// <summary>
    /// Adds what the theme tests share, but no theme: the caller adds its own, whole or with a
    /// slip. The picture is there so that Spr_Dot finds its Tex_Dot and raises no error of its own.
    /// </summary>
    private SampleContent ThemedScreens() => _content
        .Add("ui/theme/Tex_Dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
        .Add("ui/screens.yaml", Screens);

    [Fact]
    public void A_value_given_in_two_files_is_one_error_and_the_rest_of_the_file_still_holds()
    {
        // The extra file is added last, yet the expected report calls its value the first and puts
        // the error at the theme, so the order of the Add calls does not decide which one is
        // blamed.
        var build = ThemedScreens().Add("ui/theme/theme.yaml", Theme).Add("ui/extra.yaml", "values:\n  text-body: 32\n").Compile();

        // With the list equal to this one report, color-edge and Spr_Dot, which stand in the same
        // theme, must still be found by the screens.
        Assert.Equal([$"{At("ui/theme/theme.yaml", 3)}: error: The value 'text-body' is defined twice; the first is at {At("ui/extra.yaml", 2)}."], build.Errors.Select(error => error.Report));
    }

    [Fact]
    public void A_value_that_is_gone_is_one_error_at_its_first_use_with_how_often_it_is_named()
    {
        // Takes the line out together with its newline, so the theme stays well formed and lacks
        // only this value.
        var build = ThemedScreens().Add("ui/theme/theme.yaml", Theme.Replace("  text-body: 30\n", "", StringComparison.Ordinal)).Compile();

        Assert.Equal([$"{At("ui/screens.yaml", 1)}: error: There is no parameter or value named 'text-body'. It is named so 2 more times, next at {At("ui/screens.yaml", 2)}."], build.Errors.Select(error => error.Report));
    }

    /// <summary>The theme deleted leaves all that it defined named nowhere: one message, where one value gone (above) is one of its own.</summary>
    [Fact]
    public void A_theme_that_is_gone_is_one_error_with_the_first_use_of_each_name()
    {
        var build = _content.Add("ui/screens.yaml", """
            Pf_First: { path: ui/first, Text: { fontSize: $text-body } }
            Pf_Second: { path: ui/second, Text: { color: $color-edge } }
            Pf_Third: { path: ui/third, Image: { sprite: Spr_Dot } }
            """).Compile();

        Assert.Equal(
            [$"{At("ui/screens.yaml", 1)}: error: There is no parameter or value named 'text-body'. 2 more that the content names are defined nowhere either: 'color-edge' (at {At("ui/screens.yaml", 2)}), 'Spr_Dot' (at {At("ui/screens.yaml", 3)}). So many at once is a file that defined them, deleted or renamed (a theme of content/ui/theme?): put it back."],
            build.Errors.Select(error => error.Report));
    }

    [Fact]
    public void What_names_an_asset_that_its_own_slip_kept_from_being_made_is_not_blamed_too()
    {
        var build = ThemedScreens().Add("ui/theme/theme.yaml", Theme.Replace("texture: Tex_Dot }", "texture: $no-such }", StringComparison.Ordinal)).Compile();

        Assert.Equal([$"{At("ui/theme/theme.yaml", 4)}: error: There is no parameter or value named 'no-such'."], build.Errors.Select(error => error.Report));
    }

    /// <summary>Keys that a shared value gives are mended in the value, so they are blamed there, and the clip is named.</summary>
    [Fact]
    public void Keys_out_of_order_in_a_shared_track_are_refused_where_they_are_written_naming_the_clip()
    {
        // The track has four times and twelve values, three to a key, so the order of the times is
        // its only slip: 0.3 follows 0.6. It reaches the clip in two steps, as the value spin
        // handed to the parameter more, which the widget spreads into its tracks.
        var build = _content.Add("models/spinner.yaml", """
            path: model/spinner_abpack
            values:
              spin:
                - { path: Blade, property: scale, times: [0, 0.6, 0.3, 1], values: [1, 1, 1, 2, 2, 2, 1.5, 1.5, 1.5, 1, 1, 1] }
            widgets:
              windup:
                params: { more: [] }
                type: AnimationClip
                length: 1
                tracks:
                  - { path: "", property: position, times: [0, 1], values: [0, 0, 0, 0, 1, 0] }
                  - ...$more
            Pf_Spinner:
              children:
                - { id: Blade, shape: { sphere: 0.2 } }
            Anim_SpinnerAttack: { use: windup, more: $spin }
            """).Compile();

        Assert.Equal(
            [$"{At("models/spinner.yaml", 4)}: error: Anim_SpinnerAttack's track of Blade scale keys 0.3 s after 0.6 s: a track's times run forward, or the clip leaps past the key. Put its keys in the order of their times. (The clip Anim_SpinnerAttack at {At("models/spinner.yaml", 16)} takes them from here.)"],
            build.Errors.Select(error => error.Report));
    }

    [Fact]
    public void A_book_of_database_texts_among_the_asset_files_is_one_error_saying_where_books_go()
    {
        var build = _content.Add("ui/common/TxTips.yaml", "Title:\n  10: \"Steer with WASD.\"\n").Compile();

        Assert.Equal([$"{At("ui/common/TxTips.yaml", 1)}: error: TxTips is a book of database texts, which the build reads from content/text: move this file to text/TxTips.yaml."], build.Errors.Select(error => error.Report));
    }

    /// <summary>
    /// The screen names two labels of the misplaced book, so without the rule there would be two
    /// more errors, at a file with nothing wrong in it.
    /// </summary>
    [Fact]
    public void A_message_book_among_the_asset_files_is_one_error_and_the_screens_that_show_it_are_not_blamed()
    {
        var build = _content
            .Add("ui/home/menu.yaml", "menu:\n  TITLE: \"Menu\"\n  CLOSE: \"Close\"\n")
            .Add("ui/screens.yaml", "Pf_Menu: { path: ui/menu, children: [ { Text: {}, LocalizeText: { m_key: home.menu.TITLE } }, { Text: {}, LocalizeText: { m_key: home.menu.CLOSE } } ] }\n")
            .Compile();

        Assert.Equal([$"{At("ui/home/menu.yaml", 1)}: error: This file holds labels and their texts, a message book, which the build reads from content/text: move it to text/<book>/menu.yaml, where its labels are <book>.menu.NAME."], build.Errors.Select(error => error.Report));
    }

    private const string Pilot = """
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
        """;

    private const string Voices = """
        battle_chara_voice:
          - { res_id: 1, pack_id: 1 }
        battle_chara_voice_pack:
          - { id: 100, pack_id: 1, situation_type: 0, voice_label_suffix: start }
          - { id: 101, pack_id: 1, situation_type: 1, voice_label_suffix: strike }
          - { id: 107, pack_id: 1, situation_type: 7, voice_label_suffix: win }
        """;

    /// <summary>
    /// The body of one sound, indented to sit under its label. It is a constant because attribute
    /// arguments must be, and InlineData joins it into a sheet.
    /// </summary>
    private const string Call = "  tempo: 480\n  voices:\n    - { wave: Square, volume: 0.3, notes: \"G5:1 B5:1\" }\n";

    /// <summary>A pilot's voice sheet gone is one slip: it is told at the pilot's voice row, where one call that a sheet lacks is told at the call.</summary>
    [Theory]
    [InlineData("", "master/voices.yaml", 2, "Pilot 1's battle voice (pack 1) plays VO_SC0001_start and 2 more calls, and no cue sheet of content/sound has any of them: is its voice sheet (content/sound/VOICE) missing or renamed?")]
    [InlineData("VO_SC0001_start:\n" + Call + "VO_SC0001_strike:\n" + Call, "master/voices.yaml", 6, "Pilot 1's battle call 'win' (voice pack 1) plays VO_SC0001_win, which no cue sheet of content/sound has.")]
    public void A_voice_sheet_that_is_gone_is_one_error_at_the_pilot_and_a_call_it_lacks_one_at_the_call(string sheet, string file, int line, string said)
    {
        // An empty string means that no sheet is written at all, which is the first case; an empty
        // file would be a different slip.
        if (sheet.Length > 0)
            _content.Add("sound/VOICE/VO_Sc0001.yaml", sheet);

        var build = _content.Add("master/pilot.yaml", Pilot).Add("master/voices.yaml", Voices).Compile();

        // Keeps the reports on a pilot's battle voice or battle call, as both wordings hold this
        // fragment. Other errors that so bare a pilot may raise do not count here.
        Assert.Equal([$"{At(file, line)}: error: {said}"], build.Errors.Select(error => error.Report).Where(report => report.Contains("'s battle ", StringComparison.Ordinal)));
    }

    /// <summary>A message file gone is one error that names it; a label misspelt in a group that is there is one error at the label.</summary>
    [Fact]
    public void A_message_file_that_is_gone_is_named_once_and_a_misspelt_label_is_told_at_its_use()
    {
        var build = _content
            .Add("text/home/top.yaml", "top:\n  TITLE: \"Home\"\n")
            .Add("ui/screens.yaml", """
                Pf_Menu:
                  path: ui/menu
                  children:
                    - { Text: {}, LocalizeText: { m_key: home.menu.TITLE } }
                    - { Text: {}, LocalizeText: { m_key: home.menu.CLOSE } }
                    - { Text: {}, LocalizeText: { m_key: home.top.TITEL } }
                """)
            .Compile();

        // The two labels of home.menu become one error, with the second use counted though its
        // label differs, because the whole group is missing. home.top has a label, TITLE, so TITEL
        // gets the plain error at its own line.
        Assert.Equal(
        [
            $"{At("ui/screens.yaml", 4)}: error: No message book declares home.menu.TITLE, nor any label of home.menu: is the file that holds them (text/home/menu.yaml) missing or renamed? It is named so once more, at {At("ui/screens.yaml", 5)}.",
            $"{At("ui/screens.yaml", 6)}: error: No message book declares home.top.TITEL.",
        ], build.Errors.Select(error => error.Report));
    }
}
