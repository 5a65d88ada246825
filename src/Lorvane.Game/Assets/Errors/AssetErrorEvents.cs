namespace Lorvane.Game.Assets;

/// <summary>How the error dialog treats an event.</summary>
public enum eAssetErrorHandling
{
    None = 0,
    Dialog_Retry = 1,
    Dialog_Abort = 2,
    Dialog_Abort_FileError = 3,
    DedicatedProcess = 4,
}

/// <summary>The error kinds of asset and download failures.</summary>
public enum eAssetErrorType
{
    Network = 0,
    AssetLoad = 1,
    ArchiveLoad = 2,
    ArchiveDL = 3,
    Other = 1000,
}

/// <summary>A failure of the asset or download systems, for the game's error dialogs.</summary>
public abstract class AssetErrorEvent
{
    public abstract eAssetErrorType ErrorType { get; }

    public abstract eAssetErrorHandling HanndleType { get; }

    public abstract long ErrorCode { get; }

    /// <summary>Hands the event to whoever shows error dialogs.</summary>
    public void errorRequest() => FwAASErrors.publish(this);
}

public abstract class FwAASLoadErrorEventBase(string fileName) : AssetErrorEvent
{
    public string m_fileName { get; } = fileName;

    public override eAssetErrorType ErrorType => eAssetErrorType.AssetLoad;

    public override string ToString() => $"ErrorEvent\nerrorType={ErrorType}\nerrorCode=0x{ErrorCode:X8}\nfileName={m_fileName}";
}

/// <summary>Raised by nothing in the game; its dialog is never shown.</summary>
public sealed class AssetLoadMildErrorEvent(string fileName) : FwAASLoadErrorEventBase(fileName)
{
    public override eAssetErrorHandling HanndleType => eAssetErrorHandling.None;

    public override long ErrorCode => 0x1000002;
}

/// <summary>
/// An asset could not be loaded. Making one marks the group's archives as broken and the saved manifests for deletion, so the reboot
/// that its dialog ends in downloads them again.
/// </summary>
public class AssetLoadFatalErrorEvent : FwAASLoadErrorEventBase
{
    public AssetLoadFatalErrorEvent(string fileName)
        : base(fileName)
    {
        if (FwAASFileLoader.checkInstance())
            FwAASFileLoader.Instance.addBrokenFile(fileName);
        if (FwAASManager.checkInstance())
            FwAASManager.Instance.requestDeleteLocalSaveAASManifestFiles();
    }

    public override eAssetErrorHandling HanndleType => eAssetErrorHandling.Dialog_Abort_FileError;

    public override long ErrorCode => 0x1000003;
}

public sealed class AssetLoadArchiveBindErrorEvent(string fileName) : AssetLoadFatalErrorEvent(fileName)
{
    public override long ErrorCode => 0x1100001;
}

/// <summary>The base of the download failures; all end in an abort dialog.</summary>
public abstract class FwDownloadErrorEventBase(string url) : AssetErrorEvent
{
    public string _url { get; } = url;

    public override eAssetErrorType ErrorType => eAssetErrorType.Network;

    public override eAssetErrorHandling HanndleType => eAssetErrorHandling.Dialog_Abort;

    public override string ToString() => $"ErrorEvent\nerrorType={ErrorType}\nerrorCode=0x{ErrorCode:X08}\nURL={_url}";
}

public sealed class FwDownloadErrorEvent(string url) : FwDownloadErrorEventBase(url)
{
    public override long ErrorCode => 0x02000000;
}

public sealed class FwDownloadArchiveManifestDecryptErrorEvent(string url) : FwDownloadErrorEventBase(url)
{
    public override long ErrorCode => 0x02000001;
}

public sealed class FwDownloadManifestUpdateArchiveFileListErrorEvent(string url) : FwDownloadErrorEventBase(url)
{
    public override long ErrorCode => 0x02000002;
}

public sealed class FwDownloadManifestUpdateAASDatasErrorEvent(string url) : FwDownloadErrorEventBase(url)
{
    public override long ErrorCode => 0x02000003;
}
