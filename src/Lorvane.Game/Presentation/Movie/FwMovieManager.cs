/*
 * Loads the movie prefabs and render textures, then creates players from them on request. Start-up
 * runs in order: processStart waits for the asset system, processLoad requests the resources, and
 * processLoadWait holds until they are done and then sets the ready flag. Created players are kept
 * in a list, so that they can be queried together and destroyed together. FwMovieBase asks
 * isMoviePreparing before it starts a preparation, which is how players take turns.
 */
namespace Lorvane.Game.Presentation;

/// <summary>
/// Loads the movie templates and render textures once, makes movie players on request and keeps them, and lets one of its
/// movies prepare at a time.
/// </summary>
public partial class FwMovieManager : FwScriptSingletonBase<FwMovieManager>
{
    /// <summary>
    /// The order must match ResType, whose values index the pack built from this array:
    /// RenderTextureS is 2 and so picks the third entry, RTex_MovieS.
    /// </summary>
    public static readonly FwResourceLoadData[] ResourceDatas =
    [
        FwResourceLoadData.CreateResource("Fw/Movie/Prefabs/Pf_MediaMovie", isDontDestroy: true, isArrowError: true),
        FwResourceLoadData.CreateResource("Fw/Movie/Prefabs/Pf_MediaMovieUI", isDontDestroy: true, isArrowError: true),
        FwResourceLoadData.CreateResource("Fw/Movie/Textures/RTex_MovieS", isDontDestroy: true, isArrowError: true),
        FwResourceLoadData.CreateResource("Fw/Movie/Textures/RTex_MovieL", isDontDestroy: true, isArrowError: true),
    ];

    [Stored] private Transform? _videoPlayerParent;

    /// <summary>
    /// Null until processLoad; until then getAssetRequest returns null and the methods that create
    /// something from it return null as well.
    /// </summary>
    private FwAssetRequestPack? _assetRequestPack;
    private readonly List<FwMovieBase> _videoPlayerList = [];
    private bool _isLoadReady;

    /// <summary>
    /// Each value is an index into ResourceDatas, so add or move entries in both together.
    /// __Count__ comes to 4, the number of resources.
    /// </summary>
    public enum ResType
    {
        MediaMovie,
        MediaMovieUI,
        RenderTextureS,
        RenderTextureL,
        __Count__,
    }

    public bool isLoadReady() => _isLoadReady;

    public IFwAssetRequest? getAssetRequest(ResType resType) => _assetRequestPack?.getAssetRequest((int)resType);

    /// <summary>A new player under the manager, on the given render layer.</summary>
    public FwMovieBase? createMovie(int layer)
    {
        var player = getAssetRequest(ResType.MediaMovie)?.instantiate<FwMovieBase>(_videoPlayerParent);
        if (player == null)
            return null;

        player.setGameObjectLayer((FwLayer.Layer)layer);
        _videoPlayerList.Add(player);
        return player;
    }

    public void destroyAllVideoPlayer()
    {
        // A player may have been destroyed elsewhere while still listed; OrNull lets the loop pass
        // over it.
        foreach (var player in _videoPlayerList)
            player.OrNull()?.SceneObject.Destroy();

        _videoPlayerList.Clear();
        // The UI objects are only dropped from their list here, not destroyed.
        clearMovieUIList();
    }

    public bool isMovieLoading() => anyPlayer(player => player.isMovieLoading());

    /// <summary>
    /// Read by FwMovieBase.stateLoading as the lock for preparing; it covers the listed players and
    /// those inside the listed movie UIs.
    /// </summary>
    public bool isMoviePreparing() => anyPlayer(player => player.isMoviePreparing());

    /// <summary>
    /// This is the loaded template itself, shared by all callers; createMovieRenderTexture gives a
    /// separate texture of the same size.
    /// </summary>
    public RenderTexture? getOriginalRenderTexture(bool isSmallSize) =>
        getAssetRequest(isSmallSize ? ResType.RenderTextureS : ResType.RenderTextureL)?.getAsset<RenderTexture>();

    /// <summary>
    /// Each call makes a new texture that the manager does not keep, so the caller has to release
    /// it with destroyRenderTexture.
    /// </summary>
    public FwMovieRenderTexture? createMovieRenderTexture(bool isSmallSize) =>
        getOriginalRenderTexture(isSmallSize) is { } original ? new FwMovieRenderTexture(original) : null;

    protected override void processAwake()
    {
        base.processAwake();
        // Without a parent set in the prefab, players go directly under the manager.
        _videoPlayerParent ??= Transform;
        FwMessagingSystemManager.Instance?.attachListener(typeof(FwMovieConnectMessage), callbackMovieConnectMessage);
    }

    protected override bool processStart() => base.processStart() && FwAASManager.checkInstance() && FwAASManager.Instance.isScriptReady();

    protected override void processLoad()
    {
        base.processLoad();
        _assetRequestPack = new FwAssetRequestPack(ResourceDatas);
    }

    protected override bool processLoadWait()
    {
        // Compared with false because the value is nullable: a missing pack does not hold up the
        // wait, only one that is still loading does.
        if (!base.processLoadWait() || _assetRequestPack?.isDone() == false)
            return false;

        _isLoadReady = true;
        return true;
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        // The counterpart of attachListener in processAwake; without it the messaging system would
        // go on calling a destroyed manager.
        FwMessagingSystemManager.detachListener<FwMovieConnectMessage>(callbackMovieConnectMessage);
    }

    private bool callbackMovieConnectMessage(FwMessage message)
    {
        // Moves the scene's player under the same parent as the created ones. It is not added to
        // _videoPlayerList here.
        if (message is FwMovieConnectMessage connect)
            connect._targetGameObject.Transform.setParent(_videoPlayerParent, true);

        return true;
    }

    /// <summary>
    /// The alive check comes first, because a destroyed player stays in the list until
    /// destroyAllVideoPlayer clears it.
    /// </summary>
    private bool anyPlayer(Func<FwMovieBase, bool> test) =>
        _videoPlayerList.Exists(player => player.IsAlive() && test(player)) || anyMovieUIPlayer(test);
}
