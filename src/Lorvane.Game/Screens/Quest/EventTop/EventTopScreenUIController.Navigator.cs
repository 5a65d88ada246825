namespace Lorvane.Game.Screens.Quest;

// The navigator: one model for the screen's visit, its four clips picked from its bundle by name, and a greeting as it comes.
public sealed partial class EventTopScreenUIController
{
    private NaviAnimId? _currentNavi;

    public NaviAnimId? currentNavi => _currentNavi;

    private void createNavigator()
    {
        var request = _assetRequestPack?.getAssetRequest(0);
        if (NavigatorModel.create(request, RESOUCE_DATA_NAME[1], naviAnchor?.Invoke(), NaviPosition, NaviRotation, NaviScale) is not { } model)
            return;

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
