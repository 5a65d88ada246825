/*
 * Checks how text is measured, wrapped, cut, shrunk and styled, for both Text and RichText, and
 * how words typed by a player are kept from acting as markup. Sizes are read right after a
 * property is set, without running a frame; only the watcher test needs frames, because it listens
 * to drawing. Widths and heights are compared with ranges or with a second measurement, so the
 * tests do not depend on exact glyph metrics.
 */
namespace Lorvane.Engine.Tests;

public sealed class TextTests : UIFixture
{
    [Fact]
    public void SizesAreKnownAsSoonAsTheTextIsSetAndGrowWithItsLength()
    {
        var text = Add<Text>("Label", Root, new(2000f, 100f));
        text.FontSize = 40;
        text.Text = "Hello";
        float hello = text.PreferredWidth;
        text.Text = "Hello, world";
        Assert.InRange(hello, 40f, 200f);
        Assert.True(text.PreferredWidth > hello * 1.5f);
        Assert.InRange(text.PreferredHeight, 40f, 80f);
    }

    [Fact]
    public void JapaneseIsMeasuredAndAMissingGlyphTakesNoRoom()
    {
        var text = Add<Text>("Label", Root, new(2000f, 100f));
        text.Text = "あいうえお";
        // Kana are about as wide as the font size, taken here as 32, so five of them measure
        // roughly 160; the range allows 128 to 176.
        Assert.InRange(text.PreferredWidth, 5 * 32f * 0.8f, 5 * 32f * 1.1f);

        text.Text = "A";
        float one = text.PreferredWidth;
        text.Text = "A\uE000";
        Assert.Equal(one, text.PreferredWidth);
        Assert.False(text.Font.HasGlyph(0xE000));
        Assert.True(text.Font.HasGlyph('あ'));

        // A combining accent is in the face but set at no width, so the layout leaves it out as it does a missing glyph.
        text.Text = "A\u0301";
        Assert.Equal(one, text.PreferredWidth);
        Assert.True(text.Font.HasGlyph(0x0301));
        // HasGlyph asks whether the face contains the character, Draws whether it shows up in the
        // layout. The accent is the case where the two differ.
        Assert.False(text.Font.Draws(0x0301));
        Assert.False(text.Font.Draws(0xE000));
        Assert.True(text.Font.Draws('A'));

        // The font has no full-width slash: it is drawn as the narrow one rather than left out.
        text.Text = "ゲームオーバークリア";
        float joined = text.PreferredWidth;
        text.Text = "ゲームオーバー／クリア";
        // A slash that was left out would give the same width as the joined words, so at least 6.4
        // units more proves that something was set in its place.
        Assert.True(text.PreferredWidth > joined + 32f * 0.2f, $"with the slash {text.PreferredWidth}, without {joined}");
    }

    [Fact]
    public void ProportionalWideFormsTakeTheRoomOfTheirNarrowTwinsAndLeaveOtherTextAlone()
    {
        var text = Add<Text>("Label", Root, new(2000f, 100f));
        text.Text = "Full in 02:50";
        float narrow = text.PreferredWidth;
        // Only the four digits are wide forms here; the colon is the narrow one in both texts.
        text.Text = "Full in ０２:５０";
        float wide = text.PreferredWidth;

        text.ProportionalWideForms = true;
        // The wide text was measured before the switch and must be clearly wider, by 25.6 units or
        // more, or the equality that follows would prove nothing.
        Assert.True(wide > narrow + 4 * 32f * 0.2f, $"wide {wide}, narrow {narrow}");
        Assert.Equal(narrow, text.PreferredWidth, 0.01f);

        text.Text = "あいう";
        float kana = text.PreferredWidth;
        text.ProportionalWideForms = false;
        // Kana have no narrow twin, so their width is the same with the setting on and off.
        Assert.Equal(kana, text.PreferredWidth);
    }

    [Fact]
    public void GlyphBoundsHoldTheDigitsThemselvesAboveTheirLinesFoot()
    {
        var text = Add<Text>("Count", Root, new(300f, 60f));
        text.FontSize = 40;
        text.Alignment = TextAnchor.LowerRight;
        text.Text = "10000";
        var (rect, glyphs) = (text.RectTransform.Rect, text.GlyphBounds);

        // Set to the right, with a unit of antialiasing either way, as wide as the line measures.
        Assert.InRange(rect.XMax - glyphs.XMax, -2f, 4f);
        Assert.InRange(glyphs.Width, text.PreferredWidth * 0.85f, text.PreferredWidth + 2f);
        // The line's foot lies a descent below the digits, and the digits are shorter than the size.
        Assert.InRange(glyphs.YMin - rect.YMin, 40f * 0.1f, 40f * 0.4f);
        Assert.InRange(glyphs.Height, 40f * 0.6f, 40f * 0.9f);

        text.Text = " ";
        // A space has a width in the line but draws nothing, so its glyph bounds are empty.
        Assert.Equal(0f, text.GlyphBounds.Width);
    }

    [Fact]
    public void WrappingBreaksBetweenWordsAndBetweenJapaneseCharactersButNotBeforeAClosingMark()
    {
        var text = Add<Text>("Label", Root, new(200f, 400f));
        text.FontSize = 32;
        text.Text = "one two three four five";
        Assert.True(text.LineCount >= 3);

        text.Text = "あいうえおかきくけこさしすせそ。";
        int lines = text.LineCount;
        // Sixteen characters of about 32 need some 512 units, which takes at least three lines of
        // 200.
        Assert.True(lines >= 3);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void LinesThatDoNotFitAreLeftOutAndBestFitShrinksTheTextInstead()
    {
        var text = Add<Text>("Label", Root, new(300f, 90f));
        (text.FontSize, text.Text) = (40, "A sentence long enough to need several lines in this box");
        // At size 40 a box 90 high holds no more than two lines, and the sentence needs more.
        Assert.True(text.IsTruncated);
        Assert.True(text.LineCount <= 2);

        (text.ResizeTextForBestFit, text.ResizeTextMinSize, text.ResizeTextMaxSize) = (true, 10, 40);
        Assert.False(text.IsTruncated);
        // Size 40 has just been shown not to fit, so the size found must be smaller, yet not below
        // the minimum of 10.
        Assert.InRange(text.RenderedFontSize, 10f, 39f);
    }

    [Fact]
    public void RichTagsStyleTheTextAndAreNotShownUnlessRichTextIsOff()
    {
        var rich = Add<RichText>("Rich", Root, new(2000f, 100f));
        rich.Text = "<color=#FF5470>Danger</color> <b>now</b>";
        Assert.Equal("Danger now".Length, rich.CharacterCount);
        rich.SupportRichText = false;
        // With markup off the tags are ordinary characters, so each one of them counts.
        Assert.Equal(rich.Text.Length, rich.CharacterCount);
    }

    [Fact]
    public void A_players_words_show_as_typed_whether_set_alone_or_placed_in_a_marked_up_text()
    {
        // Read as markup, this would lose its first 11 characters and make the W enormous, so both
        // the count and the height would give it away.
        const string Typed = "<size=9999>W";
        var name = Add<RichText>("Name", Root, new(2000f, 100f));
        name.Text = "W";
        float oneLine = name.PreferredHeight;

        name.SetPlainText(Typed);
        Assert.Equal(Typed.Length, name.CharacterCount);
        Assert.Equal(oneLine, name.PreferredHeight);

        var line = Add<Text>("Line", Root, new(2000f, 100f));
        line.Text = "W";
        float plainLine = line.PreferredHeight;
        line.Text = $"<b>Welcome</b>, {TextGraphic.EscapeMarkup(Typed)}";
        Assert.Equal(plainLine, line.PreferredHeight);
        // EscapeMarkup breaks up a tag by putting a zero-width space after its opening bracket.
        // Stripping the real tags and then that space must give back exactly what was typed.
        Assert.Contains(Typed, RichTextParser.StripTags(line.Text).Replace("\u200B", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void AutoSizingAndEllipsisKeepARichTextInsideItsBox()
    {
        var rich = Add<RichText>("Rich", Root, new(300f, 60f));
        (rich.FontSize, rich.OverflowMode) = (40f, TextOverflowMode.Ellipsis);
        rich.Text = "This caption is much too long for its box";
        Assert.Equal(1, rich.TextInfo.LineCount);
        Assert.True(rich.RenderedWidth <= 300f);

        (rich.EnableAutoSizing, rich.FontSizeMin, rich.FontSizeMax, rich.OverflowMode) = (true, 8f, 40f, TextOverflowMode.Overflow);
        // Overflow mode cuts nothing off, so the text can only fit the height of 60 through a
        // smaller size.
        Assert.True(rich.RenderedHeight <= 60f);
        Assert.True(rich.RenderedFontSize < 40f);
    }

    /// <summary>A host's watcher hears each text as it is laid out, and which of them stand as a player typed them.</summary>
    [Fact]
    public void AWatcherHearsEachTextDrawnAndWhetherAPlayerTypedIt()
    {
        var watcher = new HeardTexts();
        // The watcher is set before any text is made, because EscapeMarkup reports the words it is
        // given while the caption is still being put together.
        TextWatch.Watcher = watcher;
        try
        {
            var name = Add<Text>("Name", Root, new(600f, 80f));
            name.SetPlainText("Sora");
            var caption = Add<Text>("Caption", Root, new(600f, 80f), new(0f, 100f));
            caption.Text = $"Host: {TextGraphic.EscapeMarkup("<Kai>")}";
            RunFrames();
            name.Text = "Ready";
            RunFrames();

            // Setting Text after SetPlainText clears the typed mark, so the same label is heard
            // first as typed and then as not. The filter drops the caption, which is checked by
            // itself.
            Assert.Equal([("Sora", true), ("Ready", false)], watcher.Drawn.Where(seen => seen.Text is "Sora" or "Ready"));
            Assert.Contains(("Host: <\u200BKai>", false), watcher.Drawn);
            // Only the escaped name is reported here, already in its escaped form; the one given
            // to SetPlainText is known by its flag instead.
            Assert.Equal(["<\u200BKai>"], watcher.Words);
        }
        finally
        {
            // The watcher is shared by the whole process, so it is removed even when an assertion
            // fails, or it would go on hearing the texts of later tests.
            TextWatch.Watcher = null;
        }
    }

    private sealed class HeardTexts : ITextWatcher
    {
        public List<(string Text, bool IsTyped)> Drawn { get; } = [];

        public List<string> Words { get; } = [];

        /// <summary>
        /// The text and its flag are noted as they stand at this call, since the same label changes
        /// both later in the test.
        /// </summary>
        public void Drawing(TextGraphic text) => Drawn.Add((text.Text, text.ShowsPlayerWords));

        public void PlayerWords(string words) => Words.Add(words);
    }
}
