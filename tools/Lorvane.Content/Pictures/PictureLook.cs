namespace Lorvane.Content;

/// <summary>
/// How a picture drawn from a model is framed. A card and an icon stand on a panel of the cards' own kind, cut at the corners
/// and edged in the kind's colour, with its badge; a picture over another (a banner) takes that picture as its ground and
/// stands the model in a box of it.
/// </summary>
internal sealed record PictureLook(int Width, int Height, PictureBox Box, Frame? Frame)
{
    /// <summary>Wide enough for a card shown twice its size in a list, as the gallery's sheets show one alone.</summary>
    public static PictureLook Card(Frame frame) => new(320, 384, new(32, 56, 256, 282), frame);

    public static PictureLook Icon(Frame frame) => new(256, 256, new(26, 34, 204, 196), frame);

    /// <summary>
    /// A pilot's, ship's or cube's face on a clear ground: the card layouts put it on their backdrop and inside their rarity's
    /// frame. A whole model stands in its middle over its shadow; framed nodes (a pilot's head) fill its top, and the rest runs
    /// out at its foot, as a bust does.
    /// </summary>
    public static PictureLook Portrait(bool isWhole) =>
        isWhole ? new(256, 256, new(6, 8, 244, 228), null) { HasShadow = true } : new(256, 256, new(14, 12, 228, 200), null);

    /// <summary>A soft shadow lies under the model, where no panel or picture gives it ground.</summary>
    public bool HasShadow { get; init; }

    /// <summary>The ink round the model and along its creases, as a share of the picture's width.</summary>
    public float OutlineShare => Frame == null ? 0.012f : Width == Height ? 0.024f : 0.02f;
}

/// <summary>A kind of card: the glow of its panel, its edge and the mark in its corner.</summary>
internal sealed record Frame(string Name, string Glow, string Edge, string? InnerEdge, Badge Badge)
{
    public static readonly Frame[] All =
    [
        new("enemy", "#5C1E46", "#FF5470", null, Badge.Alert),
        new("boss", "#6A2A22", "#FFB547", "#FF5470", Badge.Crown),
    ];
}

internal enum Badge
{
    /// <summary>An exclamation mark: a foe.</summary>
    Alert,

    /// <summary>A three-pointed crown: the keeper of a world.</summary>
    Crown,
}
