/*
 * Checks two separate pieces of text work, neither of which needs a running game. TalkTextMarkup
 * splits a line into its plain text and a frame with a {0} blank, and wrap puts a text back into
 * such a frame. TalkCommandBranchText works on its own stringData, which its methods rewrite in
 * place, so each test makes a new one and sets the text before calling the step it checks.
 */
using Lorvane.Game.Talk;

namespace Lorvane.Game.Tests.Talk;

/// <summary>Lines without their markup, the player's name filled in as typed, and the text work of old branch rows.</summary>
public sealed class TalkTextTests
{
    /// <summary>
    /// Only a tag that is opened and closed gives a frame, and two equal pairs give just one. Tags
    /// are taken out before the name goes in, so a name like "&lt;b&gt;Ace&lt;/b&gt;{0}" survives
    /// whole. A "&lt;" that starts no tag stays in the text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Hi, $player$!</color>", "Ace", "Hi, Ace!", "<color=#FF0000>{0}</color>")]
    [InlineData("<b>Hi</b> <b>there</b>", "Ace", "Hi there", "<b>{0}</b>")]
    [InlineData("Only <i>one tag", "Ace", "Only one tag", "")]
    [InlineData("Welcome, $player$.", "<b>Ace</b>{0}", "Welcome, <b>Ace</b>{0}.", "")]
    [InlineData("<color=#FFB547>$player$</color> docks.", "a>b<c", "a>b<c docks.", "<color=#FFB547>{0}</color>")]
    [InlineData("3 < 4, and <b>so</b> on", "Ace", "3 < 4, and so on", "<b>{0}</b>")]
    [InlineData("a lone < stays", "Ace", "a lone < stays", "")]
    [InlineData("> first, <b>then</b>", "Ace", "> first, then", "<b>{0}</b>")]
    public void A_line_loses_its_tags_before_the_name_goes_in_so_the_name_shows_as_typed(string line, string name, string plain, string frame)
    {
        Assert.Equal([plain, frame], TalkTextMarkup.split(line, () => name));
    }

    [Fact]
    public void The_frame_goes_around_a_part_of_the_line_without_reading_its_braces()
    {
        // Plain string formatting would also treat the braces of the text as blanks if it were
        // part of the format. An empty frame returns the text unchanged.
        Assert.Equal("<b>{1} and {0}</b>", TalkTextMarkup.wrap("<b>{0}</b>", "{1} and {0}"));
        Assert.Equal("plain", TalkTextMarkup.wrap("", "plain"));
    }

    [Fact]
    public void A_name_is_asked_for_only_when_the_line_holds_its_place()
    {
        // There is no assertion because the delegate throws: asking for the name at all fails the
        // test.
        TalkTextMarkup.split("No name here.", () => throw new InvalidOperationException("asked"));
    }

    [Fact]
    public void Colour_runs_come_back_around_any_part_of_their_text()
    {
        var branch = new TalkCommandBranchText();
        branch.analyzeString("a<color=#FF0000>bc</color>d");

        Assert.Equal("abcd", branch.stringData);
        // Given the first characters of the plain text, the tags are put back around what is
        // there. "ab" ends inside the coloured run, so the closing tag comes straight after the b.
        Assert.Equal(
            ["a<color=#FF0000>bc</color>", "a<color=#FF0000>b</color>", "a<color=#FF0000>bc</color>d"],
            new[] { "abc", "ab", "abcd" }.Select(branch.createTagString));
    }

    /// <summary>
    /// The tag sets the size and is cut from the text; without one the size is 35.
    /// </summary>
    [Theory]
    [InlineData("<size=40>Hello", 40, "Hello")]
    [InlineData("Hello", 35, "Hello")]
    public void A_leading_size_tag_sets_the_size(string text, int size, string rest)
    {
        var branch = new TalkCommandBranchText();
        branch.setStringData(text);
        branch.setupFontSize(text);
        Assert.Equal((size, rest), (branch.fontSize, branch.stringData));
    }

    [Fact]
    public void Each_label_in_a_text_is_put_in_once_and_the_scan_ends()
    {
        var branch = new TalkCommandBranchText();
        // An unknown kind such as [odd:x] stays in the text, so the scan has to move past it or it
        // would find the same bracket for ever.
        branch.setStringData("[chara:Mira] and [item:Map] and [odd:x]");
        branch.labelConvert();
        Assert.Equal("Mira and Map and [odd:x]", branch.stringData);
    }

    /// <summary>
    /// The slash becomes "{", the line break becomes "_" and a "}" closes the text. A slash at the
    /// very start leaves the text as it is, and a text without one gives null.
    /// </summary>
    [Theory]
    [InlineData("Which way?/ Left\n Right", "Which way?{ Left_ Right}")]
    [InlineData("/ starts with a slash", "/ starts with a slash")]
    [InlineData("no slash", null)]
    public void A_question_gathers_its_choices_in_braces(string text, string? expected)
    {
        Assert.Equal(expected, new TalkCommandBranchText().createText(text));
    }

    [Fact]
    public void Choices_drop_their_one_character_marker()
    {
        var branch = new TalkCommandBranchText();
        // The part in braces is split at "_" and each choice loses its first character, here the
        // space. Only the question is left in stringData.
        branch.setStringData("Go?{ Left_ Right}");
        branch.branchStringConvert();
        Assert.Equal("Go?", branch.stringData);
        Assert.Equal(["Left", "Right"], branch.branchStrings);
    }

    [Fact]
    public void A_graph_node_writes_its_arguments_as_a_row_does()
    {
        // BranchText sets its last argument off with a slash instead of a comma, even when it is
        // the only one: "a" gives "/a". Other commands join with commas, and no arguments give an
        // empty string.
        Assert.Equal(
            ("a,b/c", "a,b,c", "/a", "a", ""),
            (Node("BranchText", "a", "b", "c"), Node("Text", "a", "b", "c"), Node("BranchText", "a"), Node("Text", "a"), Node("Text")));

        static string Node(string name, params string[] arguments) => new TalkEventNodeData(name, 0, [], arguments, 0, 0, 0, 0).getArgumentString();
    }
}
