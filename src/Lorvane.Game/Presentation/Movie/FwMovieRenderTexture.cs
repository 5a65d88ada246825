namespace Lorvane.Game.Presentation;

/// <summary>A texture made in the shape of a template texture, for a movie drawn into a texture.</summary>
public class FwMovieRenderTexture(RenderTexture original)
{
    private readonly RenderTexture _originalRenderTexture = original;
    private RenderTexture? _renderTexture = new(original.Width, original.Height) { Name = original.Name };

    public RenderTexture? getRenderTexture() => _renderTexture;

    /// <summary>Starts again from the template's content.</summary>
    public void clearRenderTexture()
    {
        if (_renderTexture == null)
            return;

        _renderTexture.Release();
        _renderTexture.Create();
    }

    public void destroyRenderTexture()
    {
        _renderTexture?.Release();
        _renderTexture?.DestroyNow();
        _renderTexture = null;
    }

    public RenderTexture getOriginalRenderTexture() => _originalRenderTexture;
}

/// <summary>A scene announces a movie player of its own to the movie manager.</summary>
public class FwMovieConnectMessage(FwSceneObjectConnector objectConnector, SceneObject targetGameObject)
    : FwObjectConnectMessage(objectConnector, targetGameObject);
