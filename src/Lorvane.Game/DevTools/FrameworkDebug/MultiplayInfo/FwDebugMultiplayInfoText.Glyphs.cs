namespace Lorvane.Game.DevTools;

// The glyph atlas: printable characters in rows of consecutive codes, each in a cell counted from the atlas's top-left corner.
public sealed partial class FwDebugMultiplayInfoText
{
    private const int GlyphTableSize = 128;

    /// <summary>Each atlas row: the first column, the first character code and how many follow.</summary>
    private static readonly (int Row, int FirstColumn, int FirstCode, int Count)[] AtlasRows =
    [
        (0, 1, 33, 5),
        (1, 0, 38, 23),
        (2, 0, 61, 3),
        (3, 0, 64, 23),
        (4, 0, 87, 23),
        (5, 0, 110, 17),
    ];

    public static readonly IReadOnlyDictionary<char, TextureRect> FONT_UV_TABLE = buildTable();

    public static readonly TextureRect?[] FONT_UV_TABLE_LIST = buildList(FONT_UV_TABLE);

    /// <summary>A glyph's rectangle in texture coordinates: left, top, right, bottom, with v running up from the atlas's foot.</summary>
    public readonly record struct TextureRect(float LeftU, float TopV, float RightU, float BottomV);

    /// <summary>The 21 by 54 pixels of the cell at column <paramref name="x"/>, row <paramref name="y"/>, from its top-left corner.</summary>
    public static TextureRect FONT_UV(int x, int y) => new(
        FONT_CHAR_W * x / (float)FONT_TEXTURE_WH,
        1f - (FONT_CHAR_H * y / (float)FONT_TEXTURE_WH),
        ((FONT_CHAR_W * x) + FONT_CHAR_W - 1) / (float)FONT_TEXTURE_WH,
        1f - (((FONT_CHAR_H * y) + FONT_CHAR_H - 1) / (float)FONT_TEXTURE_WH));

    public static bool getFontPos(char key, out TextureRect pos)
    {
        if (key < GlyphTableSize && FONT_UV_TABLE_LIST[key] is { } found)
        {
            pos = found;
            return true;
        }

        pos = default;
        return false;
    }

    private static Dictionary<char, TextureRect> buildTable()
    {
        var table = new Dictionary<char, TextureRect>();
        foreach (var (row, firstColumn, firstCode, count) in AtlasRows)
        {
            for (var i = 0; i < count; i++)
                table[(char)(firstCode + i)] = FONT_UV(firstColumn + i, row);
        }

        return table;
    }

    private static TextureRect?[] buildList(IReadOnlyDictionary<char, TextureRect> table)
    {
        var list = new TextureRect?[GlyphTableSize];
        foreach (var (key, rect) in table)
            list[key] = rect;
        return list;
    }
}
