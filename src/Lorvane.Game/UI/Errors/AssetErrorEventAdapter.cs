namespace Lorvane.Game.UI;

/// <summary>A failure of the asset or download systems, shown by the error manager like any other.</summary>
public sealed class AssetErrorEventAdapter(AssetErrorEvent assetError) : ErrorManager.ErrorEventBase
{
    public AssetErrorEvent assetError { get; } = assetError;

    public override ErrorManager.eErrorType ErrorType => (ErrorManager.eErrorType)assetError.ErrorType;

    public override ErrorManager.eHanndleType HanndleType => (ErrorManager.eHanndleType)assetError.HanndleType;

    public override long ErrorCode => assetError.ErrorCode;

    public override string ToString() => assetError.ToString() ?? base.ToString();

    /// <summary>A fetch that failed says so; the other failures of the archives keep the words for something gone wrong.</summary>
    public override string getDialogMessage() => assetError is FwDownloadErrorEventBase and not FwDownloadArchiveManifestDecryptErrorEvent
        ? FwUISSManager.MessageManager?.getMessage(MessageLabels.system.error.DOWNLOAD_ERROR_TEXT) ?? ""
        : "";

    /// <summary>Raises every event of the asset system from now on.</summary>
    public static void listen() => FwAASErrors.Raised += raise;

    public static void stopListening() => FwAASErrors.Raised -= raise;

    private static void raise(AssetErrorEvent error) => new AssetErrorEventAdapter(error).errorRequest();
}
