using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class MultiPlayBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public override eBGType getBGType() => eBGType.MultiPlay;

    public override UI.GameBGScreenBase createBG() => new MultiPlayBgScreen(this);
}

/// <summary>The set of the pre-battle room: anchors for the members' pilots, ships and cubes, the ships on one turntable.</summary>
public sealed class MultiPlayBgScreen : FormationBgScreenBase<MultiPlayBgModelPosController>
{
    /// <summary>The set of an event or challenge whose kind of world names none of its own.</summary>
    public const uint FallbackBgId = 9999;

    public MultiPlayBgScreen(MultiPlayBgScreenOpenData openData)
        : base(openData) =>
        addPrefabAddress("UIModelBG/Home/Quest/MultiPlay/Pf_MultiPlayModelPos_" + openData._bgId.ToString("D4", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The anchors at which the set stands the models of a request.</summary>
    public IReadOnlyList<Transform?> getModelPos(ShowModelRequest request) => _modelPosController?.getPosList(request) ?? [];

    /// <summary>
    /// The set of a stage's room: the resource number of the kind of its world. A campaign stage reads its world's kind, an event
    /// or challenge stage its banner's; a missing world or banner gives set 0, an event kind that no row names the fallback.
    /// </summary>
    public static uint bgIdOf(uint stageId)
    {
        if (DB.Tables is not { } tables)
            return 0;

        uint areaId = stageId & 0xFFFFFF00;
        switch (AppDef.getStageType(stageId))
        {
            case AppDef.StageType.Quest:
                return tables.DataRecordQuestWorldTable.TryFindByworld_id(AppDef.getWorldId(stageId), out var world)
                    && tables.DataRecordQuestTypeTable.TryFindByid(world.world_type_id, out var kind) ? (uint)kind.resource_num : 0;
            case AppDef.StageType.Event:
                return tables.DataRecordEventQuestTable.TryFindByevent_quest_id(areaId, out var eventQuest) ? resourceOf(eventQuest.world_type_id) : 0;
            case AppDef.StageType.Survivor or AppDef.StageType.HighScore:
                return tables.DataRecordEventChallengeQuestTable.TryFindByevent_quest_id(areaId, out var challenge) ? resourceOf(challenge.world_type_id) : 0;
            default:
                return 0;
        }

        uint resourceOf(uint worldTypeId) =>
            tables.DataRecordQuestTypeTable.All.FirstOrDefault(row => row.id == worldTypeId) is { } row ? (uint)row.resource_num : FallbackBgId;
    }
}

/// <summary>The room's set: the turntable under the ships, and cube anchors for one, two and three cubes.</summary>
public sealed class MultiPlayBgModelPosController : TurntableBgModelPosController
{
    [Stored]
    public List<Transform?> _posTalunCubeList_Total1 { get; set; } = [];

    [Stored]
    public List<Transform?> _posTalunCubeList_Total2 { get; set; } = [];

    [Stored]
    public List<Transform?> _posTalunCubeList_Total3 { get; set; } = [];

    public override IReadOnlyList<Transform?> getPosList(ShowModelRequest request) => (request.modelType, request.posTotalNum) switch
    {
        (eShowModelType.TalunCube, 1) => _posTalunCubeList_Total1,
        (eShowModelType.TalunCube, 2) => _posTalunCubeList_Total2,
        (eShowModelType.TalunCube, 3) => _posTalunCubeList_Total3,
        _ => base.getPosList(request),
    };
}
