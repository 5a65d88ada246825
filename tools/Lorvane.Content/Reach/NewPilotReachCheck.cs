using Lorvane.Data.Master;

namespace Lorvane.Content;

/// <summary>
/// What a new pilot must reach, it can reach: every campaign stage opens on the way that the server opens stages, areas and
/// worlds together, from a pilot who has cleared nothing, and every challenge stage once the campaign and the challenges are
/// flown. The first flight's and the training flight's stages, which the server never books as cleared, open nothing, and a
/// challenge opens no campaign stage. A stage that never opens is refused once, at the opening that stops the way, rather than
/// at each stage that waits behind it.
/// </summary>
internal sealed class NewPilotReachCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        if (build.DataTableExports.FirstOrDefault(export => export.Path == MasterDataCompiler.MainFileName).File is not { } built
            || !rows.Rows<DataRecordQuestStage>().Any())
            return;

        var master = new MemoryDatabase(built.Bytes, internString: false);
        var places = new QuestPlaces(build, rows);
        var campaign = new NewPilotWalk(master, stage => AppDef.getStageType(stage) == AppDef.StageType.Quest);
        var blamed = new QuestBlame(build, places, campaign);
        foreach (var stage in places.CampaignStages.Where(stage => !campaign.Opened.Contains(stage.Id)))
            blamed.Stage(stage, "campaign");
        foreach (var area in places.CampaignAreas.Where(area => campaign.OpenWorlds.Contains(area.World)))
            blamed.Area(area);
        foreach (var world in places.CampaignWorlds.Where(world => !campaign.OpenWorlds.Contains(world.Id)))
            blamed.World(world);

        // A challenge stage may wait on a campaign stage's clear, or on a challenge's: both are flown before it.
        var everything = new NewPilotWalk(master, _ => true);
        var challenges = new QuestBlame(build, places, everything);
        foreach (var stage in places.ChallengeStages.Where(stage => !everything.Opened.Contains(stage.Id)))
            challenges.Stage(stage, "challenge");
        blamed.Nothing(places.CampaignStages.Count(stage => !campaign.Opened.Contains(stage.Id)));
    }
}
