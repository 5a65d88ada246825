/*
 * Checks that the build notices missing or empty rows in the tables of levels and rarities. Rows
 * is a complete set that must build without errors, and each case of the theory breaks it with one
 * text replacement, compiles the result and looks for the expected report. The line numbers in
 * those reports count from the first line of Rows, so a change to Rows means going through them
 * again.
 */
namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// A level table with a gap, a player level without a tank, a cube rarity without levels, or a rarity that a pilot reaches with no
/// row fails the build with its file and line: the game and the server would each read the missing row their own way.
/// </summary>
public sealed class LevelTableCheckTests : IDisposable
{
    private const string Rows = """
        level_user:
          - { level: 1, next_exp: 10, total_exp: 10, max_stamina: 60 }
          - { level: 2, next_exp: 10, total_exp: 20, max_stamina: 61 }
          - { level: 3, next_exp: 0, total_exp: 20, max_stamina: 62 }
        level_character:
          - { level: 1, next_exp: 10, total_exp: 10 }
          - { level: 2, next_exp: 0, total_exp: 10, gold: 100 }
        character_rarity:
          - { rarity: 0, level_limit: 2 }
        talun_cube_rarity:
          - { rarity: 0, convert_num: 1 }
        level_talun_cube:
          - { id: 1, rarity: 0, level: 1, next_exp: 5, total_exp: 5 }
          - { id: 2, rarity: 0, level: 2, next_exp: 0, total_exp: 5, gold: 50 }
        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Unbroken_tables_build()
    {
        var build = _content.Add("master/levels.yaml", Rows).Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [InlineData("{ level: 2, next_exp: 10, total_exp: 20, max_stamina: 61 }", "{ level: 4, next_exp: 10, total_exp: 20, max_stamina: 61 }", "levels.yaml(4): error: level_user goes on at level 3 with no row for level 2")]
    [InlineData("max_stamina: 61", "max_stamina: 0", "levels.yaml(3): error: level_user 2 needs a max_stamina")]
    [InlineData("- { level: 1, next_exp: 10, total_exp: 10 }", "- { level: 3, next_exp: 10, total_exp: 10 }", "levels.yaml(7): error: level_character goes on at level 2 with no row for level 1")]
    [InlineData("{ rarity: 0, convert_num: 1 }", "{ rarity: 0, convert_num: 1 }\n  - { rarity: 1, convert_num: 2 }", "levels.yaml(12): error: Cube rarity 1 has no rows in level_talun_cube")]
    [InlineData("{ id: 1, rarity: 0, level: 1,", "{ id: 1, rarity: 0, level: 3,", "levels.yaml(14): error: level_talun_cube of rarity 0 goes on at level 2 with no row for level 1")]
    [InlineData("character_rarity:", "ability:\n  - { ability_id: 1 }\ncharacter:\n  - { character_id: 1, object_id: 0x0100000100000001, rarity: 0, max_rarity: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }\ncharacter_rarity:", "levels.yaml(11): error: Pilot 1 can reach rarity 1, which character_rarity has no row for.")]
    public void A_missing_row_fails_with_its_file_and_line(string find, string replace, string report)
    {
        // Replace returns the text unchanged when it finds nothing, so a stale fragment would
        // compile the unbroken rows. This check makes that failure name its real cause.
        Assert.Contains(find, Rows, StringComparison.Ordinal);
        var build = _content.Add("master/levels.yaml", Rows.Replace(find, replace, StringComparison.Ordinal)).Compile();

        // One matching report is enough, as an edit may lead to other errors besides the one under
        // test.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
