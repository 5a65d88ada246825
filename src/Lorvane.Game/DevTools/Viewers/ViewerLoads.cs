namespace Lorvane.Game.DevTools;

/// <summary>How the viewers ask for a model of the content.</summary>
public static class ViewerLoads
{
    /// <summary>
    /// A model's pack, whose failure is the viewer's to report: a model that is not there is passed over with a warning, and the
    /// developer picks another, instead of the fatal asset error that reboots the game.
    /// </summary>
    public static FwResourceLoadData model(string path, string? mainAssetName = null) =>
        new(FwResourceLoadData.eLocation.Auto, FwResourceLoadData.eResource.Resource, path, mainAssetName, isDontDestroy: false, isArrowError: false, loadEndCallback: null);
}
