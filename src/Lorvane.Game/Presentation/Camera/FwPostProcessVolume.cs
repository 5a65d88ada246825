/*
 * Creates a scene object that carries a PostVolume and feeds it a profile, given directly or
 * loaded from a resource. A first request holds back initialization, which then adds the volume
 * and applies the profile; later requests are picked up by the update. Each new profile passes
 * through setProfile, which attaches to or detaches from the chosen fixed camera and runs the
 * queued set-up actions.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// A global volume of full-screen effects on its own object on a framework layer. Bound to a fixed camera, it keeps that camera's
/// effects layer in being for as long as it has a profile.
/// </summary>
public class FwPostProcessVolume : FwScriptBase
{
    private const string ObjectName = "PostProcess";

    private PostVolume? _volume;
    private PostProfile? _profile;
    /// <summary>
    /// __Count__ stands for no camera: attachIfNeed does nothing until another type is set.
    /// </summary>
    private FwCameraManager.CameraType _cameraType = FwCameraManager.CameraType.__Count__;
    /// <summary>
    /// Pairs each attach with one detach, so repeated calls to either do nothing.
    /// </summary>
    private bool _attach;
    private IFwAssetRequest? _req;
    private Queue<Action<PostVolume>>? _setupActionQueue;

    public static FwPostProcessVolume create(string res, int layer, FwCameraManager.CameraType cameraType) =>
        withCamera(create(res, layer), cameraType);

    public static FwPostProcessVolume create(string res, int layer)
    {
        var volume = createObject(layer);
        volume.setProfileResource(res);
        return volume;
    }

    public static FwPostProcessVolume create(PostProfile? profile, int layer, FwCameraManager.CameraType cameraType) =>
        withCamera(create(profile, layer), cameraType);

    public static FwPostProcessVolume create(PostProfile? profile, int layer)
    {
        var volume = createObject(layer);
        volume.setProfile(profile);
        return volume;
    }

    public PostVolume? getVolume() => _volume;

    public bool isAttached() => _attach;

    /// <summary>The profile in use stays until the new one has loaded.</summary>
    public void setProfileResource(string path)
    {
        // Drops the earlier request first, so with two paths set in a row only the second can
        // deliver its profile.
        _req?.destroyRequest();
        _req = FwResourceLoader.Instance.startLoadResource(
            new FwResourceLoadData(FwResourceLoadData.eLocation.Auto, FwResourceLoadData.eResource.Resource, path, "", false, true, null));
    }

    /// <summary>
    /// Before the volume exists this only stores the profile; processInitialize applies it then,
    /// unless a held request supplies another. A null profile gives up the camera's effects layer
    /// and leaves queued actions waiting.
    /// </summary>
    public void setProfile(PostProfile? profile)
    {
        _profile = profile;
        if (_volume == null)
            return;

        _volume.Profile = profile;
        if (profile == null)
        {
            detachIfNeed();
            return;
        }

        // The volume already has its profile here, so the actions can work on both.
        attachIfNeed();
        runSetupActions();
    }

    public void setCameraType(FwCameraManager.CameraType cameraType)
    {
        if (cameraType == _cameraType)
            return;

        // With nothing attached the type is only stored, for the next attachIfNeed to use.
        if (!_attach)
        {
            _cameraType = cameraType;
            return;
        }

        // Detaching looks the camera up by _cameraType, so it must come before the change. Going
        // from Main to UI detaches Main, stores UI, then attaches UI; going to __Count__ only
        // detaches.
        detachIfNeed();
        _cameraType = cameraType;
        attachIfNeed();
    }

    /// <summary>Runs at once when volume and profile are there, otherwise once they are.</summary>
    public void setup(Action<PostVolume> action)
    {
        if (_volume != null && _profile != null)
            action(_volume);
        else
            (_setupActionQueue ??= new()).Enqueue(action);
    }

    public void attachIfNeed()
    {
        if (_attach || !FwCameraManager.checkInstance() || _cameraType == FwCameraManager.CameraType.__Count__)
            return;

        FwCameraManager.Instance.getFwCamera(_cameraType)?.attachPostProcess();
        _attach = true;
    }

    public void detachIfNeed()
    {
        if (!_attach || !FwCameraManager.checkInstance())
            return;

        FwCameraManager.Instance.getFwCamera(_cameraType)?.detachPostProcess();
        _attach = false;
    }

    public bool isLoading() => !isScriptReady() || _req is { } request && !request.isDone();

    /// <summary>
    /// Holds until a pending request is done, because processInitialize reads its asset straight
    /// away.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && (_req == null || _req.isDone());

    protected override void processInitialize()
    {
        base.processInitialize();
        _volume = safeAddComponent<PostVolume>();
        // The request is kept here, so the first update passes the same profile through setProfile
        // and then lets the request go.
        if (_req != null)
            _profile = _req.getAsset<PostProfile>();

        if (_profile != null && _volume != null)
        {
            _volume.Profile = _profile;
            attachIfNeed();

            // Actions queued before the volume existed would otherwise wait for a profile that has already come.
            runSetupActions();
        }

        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_req is not { } request || !request.isDone())
            return;

        // Cleared before setProfile, since a set-up action run from there may start a new request,
        // which clearing afterwards would lose.
        _req = null;
        setProfile(request.getAsset<PostProfile>());
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        detachIfNeed();
    }

    /// <summary>
    /// The layer goes on before the component is added: through the model manager when there is
    /// one, otherwise directly on the object.
    /// </summary>
    private static FwPostProcessVolume createObject(int layer)
    {
        var obj = new SceneObject(ObjectName);
        if (FwModelManager.checkInstance())
            FwModelManager.Instance.changeTree(obj.Transform, (FwLayer.Layer)layer, false);
        else
            obj.setLayer(layer);

        return obj.AddComponent<FwPostProcessVolume>();
    }

    private static FwPostProcessVolume withCamera(FwPostProcessVolume volume, FwCameraManager.CameraType cameraType)
    {
        volume.setCameraType(cameraType);
        return volume;
    }

    private void runSetupActions()
    {
        if (_setupActionQueue == null || _volume == null)
            return;

        // Each action leaves the queue before it runs, in the order it was queued, so it runs
        // once.
        while (_setupActionQueue.TryDequeue(out var action))
            action(_volume);

        _setupActionQueue = null;
    }
}
