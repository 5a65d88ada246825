using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Quest;

/// <summary>The backgrounds of the quest screens.</summary>
public enum QuestBgType
{
    WorldSelect = 2,
    WorldMapSelect = 3,
    Event = 4,
    MultiPlay = 6,
}

/// <summary>The controller of a quest background's set: its root object and the anchors at which models stand, by kind.</summary>
public abstract class QuestBgModelController : BgUIControllerBase
{
    public enum eShowModelType
    {
        ShootingChara,
        TalunCube,
        StrikeShip,
    }

    [Stored]
    public SceneObject? _bgObj { get; set; }

    [Stored]
    public List<Transform?> _posShootingCharaList { get; set; } = [];

    [Stored]
    public List<Transform?> _posTalunCubeList { get; set; } = [];

    [Stored]
    public List<Transform?> _posStrikeShipList { get; set; } = [];

    /// <summary>The anchors of a kind of model, in order.</summary>
    public virtual IReadOnlyList<Transform?> getPosList(eShowModelType modelType, int posTotalNum) => modelType switch
    {
        eShowModelType.ShootingChara => _posShootingCharaList,
        eShowModelType.TalunCube => _posTalunCubeList,
        eShowModelType.StrikeShip => _posStrikeShipList,
        _ => invalid(modelType),
    };

    protected virtual void subAwake() { }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }

    private static IReadOnlyList<Transform?> invalid(eShowModelType modelType)
    {
        FwDebugLog.PrintError($"Invalid Type!! posType={modelType}");
        return [];
    }
}
