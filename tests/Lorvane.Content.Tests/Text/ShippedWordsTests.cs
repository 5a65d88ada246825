using System.Text.RegularExpressions;
using Lorvane.Data;

namespace Lorvane.Content.Tests.Text;

/// <summary>
/// The words a player reads across screens: a currency keeps one name from one dialog to the next, and a notice over a button
/// says what that button does.
/// </summary>
public sealed class ShippedWordsTests
{
    /// <summary>Every text a player can read: the books' texts, and the lines of the tables' own books, comments left out.</summary>
    private static IEnumerable<(string Where, string Text)> PlayerTexts()
    {
        foreach (var (book, messages) in ShippedContent.Build.Service<MessageBooks>().Books)
        {
            foreach (var message in messages)
                yield return ($"{book}.{message.Group}.{message.Name}", message.Text);
        }

        foreach (var file in Directory.GetFiles(Path.Combine(Installation.ContentSources, "text"), "Tx*.yaml"))
        {
            foreach (var (line, number) in File.ReadLines(file).Select((line, index) => (line, index + 1)))
            {
                if (!line.TrimStart().StartsWith('#'))
                    yield return ($"{Path.GetFileName(file)}({number})", line);
            }
        }
    }

    [Theory]
    [InlineData("orbs", @"\bstar orbs?\b")]
    [InlineData("orbs", @"\b(bought|paid|purchased) orbs?\b")]
    [InlineData("fuel", @"\bstamina\b")]
    [InlineData("coins", @"\bgold coins?\b")]
    public void A_currency_has_one_name_everywhere(string currency, string otherName)
    {
        var others = PlayerTexts().Where(text => Regex.IsMatch(text.Text, otherName, RegexOptions.IgnoreCase)).Select(text => $"{text.Where}: {text.Text}");
        Assert.True(!others.Any(), $"These call the {currency} otherwise:\n{string.Join("\n", others)}");
    }

    /// <summary>The player's texts and the README's lines, which name the game's screens and things in the game's own words.</summary>
    private static IEnumerable<(string Where, string Text)> GameWords() =>
        PlayerTexts().Concat(File.ReadLines(Path.Combine(Installation.ContentSources, "..", "README.md")).Select((line, index) => ($"README.md({index + 1})", line)));

    [Theory]
    [InlineData("a world, World 1", @"\bArea \d")]
    [InlineData("the room's host", @"\bleader\b")]
    [InlineData("the Hangar tab", @"\bPilots tab\b")]
    [InlineData("a room of four", @"\bup to three pilots\b")]
    [InlineData("Mira, the one captain", @",\s*captain\b")]
    [InlineData("the foes defeated", @"^Down$")]
    public void One_thing_has_one_word_everywhere(string thing, string otherWord)
    {
        var others = GameWords().Where(text => !(text.Where.EndsWith(".SORT_DESCENDING", StringComparison.Ordinal)) && Regex.IsMatch(text.Text, otherWord, RegexOptions.IgnoreCase))
            .Select(text => $"{text.Where}: {text.Text}");
        Assert.True(!others.Any(), $"These call {thing} otherwise:\n{string.Join("\n", others)}");
    }

    /// <summary>Two places that show one thing, on two screens or to two players, show it in the same words.</summary>
    [Theory]
    [InlineData("ingame.hud.DEFEATED", "ingame.result.CAPTION_DEFEATED")]
    [InlineData("home.multiplay.ROOM_PURPOSE", "home.multiplay.ROOM_SETTING_WHY")]
    public void One_thing_reads_alike_in_both_places(string one, string other) =>
        Assert.Equal(TextOf(one), TextOf(other));

    /// <summary>
    /// A guest reads how its room went in the same words in the fight and at its result; the line after says where it goes, which
    /// differs: the fight's way out leads to the stage's map, the result's home.
    /// </summary>
    [Theory]
    [InlineData("ingame.battle.HOST_LEFT_DIALOG", "ingame.result.REWARD_NEXT_HOST_LEFT_DIALOG")]
    [InlineData("ingame.battle.HOST_QUIT_DIALOG", "ingame.result.REWARD_NEXT_HOST_QUIT_DIALOG")]
    [InlineData("ingame.battle.DISCONNECT_DIALOG", "ingame.result.REWARD_NEXT_LINK_LOST_DIALOG")]
    public void A_room_gone_reads_alike_in_the_fight_and_at_the_result(string inFight, string atResult)
    {
        var (fight, result) = (TextOf(inFight).Split('\n'), TextOf(atResult).Split('\n'));
        Assert.Equal(fight[0], result[0]);
        Assert.Equal(["You return to the quest map."], fight[1..]);
        Assert.Equal(["You return home."], result[1..]);
    }

    /// <summary>
    /// A retreat from the pause menu loses what one at time-up does: the menu's one text says both lines of the time-up's
    /// question, in its words.
    /// </summary>
    [Fact]
    public void Both_retreat_questions_tell_the_same_loss() =>
        Assert.Equal(
            $"{TextOf("ingame.battleContinue.RETIRE_CONFIRM_DIALOG_CONTENTS_1")}\n{TextOf("ingame.battleContinue.RETIRE_CONFIRM_DIALOG_CONTENTS_2")}",
            TextOf("ingame.battle.RETREAT_DIALOG"));

    /// <summary>A figure written into a fixed text reads as the screens write every count: "10,000", never "10000".</summary>
    [Fact]
    public void A_fixed_text_writes_its_figures_grouped()
    {
        var bare = new Regex(@"(?<![\d,.#{:xX])\d{4,}(?![\d,}])");
        var found = PlayerTexts().Select(text => (text.Where, Value: text.Where.StartsWith("Tx", StringComparison.Ordinal) ? ValueOf(text.Text) : text.Text))
            .Where(text => bare.IsMatch(text.Value)).Select(text => $"{text.Where}: {text.Value}");
        Assert.True(!found.Any(), $"These write a figure in bare digits:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// A blank with no format of its own writes a count in groups of three, so a date's year must name its own: "{0:0000}-{1:00}",
    /// or 2030 would read "2,030".
    /// </summary>
    [Fact]
    public void A_dates_year_names_its_format()
    {
        var bareYear = new Regex(@"\{\d\}[-/]\{\d:00\}");
        var found = PlayerTexts().Where(text => bareYear.IsMatch(text.Text)).Select(text => $"{text.Where}: {text.Text}");
        Assert.True(!found.Any(), $"These write a year as a count:\n{string.Join("\n", found)}");
    }

    private static string ValueOf(string line) => line.IndexOf(':', StringComparison.Ordinal) is var colon and >= 0 ? line[(colon + 1)..] : "";

    private static string TextOf(string where)
    {
        var parts = where.Split('.');
        return ShippedContent.Build.Service<MessageBooks>().Books[parts[0]].Single(message => message.Group == parts[1] && message.Name == parts[2]).Text;
    }

    [Theory]
    [InlineData("title", "top", "TUTORIAL_DOWNLOAD_COFIRM_TEXT", "OK")]
    public void A_notice_names_the_button_under_it(string book, string group, string name, string button)
    {
        var text = ShippedContent.Build.Service<MessageBooks>().Books[book].Single(message => message.Group == group && message.Name == name).Text;

        Assert.Contains(button, text, StringComparison.Ordinal);
    }
}
