using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data.Api.Request;
using Microsoft.Data.Sqlite;

namespace Lorvane.Playtest;

/// <summary>
/// The heaviest requests that the server allows, beside the load bench's lists: players with a full hangar who lock and unlock
/// every cube they own in one request, with the longest lists a request may hold, and a stream of new players registering. Every
/// other player's writes wait on these, so the bench's tail shows what they cost.
/// </summary>
internal sealed class HeavyRequests(BenchApiClient api, string dataFolder)
{
    /// <summary>Hoarders, each asking once a second.</summary>
    private const int Hoarders = 20;

    private const int FullHangar = 300;

    private static readonly TimeSpan HoardPace = TimeSpan.FromSeconds(1);

    /// <summary>New players a second, as a busy day's sign-ups.</summary>
    private const int RegistrationsPerSecond = 22;

    private readonly List<(string Session, string[] Rounds)> _hoarders = [];
    private readonly ConcurrentBag<double> _hoardLatencies = [];
    private readonly ConcurrentBag<double> _registrationLatencies = [];

    public IEnumerable<double> Latencies => _hoardLatencies.Concat(_registrationLatencies);

    public int Answered => _hoardLatencies.Count + _registrationLatencies.Count;

    /// <summary>Registers the hoarders and fills their hangars straight in the server's file, as months of play would have.</summary>
    public async Task Prepare()
    {
        for (var number = 0; number < Hoarders; number++)
        {
            if (await api.RegisterPlayer($"Hoard {number}") is not { } player)
            {
                api.CountError("hoarder registration");
                continue;
            }

            var uids = fillHangar(player.UserId);
            _hoarders.Add((player.Session, [lockRound(uids, uids[..10]), lockRound(uids[10..], uids)]));
        }
    }

    /// <summary>Each hoarder asks once a pace, turning between two rounds that each change every lock; new players come meanwhile.</summary>
    public Task Play(Stopwatch watch, TimeSpan duration) =>
        Task.WhenAll([.. _hoarders.Select((hoarder, number) => hoard(hoarder.Session, hoarder.Rounds, watch, HoardPace * number / Hoarders, duration)), register(watch, duration)]);

    /// <summary>The hoarders' and the new players' own 99th percentiles.</summary>
    public string Line => $"{Hoarders} full hangars locking {RequestBounds.Many} and unlocking {RequestBounds.Many} cubes a second each, 99th "
        + $"{BenchFigure.Ms(BenchApiClient.Tail(_hoardLatencies))}; {RegistrationsPerSecond} registrations a second, 99th {BenchFigure.Ms(BenchApiClient.Tail(_registrationLatencies))}";

    private async Task hoard(string session, string[] rounds, Stopwatch watch, TimeSpan start, TimeSpan duration)
    {
        await Task.Delay(start);
        for (var round = 0; watch.Elapsed < start + duration; round++)
        {
            var due = start + (HoardPace * (round + 1));
            var (reply, ms) = await api.Post("talun_cube/update_lock", rounds[round % rounds.Length], session);
            if (reply is { isAppResultSuccess: true })
            {
                _hoardLatencies.Add(ms);
                session = reply.session ?? session;
            }

            if (due > watch.Elapsed)
                await Task.Delay(due - watch.Elapsed);
        }
    }

    private async Task register(Stopwatch watch, TimeSpan duration)
    {
        var pace = TimeSpan.FromSeconds(1.0 / RegistrationsPerSecond);
        var pending = new List<Task>();
        for (var number = 0; watch.Elapsed < duration; number++)
        {
            pending.Add(registerOne(number));
            var due = pace * (number + 1);
            if (due > watch.Elapsed)
                await Task.Delay(due - watch.Elapsed);
        }

        await Task.WhenAll(pending);
    }

    private async Task registerOne(int number)
    {
        var start = Stopwatch.GetTimestamp();
        if (await api.RegisterPlayer($"New {number}") != null)
            _registrationLatencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    // Every cube locked and the last few unlocked, or the other way round: lists as long as a request may hold, the cubes repeated.
    private string lockRound(long[] locks, long[] unlocks) => api.Codec.encryptAPIGameParam(new ReqTalunCubeUpdateLock
    {
        LockCubeUids = [.. Enumerable.Range(0, RequestBounds.Many).Select(i => locks[i % locks.Length])],
        UnlockCubeUids = [.. Enumerable.Range(0, RequestBounds.Many).Select(i => unlocks[i % unlocks.Length])],
    });

    private long[] fillHangar(long userId)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "game.db")};Default Timeout=30");
        db.Open();
        using (var fill = db.CreateCommand())
        {
            fill.CommandText = """
                WITH RECURSIVE n(k) AS (SELECT 1 UNION ALL SELECT k + 1 FROM n WHERE k < $more)
                INSERT INTO cubes (user_id, object_id) SELECT $user, (SELECT object_id FROM cubes WHERE user_id = $user LIMIT 1) FROM n
                """;
            fill.Parameters.AddWithValue("$user", userId);
            fill.Parameters.AddWithValue("$more", FullHangar - 2);
            fill.ExecuteNonQuery();
        }

        using var read = db.CreateCommand();
        read.CommandText = "SELECT uid FROM cubes WHERE user_id = $user ORDER BY uid";
        read.Parameters.AddWithValue("$user", userId);
        using var rows = read.ExecuteReader();
        var uids = new List<long>();
        while (rows.Read())
            uids.Add(rows.GetInt64(0));
        return [.. uids];
    }
}
