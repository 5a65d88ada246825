namespace Lorvane.Engine;

/// <summary>How a surface gets its colour. The host has one program for each.</summary>
public enum Shading
{
    Toon,
    Unlit,
    Floor,
    Sky,
}

/// <summary>How a surface's colour joins what is already drawn.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A named way of drawing, with the properties that its materials have and their defaults.</summary>
public sealed record Shader(string Name, Shading Shading, Blend Blend, int Queue, Dictionary<string, Vector4> Defaults)
{
    public const int OpaqueQueue = 2000;

    /// <summary>From here on things are drawn after the sky, in sorting order and from far to near.</summary>
    public const int FirstBlendedQueue = 2500;

    public const int AlphaQueue = 3000;

    private static readonly Dictionary<string, Vector4> Tinted = new()
    {
        [MaterialProperty.Color] = Color.White,
        [MaterialProperty.Glow] = Number(0f),
    };

    private static readonly Dictionary<string, Vector4> Lit = new(Tinted)
    {
        [MaterialProperty.Emission] = Color.Black,
        ["_RimColor"] = new Color(0.55f, 0.85f, 1f, 0.5f),
        ["_Gloss"] = Number(0.35f),
    };

    public static Shader Toon { get; } = new("Toon", Shading.Toon, Blend.Opaque, OpaqueQueue, Lit);

    /// <summary>Toon shading that takes the colour's alpha as transparency: glass, ghosts and after-images.</summary>
    public static Shader Fade { get; } = new("Fade", Shading.Toon, Blend.Alpha, AlphaQueue, Lit) { HasFog = false };

    public static Shader Unlit { get; } = new("Unlit", Shading.Unlit, Blend.Opaque, OpaqueQueue, Tinted);

    public static Shader Alpha { get; } = new("Alpha", Shading.Unlit, Blend.Alpha, AlphaQueue, Tinted) { IsTwoSided = true };

    public static Shader Additive { get; } = new(
        "Additive",
        Shading.Unlit,
        Blend.Additive,
        AlphaQueue + 100,
        new(Tinted) { [MaterialProperty.Glow] = Number(1f) })
    { IsTwoSided = true };

    /// <summary>A pattern laid out in world x and z. It comes last of the opaque things, since most of them cover some of it.</summary>
    public static Shader Floor { get; } = new("Floor", Shading.Floor, Blend.Opaque, OpaqueQueue + 100, new(Tinted)
    {
        ["_Pattern"] = Number((float)FloorPattern.Hexagons),
        ["_CellSize"] = Number(4f),
        ["_LineWidth"] = Number(0.04f),
        ["_LineColor"] = Color.FromHex("#4DE1FF80"),
        ["_Variation"] = Number(0.15f),
    });

    public static Shader Sky { get; } = new("Sky", Shading.Sky, Blend.Opaque, OpaqueQueue, new()
    {
        ["_TopColor"] = Color.FromHex("#090C24"),
        ["_HorizonColor"] = Color.FromHex("#1D2466"),
        ["_BottomColor"] = Color.FromHex("#0E1330"),
        ["_NebulaColor"] = Color.FromHex("#8A3FD1"),
        ["_WispColor"] = Color.FromHex("#2BB8E0"),
        ["_Nebula"] = Number(0.45f),
        ["_Stars"] = Number(1f),
        ["_Seed"] = Number(0f),
    });

    private static readonly Dictionary<string, Shader> ByName =
        new[] { Toon, Fade, Unlit, Alpha, Additive, Floor, Sky, Fade with { Name = "Custom/CustomNoFog Fade" } }.ToDictionary(s => s.Name);

    public bool HasFog { get; private init; } = true;

    public bool IsTwoSided { get; private init; }

    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    internal static Vector4 Number(float value) => new(value, 0f, 0f, 0f);
}

/// <summary>The values of a floor material's <c>_Pattern</c>.</summary>
public enum FloorPattern
{
    Squares,
    Hexagons,
    Triangles,
    Bricks,
    Dots,
    Rings,
}
