namespace Lorvane.Game.Screens.Quest;

/// <summary>The icon views of the quest screens, made by the shared icon factory.</summary>
public static class QuestRewardIconFactory
{
    /// <summary>A reward: no reward animation, no condition mark; a tap opens its details.</summary>
    public static SceneObject? createIcon(QuestRewardIcon reward, Transform parent) =>
        create(IconCreater.IconCreateData.createRewardData(reward.objId, reward.amount, false, (IconCreater.eReward)reward.rewardType,
            IconCreater.eRewardCondition.None, true, true, reward.isNotStock), parent);

    /// <summary>
    /// A pilot, ship or cube of another player, by its master record: it shows, and a long press opens the master's status, since
    /// the player's own stock has no entry for it.
    /// </summary>
    public static SceneObject? createUnitIcon(ObjectIDValue objId, uint resId, uint level, uint rarity, Transform parent) => objId.Type switch
    {
        ObjectIDValue.eType.Chara => create(IconCreater.IconCreateData.createCharaData(0, objId, resId, level, rarity, true, true, isNotStock: true), parent),
        ObjectIDValue.eType.StrikeShip => create(IconCreater.IconCreateData.createStrikeShipData(0, objId, resId, rarity, true, true, isNotStock: true), parent),
        ObjectIDValue.eType.TalunCube => create(
            IconCreater.IconCreateData.createCubeData(IconCreater.IconCreateData.NotOwnedCubeDataIndex, objId, resId, level, rarity, true, true), parent),
        _ => null,
    };

    /// <summary>A room host's leading pilot, which only shows.</summary>
    public static SceneObject? createHostIcon(int index, DataRecordCharacter record, long level, long rarity, Transform parent) =>
        create(IconCreater.IconCreateData.createCharaData(index, record.getObjId(), record.res_id, (uint)level, (uint)rarity, false, false), parent);

    private static SceneObject? create(IconCreater.IconCreateData data, Transform parent) =>
        FwUISSManager.IconCreater?.createIcon(data, parent)?.SceneObject;
}
