namespace Lorvane.Engine;

/// <summary>A part of a texture shown by images, with the borders that nine-slicing keeps unstretched.</summary>
public sealed class Sprite : Asset
{
    [Stored] public Texture Texture = null!;

    /// <summary>In texture pixels from the bottom left; of no size for the whole texture.</summary>
    [Stored] public Rect Region;

    /// <summary>Left, bottom, right and top, in texture pixels.</summary>
    [Stored] public Vector4 Border;

    /// <summary>Texture pixels to one reference unit; art drawn at twice the size shows sharp at 2.</summary>
    [Stored] public float PixelsPerUnit = 1f;

    public static Sprite Create(Texture texture, Rect region = default, Vector4 border = default, float pixelsPerUnit = 1f) =>
        new() { Texture = texture, Region = region, Border = border, PixelsPerUnit = pixelsPerUnit, Name = texture.Name };

    /// <summary>The region in pixels, whole when none is set.</summary>
    public Rect PixelRect => Region.Width > 0f && Region.Height > 0f ? Region : new(0f, 0f, Texture.Width, Texture.Height);

    /// <summary>Its natural size in reference units.</summary>
    public Vector2 Size => PixelRect.Size / PixelsPerUnit;

    /// <summary>The borders in reference units.</summary>
    public Vector4 BorderUnits => new(Border.X / PixelsPerUnit, Border.Y / PixelsPerUnit, Border.Z / PixelsPerUnit, Border.W / PixelsPerUnit);

    /// <summary>Where its pixels are to be found when drawn: an atlas page, or its own texture when it is too large to share.</summary>
    internal AtlasSlot Slot => UIAtlas.Place(this);

    /// <summary>The atlas lets go of it, and of the texture it was cut from.</summary>
    protected override void OnDestroyed() => UIAtlas.Forget(this);
}
