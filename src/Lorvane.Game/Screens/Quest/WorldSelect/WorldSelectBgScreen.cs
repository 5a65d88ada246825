/*
 * Sets up the backdrop of the world selection from two prefabs, the space set and the layout that
 * holds the planets' viewer. The open data creates the screen, the constructor names the prefabs,
 * and initialize fetches a controller for each. From then on show and hide switch both layouts and
 * start or stop the viewer, which also changes what the main camera draws. The getters hand out
 * transforms from these layouts, and give null or an empty list while a controller is missing.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class WorldSelectBgScreenOpenData : GameBGScreenOpenDataBase
{
    public QuestBgType getBGType() => QuestBgType.WorldSelect;

    public override GameBGScreenBase createBG() => new WorldSelectBgScreen(this);

    /// <summary>
    /// The data carries no values of its own, so any two instances are equal, and the hash comes
    /// from the background type alone to agree with that.
    /// </summary>
    public override bool Equals(GameBGScreenOpenDataBase? other) => other is WorldSelectBgScreenOpenData;

    public override int GetHashCode() => (int)getBGType();
}

/// <summary>The deep space behind the world selection, and the viewer in which the planets turn.</summary>
public sealed class WorldSelectBgScreen : GameBGScreenBase
{
    private WorldSelectBgModelPosController? _modelPosController;
    private WorldSelectBgPlanetsPosController? _planetsBGController;

    public WorldSelectBgScreen(WorldSelectBgScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UIModelBG/Home/Quest/World/Pf_WorldModelPos_00");
        addPrefabAddress("UISS/Home/Quest/WorldSelect/Prefabs/Pf_WorldSelectPlanets_Lay");
    }

    public override void initialize()
    {
        _modelPosController = getUIController<WorldSelectBgModelPosController>();
        _planetsBGController = getUIController<WorldSelectBgPlanetsPosController>();
    }

    public override void show()
    {
        _modelPosController?.SceneObject.SetActive(true);
        _planetsBGController?.SceneObject.SetActive(true);
        if (_planetsBGController?._modelViewerObject.OrNull() is { } viewer)
        {
            // The viewer is started before the main camera's mask is saved and the planets' layer
            // is taken out of it.
            viewer.init();
            viewer.setupCameraSetting();
        }
    }

    public override void hide()
    {
        _modelPosController?.SceneObject.SetActive(false);
        _planetsBGController?.SceneObject.SetActive(false);
        if (_planetsBGController?._modelViewerObject.OrNull() is { } viewer)
        {
            // Undoes show in reverse: the main camera gets its saved mask back first, then the
            // viewer is released. Without the cleanup the main camera would go on leaving out the
            // layers that were taken from it.
            viewer.cleanupCameraSetting();
            viewer.release();
        }
    }

    /// <summary>
    /// There is no transition here; the set appears and disappears at once.
    /// </summary>
    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    public Transform? getBGTransform() => _modelPosController?._bgObj.OrNull()?.Transform;

    /// <summary>
    /// The list is read through the viewer on each call, so before initialize it is empty rather
    /// than null.
    /// </summary>
    public IReadOnlyList<Transform?> getPlanetsTrans() => _planetsBGController?._modelViewerObject.OrNull()?._posPlanetsList ?? [];

    public Transform? getPlanetsCameraTrans() => _planetsBGController?._planetsCamPos;
}

/// <summary>The world selection's backdrop set.</summary>
public sealed class WorldSelectBgModelPosController : BaseBgModelController;

/// <summary>The layout that holds the planets' viewer and the mark of where its camera looks from.</summary>
public sealed class WorldSelectBgPlanetsPosController : BgUIControllerBase
{
    [Stored]
    public PlanetsModelUIViewerObject? _modelViewerObject { get; set; }

    [Stored]
    public Transform? _planetsCamPos { get; set; }
}
