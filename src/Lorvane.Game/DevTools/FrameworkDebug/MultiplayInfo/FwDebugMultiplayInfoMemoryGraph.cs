using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The sync serializer's memory pool as a bar graph: sixteen bands of 1024 positions over the whole pool, each block a white
/// header, a red payload while it is in use, and a black footer.
/// </summary>
public sealed class FwDebugMultiplayInfoMemoryGraph : FwUIBase
{
    public const int WIDTH = 1024;
    public const int HEIGHT = 128;
    public const int SPLIT_COUNT = 16;
    public const int GAUGE_MAX = SPLIT_COUNT * WIDTH;

    private const int BandHeight = HEIGHT / SPLIT_COUNT;

    public static readonly Color32 BackgroundColor = new(0, 0, 0, 26);
    public static readonly Color32 HeaderColor = new(255, 255, 255, 255);
    public static readonly Color32 UsedColor = new(255, 0, 0, 255);
    public static readonly Color32 FooterColor = new(0, 0, 0, 255);

    private readonly Color32[] _pixels = new Color32[WIDTH * HEIGHT];
    private Texture? _texture;
    private bool _visible;

    [Stored] public RawImage? _image { get; set; }

    public ReadOnlySpan<Color32> pixels => _pixels;

    public bool visible => _visible;

    /// <summary>Shows the graph, painted from the serializer's pool as it stands.</summary>
    public void updateVisible()
    {
        _visible = true;
        paint(SerializerManager.Instance.MemoryPool);
    }

    public void resetVisible() => _visible = false;

    public void clear(Color32 color) => Array.Fill(_pixels, color);

    public void writeColor(int start, int end, Color32 color)
    {
        for (var pos = Math.Clamp(start, 0, GAUGE_MAX); pos < Math.Clamp(end, 0, GAUGE_MAX); pos++)
            writeColor(pos, color);
    }

    // The first and last row of each band stay unpainted, so that the bands stand apart.
    public void writeColor(int pos, Color32 color)
    {
        var band = pos / WIDTH;
        var column = pos % WIDTH;
        for (var row = (band * BandHeight) + 1; row < (band * BandHeight) + BandHeight - 1; row++)
            _pixels[(row * WIDTH) + column] = color;
    }

    /// <summary>
    /// Paints every block of the pool, and uploads what was painted even when a header or footer would reach past the buffer,
    /// in which case the walk's error goes on to the caller.
    /// </summary>
    public void paint(MemoryPool? pool)
    {
        clear(BackgroundColor);
        try
        {
            if (pool != null)
                walkBlocks(pool.RawBuffer);
        }
        finally
        {
            upload();
        }
    }

    private void walkBlocks(byte[] buffer)
    {
        long size = buffer.Length;
        int pos(long offset) => (int)(offset * GAUGE_MAX / size);
        int after(long offset, int previous) => pos(offset) is var at && at == previous ? at + 1 : at;

        long block = 0;
        var headerStart = 0;
        while (block < size)
        {
            var header = BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(checked((int)block), 4));
            var payload = header & ~MemoryPool.BlockFreeMask;
            var footer = block + MemoryPool.BlockHeaderSize + payload;
            if (footer + MemoryPool.BlockFooterSize > size)
                throw new InvalidDataException($"The pool's block at {block} reaches past its buffer of {size} bytes.");
            var payloadStart = after(block + MemoryPool.BlockHeaderSize, headerStart);
            writeColor(headerStart, payloadStart, HeaderColor);

            var footerStart = after(footer, payloadStart);
            if ((header & MemoryPool.BlockFreeMask) == 0)
                writeColor(payloadStart, footerStart, UsedColor);

            block = footer + MemoryPool.BlockFooterSize;
            var next = after(block, footerStart);
            writeColor(footerStart, next, FooterColor);
            headerStart = next;
        }
    }

    private void upload()
    {
        if (_texture == null)
            return;
        _texture.Write(new RectInt(0, 0, WIDTH, HEIGHT), MemoryMarshal.AsBytes(_pixels.AsSpan()));
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _texture = new Texture(WIDTH, HEIGHT) { Mipmaps = false, Smooth = false };
        if (_image.OrNull() is { } image)
        {
            image.Texture = _texture;
            image.Enabled = true;
        }

        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (SceneObject.IsActive != _visible)
            SceneObject.SetActive(_visible);
    }

    protected override void processOnDestroy()
    {
        _texture?.DestroyNow();
        _texture = null;
        base.processOnDestroy();
    }
}
