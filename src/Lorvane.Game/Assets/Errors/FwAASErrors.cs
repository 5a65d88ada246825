namespace Lorvane.Game.Assets;

/// <summary>Where asset and download failures go. The screen framework's error manager listens and shows their dialogs.</summary>
public static class FwAASErrors
{
    static FwAASErrors() => FrameLoop.Stopped += () => Raised = null;

    /// <summary>Every event raised, in order.</summary>
    public static event Action<AssetErrorEvent>? Raised;

    public static void raiseFatal(string fileName) => new AssetLoadFatalErrorEvent(fileName).errorRequest();

    public static void raiseArchiveManifestDecrypt(string path) => new FwDownloadArchiveManifestDecryptErrorEvent(path).errorRequest();

    internal static void publish(AssetErrorEvent error)
    {
        FwDebugLog.PrintError(FwDebugLog.eTag.Resource, error.ToString());
        Raised?.Invoke(error);
    }
}
