/*
 * Holds one quest world's clear status and its stages by stage id. Merges add or overwrite stages
 * and leave those the input omits, then set through setDarty whether the list may be used as it is
 * or has to be fetched again.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataQuestWorldOnly
{
    uint worldId { get; }

    QuestWorldData.eClearStatus clearStatus { get; }
}

public interface ICacheDataQuestWorld : ICacheDataQuestWorldOnly
{
    IReadOnlyDictionary<uint, QuestData> questStageDic { get; }

    IEnumerable<QuestData> questStageList { get; }

    bool isValidQuestStageList { get; }
}

/// <summary>A world's clear status and its stages; the stage list is either complete and current, or marked to be fetched.</summary>
public sealed class CacheDataQuestWorld(QuestWorldData questWorldData) : ICacheDataQuestWorld
{
    private readonly Dictionary<uint, QuestData> _questStageDic = [];

    public uint worldId { get; } = questWorldData.worldId;

    public QuestWorldData.eClearStatus clearStatus { get; set; } = questWorldData.clearStatus;

    public bool isValidQuestStageList { get; private set; }

    public IReadOnlyDictionary<uint, QuestData> questStageDic => _questStageDic;

    public IEnumerable<QuestData> questStageList => _questStageDic.Values;

    /// <summary>Takes copies of another world's stages; an empty world changes nothing.</summary>
    public void syncServerQuestList(ICacheDataQuestWorld cacheDataQuestWorld, bool isDarty)
    {
        // Returns before the flag is set, so an empty source cannot make a list valid: a new world
        // stays marked to be fetched.
        if (cacheDataQuestWorld.questStageDic.Count == 0)
            return;
        // Cloned so that the two worlds do not share stage objects.
        foreach (var stage in cacheDataQuestWorld.questStageList)
            _questStageDic[stage.stageId] = stage.clone();
        setDarty(isDarty);
    }

    public void syncServerQuestList(IEnumerable<QuestUserData> questUserDataList, bool isDarty)
    {
        // Read into a list once, since the input may be a lazy query that would otherwise run for
        // the count and again for the loop.
        var stages = questUserDataList.ToList();
        if (stages.Count == 0)
            return;
        foreach (var stage in stages)
            _questStageDic[stage.stageId] = new QuestData(stage);
        setDarty(isDarty);
    }

    public void syncServerQuest(QuestData questData, bool isDarty)
    {
        // Stored as given, without a copy, so the caller should not go on changing it.
        _questStageDic[questData.stageId] = questData;
        setDarty(isDarty);
    }

    public void setDarty(bool isDarty) => isValidQuestStageList = !isDarty;
}
