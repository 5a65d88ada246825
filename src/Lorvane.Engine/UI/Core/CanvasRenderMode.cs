namespace Lorvane.Engine;

public enum CanvasRenderMode
{
    /// <summary>Over everything the cameras drew, in reference units.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills a camera's view at a distance in front of it, and is drawn by that camera alone.</summary>
    ScreenSpaceCamera,

    /// <summary>A flat object in the scene, seen by every camera that shows its layer.</summary>
    WorldSpace,
}
