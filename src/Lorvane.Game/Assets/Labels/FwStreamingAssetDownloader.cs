/*
 * Works as a small step machine behind the singleton's wait hooks: the first poll reads the
 * built-in manifests into memory, the next writes them under the install folder and reports done.
 * processPreLoad has to set the target paths before the first poll, or there is nothing to copy.
 * Once done, later polls add no further wait.
 */
namespace Lorvane.Game.Assets;

/// <summary>
/// Copies the built-in label and bundle manifests into the install folder, keeping their folder, so that they lie beside what is
/// downloaded. It runs only when the application's template carries it.
/// </summary>
public sealed class FwStreamingAssetDownloader : FwScriptSingletonBase<FwStreamingAssetDownloader>
{
    private const int StepStart = 0;
    private const int StepWrite = 1;
    private const int StepDone = 2;

    /// <summary>
    /// Relative paths, joined to the built-in data folder for reading and to the install folder for
    /// writing.
    /// </summary>
    public static readonly string[] CopySrcPaths =
        [FwAASDef.builtInAASDataDirName + "/" + FwAASDef.AASLabelsFileName, FwAASDef.builtInAASDataDirName + "/" + FwAASDef.AASBundlesFileName];

    private readonly List<(string Target, byte[]? Bytes)> _requestList = [];
    private string[] _targetPaths = [];
    private int _loadStep = StepStart;

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _targetPaths = CopySrcPaths;
    }

    /// <summary>
    /// The copy starts only once the base's own wait is over.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && processAssetCopy();

    /// <summary>
    /// Adds no delay if the preload wait has already finished the copy.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && processAssetCopy();

    private bool processAssetCopy()
    {
        switch (_loadStep)
        {
            case StepStart:
                startRequest();
                _loadStep = StepWrite;
                return false;
            case StepWrite:
                writeRequestData();
                _loadStep = StepDone;
                return true;
            default:
                return true;
        }
    }

    /// <summary>The built-in folder is on disk, so each copy is read whole.</summary>
    private void startRequest()
    {
        foreach (var target in _targetPaths)
        {
            var source = Path.Combine(FwAASDef.builtInDataPath, target);
            // A missing source is kept as null, which the write step skips, leaving an earlier
            // copy in place.
            _requestList.Add((target, File.Exists(source) ? File.ReadAllBytes(source) : null));
        }
    }

    private void writeRequestData()
    {
        foreach (var (target, bytes) in _requestList)
        {
            if (bytes == null)
                continue;
            var path = Path.Combine(FwDownloadDef.InstallDir, target);
            // Asked before the write, since afterwards the file would exist in either case.
            var existed = File.Exists(path);
            FwFile.writeBytesFile(path, bytes);
            FwSysDef.Log(existed
                ? $"FwStreamingAssetDownloader::writeRequestData(): Override {target}"
                : $"FwStreamingAssetDownloader::writeRequestData(): {target}");
        }

        _requestList.Clear();
    }
}
