namespace Lorvane.Game.Assets;

public enum FwAASRequestStatus
{
    StartWait = 0,
    Loading = 1,
    Loaded = 2,
    Destroyed = 3,
}

/// <summary>A load of one label, shared by all who ask for it.</summary>
public interface IFwAASRequest
{
    FwAASLabel getLabel();
    float getProgressRate();
    int getProgressWeight();
    float getProgressCount();
    int getLoadingCount();
    bool isValid();
    void startLoad();
    bool isDone();
    bool isDontDestroy();
    bool isDestroyed();
    bool isSuccess();
    bool isError();
    void destroyRequest();
    string? getMainAssetName();
}

/// <summary>What the request lists call to release a request.</summary>
public interface IFwAASRequestDestroy
{
    void destroy();
}

/// <summary>The assets of a loaded label, and instances of its templates.</summary>
public interface IFwAASObjectRequest
{
    List<EngineObject>? getAssetList();
    EngineObject[]? getAllAssets();
    List<T>? getAllAssets<T>() where T : class;
    EngineObject? getAsset(int index);
    T? getAsset<T>(int index) where T : class;
    T? getAsset<T>() where T : class;
    EngineObject? getAsset(string assetName, bool isPartialMatch = false);
    T? getAsset<T>(string? assetName, bool isPartialMatch = false, string? optionWhere = null) where T : class;
    EngineObject? getMainAsset();
    T? getMainAsset<T>() where T : class;
    T? instantiate<T>(Transform? parent) where T : Component;
    T? instantiate<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component;
    T? instantiateByMainAsset<T>(Transform? parent) where T : Component;
    void setAcquire();
    void unsetAcquire();
}
