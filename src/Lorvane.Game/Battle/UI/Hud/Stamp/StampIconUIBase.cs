/*
 * Shows the sprite for a stamp id, loading it first when needed. setIcon shows a loaded sprite at
 * once; otherwise it blanks the image, starts the load and raises the update flag, and
 * processUpdate polls isLoadEnd until showSprite can run. Which loader serves the icon is settled
 * once, by isInGame.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// One stamp's picture. In a battle it comes from the battle's assets; elsewhere (a formation list) from the general loader.
/// </summary>
public class StampIconUIBase : FwUIBase, IPointerClickHandler
{
    public const InGameResourceManager.ResourceType ResourceType = InGameResourceManager.ResourceType.StampIcon;

    private const uint NoStamp = 0xFFFFFFFF;

    /// <summary>
    /// Differs from NoStamp, so a first setIcon(NoStamp) is not taken for a repeat and the empty
    /// picture is loaded.
    /// </summary>
    private uint _id = unchecked((uint)-2);
    private Action? _callback;
    private bool _init;
    private bool _ingame;
    private IFwAssetRequest? _req;
    private uint _loadId = NoStamp;

    [Stored]
    public Image? _image { get; set; }

    [Stored]
    public SceneObject? _voiceIcon { get; set; }

    public uint IconId => _id;

    public static string getIconPath(uint id) =>
        id == NoStamp ? ResPathInfo.Instance.getStampIconPathEmptyIngame() : ResPathInfo.Instance.getStampIconPath(id);

    public void setIcon(uint id)
    {
        if (id == _id)
            return;

        _id = id;
        if (isLoadEnd())
        {
            showSprite();
            return;
        }

        if (_image.OrNull() is { } image)
        {
            // Blanked so that the previous stamp's picture does not stand in for the new one while
            // it loads.
            image.Sprite = null;
            image.Enabled = false;
        }

        startLoad();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void setVisibleVoice(bool visible) => _voiceIcon.OrNull()?.SetActive(visible);

    public void setCallback(Action? callback) => _callback = callback;

    public bool isLoadEnd()
    {
        if (isInGame())
            return InGameUIResources.InBattle?.isLoadEnd(ResourceType, _id) ?? false;

        // The id must match too: after a change from stamp 3 to stamp 5, a finished request for 3
        // does not count.
        return _loadId == _id && _req is { } req && req.isDone();
    }

    public void OnPointerClick(PointerEventData eventData) => _callback?.Invoke();

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!isLoadEnd())
            return;

        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        showSprite();
    }

    private bool isInGame()
    {
        if (!_init)
        {
            _init = true;
            // Decided on first use and then kept, so an icon does not switch loaders during its
            // life.
            _ingame = InGameManager.Instance is not null;
        }

        return _ingame;
    }

    private void startLoad()
    {
        if (isInGame())
        {
            InGameUIResources.InBattle?.loadResource(ResourceType, _id);
            return;
        }

        if (!FwResourceLoader.checkInstance())
            return;

        _loadId = _id;
        _req = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(getIconPath(_id), isArrowError: true));
    }

    private void showSprite()
    {
        if (_image.OrNull() is not { } image)
            return;

        // Outside a battle the asset may be a SpriteLoadAsset wrapping the sprite or a bare
        // Sprite; the wrapper is tried first.
        image.Sprite = isInGame()
            ? InGameUIResources.InBattle?.getTexture2DSprite(ResourceType, _id)
            : (_req as FwAASObjectRequest)?.getAsset<SpriteLoadAsset>()?.sprite ?? (_req as FwAASObjectRequest)?.getAsset<Sprite>();
        image.Enabled = true;
    }
}
