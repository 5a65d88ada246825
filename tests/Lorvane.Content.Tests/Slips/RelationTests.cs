/*
 * Checks the builder's rules about values that must agree across files, mostly by breaking one
 * thing at a time in a content that otherwise builds. Files holds that content as text; Fixture
 * writes it out with at most one edit, and Cases lists the edits with the errors they must give.
 * One test proves the unedited content clean, which the cases rely on when they demand a single
 * error. The remaining tests deal with text books that lack a caption or are missing altogether,
 * two of them with contents of their own.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// What the readers assume of values together: a new player's stock keyed once and a first deck of the seats the game knows, each
/// a pilot then a ship; a least never above its most; a list as long as the game reads it; the day's reset hour one in both files
/// that give it; a login bonus calendar without a gap; a trade within what a player holds; a unit's names and voice; the books that
/// rows show. One small fixture builds clean, and each case is one edit of it, refused once, at the edited line.
/// </summary>
public sealed class RelationTests : IDisposable
{
    /// <summary>
    /// The ids are text because they are pasted into the YAML and sought in the reports in this
    /// same form. Some reports in Cases spell the second pilot's id out, so a change to OtherPilot
    /// must be made there too.
    /// </summary>
    private const string Pilot = "0x0100010000000001";
    private const string OtherPilot = "0x0100010000000002";
    private const string Ship = "0x0200010000000001";
    private const string OtherShip = "0x0200010000000002";
    private const string Fuel = "0x0402000000000001";

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static readonly Dictionary<string, string> Files = new()
    {
        ["server/new_player.yaml"] = $"""
            characters: [{Pilot}, {OtherPilot}]
            ships: [{Ship}, {OtherShip}]
            party:
              1: [{Pilot}, {Ship}]
              4: [{OtherPilot}, {OtherShip}]
            """,
        ["server/common_params.yaml"] = """
            int:
              DATA_LINK_PASSWORD_MIN_CHARA: 8
              DATA_LINK_PASSWORD_MAX_CHARA: 16
              DAILY_RESET_HOUR: 4
            int_array:
              MAX_STATUS_VALUE: [9999, 9999, 9999]
            """,
        ["server/quests.yaml"] = "daily_reset_hour: 4\n",
        ["server/skill_panel_boards.yaml"] = "1: { columns: 1, rows: 1, centre: 0, cells: { 0: Normal } }\n",
        ["master/units.yaml"] = $$"""
            character:
              - { character_id: 1, object_id: {{Pilot}}, res_id: 1, character_skill_panel_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
              - { character_id: 2, object_id: {{OtherPilot}}, res_id: 2, character_skill_panel_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
            strikeship:
              - { strikeship_id: 1, object_id: {{Ship}}, battle_skill_id: 1 }
              - { strikeship_id: 2, object_id: {{OtherShip}}, battle_skill_id: 1 }
            ability:
              - { ability_id: 1 }
            battle_chara_voice:
              - { res_id: 1, pack_id: 1 }
              - { res_id: 2, pack_id: 2 }
            battle_chara_voice_pack:
              - { id: 1, pack_id: 1, situation_type: 0, voice_label_suffix: start, priority: 5 }
              - { id: 2, pack_id: 2, situation_type: 0, voice_label_suffix: start, priority: 5 }
            character_skill_panel:
              - { character_skill_panel_id: 1, icon_index: 0, level: 1 }
            character_rarity:
              - { rarity: 0, level_limit: 1 }
            strikeship_rarity:
              - { rarity: 0 }
            item:
              - { item_id: {{Fuel}}, limit_num: 999 }
            exchange:
              - { exchange_id: 1 }
            exchange_product:
              - { exchange_product_uid: 0x01000001, exchange_id: 1, product_object_id: {{Fuel}}, product_num: 10, currency_object_id: 0x0501000000000000, currency_num: 5 }
            login_bonus:
              - { login_bonus_id: 1, is_loop: 1, login_bonus_type: 1, background: 1 }
            login_bonus_background:
              - { background: 1, bgID: 1, titleID: 1 }
            login_bonus_day:
              - { login_bonus_id: 1, day: 1, login_bonus_object_id: 101 }
              - { login_bonus_id: 1, day: 2, login_bonus_object_id: 101 }
              - { login_bonus_id: 1, day: 3, login_bonus_object_id: 101 }
              - { login_bonus_id: 1, day: 4, login_bonus_object_id: 101 }
            login_bonus_object:
              - { login_bonus_object_id: 101, object_id: {{Fuel}}, num: 1 }
            """,
        ["text/TxChara.yaml"] = "FullName: { 1: Rho Vance, 2: Ilse Marr }\nShortName: { 1: Rho, 2: Ilse }\n",
        ["text/TxStrikeShip.yaml"] = "FullName: { 1: Swift Hull, 2: Stout Hull }\nShortName: { 1: Swift, 2: Stout }\n",
        ["text/TxItem.yaml"] = "FullName: { 0x020000: Fuel }\n",
        ["sound/VOICE/VO_Sc0001.yaml"] = "VO_SC0001_start: { voices: [ { wave: Sine, notes: C5 } ] }\n",
        ["sound/VOICE/VO_Sc0002.yaml"] = "VO_SC0002_start: { voices: [ { wave: Sine, notes: E5 } ] }\n",
    };

    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        { "a ship listed twice", "server/new_player.yaml", $"ships: [{Ship}, {OtherShip}]", $"ships: [{Ship}, {OtherShip}, {Ship}]", $"server/new_player.yaml(2): error: {Ship} is listed twice in ships, first at line 2: a new player owns it once, and the second makes every sign-up fail." },
        { "a fifth seat", "server/new_player.yaml", $"  4: [{OtherPilot}", $"  5: [{OtherPilot}", "server/new_player.yaml(5): error: The first deck has no seat 5: its seats are 1 (front), 2 (right), 3 (left), 4 (back)." },
        { "a ship and a pilot swapped", "server/new_player.yaml", $"1: [{Pilot}, {Ship}]", $"1: [{Ship}, {Pilot}]", "server/new_player.yaml(4): error: Seat 1 of the first deck has its ship before its pilot: a seat is [pilot, ship], in that order, or it shows empty." },
        { "a pilot in a ship's place", "server/new_player.yaml", $"1: [{Pilot}, {Ship}]", $"1: [{Pilot}, {OtherPilot}]", $"server/new_player.yaml(4): error: Seat 1 of the first deck has {OtherPilot} where its ship sits" },
        { "a seat of a pilot alone", "server/new_player.yaml", $"1: [{Pilot}, {Ship}]", $"1: [{Pilot}]", "server/new_player.yaml(4): error: Seat 1 of the first deck holds 1 units; a seat is a pilot and then a ship, [pilot, ship]." },
        { "a password minimum above its maximum", "server/common_params.yaml", "MIN_CHARA: 8", "MIN_CHARA: 20", "server/common_params.yaml(2): error: DATA_LINK_PASSWORD_MIN_CHARA is 20, above DATA_LINK_PASSWORD_MAX_CHARA (16, line 3): nothing fits between them." },
        { "a status maximum list one short", "server/common_params.yaml", "[9999, 9999, 9999]", "[9999, 9999]", "server/common_params.yaml(6): error: MAX_STATUS_VALUE holds 2 numbers; the game reads 3, one for each status that a unit's gauges show (HP, ShotAtk, SkillAtk)." },
        { "the quests' reset hour not the game's", "server/quests.yaml", "4", "5", "server/quests.yaml(1): error: The server starts the day at hour 5, but DAILY_RESET_HOUR in common_params.yaml (line 4) tells the game 4" },
        { "a login bonus day given twice and the next missing", "master/units.yaml", "day: 2, login_bonus_object_id: 101 }\n  - { login_bonus_id: 1, day: 3", "day: 2, login_bonus_object_id: 101 }\n  - { login_bonus_id: 1, day: 2", "master/units.yaml(34): error: Login bonus 1 has no day 3 between its days 1 and 4: a pilot who reaches it gets nothing, and the bonus screen does not show that day. Day 2 is given twice: was one of them day 3?" },
        { "a trade of more than a player holds", "master/units.yaml", "product_num: 10,", "product_num: 1000000,", "master/units.yaml(26): error: exchange_product.product_num is 1000000: it takes 0 to 999" },
        { "a pilot's short name removed", "text/TxChara.yaml", ", 2: Ilse }", " }", "master/units.yaml(3): error: The pilot 0x0100010000000002 has no ShortName, so its cards show a blank: add id 2 under ShortName in text/TxChara.yaml." },
        { "a pilot's voice removed", "master/units.yaml", "  - { res_id: 2, pack_id: 2 }\n", "", "master/units.yaml(3): error: The pilot 0x0100010000000002 has no battle voice" },
        { "a voice pack that says nothing", "master/units.yaml", "pack_id: 2, situation_type: 0, voice_label_suffix: start", "pack_id: 2, situation_type: 0, voice_label_suffix: \"\"", "master/units.yaml(3): error: The pilot 0x0100010000000002 speaks by voice pack 2, which has no line in battle_chara_voice_pack." },
    };

    /// <summary>
    /// Writes the whole content with one edit in one file; an empty find means no edit. The file
    /// must be a key of Files, which is itself left unchanged.
    /// </summary>
    private SampleContent Fixture(string file, string find, string replace)
    {
        // An edit whose text is no longer in the file would change nothing, and the case would
        // then fail for a misleading reason. An empty find passes, since any string contains it.
        Assert.Contains(find, Files[file], StringComparison.Ordinal);
        // Replace throws on an empty search text, hence the length check. It changes every
        // occurrence, so a find must be long enough to match just one place.
        foreach (var (name, text) in Files)
            _content.Add(name, name == file && find.Length > 0 ? text.Replace(find, replace, StringComparison.Ordinal) : text);
        // These pictures are added apart from Files, which holds only texts; the login bonus ones
        // end in 0001, as the bgID and titleID of 1 do.
        return _content.WithTheOtherServerRules()
            .WithPicture("UIIcon/Item/Sto/Sto_Icon_Item_02_00_000000")
            .WithPicture("UIIcon/LoginBonus/LoginBG/Sto/Sto_Icon_LoginBG_Daily_0001")
            .WithPicture("UIIcon/LoginBonus/LoginTitle/Sto/Sto_Icon_LoginTitle_Daily_0001");
    }

    [Fact]
    public void Values_that_fit_together_build()
    {
        var build = Fixture("server/quests.yaml", "", "").Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_that_do_not_fit_together_are_refused_at_the_slip(string slip, string file, string find, string replace, string report)
    {
        var build = Fixture(file, find, replace).Compile();

        // Exactly one error: a slip that also set off a second report elsewhere would fail here.
        var error = Assert.Single(build.Errors);
        // The case's report begins with a relative path, so joining it to the folder gives the
        // full path and the message in one string. StartsWith lets a case leave off the end of a
        // long message.
        Assert.True(error.Report.StartsWith(Path.Combine(_content.Folder, report), StringComparison.Ordinal), $"{slip}: {error.Report}");
    }

    /// <summary>A page of tips names its caption by id in the tips book, which no table of rows lists. ~ stands for the content folder.</summary>
    [Theory]
    [InlineData("Title: { 10: Steer with WASD. }\n", "")]
    [InlineData("Title: { 20: Dock to the base. }\n", "~/ui/tips.yaml(2): error: Sto_Tips_0001 shows the tip caption 10, which text/TxTips.yaml lacks under Title: add it there.")]
    [InlineData(null, "~/text/TxTips.yaml(1): error: The book text/TxTips.yaml is missing, and its screens would show blanks: a row shows its texts, the first at ~/ui/tips.yaml(2). Put it back, with its Title.")]
    public void A_tip_page_has_its_caption(string? book, string report)
    {
        _content
            .Add("ui/Tex_Tip.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
            .Add("ui/tips.yaml", "Spr_Tip: { type: Sprite, texture: Tex_Tip }\nSto_Tips_0001: { type: TipsParam, path: uiss/tips/sto_tips_0001, _label: Sto_Tips_0001, _tipsSprites: [{ _sprite: Spr_Tip, _dbtextId: 10 }] }\n");
        // Null leaves the book out altogether, which is a different error, placed at the absent
        // book, from a book that lacks the id.
        if (book != null)
            _content.Add("text/TxTips.yaml", book);

        var build = _content.Compile();

        // Compares the whole list, so an empty report means that no error of any kind is allowed.
        Assert.Equal(report.Length == 0 ? [] : [report.Replace("~", _content.Folder, StringComparison.Ordinal)], build.Errors.Select(error => error.Report));
    }

    /// <summary>
    /// A book that no row names is still needed where the game's code reads it: the tips dialog loads its captions whatever its
    /// pages name, and the item dialogs read each item's description by its id.
    /// </summary>
    [Theory]
    [InlineData("TxTips", "class Tips { void load() => Books.RequestLoadBook(DBText.eBook.TxTips); }\n")]
    [InlineData("TxItemDescription", "class Info { string of(uint id) => Texts?.TxItemDescription.Description.get(id); }\n")]
    public void A_book_that_the_game_reads_is_refused_missing_at_its_file(string book, string reader)
    {
        using var code = new SampleContent();
        // A book named in a comment, or declared, is read by nothing.
        code.Add("Reader.cs", "// TxStamp and .TxGacha are not read here.\n" + reader + "interface IBooks { Book TxQuest { get; } }\n");
        var bookFile = Path.Combine(_content.Folder, "text", book + ".yaml");

        // This must compile before the next line adds the book to the same content.
        var without = _content.Compile(code.Folder);
        var with = _content.Add($"text/{book}.yaml", book == "TxTips" ? "Title: { 10: Steer. }\n" : "Description: { 0x020000: Refuels. }\n").Compile(code.Folder);

        // Filtered by file, because only the error at the absent book matters here.
        var missing = Assert.Single(without.Errors, error => error.Position.File == bookFile);
        Assert.Contains($"is missing, and the game reads it ({Path.Combine(code.Folder, "Reader.cs")}(2))", missing.Report, StringComparison.Ordinal);
        // With the book added nothing is left to refuse, which also shows that TxStamp, TxGacha
        // and TxQuest, commented or declared in the code, were not asked for.
        Assert.Empty(with.Errors);
    }

    [Fact]
    public void A_deleted_book_is_one_error_at_its_file_and_not_one_at_each_row()
    {
        // The fixture has to be written first, as the deletion works on its folder. Files still
        // holds the text, so other tests are unaffected.
        File.Delete(Path.Combine(Fixture("server/quests.yaml", "", "").Folder, "text", "TxChara.yaml"));

        var error = Assert.Single(_content.Compile().Errors);
        Assert.Equal($"{Path.Combine(_content.Folder, "text", "TxChara.yaml")}(1): error: The book text/TxChara.yaml is missing, and its screens would show blanks: 2 rows show its texts, the first at {Path.Combine(_content.Folder, "master", "units.yaml")}(2). Put it back, with its FullName, ShortName.", error.Report);
    }
}
