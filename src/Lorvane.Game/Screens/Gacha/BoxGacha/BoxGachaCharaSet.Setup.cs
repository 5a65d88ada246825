/*
 * Turns a loaded pack into a visible navigator and ends the moves that Play starts. isLoadEnd
 * calls charaSetup when it finds the pack done while the state is still End; the change to Stay
 * lets processUpdate run the two wait handlers, one of which Play selects. Both handlers return to
 * Stay with _animId at -1, and onButtonClick needs that value before it accepts another tap.
 */
namespace Lorvane.Game.Screens.Gacha;

// Setting the navigator up once its pack is in, and how a move runs its course: a short act ends with the line, a reaction plays
// its three parts.
public sealed partial class BoxGachaCharaSet
{
    private void charaSetup(FwAssetRequestPack pack)
    {
        _charaUIObject.OrNull()?.SetActive(_isUI);
        _charaModelObject.OrNull()?.SetActive(!_isUI);
        var request = pack.getAssetRequest(0);
        if (_isUI)
        {
            if (pack.getMainAsset<Sprite>(0) is { } sprite && _charaUIImage.OrNull() is { } image)
                image.Sprite = sprite;
        }
        else
        {
            createModel(request);
        }

        setupCameraCullingMask(true);
        _stateCtrl.changeState(State.Stay);
    }

    private void createModel(IFwAssetRequest? request)
    {
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, RESOUCE_DATA_NAME[(int)ResouceType.CharacterMainAsset], _resId);
        // The model stands on the viewer's own stage, which the viewer sets apart from the other stages as it starts.
        _viewer.OrNull()?.init();
        // With no model, setup still reaches Stay, and Play then falls back to _animator.
        if (NavigatorModel.create(request, name, _viewer.OrNull()?._stage.OrNull()?.Transform, ModelPosition, ModelRotation, ModelScale) is not { } model)
            return;

        var clips = request?.getAllAssets<AnimationClip>() ?? [];
        // Each name in ANIM_NAME_LIST yields one slot in the same order, so anim_no can serve as
        // the clip index. For _resId 12, slot 3 looks for "Anim_SC0012HomeCommon00_in".
        model.setAnimClips([.. ANIM_NAME_LIST.Select(clip => clips.Find(each => each.Name == string.Format(System.Globalization.CultureInfo.InvariantCulture, RESOUCE_DATA_NAME[(int)ResouceType.CharacterAnime], _resId, clip)))]);
        foreach (var node in model.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = Quest.UIStageViewer.StageLayer;
        model.playAnimation(0);
        _viewModel = model;
    }

    private void stateNormalAnimWait()
    {
        // _isSoundEnd is set by onVoiceEnd or Reset, so the voice decides when the idle clip
        // returns, not the clip's length.
        if (_viewModel.OrNull() is not { } model || !_isSoundEnd)
            return;
        model.playAnimation(0);
        _animId = -1;
        _stateCtrl.changeState(State.Stay);
    }

    private void stateReactionAnimWait()
    {
        if (_viewModel.OrNull() is not { } model)
            return;

        // For anim_no 3, Play has started clip 3; step 0 waits for it to finish and fades to 4,
        // step 1 holds 4 until the voice ends and fades to 5, and step 2 waits for 5 before fading
        // to clip 0.
        switch (_stateCtrl.getStateStep())
        {
            case 0 when !model.isPlayingAnimation():
                model.crossFadeAnimation(++_animId, CrossFadeTime);
                _stateCtrl.nextStep();
                break;
            case 1 when _isSoundEnd:
                model.crossFadeAnimation(++_animId, CrossFadeTime);
                _stateCtrl.nextStep();
                break;
            case 2 when !model.isPlayingAnimation():
                model.crossFadeAnimation(0, CrossFadeTime);
                _animId = -1;
                _stateCtrl.changeState(State.Stay);
                break;
        }
    }
}
