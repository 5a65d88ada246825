/*
 * Gives the quest tests their data without a server: load turns master rows into an in-memory
 * database, and the static helpers build quests, lists and rows with defaults for what a test does
 * not care about.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>The engine with a small master file of worlds, areas and stages, and quest lists made by hand.</summary>
public class QuestFixture : GameFixture
{
    /// <summary>
    /// Each call sets a new database made of these rows alone, so a test passes all the rows it
    /// needs in one call.
    /// </summary>
    protected void load(params IMasterRecord[] rows)
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));
    }

    protected static QuestData quest(uint stageId, QuestData.eClearStatus status, QuestData.eRank rank = QuestData.eRank.C) =>
        new(new ResQuest { StageId = stageId, ClearStatus = (uint)status, Rank = (uint)rank });

    protected static GetQuestListResult list(params QuestData[] quests) => new(quests);

    /// <summary>
    /// The label "None" stands for no area or stage, so an area built with the defaults has nothing
    /// to wait for.
    /// </summary>
    protected static DataRecordQuestArea area(uint id, string label, uint world, string openArea = "None", string nextArea = "None", float x = 0, float y = 0) =>
        new() { area_id = id, area_label = label, world_id = world, open_area = openArea, next_area = nextArea, set_point_x = x, set_point_y = y };

    protected static DataRecordQuestStage stage(uint id, string label, uint area, uint content = 1) =>
        new() { stage_id = id, stage_label = label, area_id = area, content_id = content };
}
