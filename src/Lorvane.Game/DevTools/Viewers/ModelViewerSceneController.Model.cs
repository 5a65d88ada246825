/*
 * Gives each kind of model its paths and starting pose, and turns a loaded bundle into the model
 * on show. The current kind indexes the tables, loadsFor turns a kind and a name into load
 * requests, and setupModelData builds the model from the finished pack and hands it to setupClips.
 * Both methods rely on the request order that loadsFor sets: the model first, then a separate
 * animation bundle if the kind has one.
 */
namespace Lorvane.Game.DevTools;

// The kinds of model, where each comes from and how it stands, and the loading of one.
public sealed partial class ModelViewerSceneController
{
    /// <summary>
    /// The numeric value indexes the tables below, so a new kind needs an entry at the same place
    /// in each. Others is 5, which makes __Count__ 6; __First__ and __Last__ only alias 0 and 5.
    /// </summary>
    public enum ViewType { Character, StrikeShip, Cube, Enemy, Item, Others, __Count__, __First__ = Character, __Last__ = Others }

    public static readonly string[] VIEW_TYPE_NAME = ["Character", "StrikeShip", "Cube", "Enemy", "Item", "Other"];

    public static readonly string[] RESOUCE_DATA_NAME =
    [
        "model/chara/shootingchar/{0}_abpack", "model/strikeShip/{0}_abpack", "model/cubetalun/{0}_abpack",
        "model/gimmick/{0}_abpack", "model/item/{0}_abpack", "model/chara/others/{0}_abpack",
    ];

    public static readonly string[] RESOUCE_ANIME_NAME = [NoAnimationBundle, NoAnimationBundle, "model/cubetalun/animation_abpack", NoAnimationBundle, NoAnimationBundle, NoAnimationBundle];

    public static readonly Vector3[] MODEL_OFFSET_POSITION = [new(0, -0.5f, 0), Vector3.Zero, Vector3.Zero, new(0, -0.75f, 0), Vector3.Zero, new(0, -0.5f, 0)];
    public static readonly Vector3[] MODEL_INIT_POSITION = [new(0, 0.3f, 0), Vector3.Zero, Vector3.Zero, new(0, -0.3f, 0), Vector3.Zero, new(0, 0.3f, 0)];
    public static readonly Vector3[] MODEL_INIT_ROTATE = [new(0, 180, 0), new(-30, 0, 0), new(0, 180, 0), new(0, 180, 0), new(0, 180, 0), new(0, 180, 0)];
    public static readonly Vector3[] MODEL_INIT_SCALE = [new(3, 3, 3), Vector3.One, Vector3.One, Vector3.One, Vector3.One, new(3, 3, 3)];

    private const string NoAnimationBundle = "None";
    private const string ModelPrefix = "Pf_";

    protected override int viewKind => (int)_viewType;

    protected override string viewKindName => VIEW_TYPE_NAME[(int)_viewType];

    protected override FwLayer.Layer holderLayer => FwLayer.Layer.FwMain;

    /// <summary>
    /// Built on first use and then kept, so the four tables are wrapped only once per controller.
    /// </summary>
    protected override KindPlacement placement => field ??= new(MODEL_OFFSET_POSITION, MODEL_INIT_POSITION, MODEL_INIT_ROTATE, MODEL_INIT_SCALE);

    // A new kind starts at its first model.
    public override void setupLoadData()
    {
        // An index chosen in the old kind's list would point at an unrelated entry in the new one,
        // so it is reset before the base sets up the load.
        if (_isInputViewType)
            _currentIndex.jumpTo(0);
        base.setupLoadData();
    }

    public override void setupModelData()
    {
        dropModel();
        if (_assetRequestPack is not { } pack)
            return;

        // A failed pack, a missing main asset, an absent model manager and a failed instantiation
        // all take the same way out: a warning, no animation and a clip list with one placeholder.
        var template = pack.isError() ? null : pack.getMainAsset<SceneObject>(0);
        if (template == null || FwModelManager.Instance?.safeInstantiate<FwAnimModelBase>(template, FwModelManager.ModelLayerType.Main) is not { } model)
        {
            FwDebugLog.PrintWarning($"ModelViewer: the model {_folderNameSto?.getFolderDataName((int)_viewType, _currentIndex.getIndex())} did not load.");
            _isAnim = false;
            _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.AnimName, [NoAnimationName], 0);
            return;
        }

        _viewModel = model;
        model.initializeAnimationSync(pack, 0);
        model.Transform.SetParent(_transObject?.Transform, keepWorldPose: false);
        model.SceneObject.GetOrAddComponent<DummyAnimationEventReciver>();
        setupModelInitPosition();
        setupClips(model, pack);
    }

    protected override IReadOnlyList<FwResourceLoadData> loadsFor(string name)
    {
        // The bundle path takes the name in lower case while the prefab keeps its case: an Item
        // called "Abc" gives "model/item/abc_abpack" and "Pf_Abc".
        List<FwResourceLoadData> loads = [ViewerLoads.model(string.Format(RESOUCE_DATA_NAME[(int)_viewType], name.ToLowerInvariant()), ModelPrefix + name)];
        if (RESOUCE_ANIME_NAME[(int)_viewType] is var animation && animation != NoAnimationBundle)
            loads.Add(new(animation));
        return loads;
    }

    private void setupClips(FwAnimModelBase model, FwAssetRequestPack pack)
    {
        // Clips come from request 0, the model's own bundle, unless the kind names an animation
        // bundle. Cube does, so loadsFor queued that bundle second and its clips are in request 1.
        var names = takeClips(pack.getAssetRequest(RESOUCE_ANIME_NAME[(int)_viewType] == NoAnimationBundle ? 0 : 1));
        if (!_isAnim)
        {
            _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.AnimName, [NoAnimationName], 0);
            return;
        }

        model.setAnimClips(_animClips);
        _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.AnimName, names, 0);
        _currentAnimIndex.setIndexCount(_animClips.Count);
        // Only a newly picked kind or model sends the clip index back to the first clip.
        if (_isInputViewType || _isInputModelType)
            _currentAnimIndex.jumpTo(0);
        model.playAnimation(_currentAnimIndex.getIndex());
    }
}
