namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// A small 3D set filmed into a picture that a raw image of the UI shows. The set moves out of the layout to a place and a layer of its
/// own, so that only its camera films it and only its lights light it; models put under its anchors take its layer with them.
/// </summary>
public sealed class UIStageViewer : Component
{
    /// <summary>No other camera draws this layer.</summary>
    public const int StageLayer = 30;

    private const float StageSpacing = 2000;
    private const float MinPictureSize = 64;
    private static int s_stagesMade;

    private readonly List<RenderTextureSpace> _pictures = [];
    private bool _isInit;

    [Stored]
    public RawImage? _modelImage { get; set; }

    [Stored]
    public SceneObject? _stage { get; set; }

    public bool isInit => _isInit;

    public RenderTexture? picture => _pictures.Count > 0 ? _pictures[0].renderTexture : null;

    /// <summary>The camera that films the set into the picture.</summary>
    public Camera? filmingCamera => _stage.OrNull()?.GetComponentInChildren<Camera>(includeInactive: true);

    /// <summary>Once: sends the set to its place and makes the picture the size of the image.</summary>
    public void init()
    {
        if (_isInit || _stage.OrNull() is not { } stage || _modelImage.OrNull() is not { } image)
            return;

        stage.Transform.SetParent(null, keepWorldPose: false);
        stage.Transform.LocalPosition = new Vector3(StageSpacing * ++s_stagesMade, -StageSpacing, 0);
        foreach (var node in stage.GetComponentsInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = StageLayer;
        foreach (var light in stage.GetComponentsInChildren<Light>(includeInactive: true))
            light.CullingMask = LayerMask.Of(StageLayer);

        var size = image.RectTransform.Rect.Size;
        RenderTexture? shared = null;
        foreach (var camera in stage.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            camera.CullingMask = LayerMask.Of(StageLayer);
            if (shared == null)
            {
                var space = new RenderTextureSpace();
                space.init(MathF.Max(size.X, MinPictureSize), MathF.Max(size.Y, MinPictureSize), camera);
                _pictures.Add(space);
                shared = space.renderTexture;
            }
            else
            {
                camera.Target = shared;
            }
        }

        image.Texture = shared;
        image.SceneObject.SetActive(true);
        stage.SetActive(true);
        _isInit = true;
    }

    /// <summary>Gives the picture back and hides the image; the set stays where it is for the next <see cref="init"/>.</summary>
    public void release()
    {
        if (!_isInit)
            return;

        if (_modelImage.OrNull() is { } image)
        {
            image.Texture = null;
            image.SceneObject.SetActive(false);
        }

        _stage.OrNull()?.SetActive(false);
        _pictures.ForEach(space => space.release());
        _pictures.Clear();
        _isInit = false;
    }

    protected override void callbackDestroyed()
    {
        release();
        _stage.OrNull()?.Destroy();
        base.callbackDestroyed();
    }
}
