/*
 * Describes one load as a value, which FwResourceLoader.startLoadResource turns into the manager's
 * ResourceLoadData. The constructors all end in the one with eight parameters, and the short ones
 * fill in the rest: automatic location, resource kind, errors reported and no callback. The Create
 * methods pair a location with a kind and reach the same constructor. As a struct it is copied
 * when passed, so changing a field after the load has started does not reach the request.
 */
namespace Lorvane.Game.Assets;

/// <summary>What a caller wants loaded: a path, where to look, what kind of thing it is, and what to do when it fails or ends.</summary>
public struct FwResourceLoadData
{
    public eResource _resType;
    public eLocation _locType;
    /// <summary>
    /// A default value of the struct runs no constructor and leaves this null despite its type, so
    /// build values through a constructor or a Create method.
    /// </summary>
    public string _filePath;
    /// <summary>
    /// Can raise a shared request to kept but not lower it: a load with true followed by one with
    /// false for the same label leaves the request kept.
    /// </summary>
    public bool _isDontDestroy;
    /// <summary>
    /// Part of the label cache key, so one path asked for with and without this flag is resolved
    /// twice.
    /// </summary>
    public bool _isNotLangRes;
    /// <summary>
    /// With true, startLoad logs an unknown label and registers its failed request with the list;
    /// with false it only returns that request.
    /// </summary>
    public bool _isArrowError;
    public LoadEndCallback? _endCallback;
    /// <summary>
    /// Reaches the request only when this load creates it; a load that joins an existing request
    /// leaves that request's name as it was.
    /// </summary>
    public string? _mainAssetName;

    public FwResourceLoadData(string filePath, bool isDontDestroy = false, bool isNotLangRes = false)
        : this(eLocation.Auto, eResource.Resource, filePath, null, isDontDestroy, true, null, isNotLangRes) { }

    /// <summary>
    /// Overloads are told apart by the second argument: ("a", true) means kept and takes the
    /// constructor above, while ("a", "b") or ("a", null) names the main asset and comes here.
    /// </summary>
    public FwResourceLoadData(string filePath, string? mainAssetName, bool isDontDestroy = false, bool isNotLangRes = false)
        : this(eLocation.Auto, eResource.Resource, filePath, mainAssetName, isDontDestroy, true, null, isNotLangRes) { }

    public FwResourceLoadData(eLocation locationType, string filePath, bool isDontDestroy = false, bool isNotLangRes = false)
        : this(locationType, eResource.Resource, filePath, null, isDontDestroy, true, null, isNotLangRes) { }

    public FwResourceLoadData(
        eLocation locationType, string filePath, string? mainAssetName, bool isDontDestroy = false, bool isNotLangRes = false)
        : this(locationType, eResource.Resource, filePath, mainAssetName, isDontDestroy, true, null, isNotLangRes) { }

    public FwResourceLoadData(
        eLocation locationType, eResource resTyep, string filePath, bool isDontDestroy, bool isArrowError, LoadEndCallback? loadEndCallback,
        bool isNotLangRes = false)
        : this(locationType, resTyep, filePath, null, isDontDestroy, isArrowError, loadEndCallback, isNotLangRes) { }

    /// <summary>
    /// The only constructor that writes the fields, so a new field has to be set here to reach the
    /// other forms.
    /// </summary>
    public FwResourceLoadData(
        eLocation locationType, eResource resTyep, string filePath, string? mainAssetName, bool isDontDestroy, bool isArrowError,
        LoadEndCallback? loadEndCallback, bool isNotLangRes = false)
    {
        _resType = resTyep;
        _locType = locationType;
        _filePath = filePath;
        _isDontDestroy = isDontDestroy;
        _isNotLangRes = isNotLangRes;
        _isArrowError = isArrowError;
        _endCallback = loadEndCallback;
        _mainAssetName = mainAssetName;
    }

    /// <summary>Called once when the load has ended, well or not.</summary>
    public delegate void LoadEndCallback(FwAssetRequest? request);

    public enum eResource
    {
        Resource = 0,
        Scene = 1,
        DataTable = 2,
    }

    public enum eLocation
    {
        Auto = 0,
        BultIn = 1,
        Remote = 2,
    }

    /// <summary>
    /// Together with CreateDataTable, the factory that lets a caller choose isArrowError and a
    /// callback; the others go through Simple, which fixes both.
    /// </summary>
    public static FwResourceLoadData CreateResource(
        string filePath, bool isDontDestroy = false, bool isArrowError = true, LoadEndCallback? loadEndCallback = null, bool isNotLangRes = false) =>
        new(eLocation.Auto, eResource.Resource, filePath, isDontDestroy, isArrowError, loadEndCallback, isNotLangRes);

    public static FwResourceLoadData CreateDataTable(
        string filePath, bool isDontDestroy = false, bool isArrowError = true, LoadEndCallback? loadEndCallback = null, bool isNotLangRes = false) =>
        new(eLocation.Auto, eResource.DataTable, filePath, isDontDestroy, isArrowError, loadEndCallback, isNotLangRes);

    // A built-in resource still looks among the downloaded labels first, so a download can replace it.
    public static FwResourceLoadData CreateBuiltInResource(string filePath, bool isDontDestroy = false, bool isNotLangRes = false) =>
        Simple(eLocation.Auto, eResource.Resource, filePath, isDontDestroy, isNotLangRes);

    /// <summary>
    /// Pins the built-in location, unlike CreateBuiltInResource, which passes Auto.
    /// </summary>
    public static FwResourceLoadData CreateBuiltInScene(string filePath, bool isDontDestroy = false, bool isNotLangRes = false) =>
        Simple(eLocation.BultIn, eResource.Scene, filePath, isDontDestroy, isNotLangRes);

    public static FwResourceLoadData CreateRemoteResource(string filePath, bool isDontDestroy = false, bool isNotLangRes = false) =>
        Simple(eLocation.Remote, eResource.Resource, filePath, isDontDestroy, isNotLangRes);

    public static FwResourceLoadData CreateBuiltInDataTable(string filePath, bool isDontDestroy = false, bool isNotLangRes = false) =>
        Simple(eLocation.BultIn, eResource.DataTable, filePath, isDontDestroy, isNotLangRes);

    public static FwResourceLoadData CreateRemoteDataTable(string filePath, bool isDontDestroy = false, bool isNotLangRes = false) =>
        Simple(eLocation.Remote, eResource.DataTable, filePath, isDontDestroy, isNotLangRes);

    /// <summary>
    /// The literal true is isArrowError and the null is the end callback.
    /// </summary>
    private static FwResourceLoadData Simple(eLocation location, eResource kind, string filePath, bool isDontDestroy, bool isNotLangRes) =>
        new(location, kind, filePath, isDontDestroy, true, null, isNotLangRes);
}
