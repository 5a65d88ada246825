namespace Lorvane.Engine;

/// <summary>A texture that cameras draw into. Reading its pixels fetches them from the host; headless they stay transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    /// <summary>False after <see cref="Release"/>, until it is created or drawn into again.</summary>
    public bool IsCreated { get; private set; } = true;

    public void Create() => IsCreated = true;

    /// <summary>Gives its memory on the graphics card back, and with it its contents.</summary>
    public void Release() => IsCreated = false;

    private protected override byte[] CurrentPixels()
    {
        Graphics.Device?.ReadPixels(this, OwnPixels);
        return OwnPixels;
    }
}
