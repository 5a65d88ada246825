namespace Lorvane.Game.DevTools;

/// <summary>
/// The overlay's text block: lines of a small fixed-width font drawn from a glyph atlas, each glyph three times over (a shadow, a
/// grey edge and the glyph), wrapped at the block's width. Text is composed in lists of characters, and a refresh that writes the
/// same characters as the last costs one comparison.
/// </summary>
public sealed partial class FwDebugMultiplayInfoText : Graphic
{
    public const int FONT_CHAR_W = 22;
    public const int FONT_CHAR_H = 55;
    public const int FONT_TEXTURE_WH = 512;
    public const float FONT_SCALE = 0.75f;

    private const float CharAdvance = FONT_CHAR_W * FONT_SCALE;
    private const float LineHeight = FONT_CHAR_H * FONT_SCALE;
    private static readonly Color32 EdgeColor = new(128, 128, 128, 255);

    private readonly List<char> _texts = [];
    private readonly List<char> _writeTexts = [];
    private readonly FlatVertex[] _tempVerts = new FlatVertex[4];
    private int _xEnd = 1;

    [Stored] public Texture? _fontTexture { get; set; }

    [Stored] public bool _shadow { get; set; } = true;

    [Stored] public Color _shadowColor { get; set; } = new(0f, 0f, 0f, 1f);

    public override Texture? MainTexture => _fontTexture.OrNull();

    /// <summary>The characters that the block shows, as last composed.</summary>
    public string shownText => new([.. _texts]);

    public int xEnd => _xEnd;

    public void writeStart() => _texts.Clear();

    public void addText(ReadOnlySpan<char> text)
    {
        if (_texts.Count > 0)
            _texts.Add('\n');
        _texts.EnsureCapacity(_texts.Count + text.Length);
        foreach (var c in text)
            _texts.Add(c);
    }

    /// <summary>Lays the composed text out and asks for a new mesh, unless it is what the block already shows.</summary>
    public void writeEnd()
    {
        if (_texts.SequenceEqual(_writeTexts))
            return;

        _writeTexts.Clear();
        _writeTexts.AddRange(_texts);
        SetMeshDirty();

        var width = RectTransform.SizeDelta.X;
        var height = 0f;
        if (_texts.Count > 0)
        {
            var columns = width / CharAdvance;
            _xEnd = float.IsInfinity(columns) ? int.MaxValue : (int)columns - 1;
            if (_xEnd < 0)
                return;
            height = countLines() * LineHeight;
        }

        RectTransform.SizeDelta = new Vector2(width, height);
    }

    // A line is added whenever the column reaches the last one, whatever the character, as the drawing wraps there too.
    private int countLines()
    {
        var lines = 1;
        var column = 0;
        foreach (var c in _texts)
        {
            if (c == '\r')
                continue;
            if (column < _xEnd)
            {
                if (c == '\n')
                {
                    column = 0;
                    lines++;
                }
                else
                {
                    column++;
                }
            }
            else
            {
                column = 0;
                lines++;
            }
        }

        return lines;
    }

    protected override void Populate(UIMesh mesh, Rect rect) => callbackPopulateMesh(mesh, rect);

    public void callbackPopulateMesh(UIMesh mesh, Rect rect)
    {
        mesh.Clear();
        if (_texts.Count == 0 || _xEnd < 1 || MainTexture is not { } texture)
            return;

        mesh.UseTexture(texture);
        var x0 = rect.X;
        var yTop = rect.Y + rect.Height;
        // The canvas lays the graphic's colour over every vertex, so the glyph's own layer is white here.
        var own = new Color32(255, 255, 255, 255);
        var shadow = toColor32(_shadowColor);
        var column = 0;
        var line = 1;
        foreach (var c in _texts)
        {
            if (c == '\r')
                continue;
            if (c == '\n')
            {
                column = 0;
                line++;
                continue;
            }

            if (_shadow)
                writeVert(mesh, column, line, c, shadow, new Vector2(x0 + 2f, yTop - 2f));
            writeVert(mesh, column, line, c, EdgeColor, new Vector2(x0 + 1f, yTop - 1f));
            writeVert(mesh, column, line, c, own, new Vector2(x0, yTop));
            if (column < _xEnd)
            {
                column++;
            }
            else
            {
                column = 0;
                line++;
            }
        }
    }

    /// <summary>One character's quad at a column (from 0) and a line (from 1); a character without a glyph keeps its cell empty.</summary>
    public void writeVert(UIMesh mesh, int x, int y, char c, Color32 color, Vector2 basePos)
    {
        if (!getFontPos(c, out var uv))
            return;

        var left = basePos.X + (CharAdvance * x);
        var right = basePos.X + (CharAdvance * (x + 1));
        var bottom = basePos.Y - (LineHeight * y);
        var top = basePos.Y - (LineHeight * (y - 1));
        _tempVerts[0] = new FlatVertex(new Vector3(left, bottom, 0f), new Vector2(uv.LeftU, uv.BottomV), color);
        _tempVerts[1] = new FlatVertex(new Vector3(right, bottom, 0f), new Vector2(uv.RightU, uv.BottomV), color);
        _tempVerts[2] = new FlatVertex(new Vector3(right, top, 0f), new Vector2(uv.RightU, uv.TopV), color);
        _tempVerts[3] = new FlatVertex(new Vector3(left, top, 0f), new Vector2(uv.LeftU, uv.TopV), color);
        var first = mesh.VertexCount;
        foreach (var vertex in _tempVerts)
            mesh.AddVertex(vertex);
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }

    // Channels are clamped and rounded half to even.
    private static Color32 toColor32(Color color) => new(channel(color.R), channel(color.G), channel(color.B), channel(color.A));

    private static byte channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
