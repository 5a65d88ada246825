/*
 * Defines the descriptions that the manager's start methods take. FwResourceLoadData is converted
 * to a ResourceLoadData for startLoad, while scenes are described by SceneLoadData for
 * startLoadScene; both carry a FileAddress, from which getInternalAASLabel finds the label.
 * AsyncInstantiateTask is queued by instantiateAsync and worked off in the manager's update.
 */
using static Lorvane.Game.Assets.FwResourceLoadData;

namespace Lorvane.Game.Assets;

public sealed partial class FwAASManager
{
    /// <summary>Where a load looks: a path with its kind, location and language flag.</summary>
    public sealed class FileAddress
    {
        public FileAddress(string filePath, eResource resType, eLocation locType, bool isNotLangRes) =>
            (this.filePath, this.resType, this.locType, this.isNotLangRes) = (filePath, resType, locType, isNotLangRes);

        public FileAddress(FwResourceLoadData data)
            : this(data._filePath, data._resType, data._locType, data._isNotLangRes) { }

        /// <summary>
        /// Copies the four values, so setting a property on the copy leaves the source as it was.
        /// </summary>
        public FileAddress(FileAddress other)
            : this(other.filePath, other.resType, other.locType, other.isNotLangRes) { }

        /// <summary>
        /// May be changed after use: the label cache builds its key from the values at the time of
        /// the call, so a changed address simply looks up another entry.
        /// </summary>
        public string filePath { get; set; }
        public eResource resType { get; set; }
        public eLocation locType { get; set; }
        public bool isNotLangRes { get; set; }
    }

    public abstract class LoadDataBase
    {
        public required FileAddress fileAddress { get; init; }
        /// <summary>
        /// SceneLoadData.CreateData does not set this, so the scene loads it describes keep the
        /// default of true.
        /// </summary>
        public bool isArrowError { get; init; } = true;
        public LoadEndCallback? endCallback { get; init; }
        public string? mainAssetName { get; init; }
    }

    public sealed class ResourceLoadData : LoadDataBase
    {
        public bool isDontDestroy { get; init; }

        /// <summary>
        /// The callback keeps its outer type here; startLoad wraps it for the request list through
        /// forward.
        /// </summary>
        public static ResourceLoadData CreateData(FwResourceLoadData fwResLoadData) => new()
        {
            fileAddress = new(fwResLoadData),
            isArrowError = fwResLoadData._isArrowError,
            endCallback = fwResLoadData._endCallback,
            isDontDestroy = fwResLoadData._isDontDestroy,
            mainAssetName = fwResLoadData._mainAssetName,
        };
    }

    public sealed class SceneLoadData : LoadDataBase
    {
        public bool isActivateOnLoad { get; init; }
        public bool isSingle { get; init; }

        public static SceneLoadData CreateData(string filePath, bool isActivateOnLoad, bool isSingle) =>
            CreateData(filePath, eLocation.Auto, isActivateOnLoad, isSingle);

        public static SceneLoadData CreateData(string filePath, eLocation locType, bool isActivateOnLoad, bool isSingle) => new()
        {
            fileAddress = new(filePath, eResource.Scene, locType, false),
            isActivateOnLoad = isActivateOnLoad,
            isSingle = isSingle,
        };
    }

    /// <summary>Called with a request once the manager has seen it end.</summary>
    public delegate void AASLoadEndCallback(IFwAASRequest request);

    public sealed class AsyncInstantiateTask
    {
        public required FileAddress _fileAddress { get; init; }
        public Transform? _Parent { get; init; }
        public Action<SceneObject>? _OnInstantiated { get; init; }
        /// <summary>
        /// Set only after the instantiation gave an object and the callback has returned; a task
        /// that made nothing leaves it false.
        /// </summary>
        public bool _IsInstantiated { get; set; }
    }
}
