using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>The player's progress by world: each world's clear status and the state of its stages.</summary>
public sealed class NetCacheQuestInfo : NetCacheBase<NetCacheQuestInfo, uint, ICacheDataQuestWorld>
{
    public void setCache(CacheDataQuestWorld data) => set(data.worldId, data);

    public QuestData? getQuestData(uint questStageId)
    {
        if (get(AppDef.getWorldId(questStageId)) is not { } world)
            return null;
        if (world.questStageDic.TryGetValue(questStageId, out var stage))
            return stage;

        NetworkUtility.logWarning($"Not Found QuestStageId={questStageId}");
        return null;
    }

    public QuestData? getQuestData(int questStageId) => getQuestData(unchecked((uint)questStageId));

    /// <summary>A stage that must be cached by now, as after a reply that settles it: a missing world or stage is logged and thrown.</summary>
    /// <exception cref="InvalidDataException">The stage or its world is not in the quest cache.</exception>
    public QuestData cachedStage(uint stageId)
    {
        var worldId = AppDef.getWorldId(stageId);
        if (get(worldId) is not { } world)
        {
            NetworkUtility.logError($"Not Founc questWorldCache! {worldId}");
            throw new InvalidDataException($"The world {worldId} is not cached.");
        }

        if (!world.questStageDic.TryGetValue(stageId, out var stage))
        {
            NetworkUtility.logError($"Not Founc questStageCache! {stageId}");
            throw new InvalidDataException($"The stage {stageId} is not cached.");
        }

        return stage;
    }

    public IEnumerable<QuestData> getQuestAreaData(uint questAreaId) =>
        get(AppDef.getWorldId(questAreaId)) is { } world
            ? world.questStageList.Where(stage => AppDef.getAreaId(stage.stageId) == AppDef.getAreaId(questAreaId))
            : [];

    public IEnumerable<QuestData> getQuestWorldData(uint questWorldId) => get(AppDef.getWorldId(questWorldId)) is { } world ? world.questStageList : [];

    public IEnumerable<QuestData> getPlayableQuestDataList(bool isPlayCountLimitCheck) =>
        getAll().Values.SelectMany(world => world.questStageList)
            .Where(stage => !isPlayCountLimitCheck || stage.isPlayUnlimited || stage.playLimitNum != 0);

    /// <summary>A world alone: its cached stages are kept as copies, and a world that had none is marked to be fetched.</summary>
    public void syncServer(QuestWorldData questWorldData, bool isQuestDataListDarty)
    {
        var world = new CacheDataQuestWorld(questWorldData);
        if (get(questWorldData.worldId) is { } cached)
            world.syncServerQuestList(cached, isQuestDataListDarty);
        setCache(world);
    }

    public void syncServer(QuestWorldData questWorldData, IEnumerable<QuestUserData> questUserDataList, bool isQuestDataListDarty)
    {
        var world = get(questWorldData.worldId, isLog: false) as CacheDataQuestWorld ?? new CacheDataQuestWorld(questWorldData);
        world.clearStatus = questWorldData.clearStatus;
        world.syncServerQuestList(questUserDataList, isQuestDataListDarty);
        setCache(world);
    }

    /// <summary>A world's full stage list, as the quest list sends it. A world not cached is left alone.</summary>
    public void syncServer(uint worldId, IEnumerable<ResQuest> resQuestDataList)
    {
        if (get(worldId, isLog: false) is not CacheDataQuestWorld world)
        {
            NetworkUtility.logWarning($"キャッシュデータがないので更新できません worldId={worldId}");
            return;
        }

        world.syncServerQuestList(resQuestDataList.Select(quest => new QuestUserData(quest)), isDarty: false);
        setCache(world);
    }

    /// <summary>Worlds with their stages. A world that the answer gives no stage of is marked to be fetched.</summary>
    public void syncServer(IEnumerable<QuestWorldData>? worldDataList, IEnumerable<QuestUserData>? questUserDataList, bool isQuestDataListDarty)
    {
        if (worldDataList == null)
            return;

        var stages = (questUserDataList ?? []).ToList();
        foreach (var world in worldDataList)
        {
            var own = stages.Where(stage => AppDef.getWorldId(stage.stageId) == world.worldId).ToList();
            if (own.Count > 0)
                syncServer(world, own, isQuestDataListDarty);
            else
                syncServer(world, isQuestDataListDarty: true);
        }
    }

    public void syncServer(IEnumerable<ResWorld> resWorldList, IEnumerable<ResQuest> resQuestDataList, bool isQuestDataListDarty) => syncServer(
        resWorldList.Select(world => new QuestWorldData(world)), resQuestDataList.Select(quest => (QuestUserData)new QuestData(quest)), isQuestDataListDarty);

    /// <summary>One stage, as a skip sends it.</summary>
    public void syncServer(ResQuest resQuestData)
    {
        var stage = new QuestData(resQuestData);
        if (get(AppDef.getWorldId(stage.stageId)) is CacheDataQuestWorld world)
            world.syncServerQuest(stage, isDarty: false);
        else
            NetworkUtility.logError($"キャッシュが存在しないので更新できません stageId={resQuestData.StageId}");
    }

    protected override void _teardown() { }
}
