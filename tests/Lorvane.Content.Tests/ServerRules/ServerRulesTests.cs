/*
 * Builds a small but complete content folder, changes one thing in it, and compares the error
 * reports of the build with the file, line and words expected. Fixture writes the texts of Rules
 * into server/ and adds the master data, texts and pictures that those rules name, while Slip
 * makes the single edit within one rules file. Rules is static and shared by the cases, so edits
 * go into the copies on disk and leave the dictionary alone. Other tests add, delete or rename
 * whole files after Fixture has run and then compile again.
 */
namespace Lorvane.Content.Tests.ServerRules;

/// <summary>
/// The server's rules are read and checked at build as the server reads them, and every slip in them fails with its file and line.
/// The fixture is the least content that the rules can name: two pilots, a ship, an item, one stage and a recruitment screen.
/// </summary>
public sealed class ServerRulesTests : IDisposable
{
    /// <summary>
    /// These ids are spliced as text into both the rules and the master data, so that the two
    /// agree. The test data spells them out in digits, so changing a value here means changing the
    /// find texts and reports below as well. OtherShip is in the draw's pool but not among a new
    /// player's ships, which the slip in the first deck depends on.
    /// </summary>
    private const string Pilot = "0x0100010000000001";
    private const string Ship = "0x0200010000000001";
    private const string OtherShip = "0x0200010000000002";
    private const string Fuel = "0x0402000000000001";

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static readonly Dictionary<string, string> Rules = new()
    {
        ["common_params.yaml"] = "int: { TRAINING_MODE_QUEST_STAGE_ID: 0x00010101, TRADE_ORB_MAX: 9999 }\n",
        ["new_player.yaml"] = $$"""
            stamina: 60
            characters: [{{Pilot}}]
            ships: [{{Ship}}]
            items: { {{Fuel}}: 3 }
            party: { 1: [{{Pilot}}, {{Ship}}] }
            welcome_presents:
              - { object_id: 0x0501000000000000, num: 30, message: Welcome }
            """,
        ["stamina.yaml"] = $"items: {{ {Fuel}: 30 }}\norb_cost: 5\n",
        ["house_accounts.yaml"] = $"- {{ name: Rho, level: 3, message: Hi, character: {Pilot}, ship: {Ship} }}\n",
        ["quests.yaml"] = "drops:\n  0x00010101:\n    objects:\n      - { placement_id: 1, drop_type: 3, reward_id: 1 }\n",
        ["gacha.yaml"] = $$"""
            general_point: {{Fuel}}
            groups:
              - group_id: 1
                gachas:
                  - gacha_id: 101
                    banner_image_id: 1
                    costs:
                      - { uid: 1, cost: 0x0501000000000000, num: 5 }
                    pool:
                      - { object: {{Ship}}, weight: 4, pickup: true }
                      - { object: {{OtherShip}}, weight: 8 }
                    exchange:
                      - { product: {{Ship}}, points: 30 }
            """,
        ["cube_abilities.yaml"] = "pool: []\n",
        ["skill_panel_boards.yaml"] = "1: { columns: 1, rows: 1, centre: 0, cells: { 0: Normal } }\n",
    };

    /// <summary>
    /// Writes every rules file and passes only the one named by file through slip. An empty name
    /// matches none, so the rules stay as they are and slip is not called. A misspelt name does the
    /// same without a warning, and the case then fails because its report never comes. The folder
    /// is returned uncompiled, so a test can add to it or overwrite a file first.
    /// </summary>
    private SampleContent Fixture(string file, Func<string, string> slip)
    {
        foreach (var (name, text) in Rules)
            _content.Add("server/" + name, name == file ? slip(text) : text);
        // The rows hold what the rules point at, and their numbers set the bounds that the slips
        // cross: limit_num 999 makes a stock of 5000 too large, reward 1 exists and 7 does not,
        // and the texts of TxGacha know gacha 101 but not 102. In bannerSprites, slot 0 is empty
        // and slot 1 holds Spr_Banner, so banner_image_id 1 finds a picture and 2 lies past the
        // end. The layout is called stage0101 because the battle_stage row names it in move_file.
        return _content
            .WithField("stage0101")
            .WithPicture("UIIcon/Item/Sto/Sto_Icon_Item_02_00_000000")
            .Add("master/units.yaml", $$"""
                ability:
                  - { ability_id: 1 }
                character:
                  - { character_id: 1, object_id: {{Pilot}}, character_skill_panel_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
                character_skill_panel:
                  - { character_skill_panel_id: 1, icon_index: 0, level: 1 }
                strikeship:
                  - { strikeship_id: 1, object_id: {{Ship}}, battle_skill_id: 1 }
                  - { strikeship_id: 2, object_id: {{OtherShip}}, battle_skill_id: 1 }
                item:
                  - { item_id: {{Fuel}}, limit_num: 999 }
                quest_world:
                  - { world_id: 1 }
                quest_area:
                  - { area_id: 0x00010100, world_id: 1 }
                battle_stage:
                  - { battle_stage_id: 0x00010101, map_id: 1, player_pos: "0,0,0, 6,0,-4, -6,0,-4, 0,0,-8", result_map_id: 1, result_player_pos: "0,0,0", move_file: stage0101 }
                battle_stage_map:
                  - { id: 1, model_id: "0101" }
                quest_bgm:
                  - { id: 1 }
                quest_stage:
                  - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 0x00010101, bgm_id: 1, clear_condition_id: TimeUp, limit_time: 60, least_clear_time: 10 }
                reward_battle:
                  - { id: 1, reward_id: 1, object_id: {{Fuel}}, min_num: 1, max_num: 1, weight: 1 }
                character_rarity:
                  - { rarity: 0, level_limit: 1 }
                strikeship_rarity:
                  - { rarity: 0 }
                """)
            .Add("text/TxGacha.yaml", "Name: { 101: Crew Call }\nContentName: { 101: Every pilot }\nAppearName: { 101: Out! }\n")
            .Add("text/TxQuest.yaml", "QuestFullName: { 0x00010101: First Flight }\n")
            .Add("text/TxItem.yaml", "FullName: { 0x020000: Fuel }\n")
            .Add("text/TxChara.yaml", "FullName: { 1: Rho Vance }\nShortName: { 1: Rho }\n")
            .Add("text/TxStrikeShip.yaml", "FullName: { 1: Swift Hull, 2: Stout Hull }\nShortName: { 1: Swift, 2: Stout }\n")
            .Add("ui/Tex_Banner.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'><rect width='4' height='2' fill='#FFB547'/></svg>")
            .Add("ui/gacha.yaml", """
                Spr_Banner: { type: Sprite, texture: Tex_Banner }
                Pf_Bay: { script: GachaScreenUIController, bind: { bannerSprites: [~, Spr_Banner] } }
                """);
    }

    [Fact]
    public void Rules_without_a_slip_are_built_for_the_server_beside_the_stage_layouts()
    {
        // The added layout overwrites the empty one that WithField wrote at the same path, so the
        // stage still has a single layout file.
        var build = Fixture("", text => text).Add("stages/stage0101.yaml", "enemies: []\n").Compile();

        // The errors are checked first, so that a broken fixture shows its reports and not merely
        // a difference in the files below.
        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        // The comparison is in order, so ServerFiles must list its keys sorted by ordinal value:
        // the eight rules files first, then the stage layout, since rules/ sorts before stages/.
        // Nothing else may be handed to the server.
        Assert.Equal([.. Rules.Keys.Select(name => "rules/" + name).Append("stages/stage0101.yaml").Order(StringComparer.Ordinal)], build.ServerFiles.Keys);
        // The text reaches the server as it was written, not rewritten from the values that were
        // read.
        Assert.Equal(Rules["gacha.yaml"], System.Text.Encoding.UTF8.GetString(build.ServerFiles["rules/gacha.yaml"]));
    }

    [Theory]
    // What the server could not read at its start.
    [InlineData("stamina.yaml", "orb_cost: 5", "orb_cots: 5", "stamina.yaml(2): error: The server cannot read this: ")]
    [InlineData("new_player.yaml", "stamina: 60", "stamina: lots", "new_player.yaml(1): error: The server cannot read this: ")]
    [InlineData("house_accounts.yaml", "name: Rho", "name: \" \"", "house_accounts.yaml(1): error: house_accounts.yaml:   has a name or message that a player could not write.")]
    [InlineData("house_accounts.yaml", "}\n", "}\n- { name: Sol, level: 3, message: \"\\t\", character: 0x0100010000000001, ship: 0x0200010000000001 }\n", "house_accounts.yaml(2): error: house_accounts.yaml: Sol has a name or message that a player could not write.")]
    [InlineData("house_accounts.yaml", "}\n", "}\n- { name: Sol, former_names: [Rho], level: 3, message: Hi, character: 0x0100010000000001, ship: 0x0200010000000001 }\n", "house_accounts.yaml(2): error: Rho is a former name of one house pilot and the name of another.")]
    [InlineData("house_accounts.yaml", "}\n", "}\n- { name: Rho, level: 5, message: Yo, character: 0x0100010000000001, ship: 0x0200010000000001 }\n", "house_accounts.yaml(2): error: The house pilot Rho has the name of the one at line 1: the server makes a house pilot once by its name, so this one would never be made.")]
    // Object ids of every kind, each where its kind is wanted.
    [InlineData("gacha.yaml", "object: 0x0200010000000002", "object: 0x02000100000000FF", "gacha.yaml(11): error: 0x02000100000000FF names no ship of the master data")]
    [InlineData("gacha.yaml", "object: 0x0200010000000002", "object: 0x0402000000000001", "gacha.yaml(11): error: 0x0402000000000001 is item, where pilot or ship or cube is wanted")]
    [InlineData("gacha.yaml", "object: 0x0200010000000002", "object: 0x0100010000000001", "gacha.yaml(5): error: Gacha 101 mixes ship and pilot in one pool; a pool holds one kind.")]
    [InlineData("gacha.yaml", "cost: 0x0501000000000000", "cost: 0x0504000000000000", "gacha.yaml(8): error: 0x0504000000000000 names no orb currency")]
    [InlineData("gacha.yaml", "general_point: 0x0402000000000001", "general_point: 0x0409000000000000", "gacha.yaml(1): error: 0x0409000000000000 names no item")]
    [InlineData("new_player.yaml", "ships: [0x0200010000000001]", "ships: [0x0200010000000009]", "new_player.yaml(3): error: 0x0200010000000009 names no ship")]
    [InlineData("new_player.yaml", "items: { 0x0402000000000001: 3 }", "items: { 0x0402000000000007: 3 }", "new_player.yaml(4): error: 0x0402000000000007 names no item")]
    [InlineData("new_player.yaml", "0x0200010000000001] }", "0x0200010000000002] }", "new_player.yaml(5): error: The first deck names 0x0200010000000002, which a new player does not own")]
    [InlineData("new_player.yaml", "object_id: 0x0501000000000000, num: 30", "object_id: 0x0501000000000000, num: 0", "new_player.yaml(7): error: A gift of nothing")]
    [InlineData("stamina.yaml", "0x0402000000000001: 30", "0x0402000000000002: 30", "stamina.yaml(1): error: 0x0402000000000002 names no item")]
    [InlineData("house_accounts.yaml", "ship: 0x0200010000000001", "ship: 0x0100010000000001", "house_accounts.yaml(1): error: 0x0100010000000001 is pilot, where ship is wanted")]
    // Stages and rewards.
    [InlineData("quests.yaml", "0x00010101:", "0x00010199:", "quests.yaml(2): error: Drops for stage 0x00010199, which is no stage_id of quest_stage.")]
    [InlineData("quests.yaml", "reward_id: 1", "reward_id: 7", "quests.yaml(4): error: The drop pays reward 7, which is no reward_id of reward_battle.")]
    [InlineData("common_params.yaml", "0x00010101", "0x00010199", "common_params.yaml(1): error: TRAINING_MODE_QUEST_STAGE_ID names stage 0x00010199")]
    // A draw with nothing to draw, or a price or a trade of nothing.
    [InlineData("gacha.yaml", "weight: 4, pickup: true", "weight: 0, pickup: true", "gacha.yaml(10): error: Gacha 101's pickup 0x0200010000000001 has a weight of 0: the page shows it as the banner's pickup, and it can never be drawn. Give it a weight of 1 or more.")]
    [InlineData("gacha.yaml", "weight: 4, pickup: true }\n          - { object: 0x0200010000000002, weight: 8 }", "weight: 0, pickup: true }\n          - { object: 0x0200010000000002, weight: 0 }", "gacha.yaml(5): error: Gacha 101 has nothing to draw: every weight of its pool is 0.")]
    [InlineData("gacha.yaml", "pool:\n          - { object: 0x0200010000000001, weight: 4, pickup: true }\n          - { object: 0x0200010000000002, weight: 8 }", "pool: []", "gacha.yaml(5): error: Gacha 101 has nothing to draw: its pool is empty.")]
    [InlineData("gacha.yaml", "num: 5", "num: 0", "gacha.yaml(8): error: A draw's price is at least 1.")]
    [InlineData("gacha.yaml", "num: 5 }", "num: 5, multi: 0 }", "gacha.yaml(8): error: A press draws at least 1 (multi): with 0 the price is paid for nothing.")]
    [InlineData("gacha.yaml", "num: 5 }", "num: 5 }\n          - { uid: 1, multi: 10, cost: 0x0501000000000000, num: 45 }", "gacha.yaml(9): error: The draw button uid 1 is given twice; the first is at ")]
    [InlineData("gacha.yaml", "group_id: 1", "group_id: 1\n    type: 3", "gacha.yaml(4): error: A group's type is 1 (normal) or 2 (step-up), not 3.")]
    // Both ships of the pool are of the second rarity, so a guarantee of the third draws from nothing.
    [InlineData("gacha.yaml", "group_id: 1", "group_id: 1\n    guaranteed_slot: 2", "gacha.yaml(6): error: Gacha 101's group guarantees the tenth of ten at base rarity 2 or higher, but its pool draws none of those.")]
    [InlineData("gacha.yaml", "points: 30", "points: 0", "gacha.yaml(13): error: A trade of points costs at least 1 point.")]
    [InlineData("gacha.yaml", "product: 0x0200010000000001", "product: 0x0100010000000001", "gacha.yaml(13): error: Gacha 101 trades its points for 0x0100010000000001, which its pool does not hold.")]
    [InlineData("gacha.yaml", "group_id: 1", "group_id: 1\n    start_date: 2027-01-01 09:00:00 +09:00", "gacha.yaml(4): error: '2027-01-01 09:00:00 +09:00' is not a whole number: start_date takes unix seconds, the seconds since 1970-01-01 00:00 UTC. For that moment write 1798761600 (2027-01-01 00:00:00 UTC).")]
    [InlineData("gacha.yaml", "group_id: 1", "group_id: 1\n    start_date: 2000\n    end_date: 1000", "gacha.yaml(5): error: The group ends (end_date 1000) before it starts (start_date 2000), so its page is never on show.")]
    [InlineData("new_player.yaml", "message: Welcome", "message: ようこそ", "new_player.yaml(7): error: The gift's message \"ようこそ\" is in Japanese: a player reads it")]
    [InlineData("house_accounts.yaml", "message: Hi", "message: やあ", "house_accounts.yaml(1): error: The house pilot's message \"やあ\" is in Japanese")]
    // Counts that do not fit their field, or that are more than a player may hold.
    [InlineData("gacha.yaml", "num: 5", "num: -5", "gacha.yaml(8): error: -5 does not fit num: it takes a whole number from 0 to 4294967295.")]
    [InlineData("new_player.yaml", "stamina: 60", "stamina: 3000000000", "new_player.yaml(1): error: 3000000000 does not fit stamina: it takes a whole number from -2147483648 to 2147483647.")]
    [InlineData("new_player.yaml", "num: 30", "num: 1000000000", "new_player.yaml(7): error: A welcome gift of 1000000000 is more than a player may hold of 0x0501000000000000: orbs are held up to TRADE_ORB_MAX, 9999")]
    [InlineData("new_player.yaml", "0x0402000000000001: 3", "0x0402000000000001: 5000", "new_player.yaml(4): error: A new player's stock of 5000 is more than a player may hold of 0x0402000000000001: its item row holds at most 999 (limit_num).")]
    [InlineData("gacha.yaml", "cost: 0x0501000000000000, num: 5", "cost: 0x0402000000000001, num: 5000", "gacha.yaml(8): error: A draw's price of 5000 is more than a player may hold of 0x0402000000000001: its item row holds at most 999 (limit_num), so it could never be paid.")]
    // Settings of their type that nothing plays by: each holds to the range that the server declares beside it.
    [InlineData("quests.yaml", "drops:", "token_life_seconds: 0\ndrops:", "quests.yaml(1): error: token_life_seconds is 0: it takes 60 to 86400, as a start token outlasts a room's launch")]
    [InlineData("quests.yaml", "drops:", "daily_reset_hour: 25\ndrops:", "quests.yaml(1): error: daily_reset_hour is 25: it takes 0 to 23, as an hour of the day.")]
    [InlineData("new_player.yaml", "stamina: 60", "stamina: -60", "new_player.yaml(1): error: stamina is -60: it takes 0 to 9999, as no tank holds more.")]
    [InlineData("stamina.yaml", "orb_cost: 5", "orb_cost: 0", "stamina.yaml(2): error: orb_cost is 0: it takes 1 to 999999999, as a refill is paid for.")]
    [InlineData("stamina.yaml", ": 30 }", ": -30 }", "stamina.yaml(1): error: items is -30: it takes 1 to 9999")]
    [InlineData("common_params.yaml", "TRADE_ORB_MAX: 9999", "TRADE_ORB_MAX: 9999, CUBE_MAX_OWNED_LIMIT: 0", "common_params.yaml(1): error: CUBE_MAX_OWNED_LIMIT is 0: it takes 1 to 100000, as a player holds cubes, or none is ever gained.")]
    [InlineData("common_params.yaml", "int:", "time: { STAMINA_RECOVERY_SECOND: -180 }\nint:", "common_params.yaml(1): error: STAMINA_RECOVERY_SECOND is -180: it takes 1 to 86400")]
    [InlineData("common_params.yaml", "int:", "float: { HOME_LARGE_SCREEN_DRAW_TIME: 0 }\nint:", "common_params.yaml(1): error: HOME_LARGE_SCREEN_DRAW_TIME is 0: it takes 0.5 to 600")]
    [InlineData("common_params.yaml", "TRADE_ORB_MAX: 9999", "TRADE_ORB_MAX: 9999, FUEL_PER_HOUR: 3", "common_params.yaml(1): error: The common parameter FUEL_PER_HOUR has no range")]
    // What the recruitment screen shows of a draw: its texts, its banner picture and its background movies.
    [InlineData("gacha.yaml", "gacha_id: 101", "gacha_id: 102", "gacha.yaml(5): error: Gacha 102 has no Name text: add it under Name in text/TxGacha.yaml.")]
    [InlineData("gacha.yaml", "banner_image_id: 1", "banner_image_id: 2", "gacha.yaml(6): error: Gacha 101 shows banner picture 2, which the recruitment screen's bannerSprites lacks")]
    [InlineData("gacha.yaml", "banner_image_id: 1", "banner_image_id: 1\n        background_ids: [3]", "gacha.yaml(7): error: Gacha 101 plays background 3, but there is no movie DLC/Movie/Gacha/movie_gacha_0003.movie")]
    public void A_slip_in_the_rules_fails_with_its_file_and_line(string file, string find, string replace, string report)
    {
        // The edit runs inside Fixture, as the named file is written, so a find text that is
        // missing from the rules throws before anything is compiled.
        var build = Fixture(file, text => Slip(text, find, replace)).Compile();

        // One matching report is enough, because a single slip can break more than one rule. The
        // expected text starts at the file name, since the path before it is that of the temporary
        // folder.
        Assert.Contains(build.Errors, error => error.Report.Contains(report, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three builds share one folder, so each step starts from what the last one left. The first
    /// has an unknown file too many, the second lacks stamina.yaml as well, and the third has only
    /// a renamed file. In the second build the unknown gacha_draws.yaml is not taken for a renamed
    /// stamina.yaml: the missing file gets a report of its own.
    /// </summary>
    [Fact]
    public void A_rules_file_that_the_server_does_not_read_or_one_left_out_fails()
    {
        var build = Fixture("", text => text).Add("server/gacha_draws.yaml", "groups: []\n").Compile();
        // The first build has already run and keeps its own errors, so deleting a file now changes
        // only the next one.
        File.Delete(Path.Combine(_content.Folder, "server", "stamina.yaml"));
        var without = _content.Compile();

        Assert.Contains(build.Errors, error => error.Report.Contains("gacha_draws.yaml(1): error: The server has no rules file 'gacha_draws.yaml'.", StringComparison.Ordinal));
        Assert.Contains(without.Errors, error => error.Report.Contains("stamina.yaml(1): error: The server's rules need stamina.yaml, which is missing from server/.", StringComparison.Ordinal));

        // A file renamed is one error at the file, naming the one the server needs, and not a second for the file it lacks.
        File.Move(Path.Combine(_content.Folder, "server", "quests.yaml"), Path.Combine(_content.Folder, "server", "quest.yaml"));
        // The two earlier slips are undone here, by removing the extra file and restoring
        // stamina.yaml, so that the rename is the only thing left to report.
        File.Delete(Path.Combine(_content.Folder, "server", "gacha_draws.yaml"));
        _content.Add("server/stamina.yaml", Rules["stamina.yaml"]);
        // This compares the whole list of errors, unlike the checks above. It would fail if
        // quests.yaml were reported as missing besides the report on quest.yaml, or if any rule
        // complained about the drops that are no longer read.
        Assert.Equal(
            [$"{Path.Combine(_content.Folder, "server", "quest.yaml")}(1): error: The server has no rules file 'quest.yaml', and needs quests.yaml: name this file quests.yaml."],
            _content.Compile().Errors.Select(error => error.Report));
    }

    [Theory]
    [InlineData(101, false)]
    [InlineData(102, true)]
    public void A_missions_go_button_to_the_bay_names_a_gacha_of_the_rules(uint gacha, bool fails)
    {
        var build = Fixture("", text => text)
            .Add("master/missions.yaml", $$"""
                mission_tab:
                  - { tab_group: 1, sort: 1 }
                mission_reward:
                  - { mission_reward_id: 1, object_id: 0x0501000000000000, num: 5, disp_prio: 1 }
                mission:
                  - { mission_group_id: 1, mission_id: 9, type: Normal, mission_reward_id: 1, tab_group: 1, challenge_transition_type: Gacha, challenge_transition_target_id: {{gacha}} }
                """)
            .Add("text/TxMission.yaml", "Description: { 0: Draw once }\n")
            .Compile();

        // Only reports about the bay are kept, so an error elsewhere in the added mission rows
        // does not decide either case.
        var slip = build.Errors.Where(error => error.Report.Contains("opens the bay on gacha", StringComparison.Ordinal)).ToList();
        if (fails)
            Assert.Contains(slip, error => error.Report.Contains("missions.yaml(6): error: Mission 9 opens the bay on gacha 102, which content/server/gacha.yaml does not hold.", StringComparison.Ordinal));
        else
            Assert.Empty(slip);
    }

    /// <summary>
    /// Throws when the text is not there, since Replace would return the rules unchanged and the
    /// case would fail without saying why. Replace changes each match, so a find text should occur
    /// once in its file. That is why some are longer than the value they change: in new_player.yaml
    /// the ship's id occurs in both ships and party, and only the closing bracket and brace after
    /// it single out the party.
    /// </summary>
    private static string Slip(string text, string find, string replace) =>
        text.Contains(find, StringComparison.Ordinal) ? text.Replace(find, replace, StringComparison.Ordinal)
            : throw new ArgumentException($"The fixture has no '{find}'.");
}
