namespace Lorvane.Engine;

/// <summary>Shows a whole texture of its own, such as a camera's picture or a movie; it never shares an atlas.</summary>
public sealed class RawImage : Graphic
{
    [Stored] private Texture? _texture;
    [Stored] private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture.OrNull();
        set
        {
            if (_texture == value)
                return;

            _texture = value;
            SetDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value)
                return;

            _uvRect = value;
            SetMeshDirty();
        }
    }

    public override Texture? MainTexture => Texture ?? Engine.Texture.White;

    public override float PreferredWidth => Texture is { } texture ? texture.Width * _uvRect.Width : 0f;

    public override float PreferredHeight => Texture is { } texture ? texture.Height * _uvRect.Height : 0f;

    protected override void Populate(UIMesh mesh, Rect rect) =>
        mesh.AddQuad(rect.Min, rect.Max, _uvRect.Min, _uvRect.Max, new Color32(255, 255, 255));
}
