namespace Lorvane.Game.Screens.Quest;

// The navigator: one model for the screen's visit, its four clips picked from its bundle by name, and a greeting as it comes.
public sealed partial class EventTopScreenUIController
{
    private NaviAnimId? _currentNavi;

    public NaviAnimId? currentNavi => _currentNavi;

    private void createNavigator()
    {
        var request = _assetRequestPack?.getAssetRequest(0);
        var template = request?.getAsset<SceneObject>(RESOUCE_DATA_NAME[1]);
        var model = FwModelManager.checkInstance() ? FwModelManager.Instance.safeInstantiate<FwAnimModelBase>(template, FwModelManager.ModelLayerType.MainEx) : null;
        if (model == null)
        {
            FwDebugLog.PrintWarning($"No navigator model {RESOUCE_DATA_NAME[1]}");
            return;
        }

        model.initializeComponent();
        model.initializeAnimationSync(request);
        if (naviAnchor?.Invoke() is { } anchor)
            model.Transform.setParent(anchor);
        model.Transform.LocalPosition = NaviPosition;
        model.Transform.LocalEuler = NaviRotation;
        model.Transform.LocalScale = Vector3.One * NaviScale;
        var clips = request?.getAllAssets<AnimationClip>() ?? [];
        model.setAnimClips([.. NAVI_ANIM_NAME.Select(name => clips.Find(clip => clip.Name.Contains(name, StringComparison.Ordinal)))]);
        _viewModel = model;
        playNavi(NaviAnimId.QuestChoice_in);
        _voiceHandle = SoundAcc.play(NAVI_VOISE_IN[ViewRandom.random(NAVI_VOISE_IN.Length)]);
    }

    private void playNavi(NaviAnimId anim)
    {
        if (navigator is not { } navi)
            return;

        _currentNavi = anim;
        navi.playAnimation((int)anim);
    }
}
