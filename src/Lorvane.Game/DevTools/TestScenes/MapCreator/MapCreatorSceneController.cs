namespace Lorvane.Game.DevTools;

/// <summary>
/// The map creator's scene: the two sample assets and the way out of every sample scene. It makes no map: what shows is the scene's
/// own, so it comes in and goes out at once.
/// </summary>
public sealed class MapCreatorSceneController : SampleAssetsSceneControllerBase
{
    protected override bool hasComeIn => true;

    protected override bool hasGoneOut => true;
}
