using Lorvane.Server;

namespace Lorvane.Content;

/// <summary>
/// A new pilot's way through the quests, by the server's own rule of what is open: from no stage cleared, every stage that the
/// catalog opens is cleared, and the catalog asked again, until nothing more opens. Periods do not hold it back (a dated stage is
/// open on some day), and only the stages of <see cref="Clears"/> are cleared on the way: the campaign must be flown without an
/// event or a challenge, which come and go.
/// </summary>
internal sealed class NewPilotWalk
{
    private readonly QuestCatalog _catalog;
    private readonly HashSet<uint> _cleared = [];

    public NewPilotWalk(Lorvane.Data.Master.MemoryDatabase master, Func<uint, bool> clears)
    {
        // Any period that has a moment in it is in force on that day; the walk asks what a pilot could ever reach.
        _catalog = new QuestCatalog(master, new QuestIndex(master), (start, end) => start < end);
        while (true)
        {
            var opened = OpenStages().Where(stage => clears(stage) && !_cleared.Contains(stage)).ToList();
            if (opened.Count == 0)
                break;
            _cleared.UnionWith(opened);
        }

        Progress = PlayerProgress.Cleared(_cleared);
        OpenWorlds = [.. _catalog.OpenWorlds(Progress)];
        Opened = [.. OpenStages()];
    }

    public PlayerProgress Progress { get; }

    /// <summary>The worlds, events and challenges open at the walk's end.</summary>
    public HashSet<uint> OpenWorlds { get; }

    /// <summary>Every stage open at the walk's end, cleared on the way or not.</summary>
    public HashSet<uint> Opened { get; }

    public bool IsCleared(uint stage) => _cleared.Contains(stage);

    public bool IsWorldCleared(uint world) => _catalog.IsWorldCleared(world, Progress);

    private IEnumerable<uint> OpenStages()
    {
        var progress = PlayerProgress.Cleared(_cleared);
        return _catalog.OpenWorlds(progress).SelectMany(world => _catalog.OpenStages(world, progress)).Select(stage => stage.getStageId());
    }
}
