namespace Lorvane.Engine;

/// <summary>The host's side of drawing: it turns draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Output pixels to one reference unit.</summary>
    float PixelsPerUnit { get; }

    void BeginFrame();

    /// <summary>Clears and draws the list's view, into its camera's target or else the screen.</summary>
    void Draw(DrawList list);

    /// <summary>The frame is complete. A device may show it only when the next one begins, so that its drawing overlaps the updates.</summary>
    void EndFrame();

    /// <summary>Called in a frame that draws nothing: shows the picture that the last drawn frame left waiting, if any.</summary>
    void ShowWaiting()
    {
    }

    /// <summary>Fills the pixels in a texture's own layout.</summary>
    void ReadPixels(RenderTexture texture, Span<byte> pixels);
}
