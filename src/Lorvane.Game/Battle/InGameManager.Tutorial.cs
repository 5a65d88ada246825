using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

// The first flight's crew and its one cube: the tutorial's own tables stand in for the deck and the server's quest start.
public sealed partial class InGameManager
{
    /// <summary>The one drop of the first flight: a cube of the question kind at the tutorial's cube spot.</summary>
    private static readonly ResDropData TutorialCubeDrop = new() { DropId = 1, DropItemType = (uint)eDropObjType.QuestionCube, DropItemValueId = 0 };

    /// <summary>
    /// Each docking position flies the pilot and ship of the tutorial's row with that id, lent as another player's would be: no
    /// skill panels, no cubes, named by the pilot's full name. A missing row leaves its position empty.
    /// </summary>
    private void setupEquipDatasTutorial()
    {
        for (var pos = 0; pos < _equipDatas.Length; pos++)
        {
            var row = DataTableTutorialCharacter._MasterTable is { } table && table.TryFindByid((uint)pos, out var found) ? found : null;
            _equipDatas[pos] = row == null ? null : tutorialMember(row);
        }
    }

    private static MultiplayEquipData tutorialMember(DataRecordTutorialCharacter row)
    {
        var chara = NetCacheCharaInfo.Instance.createCache(
            CharaData.createOtherUserData(new SupportDeckMembar.Chara(new ResSupportCharacter
            {
                ObjectId = row.chara_object_id,
                Level = row.chara_level,
                Rarity = row.chara_rarity,
                SkillPanel = [],
            })),
            isOtherPlayer: true);
        var ship = NetCacheStrikeShipInfo.Instance.createCache(
            StrikeShipData.createOtherUserData(new SupportDeckMembar.StrikeShip(new ResSupportStrikeship { ObjectId = row.ship_object_id, Rarity = row.ship_rarity })));
        var parameter = NetCacheCommonDataInfo.Instance.calcMembarParameter(chara, ship, []);
        var name = FwUISSManager.checkInstance() ? FwUISSManager.DBTextManager?.DBText?.TxChara.FullName.get((uint)chara.commonMaster.objId.CharaId) ?? "" : "";
        return new MultiplayEquipData(chara, ship, [], parameter, userId: 0, name, playerLv: 1);
    }

    /// <summary>The tutorial's stand-in for the server's quest start: its one cube lies at the tutorial's cube spot, and no enemy drops.</summary>
    private void setupLocalQuestInfo()
    {
        var placement = (uint)(DataTableTutorialParam._Data?.find("CUBE_POS_PLACE") ?? 0);
        NetQuestInfo = new QuestStartResult(new ResQuestStart
        {
            PlaceObjectDataList = [new ResPlaceObjectData { PlacementId = placement, DropData = TutorialCubeDrop }],
            EnemyDropDataList = [],
        });
    }
}
