namespace Lorvane.Content;

/// <summary>
/// Finds, for what a walk left closed, the opening that stops the way: one that names a stage never cleared on it (the first
/// flight's, the training flight's, a challenge's on the campaign's way) or one that lies in a world or area not open by then.
/// An opening that waits only on a stage that is itself stopped is left out, since mending the first opens it too; stages that
/// wait on each other alone are the ring check's.
/// </summary>
internal sealed class QuestBlame(ContentBuild build, QuestPlaces places, NewPilotWalk walk)
{
    private int _told;

    public void Stage(QuestPlaces.Place stage, string kind)
    {
        var isCampaign = kind == "campaign";
        if ((isCampaign && (!walk.OpenWorlds.Contains(stage.World) || IsLocked(places.CampaignAreas.FirstOrDefault(area => area.Id == stage.Area))))
            || places.StageOfLabel(stage.Opener) is not { } opener || IsInStageRing(stage))
            return;
        if (WhyNeverCleared(opener, isCampaign) is { } why)
            Tell(stage.OpenerAt, $"The {kind} stage 0x{stage.Id:X8} opens on the clear of {stage.Opener} ({QuestPlaces.Named(opener)}), {why}: a new pilot never reaches it{Behind()}.");
    }

    public void Area(QuestPlaces.Place area)
    {
        foreach (var label in Labels(area.Opener))
        {
            if (places.StageOfLabel(label) is not { } opener || walk.IsCleared(opener.Id))
                continue;
            var why = opener.Area == area.Id ? "which lies in this very area" : WhyNeverCleared(opener, isCampaign: true);
            if (why != null)
                Tell(area.OpenerAt, $"The area 0x{area.Id:X8} opens on the clear of {label} ({QuestPlaces.Named(opener)}), {why}: a new pilot never reaches its stages{Behind()}.");
        }
    }

    public void World(QuestPlaces.Place world)
    {
        if (QuestPlaces.IsNone(world.Opener) || places.WorldOfLabel(world.Opener) is not { } before || walk.IsWorldCleared(before.Id))
            return;
        if (AppDef.isHideWorld(before.Id))
            Tell(world.OpenerAt, $"The world 0x{world.Id:X8} opens once {world.Opener} is cleared, the hidden world of the first flight and the training flight, which the server never books as cleared: a new pilot never reaches it{Behind()}.");
        else if (walk.OpenWorlds.Contains(before.Id) && !places.CampaignStages.Any(stage => stage.World == before.Id))
            Tell(world.OpenerAt, $"The world 0x{world.Id:X8} opens once {world.Opener} (0x{before.Id:X8}) is cleared, which holds no stage and so is never cleared: a new pilot never reaches it{Behind()}.");
    }

    /// <summary>Stages that stayed closed with no opening to blame wait on each other across areas or worlds: the first is named.</summary>
    public void Nothing(int closed)
    {
        if (_told > 0 || closed == 0)
            return;
        var first = places.CampaignStages.Where(stage => !walk.Opened.Contains(stage.Id)).OrderBy(stage => stage.At.File, StringComparer.Ordinal).ThenBy(stage => stage.At.Line).First();
        if (!IsInStageRing(first))
            Tell(first.OpenerAt, $"The campaign stage 0x{first.Id:X8} never opens to a new pilot: the openings of its stage, area and world wait on each other{Behind()}.");
    }

    private string? WhyNeverCleared(QuestPlaces.Place opener, bool isCampaign)
    {
        if (AppDef.isHideWorld(opener.Id))
            return "which the server never books as cleared";
        if (isCampaign && AppDef.getStageType(opener.Id) != AppDef.StageType.Quest)
            return "which the campaign cannot wait on: a challenge runs only for its period";
        if (walk.IsCleared(opener.Id))
            return null;
        if (AppDef.getStageType(opener.Id) == AppDef.StageType.Quest
            && (!walk.OpenWorlds.Contains(opener.World) || IsLocked(places.CampaignAreas.FirstOrDefault(area => area.Id == opener.Area))))
            return $"which lies in {(walk.OpenWorlds.Contains(opener.World) ? $"the area 0x{opener.Area:X8}" : $"the world 0x{opener.World:X8}")}, not open before this stage is cleared";
        return null;
    }

    private bool IsLocked(QuestPlaces.Place? area) =>
        area != null && Labels(area.Opener).Any(label => places.StageOfLabel(label) is not { } opener || !walk.IsCleared(opener.Id));

    /// <summary>A stage that waits, through its openers alone, on itself: the ring check names every step of it.</summary>
    private bool IsInStageRing(QuestPlaces.Place stage)
    {
        var seen = new HashSet<uint>();
        for (var step = places.StageOfLabel(stage.Opener); step != null && seen.Add(step.Id); step = places.StageOfLabel(step.Opener))
        {
            if (step.Id == stage.Id)
                return true;
        }

        return false;
    }

    private string Behind()
    {
        var closed = places.CampaignStages.Count(stage => !walk.Opened.Contains(stage.Id));
        return closed > 1 ? $", and {closed} campaign stages stay closed with it" : "";
    }

    private static IEnumerable<string> Labels(string written) =>
        QuestPlaces.IsNone(written) ? [] : written.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private void Tell(SourcePosition at, string message)
    {
        _told++;
        build.Guard(() => throw at.Error(message));
    }
}
