/*
 * Turns the source map of one shape into a finished MeshDraft. Read settles the paint, has Solid
 * build the geometry through the shape classes, then applies the inside, facets, pose and mirror
 * steps in that order. Each helper takes the keys it understands from the same map, so whatever
 * remains at the end is a key that this kind of shape has no use for, and is refused. Nothing is
 * kept between calls.
 */
namespace Lorvane.Content;

/// <summary>
/// Reads one shape of a node's <c>shape</c>: which solid or mark it is, its colour and glow, where it sits in the node, and
/// whether it is cut in facets, turned to face inward or repeated in the mirror across x.
/// </summary>
internal static class ShapeReader
{
    private static readonly string[] Kinds = ["box", "sphere", "lathe", "extrude", "loft", "decal", "disc", "arc"];

    /// <summary>The colour and glow that a shape has when it names none: a group's parts take the group's.</summary>
    public readonly record struct Paint(Color Color, float Glow)
    {
        public static Paint Plain => new(Color.White, 0f);

        /// <summary>
        /// Colour and glow fall back separately: a shape that names only a glow keeps the inherited
        /// colour.
        /// </summary>
        public Paint Over(SourceMap shape) => new(shape.Take("color")?.AsColor() ?? Color, shape.Take("glow") is { } glow ? DrawnRanges.Glow(glow) : Glow);
    }

    public static MeshDraft Read(SourceMap shape, Paint inherited, Source at)
    {
        var paint = inherited.Over(shape);
        var draft = Solid(shape, at).Paint((Color32)paint.Color, paint.Glow);
        if (shape.Take("inside")?.AsBool() == true)
            draft.TurnInside();
        // Facet picks each facet's side from the normals already there, so turning inward has to
        // come first for the facets to face inward too.
        if (shape.Take("facets")?.AsBool() == true)
            draft.Facet();

        var placed = new MeshDraft();
        var (position, rotation, scale) = Pose(shape);
        placed.Append(draft, position, rotation, scale);
        // Mirrored after the pose, so the reflection is across the node's x = 0 and not the
        // shape's own middle: a shape placed at x 0.5 gains a twin at -0.5.
        if (shape.Take("mirror")?.AsBool() == true)
            placed.Append(placed.Mirrored(), Vector3.Zero, Quaternion.Identity, Vector3.One);
        shape.RefuseLeftovers();
        return placed;
    }

    private static (Vector3, Quaternion, Vector3) Pose(SourceMap shape) =>
    (
        shape.Take("position")?.AsVector3() ?? Vector3.Zero,
        Quaternion.FromEuler(shape.Take("rotation")?.AsVector3() ?? Vector3.Zero),
        shape.Take("scale") is { } scale ? DrawnRanges.Scale(scale) : Vector3.One
    );

    private static MeshDraft Solid(SourceMap shape, Source at)
    {
        // Looks without taking, so that the chosen builder can still take its key. With two kinds
        // present the error lands on the later one in the order of Kinds, not of the source: box
        // and disc together blame disc.
        var kinds = Kinds.Where(kind => shape[kind] != null).ToArray();
        if (kinds.Length != 1)
            throw (kinds.Length == 0 ? at : shape[kinds[1]]!).Error($"A shape is one of {string.Join(", ", Kinds)}.");

        // The last case catches decal, disc and arc; a kind added to Kinds without a case here
        // would end up in Mark and be read as a polygon.
        return kinds[0] switch
        {
            "box" => BoxShape.Make(shape.Take("box")!.AsVector3(), shape.Take("bevel")?.AsFloat() ?? 0f),
            "sphere" => Sphere(shape),
            "lathe" => LatheShape.Make(Points(shape.Take("lathe")!), Sides(shape, LatheShape.Sides)),
            "extrude" => Extrusion(shape),
            "loft" => Loft(shape),
            _ => Mark(shape, kinds[0]),
        };
    }

    /// <summary>
    /// A unit sphere stretched by the three radii; Append corrects the normals for the stretch.
    /// </summary>
    private static MeshDraft Sphere(SourceMap shape)
    {
        var radii = shape.Take("sphere")!.AsVector3();
        var draft = LatheShape.Make(LatheShape.SphereProfile(1f), Sides(shape, LatheShape.Sides));
        var stretched = new MeshDraft();
        stretched.Append(draft, Vector3.Zero, Quaternion.Identity, radii);
        return stretched;
    }

    private static MeshDraft Extrusion(SourceMap shape)
    {
        var outline = shape.Take("extrude")!;
        var corners = Points(outline);
        if (corners.Length < 3)
            throw outline.Error("An outline needs three corners or more.");

        // ExtrudedShape caps the bevel at 0.9 of half the depth, so at the default depth of 0.1 it
        // stops at 0.045.
        return ExtrudedShape.Make(corners, shape.Take("depth")?.AsFloat() ?? 0.1f, shape.Take("bevel")?.AsFloat() ?? 0f,
            shape.Take("crease")?.AsFloat() ?? ExtrudedShape.Crease, ShapeAxes.Read(shape.Take("axis")));
    }

    private static MeshDraft Loft(SourceMap shape)
    {
        var source = shape.Take("loft")!;
        var sections = source.AsList().Select(item => item.AsFloats() switch
        {
            [var at, var width, var height] => new LoftedShape.Section(at, width, height, 0f),
            [var at, var width, var height, var lift] => new LoftedShape.Section(at, width, height, lift),
            _ => throw item.Error("A section is [at, half width, half height] or [at, half width, half height, lift]."),
        }).ToArray();
        if (sections.Length < 2)
            throw source.Error("A loft needs two sections or more.");

        // Out of range is clamped, not refused. In the loft 0 gives a power of 1, a plain ellipse,
        // and 1 gives 2 / 8 = 0.25, the squarest box.
        var square = shape.Take("square")?.AsFloat() ?? 0f;
        return LoftedShape.Make(sections, Math.Clamp(square, 0f, 1f), Sides(shape, LoftedShape.Sides), ShapeAxes.Read(shape.Take("axis")));
    }

    private static MeshDraft Mark(SourceMap shape, string kind)
    {
        var given = shape.Take(kind)!;
        var flat = kind switch
        {
            "disc" => DecalShape.Disc(given.AsVector2()),
            "arc" => given.AsFloats() is [var radius, var width, var from, var to]
                ? DecalShape.Arc(radius, width, from, to)
                : throw given.Error("An arc is [radius, width, from degrees, to degrees]."),
            _ => Points(given) is { Length: >= 3 } corners ? DecalShape.Polygon(corners) : throw given.Error("An outline needs three corners or more."),
        };
        if (shape.Take("at")?.AsVector2() is { } offset)
        {
            // Slid within its own plane before it is wrapped, so that it still lies on the surface.
            var moved = new MeshDraft();
            moved.Append(flat, new(offset.X, offset.Y, 0f), Quaternion.Identity, Vector3.One);
            flat = moved;
        }

        // Wrap finds z from x and y: on radii of 1, a point slid to x 0.6 gets z 0.8 before the
        // small lift off the surface.
        return shape.Take("wrap") is { } wrap ? DecalShape.Wrap(flat, wrap.AsVector3()) : flat;
    }

    /// <summary>
    /// Only kinds that call this accept the key; on an extrusion, sides stays untaken and is
    /// refused as a leftover.
    /// </summary>
    private static int Sides(SourceMap shape, int fallback) =>
        shape.Take("sides") is { } sides ? sides.AsInt() is var count and >= 3 and <= 64 ? count : throw sides.Error("Sides run from 3 to 64.") : fallback;

    private static Vector2[] Points(Source list) => [.. list.AsList().Select(point => point.AsVector2())];
}
