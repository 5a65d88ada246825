/*
 * Checks the multiplayer debug overlay: its text block, its memory graph and the panel with its
 * switches. Text goes through compose, which writes lines into a block that then knows its height
 * and can fill a mesh. The graph paints a MemoryPool whose header bytes the tests alter by hand.
 * The panel writes one line per active switch into its text block, and the manager passes switches
 * on to the panel once there is one.
 */
using Lorvane.Game.DevTools;
using Lorvane.Serializer;
using InfoType = Lorvane.Game.DevTools.FwDebugMultiplayInfo.InfoType;

namespace Lorvane.Game.Tests.DevTools;

public sealed class MultiplayInfoTests : GameFixture
{
    /// <summary>
    /// A column is 16.5 wide, so 330 holds 20 columns, numbered 0 to 19.
    /// </summary>
    private const float TwentyColumns = 330f;

    /// <summary>
    /// A row of text is 41.25 high. 19 letters stay on one row while 20 already need a second, so
    /// the last column is not filled before the wrap. A carriage return takes no room, and no lines
    /// at all give height 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "AB", "C" }, 82.5f)]
    [InlineData(new[] { "ABCDEFGHIJKLMNOPQRSTUVWXY" }, 82.5f)]
    [InlineData(new[] { "ABCDEFGHIJKLMNOPQRST" }, 82.5f)]
    [InlineData(new[] { "ABCDEFGHIJKLMNOPQRS" }, 41.25f)]
    [InlineData(new[] { "A\rB" }, 41.25f)]
    [InlineData(new string[0], 0f)]
    public void Lines_wrap_at_the_last_column_and_the_height_counts_them(string[] lines, float height)
    {
        var block = compose(TwentyColumns, lines);
        Assert.Equal(19, lines.Length == 0 ? 19 : block.xEnd);
        Assert.Equal(height, block.RectTransform.SizeDelta.Y);
        Assert.Equal(TwentyColumns, block.RectTransform.SizeDelta.X);
    }

    /// <summary>
    /// A glyph has three layers with shadow and two without, so two glyphs make 6 or 4 quads.
    /// Spaces and line breaks add none.
    /// </summary>
    [Theory]
    [InlineData("AB", true, 6)]
    [InlineData("A B", true, 6)]
    [InlineData("A B", false, 4)]
    [InlineData("A\r\nB", true, 6)]
    public void Each_glyph_is_drawn_in_its_layers_and_a_space_keeps_its_cell_empty(string text, bool shadow, int quads)
    {
        var block = compose(TwentyColumns, [text]);
        // The shadow flag is set after the text is laid out, as it matters only when the mesh is
        // filled.
        block._shadow = shadow;
        var mesh = new UIMesh();
        block.callbackPopulateMesh(mesh, block.RectTransform.Rect);
        // Each quad has 4 vertices of its own and 6 indices for its two triangles.
        Assert.Equal(quads * 4, mesh.VertexCount);
        Assert.Equal(quads * 6, mesh.Indices.Length);

        // The last layer of the last glyph stands in its column: the space took the middle one.
        var column = text.Replace("\r", "").Split('\n')[0].Length - 1;
        var lastLeft = mesh.Vertices[^1].Position.X - block.RectTransform.Rect.X;
        // In "A B" the B is in column 2, so its left edge is at 33. After a line break the column
        // starts again at 0.
        Assert.Equal(text.Contains('\n') ? 0f : 16.5f * column, lastLeft, 3);
    }

    [Fact]
    public void A_block_narrower_than_two_columns_lays_out_but_draws_nothing_and_the_same_text_twice_changes_nothing()
    {
        var narrow = compose(20f, ["AB"]);
        // 20 divided by 16.5 gives one whole column, so the last column is 0. A width of 10 gives
        // none, so it is -1 and the height stays 0.
        Assert.Equal(0, narrow.xEnd);
        var mesh = new UIMesh();
        narrow.callbackPopulateMesh(mesh, narrow.RectTransform.Rect);
        Assert.Equal(0, mesh.VertexCount);

        var tooNarrow = compose(10f, ["AB"]);
        Assert.Equal(-1, tooNarrow.xEnd);
        Assert.Equal(0f, tooNarrow.RectTransform.SizeDelta.Y);

        var block = compose(TwentyColumns, ["AB"]);
        // The height of 5 is a marker. Writing the same text again must leave it, which shows that
        // unchanged text is not laid out anew.
        block.RectTransform.SizeDelta = new Vector2(TwentyColumns, 5f);
        block.writeStart();
        block.addText("AB");
        block.writeEnd();
        Assert.Equal(5f, block.RectTransform.SizeDelta.Y);
    }

    [Fact]
    public void The_glyph_table_holds_every_printable_character_in_its_atlas_cell()
    {
        Assert.True(FwDebugMultiplayInfoText.getFontPos('!', out var bang));
        // The cell of '!' goes from 22 to 43 across and 54 down from the top in a texture of 512,
        // with v counted downwards from 1.
        Assert.Equal(new FwDebugMultiplayInfoText.TextureRect(22f / 512, 1f, 43f / 512, 1f - (54f / 512)), bang);
        Assert.Equal(FwDebugMultiplayInfoText.FONT_UV(0, 1), FwDebugMultiplayInfoText.FONT_UV_TABLE['&']);
        Assert.Equal(FwDebugMultiplayInfoText.FONT_UV(16, 5), FwDebugMultiplayInfoText.FONT_UV_TABLE['~']);
        // The characters from '!' (33) to '~' (126) are 94. The space and 127 lie just outside
        // that range and get no cell.
        Assert.Equal(94, FwDebugMultiplayInfoText.FONT_UV_TABLE.Count);
        foreach (var missing in new[] { ' ', '\n', (char)127, 'é' })
        {
            Assert.False(FwDebugMultiplayInfoText.getFontPos(missing, out var none));
            Assert.Equal(default, none);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pool_graph_paints_a_block_s_header_payload_and_footer_and_leaves_the_band_edges(bool inUse)
    {
        var pool = new MemoryPool(262144, autoExpansion: false);
        // One block over the whole pool, taken or free as its header's low bit says.
        pool.RawBuffer[0] = (byte)(inUse ? pool.RawBuffer[0] & ~1 : pool.RawBuffer[0] | 1);
        var graph = Spawn<FwDebugMultiplayInfoMemoryGraph>();
        graph.paint(pool);

        // The graph is 1024 pixels wide and gives each 1024 positions a band of 8 rows. Position
        // 8000 is in band 7, column 832, so row 1 of that band is pixel row 57.
        Color32 at(int pos, int row = 1) => graph.pixels[(((pos / 1024 * 8) + row) * 1024) + (pos % 1024)];
        Assert.Equal(FwDebugMultiplayInfoMemoryGraph.HeaderColor, at(0));
        // The pool's 262144 bytes make 16384 positions of 16 bytes, so 16383 is the last one and
        // holds the footer. Rows 0 and 7 of a band stay background.
        Assert.Equal(FwDebugMultiplayInfoMemoryGraph.FooterColor, at(16383, 6));
        Assert.Equal(FwDebugMultiplayInfoMemoryGraph.BackgroundColor, at(16383, 7));
        Assert.Equal(FwDebugMultiplayInfoMemoryGraph.BackgroundColor, at(0, 0));
        var payload = inUse ? FwDebugMultiplayInfoMemoryGraph.UsedColor : FwDebugMultiplayInfoMemoryGraph.BackgroundColor;
        foreach (var pos in new[] { 1, 1024, 8000, 16382 })
            Assert.Equal(payload, at(pos));
    }

    [Fact]
    public void A_block_that_reaches_past_the_pool_ends_the_walk_with_what_was_painted_kept()
    {
        var pool = new MemoryPool(262144, autoExpansion: false);
        // The first four bytes are the block's header. 300000 is more than the pool's 262144, and
        // as an even number it has the low bit clear, which marks the block as taken.
        BitConverter.TryWriteBytes(pool.RawBuffer.AsSpan(0, 4), 300000u);
        var graph = Spawn<FwDebugMultiplayInfoMemoryGraph>();
        Assert.Throws<InvalidDataException>(() => graph.paint(pool));
        // This pixel lies in the first band, where a taken block's payload would be. It is still
        // background, so the bad block was not painted as used.
        Assert.Equal(FwDebugMultiplayInfoMemoryGraph.BackgroundColor, graph.pixels[1024 + 5]);
    }

    [Fact]
    public void The_switches_answer_nothing_before_the_panel_and_start_as_the_panel_s_defaults()
    {
        var manager = Spawn<FwDebugMultiplayInfoManager>();
        manager.setVisible(InfoType.Memory, true);
        manager.setVisible(true);
        // Without a panel the calls above are dropped without an exception, and both questions
        // answer false.
        Assert.False(manager.isVisible());
        Assert.False(manager.isVisible(InfoType.UpdateTime));

        var panel = Spawn<FwDebugMultiplayInfo>();
        var shown = Enumerable.Range(0, (int)InfoType.__Count__).Where(type => panel.isVisible((InfoType)type));
        Assert.Equal([0, 1, 2, 3, 5, 7, 11], shown);
        Assert.True(panel.isVisible());
        Assert.Equal("07", panel.DoubleDigitText[7]);
    }

    [Fact]
    public void The_panel_writes_a_line_for_each_switch_that_is_on_and_none_while_it_is_off()
    {
        var panel = Spawn<FwDebugMultiplayInfo>();
        // Twice the width gives 40 columns, so that each line fits on one row.
        panel._textObject = compose(TwentyColumns * 2, []);
        for (var type = InfoType.UpdateTime; type < InfoType.__Count__; type++)
            panel.setVisible(type, type is InfoType.Ping or InfoType.Memory or InfoType.ReplicatorCount);
        panel.refresh();
        var lines = panel._textObject.shownText.Split('\n');
        // The lines come in the panel's own order, memory first, then ping and replicators. The
        // memory numbers vary from run to run, so only their form is checked.
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^MEMORY \d+/\d+KB$", lines[0]);
        Assert.Equal(["PING   0ms", "REPLICA 0"], lines[1..]);

        panel.setVisible(false);
        // Hiding the panel shows in the text only after a refresh, which writes an empty block and
        // so brings the height to 0.
        panel.refresh();
        Assert.Equal("", panel._textObject.shownText);
        Assert.Equal(0f, panel._textObject.RectTransform.SizeDelta.Y);
    }

    /// <summary>
    /// The width must be set before writing, because the wrap and the height are worked out from
    /// it. Lines count only between writeStart and writeEnd, and the latter sets the block's
    /// height.
    /// </summary>
    private static FwDebugMultiplayInfoText compose(float width, string[] lines)
    {
        var block = Spawn<FwDebugMultiplayInfoText>();
        block._fontTexture = Texture.White;
        block.RectTransform.SizeDelta = new Vector2(width, 0f);
        block.writeStart();
        foreach (var line in lines)
            block.addText(line);
        block.writeEnd();
        return block;
    }
}
