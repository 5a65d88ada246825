using System.Globalization;
using Lorvane.Game.Framework;
using Lorvane.Game.Talk;
using CommandType = Lorvane.Game.Talk.TalkCommandBase.CommandType;

namespace Lorvane.Content;

/// <summary>
/// Plays one story scene on auto with the game's own story player: its rows made into commands and batches as the game makes them,
/// each batch given to the player once the last one's waits are through, on the engine's clock at the game's frame rate, and the
/// talk display's answers timed as on auto. Stops at the end of the scene, at a command that fails, or when the bound is up.
/// </summary>
internal sealed class TalkSceneRun
{
    // The engine's clock and the story's message bus are one for the whole process; builds that run at once take turns in them.
    private static readonly Lock s_engine = EngineTurn.Lock;

    private readonly TalkScene _scene;
    private readonly Dictionary<TalkCommandBase, SourcePosition> _rowOf = new(ReferenceEqualityComparer.Instance);

    private TalkSceneRun(TalkScene scene) => _scene = scene;

    /// <summary>Whether the scene ended, and how long it played.</summary>
    public bool Ended { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>The command that failed, or that still held the scene when the bound was up.</summary>
    public (TalkCommandBase Command, SourcePosition At)? Culprit { get; private set; }

    public Exception? Failure { get; private set; }

    /// <summary>Tapping, why the scene could not be tapped on from the line that <see cref="Culprit"/> holds.</summary>
    public string? Untappable { get; private set; }

    /// <summary>Tapping, whether the scene ended with a title call still over the screen.</summary>
    public bool EndedUnderTitleCall { get; private set; }

    /// <summary>
    /// Plays the scene, or gives none when the engine already runs in this process: a game that builds its own content plays its
    /// own story. The engine is left as it was found, the culture and the log's threshold too.
    /// </summary>
    /// <param name="tapping">Whether a player taps each line on with auto off, as <see cref="TalkSceneViews"/> answers it.</param>
    public static TalkSceneRun? Play(TalkScene scene, float boundSeconds, bool tapping = false)
    {
        var run = new TalkSceneRun(scene);
        lock (s_engine)
        {
            // Ours is stopped before the lock is let go, so an engine running now is the game's.
            if (FrameLoop.IsStarted)
                return null;

            var (culture, threadCulture, threshold) = (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.CurrentCulture, EngineLog.Threshold);
            var folder = Directory.CreateTempSubdirectory("lorvane-story-");
            var time = new ManualTime(DateTimeOffset.UnixEpoch);
            FrameLoop.Start(new Host(folder.FullName), time);
            try
            {
                run.play(time, boundSeconds, tapping);
            }
            finally
            {
                FrameLoop.Stop();
                folder.Delete(recursive: true);
                (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.CurrentCulture, EngineLog.Threshold) = (culture, threadCulture, threshold);
            }
        }

        return run;
    }

    private void play(ManualTime time, float boundSeconds, bool tapping)
    {
        var rows = _scene.Rows.Select(row => TalkEventEventDataManager.commandRow(((CommandType)row.command_id).ToString(), row)).ToList();
        var data = new TalkEventCommandStringToEventData().commandConvert([.. rows]);
        placeCommands(rows, data.getAllData());

        var views = new TalkSceneViews(_scene.Lines, rows, tapping);
        using var listening = FwMessage2Manager.attachListener(views);
        var player = new TalkEventPlayer();
        var feed = new TalkEventBatchFeed(data, player);
        try
        {
            while (true)
            {
                if (feed.isNextDue)
                    feed.feedNext();
                time.RunFrame();
                Seconds += FwGameTime.getDeltaTime();
                views.Advance(FwGameTime.getDeltaTime());
                player.update();
                if (feed.isSceneEnd)
                {
                    Ended = true;
                    EndedUnderTitleCall = views.IsTitleCallUp;
                    return;
                }

                if (views.Untappable is { } why)
                {
                    Untappable = why;
                    Culprit = holding(player.runningCommands);
                    return;
                }

                if (Seconds > boundSeconds)
                {
                    Culprit = holding(player.runningCommands);
                    return;
                }
            }
        }
        catch (Exception failure)
        {
            Failure = failure;
            Culprit = holding(player.runningCommands);
        }
    }

    /// <summary>The earliest row among the commands that still run, looking past a wait to what it waits for.</summary>
    private (TalkCommandBase, SourcePosition)? holding(IEnumerable<TalkCommandBase> running)
    {
        IEnumerable<TalkCommandBase> leaves(TalkCommandBase command) =>
            command is TalkCommandWaitBase wait && wait.getCommandList().getAllData().Where(held => !held.IsEnd()).ToList() is { Count: > 0 } held
                ? held.SelectMany(leaves)
                : [command];

        return running.Where(command => !command.IsEnd()).SelectMany(leaves)
            .Select(command => (command, at: _rowOf.TryGetValue(command, out var row) ? row : _scene.Position))
            .OrderBy(entry => entry.at.Line).Cast<(TalkCommandBase, SourcePosition)?>().FirstOrDefault();
    }

    /// <summary>
    /// Finds the row that each command came from. The player's batches keep no rows, so each command is matched, in the order the
    /// batches hold them, with the first row of its kind and arguments; a turn after a move and a speaker's highlight are the
    /// rows that brought them in.
    /// </summary>
    private void placeCommands(List<TalkEventCommandString> rows, List<TalkEventPlayData> batches)
    {
        var keys = new List<(string Key, SourcePosition At)>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = _scene.RowsAt[i];
            var arguments = string.Join(",", row.getRange(1, row.count() - 1) ?? []);
            if (row.getData(0) == "Wait")
            {
                keys.Add((row.getData(1) == nameof(CommandType.WaitTime) ? $"wait {CommandType.WaitTime} {row}" : $"wait {row.getData(1)} ", at));
                continue;
            }

            keys.Add(($"{row.getData(0)} {arguments}", at));
            if (row.getData(0) == nameof(CommandType.CharaMove))
                keys.Add(($"{CommandType.CharaDir} {row.getData(1)},{row.getData(2)}", at));
            else if (row.getData(0) is "Text" or "TextSeacret" or "TextV2" or "TextSeacretV2")
                keys.Add(($"{CommandType.TextMask} {row.getData(1)}", at));
        }

        var claimed = new bool[keys.Count];
        void place(TalkCommandBase command)
        {
            var key = command switch
            {
                TalkCommandWaitTime => $"wait {CommandType.WaitTime} {command.getArguments()}",
                TalkCommandWait or TalkCommandWaitAll => $"wait {command.commandType} ",
                _ => $"{command.commandType} {command.getArguments()}",
            };
            for (var index = 0; index < keys.Count; index++)
            {
                if (claimed[index] || keys[index].Key != key)
                    continue;
                claimed[index] = true;
                _rowOf[command] = keys[index].At;
                break;
            }

            if (command is TalkCommandWaitBase wait)
                wait.getCommandList().getAllData().ForEach(place);
        }

        foreach (var batch in batches)
            batch.getAllData().ForEach(place);
    }
}
