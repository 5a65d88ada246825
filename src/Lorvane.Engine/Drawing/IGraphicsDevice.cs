namespace Lorvane.Engine;

/// <summary>The host's side of drawing: it turns draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Output pixels to one reference unit.</summary>
    float PixelsPerUnit { get; }

    void BeginFrame();

    /// <summary>Clears and draws the list's view, into its camera's target or else the screen.</summary>
    void Draw(DrawList list);

    void EndFrame();

    /// <summary>Fills the pixels in a texture's own layout.</summary>
    void ReadPixels(RenderTexture texture, Span<byte> pixels);
}
