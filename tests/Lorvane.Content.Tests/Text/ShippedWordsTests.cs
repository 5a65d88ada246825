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

    [Theory]
    [InlineData("title", "top", "TUTORIAL_DOWNLOAD_COFIRM_TEXT", "OK")]
    public void A_notice_names_the_button_under_it(string book, string group, string name, string button)
    {
        var text = ShippedContent.Build.Service<MessageBooks>().Books[book].Single(message => message.Group == group && message.Name == name).Text;

        Assert.Contains(button, text, StringComparison.Ordinal);
    }
}
