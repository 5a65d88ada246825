/*
 * Checks the UI's text and ordering helpers as plain functions: word splitting, line breaking and
 * markup removal in FwLineBreaker, and sorting orders in LayerManager.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The last row starts with a character that takes two UTF-16 units, which must stay together
    /// as one word.
    /// </summary>
    [Theory]
    [InlineData("あいう、えお。", new[] { "あ", "い", "う、", "え", "お。" })]
    [InlineData("「あ」です。", new[] { "「あ", "」", "で", "す。" })]
    [InlineData("Hello world", new[] { "Hello", " world" })]
    [InlineData("Go\nHome", new[] { "Go", "\n", "Home" })]
    [InlineData("𠮷野家", new[] { "𠮷", "野", "家" })]
    public void WordsKeepLatinRunsAndTheMarksThatMayNotStartOrEndALine(string text, string[] words) =>
        Assert.Equal(words, FwLineBreaker.createWordList(text));

    [Fact]
    public void LinesBreakBeforeTheWordThatPassesTheWidthAndANewlineStartsAfresh()
    {
        // At 10 a character "ab cd" takes 50 and fits in 55, while " ef" would bring it to 80 and
        // moves down with its space. The flag tells whether a break was put in; a newline already
        // in the text leaves it false.
        static float measure(string text) => text.Length * 10;

        Assert.Equal(("ab cd\n ef", true), FwLineBreaker.format("ab cd ef", 55, measure));
        Assert.Equal(("ab\ncd ef", false), FwLineBreaker.format("ab\ncd ef", 60, measure));
        Assert.Equal(("", false), FwLineBreaker.format("", 60, measure));
    }

    [Theory]
    [InlineData("<size=40>big</size> <b>bold</b>", "big bold")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    public void MarkupTakesNoRoomWhenMeasured(string text, string shown) =>
        Assert.Equal(shown, FwLineBreaker.RITCH_TEXT_REPLACE.Replace(text, ""));

    /// <summary>
    /// The rows fit level times 100 plus a priority held to 0 through 100: 3 and 150 give 400. The
    /// sum stops at 32767, and a priority with its top bit set counts as negative, hence 0.
    /// </summary>
    [Theory]
    [InlineData(3, 150u, 400)]
    [InlineData(3, 20u, 320)]
    [InlineData(400, 0u, 32767)]
    [InlineData(0, 0x8000_0000u, 0)]
    [InlineData(1, 0u, 100)]
    [InlineData(0, 100u, 100)]
    public void LevelsAndPrioritiesBecomeSortingOrders(int level, uint priority, int order) =>
        Assert.Equal(order, LayerManager.convertSortingOrder(level, priority));
}
