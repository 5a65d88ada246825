namespace Lorvane.Content;

/// <summary>
/// Common parameters that stand for rows of the master data: the mission group that the missions screen opens on names a group
/// that has missions, and the counts of species and teams that the hangar's filters lay out take in every pilot's.
/// </summary>
internal sealed class CommonParameterNames : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var limits = build.Service<PlayLimits>();
        var rows = build.Service<MainMasterRows>();
        if (limits.CommonParameter("DEFAULT_MISSION_GROUP_ID") is { } group && group.AsInteger() != 0
            && !rows.Rows<DataRecordMission>().Any(entry => entry.Row.mission_group_id == group.AsInteger()))
            build.Guard(() => throw group.Error($"DEFAULT_MISSION_GROUP_ID is {group.AsText()}, a mission group with no mission: the missions screen opens on it and shows nothing.{Groups(rows)}"));

        var pilots = rows.Rows<DataRecordCharacter>().Select(entry => entry.Row).ToList();
        if (pilots.Count == 0)
            return;
        Count(build, limits, "MAX_NUM_SPECIES", "species", pilots.MaxBy(pilot => pilot.species)!, pilot => pilot.species);
        Count(build, limits, "MAX_NUM_TEAM", "team", pilots.MaxBy(pilot => pilot.team)!, pilot => pilot.team);
    }

    /// <summary>The filters number their choices from 0, so a count takes in the highest number a pilot has.</summary>
    private static void Count(ContentBuild build, PlayLimits limits, string name, string what, DataRecordCharacter highest, Func<DataRecordCharacter, ushort> of)
    {
        if (limits.CommonParameter(name) is not { } count || count.AsInteger() > of(highest))
            return;
        build.Guard(() => throw count.Error(
            $"{name} is {count.AsText()}, but pilot 0x{highest.object_id:X16} is of {what} {of(highest)}, numbered from 0: the hangar's filter has no choice for it. Make it at least {of(highest) + 1}."));
    }

    private static string Groups(MainMasterRows rows)
    {
        var groups = rows.Rows<DataRecordMission>().Select(entry => entry.Row.mission_group_id).Distinct().Order().ToList();
        return groups.Count > 0 ? $" The groups with missions are {string.Join(", ", groups)}." : "";
    }
}
