using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

// The launch deck that the presentation films: the set at the back of the stage, which camera films it, and the light of a rarity.
public sealed partial class GachaAppearController
{
    public const string RESOUCE_BG_DATA_NAME = "uimodelbg/home/gacha/pf_gachamodelpos_0000";

    public static readonly string[] POST_PROCESS_DATA_NAME = ["postprocess/pste_gacha_charcspace0", "postprocess/pste_gacha_charc", "postprocess/pste_gacha_ship"];

    private const float TimeLineCameraFieldOfView = 40;
    private static readonly Vector3 TimeLineCameraPosition = new(0, 1, -10);

    private readonly List<FwPostProcessVolume> _postProcessList = [];
    private GachaBgModelPosController? _bgModel;
    private Camera? _deckCamera;

    public enum PostProcessType
    {
        Post_Process_Chara_First = 0,
        Post_Process_Chara_Latter = 1,
        Post_Process_StrikeShip = 2,
    }

    /// <summary>The deck's full-screen look in force: deep space for the capsules, then the arrivals' own.</summary>
    public IReadOnlyList<FwPostProcessVolume> postProcessList => _postProcessList;

    /// <summary>The deck's set, once the presentation has made it.</summary>
    public GachaBgModelPosController? stageSet => _bgModel.OrNull();

    /// <summary>The camera that films the deck this frame, none while nothing is on show.</summary>
    public Camera? filmingCamera { get; private set; }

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

    private void showStage()
    {
        _stage?.SetActive(true);
        hideHostContent();
        if (_bgModel.OrNull()?.viewer is { } viewer)
        {
            viewer.init();
            _deckCamera ??= viewer.filmingCamera;
        }

        showRarityLight(-1);
        setPostProcess(PostProcessType.Post_Process_Chara_First);
        filmStage();
    }

    // The look lies on the deck's own layer, so that only the cameras that film the deck take it.
    private void setPostProcess(PostProcessType type)
    {
        destroyPostProcess();
        _postProcessList.Add(FwPostProcessVolume.create(POST_PROCESS_DATA_NAME[(int)type], Quest.UIStageViewer.StageLayer));
    }

    private void destroyPostProcess()
    {
        foreach (var volume in _postProcessList.Where(volume => volume.IsAlive()))
            volume.SceneObject.DestroyNow();
        _postProcessList.Clear();
    }

    private void hideStage()
    {
        showRarityLight(-1);
        destroyPostProcess();
        _bgModel.OrNull()?.viewer?.release();
        _stage?.SetActive(false);
        restoreHostContent();
        filmingCamera = null;
    }

    private void showRarityLight(int rarity) => _bgModel.OrNull()?.showRarityLight(rarity);

    // The deck's own camera stands in for the scene's main one: straight ahead of the pad, for any moment that no block's camera films.
    private void setupTimeLineCamera()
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
    private void filmStage()
    {
        if (_bgModel.OrNull()?.viewer is not { isInit: true } viewer || _deckCamera.OrNull() is not { } deck)
        {
            filmingCamera = null;
            return;
        }

        var blockCameras = player?.boundObjects.Values.Select(bound => bound.OrNull()?.GetComponentInChildren<Camera>())
            .Where(camera => camera.OrNull()?.SceneObject.IsActiveInTree == true).ToList() ?? [];
        var appear = _addCamera.OrNull()?.getCamera();
        var chosen = appear.OrNull() is { } live && live.SceneObject.IsActiveInTree ? live : blockCameras.LastOrDefault() ?? deck;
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
}
