namespace Lorvane.Engine;

/// <summary>Shows a sprite, or plain colour without one: whole, nine-sliced, tiled, partly filled or mirrored.</summary>
public sealed partial class Image : Graphic
{
    [Stored] private Sprite? _sprite;
    [Stored] private ImageType _type;
    [Stored] private bool _preserveAspect;
    [Stored] private bool _fillCenter = true;
    [Stored] private FillMethod _fillMethod = FillMethod.Radial360;
    [Stored] private float _fillAmount = 1f;
    [Stored] private bool _fillClockwise = true;

    /// <summary>For horizontal fills 0 is left and 1 right; vertical 0 bottom, 1 top; radial fills name an edge or corner, anticlockwise from the bottom.</summary>
    [Stored] private int _fillOrigin;
    [Stored] private ImageMirror _mirror;
    [Stored] private Vector2 _tileOffset;

    // The sprite whose place the mesh was cut from: once it is destroyed, the place may hold another picture.
    private Sprite? _meshSprite;

    public Sprite? Sprite
    {
        get => _sprite.OrNull();
        set => Set(ref _sprite, value, resizes: true);
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>From 0, nothing, to 1, all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Maths.Clamp01(value));
    }

    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    public ImageMirror Mirror
    {
        get => _mirror;
        set => Set(ref _mirror, value, resizes: true);
    }

    /// <summary>Where the pattern of a tiled image starts, in tiles; a scrolling background moves it a little every frame.</summary>
    public Vector2 TileOffset
    {
        get => _tileOffset;
        set => Set(ref _tileOffset, new Vector2(value.X - MathF.Floor(value.X), value.Y - MathF.Floor(value.Y)));
    }

    public override Texture? MainTexture => Slot.Texture;

    public override float PreferredWidth => NativeSize.X;

    public override float PreferredHeight => NativeSize.Y;

    /// <summary>The sprite's size, doubled along each mirrored axis.</summary>
    private Vector2 NativeSize
    {
        get
        {
            if (Sprite is not { } sprite)
                return default;

            var size = sprite.Size;
            return new(_mirror is ImageMirror.Horizontal or ImageMirror.Quarter ? size.X * 2f : size.X,
                _mirror is ImageMirror.Vertical or ImageMirror.Quarter ? size.Y * 2f : size.Y);
        }
    }

    private AtlasSlot Slot => Sprite?.Slot ?? UIAtlas.WhiteSlot;

    public override bool IsRaycastLocationValid(Vector2 localPoint) =>
        _type != ImageType.Filled || _fillAmount > 0f;

    internal override bool HasOutlivedMesh => _meshSprite is { IsDestroyed: true };

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        // A destroyed sprite has given its place in the atlas back: drawn from it, the image would show whatever took the place.
        // Plain colour would be no truer, so it shows nothing until it is given a sprite that lives.
        _meshSprite = _sprite;
        if (_sprite is { IsDestroyed: true } lost)
        {
            _meshSprite = null;
            if (SpriteWatch.Watcher is { } watcher && !FrameLoop.IsDoomed(this))
                watcher.ShowsDestroyedSprite(this, lost);
            return;
        }

        var slot = Slot;
        switch (_type)
        {
            case ImageType.Sliced when Sprite is { Border: var border } && border != default:
                AddSliced(mesh, rect, slot);
                break;
            case ImageType.Tiled when Sprite is not null:
                AddTiled(mesh, rect, slot);
                break;
            case ImageType.Filled:
                AddFilled(mesh, FitAspect(rect), slot);
                break;
            default:
                AddSimple(mesh, FitAspect(rect), slot);
                break;
        }
    }

    private Rect FitAspect(Rect rect)
    {
        var native = NativeSize;
        if (!_preserveAspect || native.X <= 0f || native.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;

        var scale = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var size = native * scale;
        var pivot = RectTransform.Pivot;
        return new(rect.X + (rect.Width - size.X) * pivot.X, rect.Y + (rect.Height - size.Y) * pivot.Y, size.X, size.Y);
    }

    private void Set<T>(ref T field, T value, bool resizes = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        if (resizes)
            SetDirty();
        else
            SetMeshDirty();
    }
}
