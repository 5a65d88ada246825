using System.Globalization;
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Screens.Gacha;

// The arrivals: each drawn pilot in turn comes onto the deck's pad under its rarity's light, filmed by the arrival's camera, strikes
// its pose and waits for a tap under its name and stars. A ships' draw has none: its display block is its arrival.
public sealed partial class GachaAppearController
{
    public const string RESOUCE_CAMERA = "camera/prefab/pf_appearcamerasc";
    public const string RESOUCE_CAMERA_PREFAB = "Pf_AppearCameraSC";
    public const float START_WAIT_TIME = 0.3f;
    public const float END_WAIT_TIME = 0.3f;

    /// <summary>Where an arrival strikes its pose and its camera arrives: the rarity panel shows from here.</summary>
    public const float PAUSE_TIME = 3.1666667f;

    public static readonly string[] RESOUCE_DATA_NAME =
        ["model/chara/shootingchar/sc{0:D4}_abpack", "model/strikeShip/ss{0:D4}_abpack", "uiss/home/gacha/gacha_character/prefabs/pf_gacha_character_lay"];

    public static readonly string[] RESOUCE_MAIN_DATA_NAME = ["Pf_SC{0:D4}", "Pf_SS{0:D4}", "Pf_Gacha_Character_Lay"];
    public static readonly string[] AuraLabels = ["GachaAura0", "GachaAura1", "GachaAura2"];

    private const string AppearClipMark = "Appear";
    private const float AppearCameraFar = 300f;

    private readonly FwTimer _pauseWaiter = new();
    private FwAssetRequestPack? _modelAssetRequestPack;
    private FwAnimModelBase? _viewModel;
    private FwAdditionalCamera? _addCamera;
    private uint _auraParticle = FwParticle.INVALID_HANDLE;

    public enum ResouceType
    {
        Character = 0,
        StrikeShip = 1,
        CharaUI = 2,
    }

    /// <summary>The unit standing on the pad, while an arrival shows.</summary>
    public FwAnimModelBase? viewModel => _viewModel.OrNull();

    /// <summary>The arrival's camera, once it has taken over from the deck's.</summary>
    public FwAdditionalCamera? appearCamera => _addCamera.OrNull();

    private GachaResultUI.GachaResultParam currentResult => _resultParamList[_loopIndex.getIndex()];

    private uint currentPilot => currentResult._resultId.CharaId;

    // The ball blocks are over, or were never played: the arrivals' camera loads, and the first arrival comes on.
    private void startEntrances()
    {
        _loopIndex.setIndexCount(_resultParamList.Count);
        _loopIndex.jumpTo(0);
        loadAppearAsset();
        setupAppear();
        _stateCtrl.changeState(State.FadeOut);
    }

    private void loadAppearAsset()
    {
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.loadAddCamera([new FwResourceLoadData(RESOUCE_CAMERA, RESOUCE_CAMERA_PREFAB)]);
        _addCamera = null;
    }

    // The deck takes the arrivals' look, with no rarity's light until the first one comes on.
    private void setupAppear()
    {
        hideHostContent();
        showRarityLight(-1);
        setPostProcess(PostProcessType.Post_Process_Chara_Latter);
    }

    private void stateFadeOut()
    {
        if (FwCameraManager.checkInstance() && !FwCameraManager.Instance.isLoadAddCameraDone())
            return;
        _waiter.initTimer(START_WAIT_TIME);
        _stateCtrl.changeState(State.ResourceLoadWait);
    }

    private void stateResourceLoadWait()
    {
        if (!_waiter.update())
            return;
        if (_isAllSkipMode && !_resultParamList[_loopIndex.getIndex()]._isNew && !moveToNew(fromStart: false))
        {
            endEntrances();
            return;
        }

        loadModelData();
        _stateCtrl.changeState(State.CharaLoadWait);
    }

    private void loadModelData()
    {
        _modelAssetRequestPack?.destroyRequest();
        _modelAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(format(RESOUCE_DATA_NAME[(int)ResouceType.Character], resIdOf(currentPilot)), false, false));
    }

    private void stateCharaLoadWait()
    {
        if (_modelAssetRequestPack?.isDone() == false)
            return;
        setupCharaModel();
        _stateCtrl.changeState(State.ModelWait);
    }

    // The pilot stands on its anchor of the deck and takes the deck's layer, and plays only its entrance clips.
    private void setupCharaModel()
    {
        destroyViewModel();
        var anchor = _bgModel.OrNull()?._posShootingCharaList.FirstOrDefault().OrNull();
        var request = _modelAssetRequestPack?.getAssetRequest(0);
        var template = request?.getAsset<SceneObject>(format(RESOUCE_MAIN_DATA_NAME[(int)ResouceType.Character], resIdOf(currentPilot)));
        if (anchor == null || template == null || !FwModelManager.checkInstance())
            return;

        var model = FwModelManager.Instance.safeInstantiate<FwAnimModelBase>(template, anchor);
        if (model == null)
            return;
        model.SceneObject.setLayer(anchor.SceneObject.getLayer());
        model.initializeComponent();
        model.initializeAnimationSync(request);
        if (request?.getAllAssets<AnimationClip>()?.Where(clip => clip.Name.Contains(AppearClipMark, StringComparison.Ordinal)).ToList() is { Count: > 0 } clips)
            model.setAnimClips([.. clips], -1);
        _viewModel = model;
    }

    private void stateModelWait()
    {
        if (_viewModel.OrNull() is { } model && !model.isScriptReady())
            return;
        _viewModel.OrNull()?.SceneObject.SetActive(false);
        if (_addCamera.OrNull() == null)
            takeAppearCamera();
        _stateCtrl.changeState(State.Play);
    }

    // The arrival's camera moves in the deck's frame, so it hangs at the deck's place.
    private void takeAppearCamera()
    {
        if (!FwCameraManager.checkInstance() || FwCameraManager.Instance.switchAddCamera(0) is not { } camera)
            return;
        if (_bgModel.OrNull()?._cameraRoot.OrNull() is { } root)
            camera.Transform.SetParent(root, keepWorldPose: false);
        camera.getCamera().Far = AppearCameraFar;
        _addCamera = camera;
    }

    private void leaveAppearCamera()
    {
        if (_addCamera.OrNull() is { } camera && FwCameraManager.checkInstance())
        {
            camera.Transform.SetParent(FwCameraManager.Instance.Transform, keepWorldPose: false);
            FwCameraManager.Instance.switchNormalCamera();
        }
    }

    // An arrival in four steps: the pilot's own words on their board while the camera waits on the empty pad, then the camera moves
    // and the pilot comes on, and at its pose the rarity panel shows.
    private void statePlay()
    {
        if (_charaUI.OrNull() is not { } intro)
        {
            _stateCtrl.changeState(State.PlayEnd);
            return;
        }

        if (_isTapNext && _stateCtrl.getStateStep() <= 3 && !currentResult._isNew)
        {
            _stateCtrl.changeState(State.PlaySkip);
            return;
        }

        switch (_stateCtrl.getStateStep())
        {
            case 0:
                hideHostContent();
                _isTapNext = false;
                speak(intro);
                _stateCtrl.nextStep();
                break;
            case 1 when intro.isMessageEnd():
                _addCamera.OrNull()?.resumeAnimation();
                _stateCtrl.nextStep();
                break;
            case 2:
                appearCharaModel();
                intro.startIn(currentPilot, !currentResult._isNew, TimeLineCharaUI.EventType.__Count__);
                _stateCtrl.nextStep();
                break;
            case 3 when _pauseWaiter.update():
                strikePose();
                break;
        }
    }

    private void speak(TimeLineCharaUI intro)
    {
        intro.startIn(currentPilot, !currentResult._isNew, TimeLineCharaUI.EventType.Message);
        intro.playVoice(currentPilot);
        _addCamera.OrNull()?.pauseAnimation(0f);
    }

    // A pilot comes on: its light and glow in its rarity's colour, and its entrance.
    private void appearCharaModel()
    {
        int rarity = (int)Math.Min(currentResult._resultId.getInitRarity(), (uint)AuraLabels.Length - 1);
        showRarityLight(rarity);
        ParticleAcc.stopParticle(ref _auraParticle, true);
        _auraParticle = ParticleAcc.playParticleByParticleLabel(AuraLabels[rarity], _bgModel.OrNull()?._timelineRoot, false, false);
        if (_viewModel.OrNull() is { } model)
        {
            model.SceneObject.SetActive(true);
            model.playAnimation(0);
        }

        _pauseWaiter.initTimer(PAUSE_TIME);
    }

    // A tap passes over a duplicate's entrance: its panel shows for a moment, and the tap carries on to the next arrival.
    private void statePlaySkip()
    {
        if (_viewModel.OrNull() is { SceneObject.IsActive: false })
            appearCharaModel();
        strikePose();
        _isTapNext = true;
    }

    private void strikePose()
    {
        _isTapNext = false;
        _viewModel.OrNull()?.pauseAnimation(PAUSE_TIME);
        _addCamera.OrNull()?.pauseAnimation(PAUSE_TIME);
        _charaUI.OrNull()?.startIn(currentPilot, !currentResult._isNew, TimeLineCharaUI.EventType.Rarity);
        _stateCtrl.changeState(State.PlayWait);
    }

    private void statePlayWait()
    {
        if (!_isTapNext || _charaUI.OrNull()?.isInputReady != true)
            return;

        _isTapNext = false;
        _viewModel.OrNull()?.resumeAnimation();
        _addCamera.OrNull()?.resumeAnimation();
        _charaUI.OrNull()?.startOut();
        _waiter.initTimer(END_WAIT_TIME);
        _stateCtrl.changeState(State.PlayEnd);
    }

    private void statePlayEnd()
    {
        if (!_waiter.update())
            return;

        destroyViewModel();
        ParticleAcc.stopParticle(ref _auraParticle, true);
        _charaUI.OrNull()?.stopVoice();
        bool hasNext = _isAllSkipMode ? moveToNew(fromStart: false) : _loopIndex.getIndex() < _resultParamList.Count - 1 && _loopIndex.next();
        if (!hasNext)
        {
            endEntrances();
            return;
        }

        loadModelData();
        _stateCtrl.changeState(State.CharaLoadWait);
    }

    private void endEntrances()
    {
        _isAllSkipMode = false;
        _charaUI.OrNull()?.startOut();
        destroyViewModel();
        ParticleAcc.stopParticle(ref _auraParticle, true);
        leaveAppearCamera();
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.resetCamera();
        _addCamera = null;
        hideStage();
        finish();
    }

    private void destroyViewModel()
    {
        if (_viewModel.IsAlive())
        {
            _viewModel.removeAnimationSyncPlayList(true);
            _viewModel.SceneObject.DestroyNow();
        }

        _viewModel = null;
    }

    private static uint resIdOf(uint charaId) => DataTableCharacter._Data?.getRecordFromIndexKey(charaId, true)?.res_id ?? 0;

    private static string format(string pattern, uint resId) => string.Format(CultureInfo.InvariantCulture, pattern, resId);
}
