namespace Lorvane.Game.Screens;

/// <summary>A picture that a camera films into, held together with that camera; a picture that lost its contents is made again.</summary>
public sealed class RenderTextureSpace
{
    private RenderTexture? _renderTexture;

    public RenderTexture? renderTexture => _renderTexture;

    public Camera? renderCamera { get; set; }

    public void init(float width, float height, Camera? camera)
    {
        renderCamera = camera;
        createTexture(width, height, camera);
    }

    /// <summary>Whole pixels: fractions of the size are dropped.</summary>
    public void createTexture(float width, float height, Camera? camera)
    {
        _renderTexture = new RenderTexture((int)width, (int)height) { Name = $"Picture of {camera?.SceneObject.Name}" };
        if (camera != null)
            camera.Target = _renderTexture;
    }

    public void release()
    {
        if (_renderTexture == null)
            return;

        if (renderCamera.OrNull() is { } camera && camera.Target == _renderTexture)
            camera.Target = null;
        _renderTexture.Release();
        _renderTexture = null;
    }

    public void update()
    {
        if (_renderTexture is not { IsCreated: false } lost)
            return;

        FwDebugLog.PrintWarning("NotCreate ReanderTexture.");
        lost.Create();
    }
}
