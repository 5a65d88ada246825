/*
 * Builds an image's geometry in the rect's own space, as a plain or mirrored quad, nine slices,
 * repeated tiles, a bar or a pie. Each shape is worked out beside matching sprite points from 0 to
 * 1, which UvOf maps into the atlas slot, so no method deals with texture coordinates directly.
 * AddFilled hands over to AddBar or AddPie, and AddPie leans on the angle helpers at the end.
 * Vertices are white because the canvas applies the colour later.
 */
namespace Lorvane.Engine;

public sealed partial class Image
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    /// <summary>Maps a point of the sprite, 0 to 1 each way, into the slot's texture.</summary>
    private static Vector2 UvOf(in AtlasSlot slot, Vector2 spritePoint) => slot.Uv.Min + Vector2.Scale(spritePoint, slot.Uv.Size);

    /// <summary>
    /// Draws one quad, or two or four when mirrored. A horizontal mirror over a rect 100 wide gives
    /// two quads 50 wide, the first running u from 0 to 1 and the second from 1 to 0, so they meet
    /// at the same sprite edge.
    /// </summary>
    private void AddSimple(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        bool acrossX = _mirror is ImageMirror.Horizontal or ImageMirror.Quarter;
        bool acrossY = _mirror is ImageMirror.Vertical or ImageMirror.Quarter;
        var color = new Color32(255, 255, 255);
        int columns = acrossX ? 2 : 1, rows = acrossY ? 2 : 1;
        var part = new Vector2(rect.Width / columns, rect.Height / rows);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var min = rect.Min + Vector2.Scale(part, new(column, row));

                // The second half shows the sprite turned about the middle line.
                var uvMin = new Vector2(column == 0 ? 0f : 1f, row == 0 ? 0f : 1f);
                var uvMax = new Vector2(column == 0 ? 1f : 0f, row == 0 ? 1f : 0f);
                mesh.AddQuad(min, min + part, UvOf(slot, uvMin), UvOf(slot, uvMax), color);
            }
        }
    }

    private void AddSliced(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        // Sliced drawing needs a sprite, since its borders and size set the grid.
        var sprite = Sprite!;
        var border = sprite.BorderUnits;
        var size = sprite.Size;

        // Borders that do not fit shrink together, as a small panel still wants its corners.
        var fitX = Fit(border.X + border.Z, rect.Width);
        var fitY = Fit(border.Y + border.W, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + border.X * fitX, rect.XMax - border.Z * fitX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * fitY, rect.YMax - border.W * fitY, rect.YMax];
        // These stay unscaled when the borders shrink, so a squeezed corner still shows its whole
        // picture.
        Span<float> us = [0f, border.X / size.X, 1f - border.Z / size.X, 1f];
        Span<float> vs = [0f, border.Y / size.Y, 1f - border.W / size.Y, 1f];
        var white = new Color32(255, 255, 255);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                    continue;

                mesh.AddQuad(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]),
                    UvOf(slot, new(us[column], vs[row])), UvOf(slot, new(us[column + 1], vs[row + 1])), white);
            }
        }

        // With borders of 30 and 30 in a width of 40 the factor is 40 / 60, so each side takes 20
        // and the middle column has no width. The second test keeps borders of zero from being
        // divided by when the room is negative.
        static float Fit(float borders, float room) => borders > room && borders > 0f ? room / borders : 1f;
    }

    private void AddTiled(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        var tile = Sprite!.Size;
        // A tile without width or height would leave the loops below stepping by zero, never
        // reaching the far edge.
        if (tile.X <= 0f || tile.Y <= 0f)
            return;

        // A huge rect of tiny tiles would be millions of quads; beyond this the tiles grow.
        const int MostTiles = 4096;
        var count = MathF.Ceiling(rect.Width / tile.X) * MathF.Ceiling(rect.Height / tile.Y);
        // Both sides grow by the square root, which keeps the tile's proportions: 128 by 128 tiles
        // make 16384, four times the limit, so each side doubles and 64 by 64 remain.
        if (count > MostTiles)
            tile *= MathF.Sqrt(count / MostTiles);

        // The pattern starts up to one tile before the rect, by the offset; the tiles at the edges are cut to the rect.
        var white = new Color32(255, 255, 255);
        // The offset counts in tiles: 0.25 of a tile 40 wide starts 10 units before the rect. The
        // loops only step forward, so a start past the rect's minimum would leave a bare strip.
        var start = rect.Min - Vector2.Scale(_tileOffset, tile);
        var perTile = new Vector2(1f / tile.X, 1f / tile.Y);
        for (float y = start.Y; y < rect.YMax; y += tile.Y)
        {
            for (float x = start.X; x < rect.XMax; x += tile.X)
            {
                var corner = new Vector2(x, y);
                var min = Vector2.Max(corner, rect.Min);
                var max = Vector2.Min(corner + tile, rect.Max);
                if (max.X <= min.X || max.Y <= min.Y)
                    continue;

                // A cut tile shows only the matching part of the sprite: with 10 of 40 units cut
                // off at the left, u starts at 0.25.
                mesh.AddQuad(min, max, UvOf(slot, Vector2.Scale(min - corner, perTile)), UvOf(slot, Vector2.Scale(max - corner, perTile)), white);
            }
        }
    }

    private void AddFilled(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        if (_fillAmount <= 0f)
            return;

        switch (_fillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                AddBar(mesh, rect, slot);
                break;
            default:
                AddPie(mesh, rect, slot);
                break;
        }
    }

    private void AddBar(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        int axis = _fillMethod == FillMethod.Vertical ? 1 : 0;
        var (min, max) = (Vector2.Zero, Vector2.One);
        // Origin 1 fills from the far end, and other values from the near one. An amount of 0.3
        // from the far end covers 0.7 to 1 of both rect and sprite, so the picture is uncovered
        // rather than squeezed.
        if (_fillOrigin == 1)
            min[axis] = 1f - _fillAmount;
        else
            max[axis] = _fillAmount;

        mesh.AddQuad(rect.Min + Vector2.Scale(min, rect.Size), rect.Min + Vector2.Scale(max, rect.Size),
            UvOf(slot, min), UvOf(slot, max), new Color32(255, 255, 255));
    }

    /// <summary>A fan from the pie's centre to the rect's edge, through every corner that the sweep passes.</summary>
    private void AddPie(UIMesh mesh, Rect rect, in AtlasSlot slot)
    {
        var (center, start, sweep) = PieOf(_fillMethod, _fillOrigin);
        // Angles are in degrees, anticlockwise from the x axis, so a clockwise turn is negative.
        float turn = (_fillClockwise ? -1f : 1f) * sweep * _fillAmount;

        // Anticlockwise, the sweep starts where the clockwise one would end.
        if (!_fillClockwise)
            start -= sweep;

        // Holds distances along the sweep, not directions. Six is enough for the start, four
        // corners and the end.
        Span<float> angles = stackalloc float[6];
        int count = 0;
        angles[count++] = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(0f, 1f), Vector2.One, new(1f, 0f)])
        {
            // The centre itself has no direction, and its angle would come out as a false 0.
            if (corner == center)
                continue;

            var along = Along(AngleOf(corner - center) - start, turn);
            // Strict bounds leave out corners on the first or last ray, which are already in the
            // list. For a quarter pie from the bottom left, clockwise at 0.75, the turn is -67.5:
            // the top right corner lies 45 along and is kept, while those at 0 and 90 are not.
            if (along > 0f && along < MathF.Abs(turn))
                angles[count++] = along;
        }

        angles[count++] = MathF.Abs(turn);
        // Corners were found in a fixed order, but the fan needs its rim points in sweep order.
        angles[..count].Sort();
        var white = new Color32(255, 255, 255);
        // The centre takes this index and rim point i takes first + 1 + i, so each triangle joins
        // the centre to the previous and current rim points.
        int first = mesh.VertexCount;
        mesh.AddVertex(new(rect.Min + Vector2.Scale(center, rect.Size), UvOf(slot, center), white));
        for (int i = 0; i < count; i++)
        {
            var point = EdgePoint(center, start + MathF.CopySign(angles[i], turn));
            mesh.AddVertex(new(rect.Min + Vector2.Scale(point, rect.Size), UvOf(slot, point), white));
            if (i > 0)
                mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>The centre (in 0 to 1 of the rect), the angle of the clockwise sweep's start in degrees, and the sweep's size.</summary>
    private static (Vector2 Center, float Start, float Sweep) PieOf(FillMethod method, int origin) => (method, origin & 3) switch
    {
        (FillMethod.Radial90, 0) => (Vector2.Zero, 90f, 90f),
        (FillMethod.Radial90, 1) => (new Vector2(0f, 1f), 0f, 90f),
        (FillMethod.Radial90, 2) => (Vector2.One, -90f, 90f),
        (FillMethod.Radial90, _) => (new Vector2(1f, 0f), 180f, 90f),
        (FillMethod.Radial180, 0) => (new Vector2(0.5f, 0f), 180f, 180f),
        (FillMethod.Radial180, 1) => (new Vector2(0f, 0.5f), 90f, 180f),
        (FillMethod.Radial180, 2) => (new Vector2(0.5f, 1f), 0f, 180f),
        (FillMethod.Radial180, _) => (new Vector2(1f, 0.5f), -90f, 180f),
        (_, 0) => (s_half, -90f, 360f),
        (_, 1) => (s_half, 0f, 360f),
        (_, 2) => (s_half, 90f, 360f),
        _ => (s_half, 180f, 360f),
    };

    private static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.RadToDeg;

    /// <summary>How far along a sweep an angle lies, 0 to 360, in the sweep's own direction.</summary>
    private static float Along(float degrees, float turn)
    {
        // Clockwise distances are measured with the sign turned: from a start of -90, a corner at
        // 45 is 135 away anticlockwise and 225 clockwise.
        var along = turn < 0f ? -degrees : degrees;
        return Maths.Repeat(along, 360f);
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 EdgePoint(Vector2 center, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        // The nearer of the two sides the ray heads for ends it. From (0, 0) at 60 degrees, the
        // right side is 2 away and the top about 1.15, so it leaves at about (0.58, 1). A side
        // almost parallel to the ray is skipped to avoid dividing by nearly zero; sine and cosine
        // are never both that small, so reach is set.
        float reach = float.MaxValue;
        if (cos > 1e-6f)
            reach = MathF.Min(reach, (1f - center.X) / cos);
        else if (cos < -1e-6f)
            reach = MathF.Min(reach, -center.X / cos);
        if (sin > 1e-6f)
            reach = MathF.Min(reach, (1f - center.Y) / sin);
        else if (sin < -1e-6f)
            reach = MathF.Min(reach, -center.Y / sin);

        // Clamping keeps rounding from pushing the point outside the rect or the sprite's slot.
        return Vector2.Min(Vector2.One, Vector2.Max(Vector2.Zero, center + new Vector2(cos, sin) * reach));
    }
}
