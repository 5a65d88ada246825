namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The launch deck that the presentation films: the stage that carries both timeline players, the set at its back, the deck's
/// full-screen look and the light of a rarity, which camera films it, and the host's own content that the deck covers while it shows.
/// </summary>
public sealed class GachaDeckStage
{
    private const float TimeLineCameraFieldOfView = 40;
    private static readonly Vector3 TimeLineCameraPosition = new(0, 1, -10);

    private readonly List<FwPostProcessVolume> _postProcessList = [];
    private SceneObject? _host;
    private SceneObject? _stage;
    private TimeLineGachaCharaPlayer? _charaPlayableDirector;
    private TimeLineGachaStrikeShipPlayer? _ssPlayableDirector;
    private GachaBgModelPosController? _bgModel;
    private Camera? _deckCamera;
    private Func<TimeLineGachaPlayerBase?> _playing = () => null;
    private Func<Camera?> _appearCamera = () => null;

    // Whether the host's own first piece was showing before the presentation covered it: a backdrop that its screen keeps
    // hidden, as the missions' is, must stay hidden afterwards, or it lies over the title bar and the footer.
    private bool? _hostContentWasShown;

    public bool isMade => _stage != null;

    public TimeLineGachaCharaPlayer? charaPlayer => _charaPlayableDirector.OrNull();

    public TimeLineGachaStrikeShipPlayer? shipPlayer => _ssPlayableDirector.OrNull();

    /// <summary>The deck's set, once made.</summary>
    public GachaBgModelPosController? set => _bgModel.OrNull();

    /// <summary>The camera that films the deck this frame, none while nothing is on show.</summary>
    public Camera? filmingCamera { get; private set; }

    private SceneObject? hostContent => _host is { } host && host.Transform.ChildCount > 0 ? host.Transform.GetChild(0).SceneObject : null;

    /// <summary>
    /// Makes the stage under the host, hidden, with both players on it and the set at its back. The player that plays and the
    /// arrival's camera are asked for each time the deck is filmed.
    /// </summary>
    public void make(SceneObject host, SceneObject? stageTemplate, SceneObject? setTemplate, Func<TimeLineGachaPlayerBase?> playing, Func<Camera?> appearCamera)
    {
        (_host, _playing, _appearCamera) = (host, playing, appearCamera);
        _stage = FwUIManager.Instance?.instantiate<RectTransform>(stageTemplate, host.Transform)?.SceneObject;
        if (_stage == null)
            return;

        _stage.SetActive(false);
        _charaPlayableDirector = _stage.GetOrAddComponent<TimeLineGachaCharaPlayer>();
        _ssPlayableDirector = _stage.GetOrAddComponent<TimeLineGachaStrikeShipPlayer>();
        (_charaPlayableDirector.uiRoot, _ssPlayableDirector.uiRoot) = (_stage.Transform, _stage.Transform);
        makeStageSet(setTemplate);
    }

    private void makeStageSet(SceneObject? template)
    {
        if (_stage == null || FwUIManager.Instance?.instantiate<GachaBgModelPosController>(template, _stage.Transform) is not { } set)
            return;

        // The deck lies behind everything that the timelines put on the stage.
        set.Transform.setHierarchyIndex(0);
        _bgModel = set;
        foreach (var player in new TimeLineGachaPlayerBase?[] { _charaPlayableDirector, _ssPlayableDirector })
        {
            if (player != null)
                player.modelRoot = set._timelineRoot;
        }
    }

    public void show()
    {
        _stage?.SetActive(true);
        hideHostContent();
        if (_bgModel.OrNull()?.viewer is { } viewer)
        {
            viewer.init();
            _deckCamera ??= viewer.filmingCamera;
        }

        showRarityLight(-1);
        setPostProcess(GachaAppearController.PostProcessType.Post_Process_Chara_First);
        film();
    }

    public void hide()
    {
        showRarityLight(-1);
        destroyPostProcess();
        _bgModel.OrNull()?.viewer?.release();
        _stage?.SetActive(false);
        restoreHostContent();
        filmingCamera = null;
    }

    public void hideHostContent()
    {
        if (hostContent is not { } content)
            return;

        _hostContentWasShown ??= content.IsActive;
        content.SetActive(false);
    }

    private void restoreHostContent()
    {
        if (hostContent is { } content && _hostContentWasShown is { } shown)
            content.SetActive(shown);
        _hostContentWasShown = null;
    }

    // The look lies on the deck's own layer, so that only the cameras that film the deck take it.
    public void setPostProcess(GachaAppearController.PostProcessType type)
    {
        destroyPostProcess();
        _postProcessList.Add(FwPostProcessVolume.create(GachaAppearController.POST_PROCESS_DATA_NAME[(int)type], Quest.UIStageViewer.StageLayer));
    }

    public void destroyPostProcess()
    {
        foreach (var volume in _postProcessList.Where(volume => volume.IsAlive()))
            volume.SceneObject.DestroyNow();
        _postProcessList.Clear();
    }

    public void showRarityLight(int rarity) => _bgModel.OrNull()?.showRarityLight(rarity);

    // The deck's own camera stands in for the scene's main one: straight ahead of the pad, for any moment that no block's camera films.
    public void setupTimeLineCamera()
    {
        if (_deckCamera.OrNull() is not { } camera)
            return;
        var pad = _bgModel.OrNull()?._timelineRoot.OrNull()?.LocalPosition ?? Vector3.Zero;
        camera.Transform.LocalPosition = pad + TimeLineCameraPosition;
        camera.Transform.LocalEuler = Vector3.Zero;
        camera.FieldOfView = TimeLineCameraFieldOfView;
    }

    // One camera films the deck: the arrival's camera while it stands, else the newest camera that a block brought on, else the
    // deck's own. The others rest, so that the picture is drawn once a frame.
    public void film()
    {
        if (_bgModel.OrNull()?.viewer is not { isInit: true } viewer || _deckCamera.OrNull() is not { } deck)
        {
            filmingCamera = null;
            return;
        }

        var blockCameras = _playing()?.boundObjects.Values.Select(bound => bound.OrNull()?.GetComponentInChildren<Camera>())
            .Where(camera => camera.OrNull()?.SceneObject.IsActiveInTree == true).ToList() ?? [];
        var chosen = _appearCamera().OrNull() is { } live && live.SceneObject.IsActiveInTree ? live : blockCameras.LastOrDefault() ?? deck;
        deck.Enabled = chosen == deck;
        foreach (var camera in blockCameras)
            camera!.Enabled = camera == chosen;

        if (chosen.Target != viewer.picture)
        {
            (chosen.Target, chosen.CullingMask) = (viewer.picture, LayerMask.Of(Quest.UIStageViewer.StageLayer));
            chosen.SceneObject.GetOrAddComponent<PostLayer>().VolumeMask = LayerMask.Of(Quest.UIStageViewer.StageLayer);
        }

        filmingCamera = chosen;
    }

    public void destroy()
    {
        destroyPostProcess();
        if (_stage.IsAlive())
            _stage.DestroyNow();
    }
}
