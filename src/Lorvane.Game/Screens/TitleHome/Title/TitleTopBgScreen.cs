/*
 * Loads and shows the title's background pictures for one bgId. load requests a sprite for each
 * entry that usedImages picks, loadWait holds until the pack is done, and loadEnd puts the sprites
 * on the controller's images by matching index. Showing, hiding and the in and out animations only
 * switch the scene object, and release destroys the requests. For the tutorial, playAnimTutorialBG
 * starts the sweep and isPlayingAnimTutorialBG lets a caller wait for its end.
 */
namespace Lorvane.Game.Screens.TitleHome;

public sealed class TitleTopBgScreenOpenData(uint bgId, bool isTutorial) : GameBGScreenOpenDataBase
{
    public uint bgId { get; } = bgId;

    public bool isTutorial { get; } = isTutorial;

    public override GameBGScreenBase createBG() => new TitleTopBgScreen(this);

    /// <summary>
    /// Only bgId decides equality, so set 3 with and without the tutorial counts as the same
    /// background; the hash uses bgId alone to agree with this.
    /// </summary>
    public override bool Equals(GameBGScreenOpenDataBase? other) => other is TitleTopBgScreenOpenData bg && bg.bgId == bgId;

    public override int GetHashCode() => (int)bgId;
}

/// <summary>The title's background: the pictures of one background set, and the sweep that hands over to the first movie.</summary>
public sealed class TitleTopBgScreen : GameBGScreenBase
{
    /// <summary>
    /// Both numbers are padded to two digits: bgId 1 with imgId 0 ends in "_01_00".
    /// </summary>
    private const string ImagePathFormat = "uiicon/bg/titletop/sto/sto_icon_bg_titletop_{0:00}_{1:00}";

    // The entry used only in the tutorial is last, so the entries loaded are always a prefix of the list.
    private readonly TitleImageData[] _titleImageDataList =
    [
        new(0, TitleTopBGUIController.eVisible.Tutorial_BG_0, isUseTutorial: false),
        new(1, TitleTopBGUIController.eVisible.Tutorial_BG_1, isUseTutorial: true),
    ];

    private readonly TitleTopBgScreenOpenData _openData;
    private TitleTopBGUIController? _bgController;
    private FwAssetRequestPack? _assetRequestPack;

    public TitleTopBgScreen(TitleTopBgScreenOpenData openData)
        : base(openData)
    {
        _openData = openData;
        addPrefabAddress("UISS/Title/TitleTop/Prefabs/Pf_TitleTopBG_Lay");
    }

    public override void initialize() => _bgController = getUIController<TitleTopBGUIController>();

    public override void load(uint loadStep)
    {
        var loads = usedImages().Select(image =>
            FwResourceLoadData.CreateResource(string.Format(System.Globalization.CultureInfo.InvariantCulture, ImagePathFormat, _openData.bgId, image.imgId)));
        // The query is lazy; ToList runs it here and fixes the order that loadEnd later relies on.
        _assetRequestPack = new FwAssetRequestPack(loads.ToList());
    }

    /// <summary>
    /// True means keep waiting. With no pack the comparison is false, and the base alone decides.
    /// </summary>
    public override bool loadWait(uint loadStep) => _assetRequestPack?.isDone() == false || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        // A failed pack leaves before the visibility calls as well, so the images stay as the
        // prefab has them.
        if (_assetRequestPack == null || _assetRequestPack.isError())
            return;

        var used = usedImages().ToList();
        for (int i = 0; i < used.Count; i++)
        {
            // Index i names the same picture in the pack and in used, since both come from
            // usedImages in list order. One missing sprite is logged and the others are still
            // applied.
            if (_assetRequestPack.getAssetRequest(i)?.getAsset<SpriteLoadAsset>()?.sprite is { } sprite)
                _bgController?.setTitleImage(used[i].applyVisibleObjType, sprite);
            else
                FwDebugLog.PrintWarning($"spriteLoadAsset NULL!! index={i}");
        }

        _bgController?.setVisible(TitleTopBGUIController.eVisible.Tutorial_BG_1, _openData.isTutorial);
        // Tutorial_BG_2 has no entry in the image list, so only its visibility is set and its
        // picture is left alone.
        _bgController?.setVisible(TitleTopBGUIController.eVisible.Tutorial_BG_2, _openData.isTutorial);
    }

    public override void show() => _bgController?.SceneObject.SetActive(true);

    public override void hide() => _bgController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    public override void release()
    {
        _assetRequestPack?.destroyRequest();
        _assetRequestPack = null;
    }

    public void playAnimTutorialBG() => _bgController?.playTutorialAnimation();

    /// <summary>
    /// Without a controller this reports playing; with a controller but no live animator it reports
    /// false, so a wait for the sweep can end.
    /// </summary>
    public bool isPlayingAnimTutorialBG() => _bgController == null || _bgController.isPlayingTutorialAnimation;

    /// <summary>
    /// The tutorial uses both entries; otherwise only imgId 0 is left, at index 0.
    /// </summary>
    private IEnumerable<TitleImageData> usedImages() => _titleImageDataList.Where(image => _openData.isTutorial || !image.isUseTutorial);

    private sealed record TitleImageData(uint imgId, TitleTopBGUIController.eVisible applyVisibleObjType, bool isUseTutorial);
}

public sealed class TitleTopBGUIController : BgUIControllerBase
{
    public enum eVisible
    {
        Tutorial_BG_0,
        Tutorial_BG_1,
        Tutorial_BG_2,
    }

    public enum eAnimTutorialBG
    {
        Tutorial,
    }

    [Stored]
    public FwPlayableAnimator? _tutorialBGAnim { get; set; }

    [Stored]
    public Dictionary<eVisible, Image> _visibleObjList { get; set; } = [];

    public bool isPlayingTutorialAnimation => _tutorialBGAnim.IsAlive() && _tutorialBGAnim.isPlayingAnimation();

    public void playTutorialAnimation() => _tutorialBGAnim.OrNull()?.play((int)eAnimTutorialBG.Tutorial, 0);

    public void setTitleImage(eVisible type, Sprite sprite)
    {
        // A type with no stored image, or one no longer alive, is passed over without a warning.
        if (_visibleObjList.GetValueOrDefault(type) is { } image && image.IsAlive())
            image.Sprite = sprite;
    }

    public void setVisible(eVisible type, bool isVisible)
    {
        if (_visibleObjList.GetValueOrDefault(type) is { } image && image.IsAlive())
            image.SceneObject.SetActive(isVisible);
    }
}
