using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>Moves the main texture of one renderer's materials at one speed a rendered frame, scaled by the engine's time scale.</summary>
public class FwUVScroll : FwScriptBase
{
    private Renderer? _renderer;
    private Image? _image;
    private RawImage? _rawImage;
    private Vector2 _uvOffset;
    [Stored] private Vector2 _scrollSpeed;
    [Stored] private bool _isRepeat = true;

    public void setScrollSpeed(Vector2 scrollSpeed) => _scrollSpeed = scrollSpeed;

    public Vector2 getUVOffset() => _uvOffset;

    /// <summary>Wraps the offset round by the speed's sign, or holds it at the edge it runs to.</summary>
    public static Vector2 adjustUVOffset(Vector2 uvSpeed, Vector2 uvOffset, bool isRepeat) =>
        new(adjustAxis(uvSpeed.X, uvOffset.X, isRepeat), adjustAxis(uvSpeed.Y, uvOffset.Y, isRepeat));

    protected override void processAwake()
    {
        base.processAwake();
        _renderer = GetComponent<Renderer>();
        if (_renderer == null)
            (_image, _rawImage) = (GetComponent<Image>(), GetComponent<RawImage>());
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_renderer != null)
        {
            for (var i = 0; i < _renderer.Materials.Count; i++)
                _renderer.OwnMaterial(i);
        }

        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _uvOffset = adjustUVOffset(_scrollSpeed, _uvOffset + _scrollSpeed * Clock.TimeScale, _isRepeat);
        scrollPicture();
        if (_renderer == null)
            return;

        foreach (var material in _renderer.Materials)
        {
            if (material != null)
                material.MainTextureOffset = _uvOffset;
        }
    }

    // A UI picture has no material of its own: a tiled image moves its pattern, a raw image the window onto its texture.
    private void scrollPicture()
    {
        if (_image != null)
            _image.TileOffset = _uvOffset;
        else if (_rawImage != null)
            _rawImage.UvRect = _rawImage.UvRect with { X = _uvOffset.X, Y = _uvOffset.Y };
    }

    private static float adjustAxis(float speed, float offset, bool isRepeat)
    {
        if (isRepeat)
            return FwRendererController.scrollAxis(offset, speed, isRepeat: true);

        return speed > 0f && offset > 1f ? 1f : speed < 0f && offset <= 0f ? 0f : offset;
    }
}
