/*
 * Turns the glyphs that the layout placed into mesh quads, laying down shifted outline copies of
 * them all before the glyphs themselves, so that no outline covers a neighbouring letter.
 */
namespace Lorvane.Engine;

public sealed partial class RichText
{
    // Eight copies around each glyph read as an outline at the sizes that UI text uses.
    private const int OutlineCopies = 8;
    private const float OutlineReach = 0.1f;

    private protected override void AddGlyphs(UIMesh mesh, ReadOnlySpan<PlacedGlyph> glyphs, Rect area)
    {
        if (_outlineWidth > 0f)
        {
            // Width 0.5 at a rendered size of 36 reaches 0.5 * 0.1 * 36 = 1.8 units; auto-sizing
            // thins the outline along with the text.
            float reach = _outlineWidth * OutlineReach * RenderedFontSize;
            for (int copy = 0; copy < OutlineCopies; copy++)
            {
                var (sin, cos) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
                var offset = new Vector2(cos, sin) * reach;
                // The glyph's alpha scales the outline's, so letters faded by a color tag fade
                // whole.
                foreach (var glyph in glyphs)
                    AddGlyph(mesh, glyph, offset, _outlineColor * ((Color)glyph.Color).A, area, tinted: false);
            }
        }

        foreach (var glyph in glyphs)
            AddGlyph(mesh, glyph, default, glyph.Color, area, tinted: _enableVertexGradient);
    }

    private void AddGlyph(UIMesh mesh, in PlacedGlyph glyph, Vector2 offset, Color color, Rect area, bool tinted)
    {
        mesh.UseTexture(glyph.Slot.Texture);
        var (min, max) = (glyph.Min + offset, glyph.Max + offset);
        var uv = glyph.Slot.Uv;
        // Read before the corners go in, because both triangles index from it.
        int first = mesh.VertexCount;
        Corner(min, uv.Min);
        Corner(new(min.X, max.Y), new(uv.XMin, uv.YMax));
        Corner(max, uv.Max);
        Corner(new(max.X, min.Y), new(uv.XMax, uv.YMin));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);

        void Corner(Vector2 position, Vector2 textureAt)
        {
            // The gradient spans the whole text area, not each glyph, and multiplies the glyph's
            // own colour.
            var shade = tinted ? color * _colorGradient.At(new(Maths.InverseLerp(area.XMin, area.XMax, position.X), Maths.InverseLerp(area.YMin, area.YMax, position.Y))) : color;
            mesh.AddVertex(new(position, textureAt, shade));
        }
    }
}
