using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Where a picture or glyph is drawn from: a texture and the part of it in texture coordinates.</summary>
internal readonly record struct AtlasSlot(Texture Texture, Rect Uv);

/// <summary>
/// Shares a few large textures among all small UI pictures and glyphs, so that a whole dialog draws from one texture. Places are
/// handed out at once, but pixels are copied in only when something draws or reads them, so a game without a screen decodes nothing.
/// </summary>
internal static class UIAtlas
{
    public const int PageSize = 2048;

    /// <summary>Larger pictures keep their own texture.</summary>
    public const int LargestShared = 512;

    // A repeated edge around each picture keeps filtering from bleeding its neighbours in.
    private const int Gutter = 1;

    private static readonly List<AtlasPage> s_pages = [];
    private static readonly Dictionary<Sprite, AtlasSlot> s_sprites = new(ReferenceEqualityComparer.Instance);
    private static AtlasSlot? s_white;

    static UIAtlas() => FrameLoop.Stopped += Reset;

    public static ReadOnlySpan<AtlasPage> Pages => CollectionsMarshal.AsSpan(s_pages);

    /// <summary>Plain colour, from the middle of a white patch so that filtering never reaches its edge.</summary>
    public static AtlasSlot WhiteSlot => s_white is { Texture: var page } white && page.IsAlive() ? white : (s_white = ReserveWhite()).Value;

    public static AtlasSlot Place(Sprite sprite)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(s_sprites, sprite, out bool exists);
        if (!exists || !slot.Texture.IsAlive())
            slot = Allocate(sprite);

        return slot;
    }

    /// <summary>
    /// A destroyed sprite leaves the atlas's book, and a copy not yet made is dropped: both held the texture it was cut from, so a
    /// battle's packed icon pages, made anew each battle, stayed in memory for good. Its place is given back too, for the next
    /// battle's icons to take: otherwise every battle filled fresh shelves, and a new page of the atlas opened every few battles.
    /// </summary>
    public static void Forget(Sprite sprite)
    {
        if (!s_sprites.Remove(sprite, out var slot))
            return;

        LostSprites.Lost();
        if (slot.Texture is AtlasPage page)
            page.Release(slot.Uv, Gutter);
    }

    /// <summary>Finds room for a picture of this many pixels and remembers how to fill it.</summary>
    public static AtlasSlot Reserve(int width, int height, Func<byte[]> paint)
    {
        foreach (var page in s_pages)
        {
            if (page.TryReserve(width, height, Gutter, paint) is { } uv)
                return new(page, uv);
        }

        var fresh = new AtlasPage(PageSize) { Name = $"UI atlas {s_pages.Count}" };
        s_pages.Add(fresh);
        return new(fresh, fresh.TryReserve(width, height, Gutter, paint) ?? throw new ArgumentException($"{width} x {height} is too large for the atlas."));
    }

    /// <summary>Copies in what is waiting, once there is a screen to show it on.</summary>
    public static void FillPending()
    {
        foreach (var page in s_pages)
            page.FillPending();
    }

    private static AtlasSlot Allocate(Sprite sprite)
    {
        var texture = sprite.Texture;
        var pixels = sprite.PixelRect;
        int width = Maths.RoundToInt(pixels.Width), height = Maths.RoundToInt(pixels.Height);
        if (width > LargestShared || height > LargestShared || texture is RenderTexture || texture.Repeats)
            return new(texture, new(pixels.X / texture.Width, pixels.Y / texture.Height, pixels.Width / texture.Width, pixels.Height / texture.Height));

        var region = new RectInt(Maths.RoundToInt(pixels.X), Maths.RoundToInt(pixels.Y), width, height);
        return Reserve(width, height, () => Cut(texture, region));
    }

    private static AtlasSlot ReserveWhite()
    {
        const int Side = 4;
        var slot = Reserve(Side, Side, () => Enumerable.Repeat((byte)255, Side * Side * Texture.BytesPerPixel).ToArray());
        return slot with { Uv = new(slot.Uv.Center, default) };
    }

    private static byte[] Cut(Texture texture, RectInt region)
    {
        var source = texture.Pixels;
        var rowBytes = region.Width * Texture.BytesPerPixel;
        var cut = new byte[rowBytes * region.Height];
        for (int row = 0; row < region.Height; row++)
            source.Slice(((region.Y + row) * texture.Width + region.X) * Texture.BytesPerPixel, rowBytes).CopyTo(cut.AsSpan(row * rowBytes));

        return cut;
    }

    private static void Reset()
    {
        foreach (var page in s_pages)
            page.DestroyNow();

        s_pages.Clear();
        s_sprites.Clear();
        s_white = null;
    }
}

/// <summary>
/// One shared texture, filled in shelves from the bottom up. A place given back is handed out again, whole or in part, before
/// the shelves grow.
/// </summary>
internal sealed class AtlasPage(int size) : Texture(size, size)
{
    private readonly List<(RectInt Place, Func<byte[]> Paint)> _pending = [];
    private readonly List<RectInt> _free = [];
    private int _shelfY, _shelfHeight, _shelfX;

    public Rect? TryReserve(int width, int height, int gutter, Func<byte[]> paint)
    {
        var (w, h) = (width + gutter * 2, height + gutter * 2);
        if (w > Width || h > Height)
            return null;

        if (TakeFree(w, h) is not { } corner)
        {
            if (_shelfX + w > Width)
                (_shelfY, _shelfX, _shelfHeight) = (_shelfY + _shelfHeight, 0, 0);
            if (_shelfY + h > Height)
                return null;

            corner = new(_shelfX, _shelfY);
            _shelfX += w;
            _shelfHeight = Math.Max(_shelfHeight, h);
        }

        var place = new RectInt(corner.X + gutter, corner.Y + gutter, width, height);
        _pending.Add((place, paint));
        return UvOf(place);
    }

    /// <summary>
    /// Gives back the place at these texture coordinates, with its gutter: a copy still waiting for it is dropped, and a later
    /// picture may be painted over it.
    /// </summary>
    public void Release(Rect uv, int gutter)
    {
        var place = PlaceOf(uv);
        _pending.RemoveAll(waiting => waiting.Place == place);
        _free.Add(new(place.X - gutter, place.Y - gutter, place.Width + gutter * 2, place.Height + gutter * 2));
    }

    /// <summary>
    /// The bottom left of the smallest free place that holds this size; what it leaves to the right and above stays free. The
    /// same pictures come back battle after battle, so most places fit exactly.
    /// </summary>
    private Vector2Int? TakeFree(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < _free.Count; i++)
        {
            var free = _free[i];
            if (free.Width >= width && free.Height >= height && (best < 0 || Area(free) < Area(_free[best])))
                best = i;
        }

        if (best < 0)
            return null;

        var taken = _free[best];
        _free.RemoveAt(best);
        if (taken.Width > width)
            _free.Add(new(taken.X + width, taken.Y, taken.Width - width, height));
        if (taken.Height > height)
            _free.Add(new(taken.X, taken.Y + height, taken.Width, taken.Height - height));

        return new(taken.X, taken.Y);
    }

    private static long Area(RectInt place) => (long)place.Width * place.Height;

    private Rect UvOf(RectInt place) =>
        new((float)place.X / Width, (float)place.Y / Height, (float)place.Width / Width, (float)place.Height / Height);

    private RectInt PlaceOf(Rect uv) =>
        new(Maths.RoundToInt(uv.X * Width), Maths.RoundToInt(uv.Y * Height), Maths.RoundToInt(uv.Width * Width), Maths.RoundToInt(uv.Height * Height));

    public void FillPending()
    {
        if (_pending.Count == 0)
            return;

        // Taken first: painting reads pixels, which would come back here.
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var (place, paint) in pending)
            WriteWithGutter(place, paint());
    }

    private protected override byte[] CurrentPixels()
    {
        FillPending();
        return OwnPixels;
    }

    /// <summary>Writes the picture and repeats its outermost pixels once around it.</summary>
    private void WriteWithGutter(RectInt place, byte[] rgba)
    {
        var (width, height) = (place.Width + 2, place.Height + 2);
        var padded = new byte[width * height * BytesPerPixel];
        var source = MemoryMarshal.Cast<byte, Color32>(rgba.AsSpan());
        var target = MemoryMarshal.Cast<byte, Color32>(padded.AsSpan());
        for (int y = 0; y < height; y++)
        {
            int sy = Math.Clamp(y - 1, 0, place.Height - 1);
            for (int x = 0; x < width; x++)
                target[y * width + x] = source[sy * place.Width + Math.Clamp(x - 1, 0, place.Width - 1)];
        }

        Write(new RectInt(place.X - 1, place.Y - 1, width, height), padded);
    }
}
