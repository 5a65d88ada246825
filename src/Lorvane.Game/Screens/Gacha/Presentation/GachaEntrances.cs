using System.Globalization;
using State = Lorvane.Game.Screens.Gacha.GachaAppearController.State;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The arrivals: each drawn pilot in turn comes onto the deck's pad under its rarity's light, filmed by the arrival's camera, strikes
/// its pose and waits for a tap under its name and stars. A ships' draw has none: its display block is its arrival.
/// </summary>
public sealed class GachaEntrances(GachaRun run, GachaDeckStage deck)
{
    private const string AppearClipMark = "Appear";
    private const float AppearCameraFar = 300f;

    private readonly FwTimer _waiter = new();
    private readonly FwTimer _pauseWaiter = new();
    private readonly GachaPadCapsule _capsule = new();
    private FwAssetRequestPack? _modelAssetRequestPack;
    private FwAnimModelBase? _viewModel;
    private FwAdditionalCamera? _addCamera;
    private TimeLineCharaUI? _charaUI;
    private uint _auraParticle = FwParticle.INVALID_HANDLE;

    /// <summary>The unit standing on the pad, while an arrival shows.</summary>
    public FwAnimModelBase? viewModel => _viewModel.OrNull();

    /// <summary>The arrival's camera, once it has taken over from the deck's.</summary>
    public FwAdditionalCamera? appearCamera => _addCamera.OrNull();

    /// <summary>The capsule on the pad before the unit comes on.</summary>
    public GachaPadCapsule padCapsule => _capsule;

    /// <summary>The arrival's words, then its name and stars; made once and kept.</summary>
    public TimeLineCharaUI? charaUI => _charaUI.OrNull();

    private GachaResultUI.GachaResultParam currentResult => run.current;

    private uint currentPilot => currentResult._resultId.CharaId;

    private int currentRarity => (int)Math.Min(currentResult._resultId.getInitRarity(), (uint)GachaAppearController.AuraLabels.Length - 1);

    private Transform? pilotAnchor => deck.set?._posShootingCharaList.FirstOrDefault().OrNull();

    public void attachIntroPanel(TimeLineCharaUI? panel)
    {
        _charaUI = panel;
        _charaUI?.SceneObject.SetActive(false);
    }

    // The ball blocks are over, or were never played: the arrivals' camera loads, and the first arrival comes on.
    public void start()
    {
        run.rewind();
        loadAppearAsset();
        _capsule.load();
        setupAppear();
        run.state.changeState(State.FadeOut);
    }

    private void loadAppearAsset()
    {
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.loadAddCamera([new FwResourceLoadData(GachaAppearController.RESOUCE_CAMERA, GachaAppearController.RESOUCE_CAMERA_PREFAB)]);
        _addCamera = null;
    }

    // The deck takes the arrivals' look, with no rarity's light until the first one comes on.
    private void setupAppear()
    {
        deck.hideHostContent();
        deck.showRarityLight(-1);
        deck.setPostProcess(GachaAppearController.PostProcessType.Post_Process_Chara_Latter);
    }

    /// <summary>The host resets the cameras: the arrival's is gone with the others.</summary>
    public void dropCamera() => _addCamera = null;

    /// <summary>Skip-all from an arrival: the panel leaves, and only the new arrivals that are left come on.</summary>
    public void skipRest()
    {
        if (!run.state.checkCurrentState(State.PlayWait) && !run.state.checkCurrentState(State.Play))
            return;
        run.isAllSkipMode = true;
        _charaUI.OrNull()?.startOut();
        _waiter.initTimer(GachaAppearController.END_WAIT_TIME);
        run.state.changeState(State.PlayEnd);
    }

    public void stateFadeOut()
    {
        if (FwCameraManager.checkInstance() && !FwCameraManager.Instance.isLoadAddCameraDone() || !_capsule.isLoaded)
            return;
        _waiter.initTimer(GachaAppearController.START_WAIT_TIME);
        run.state.changeState(State.ResourceLoadWait);
    }

    public void stateResourceLoadWait()
    {
        if (!_waiter.update())
            return;
        loadPilotOrEnd(!run.isAllSkipMode || currentResult._isNew || run.moveToNew(fromStart: false));
    }

    private void loadModelData()
    {
        _modelAssetRequestPack?.destroyRequest();
        _modelAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(
            format(GachaAppearController.RESOUCE_DATA_NAME[(int)GachaAppearController.ResouceType.Character], resIdOf(currentPilot)), false, false));
    }

    public void stateCharaLoadWait()
    {
        if (_modelAssetRequestPack?.isDone() == false)
            return;
        setupCharaModel();
        run.state.changeState(State.ModelWait);
    }

    // The pilot stands on its anchor of the deck and takes the deck's layer, and plays only its entrance clips.
    private void setupCharaModel()
    {
        destroyViewModel();
        var anchor = pilotAnchor;
        var request = _modelAssetRequestPack?.getAssetRequest(0);
        var template = request?.getAsset<SceneObject>(format(GachaAppearController.RESOUCE_MAIN_DATA_NAME[(int)GachaAppearController.ResouceType.Character], resIdOf(currentPilot)));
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

    public void stateModelWait()
    {
        if (_viewModel.OrNull() is { } model && !model.isScriptReady())
            return;
        _viewModel.OrNull()?.SceneObject.SetActive(false);
        if (_addCamera.OrNull() == null)
            takeAppearCamera();
        run.state.changeState(State.Play);
    }

    // The arrival's camera moves in the deck's frame, so it hangs at the deck's place.
    private void takeAppearCamera()
    {
        if (!FwCameraManager.checkInstance() || FwCameraManager.Instance.switchAddCamera(0) is not { } camera)
            return;
        if (deck.set?._cameraRoot.OrNull() is { } root)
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

    // An arrival in four steps: the pilot's own words on their board while the camera waits on the pad, where a capsule in the
    // pilot's rarity colour stands; then the capsule charges for its rarity's beat, the camera moves, the capsule bursts and the
    // pilot comes on, and at its pose the rarity panel shows.
    public void statePlay()
    {
        if (_charaUI.OrNull() is not { } intro)
        {
            run.state.changeState(State.PlayEnd);
            return;
        }

        if (run.isTapNext && run.state.getStateStep() <= 3 && !currentResult._isNew)
        {
            run.state.changeState(State.PlaySkip);
            return;
        }

        switch (run.state.getStateStep())
        {
            case 0:
                deck.hideHostContent();
                run.isTapNext = false;
                speak(intro);
                // The last arrival's light goes out, so that only this one's capsule tells what comes.
                deck.showRarityLight(-1);
                _capsule.show(currentRarity, pilotAnchor);
                run.state.nextStep();
                break;
            case 1 when intro.isMessageEnd() && _capsule.charge(deck.set?._timelineRoot):
                _addCamera.OrNull()?.resumeAnimation();
                run.state.nextStep();
                break;
            case 2:
                appearCharaModel();
                intro.startIn(currentPilot, !currentResult._isNew, TimeLineCharaUI.EventType.__Count__);
                run.state.nextStep();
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
        int rarity = currentRarity;
        _capsule.burst(deck.set?._timelineRoot);
        deck.showRarityLight(rarity);
        ParticleAcc.stopParticle(ref _auraParticle, true);
        _auraParticle = ParticleAcc.playParticleByParticleLabel(GachaAppearController.AuraLabels[rarity], deck.set?._timelineRoot, false, false);
        if (_viewModel.OrNull() is { } model)
        {
            model.SceneObject.SetActive(true);
            model.playAnimation(0);
        }

        _pauseWaiter.initTimer(GachaAppearController.PAUSE_TIME);
    }

    // A tap passes over a duplicate's entrance: its panel shows for a moment, and the tap carries on to the next arrival.
    public void statePlaySkip()
    {
        if (_viewModel.OrNull() is { SceneObject.IsActive: false })
            appearCharaModel();
        strikePose();
        run.isTapNext = true;
    }

    private void strikePose()
    {
        run.isTapNext = false;
        _viewModel.OrNull()?.pauseAnimation(GachaAppearController.PAUSE_TIME);
        _addCamera.OrNull()?.pauseAnimation(GachaAppearController.PAUSE_TIME);
        _charaUI.OrNull()?.startIn(currentPilot, !currentResult._isNew, TimeLineCharaUI.EventType.Rarity);
        run.state.changeState(State.PlayWait);
    }

    public void statePlayWait()
    {
        if (!run.isTapNext || _charaUI.OrNull()?.isInputReady != true)
            return;

        run.isTapNext = false;
        _viewModel.OrNull()?.resumeAnimation();
        _addCamera.OrNull()?.resumeAnimation();
        _charaUI.OrNull()?.startOut();
        _waiter.initTimer(GachaAppearController.END_WAIT_TIME);
        run.state.changeState(State.PlayEnd);
    }

    public void statePlayEnd()
    {
        if (!_waiter.update())
            return;

        destroyViewModel();
        _capsule.clear();
        ParticleAcc.stopParticle(ref _auraParticle, true);
        _charaUI.OrNull()?.stopVoice();
        loadPilotOrEnd(run.isAllSkipMode ? run.moveToNew(fromStart: false) : run.next());
    }

    // With a pilot to show, its model loads; without one the entrances are over.
    private void loadPilotOrEnd(bool hasPilot)
    {
        if (!hasPilot)
        {
            endEntrances();
            return;
        }

        loadModelData();
        run.state.changeState(State.CharaLoadWait);
    }

    private void endEntrances()
    {
        run.isAllSkipMode = false;
        _charaUI.OrNull()?.startOut();
        destroyViewModel();
        _capsule.clear();
        ParticleAcc.stopParticle(ref _auraParticle, true);
        leaveAppearCamera();
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.resetCamera();
        _addCamera = null;
        deck.hide();
        run.finish();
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

    public void destroy()
    {
        leaveAppearCamera();
        destroyViewModel();
        _capsule.destroy();
        _modelAssetRequestPack?.destroyRequest();
        if (_charaUI.IsAlive())
            _charaUI.SceneObject.DestroyNow();
    }

    private static uint resIdOf(uint charaId) => DataTableCharacter._Data?.getRecordFromIndexKey(charaId, true)?.res_id ?? 0;

    private static string format(string pattern, uint resId) => string.Format(CultureInfo.InvariantCulture, pattern, resId);
}
