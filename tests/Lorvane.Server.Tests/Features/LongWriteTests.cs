using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>Writes whose work must not grow with what a player sends or owns, since every other player's write waits on them.</summary>
public sealed class LongWriteTests : ServerFixture
{
    private const int FullHangar = 300;

    [Fact]
    public async Task A_lock_of_a_full_hangar_counts_each_cube_once_and_answers_only_with_the_cubes_that_changed()
    {
        var user = (await Register()).User!.UserId;
        Store("""
            WITH RECURSIVE n(k) AS (SELECT 1 UNION ALL SELECT k + 1 FROM n WHERE k < $more)
            INSERT INTO cubes (user_id, object_id) SELECT $user, $cube FROM n
            """, ("$user", user), ("$cube", 0x0300010000000001L), ("$more", FullHangar - 2));
        var uids = cubesOf(user);
        Assert.Equal(FullHangar, uids.Count);

        // Every cube asked for locking over and over, and the last ten unlocked after: ten stay as they were.
        var locks = Enumerable.Range(0, RequestBounds.Many).Select(i => uids[i % uids.Count]).ToList();
        var unlocks = Enumerable.Range(0, RequestBounds.Many).Select(i => uids[^(1 + (i % 10))]).ToList();
        var reply = await Call<ReqTalunCubeUpdateLock, ResTalunCubeUpdateLock>("talun_cube/update_lock",
            new ReqTalunCubeUpdateLock { LockCubeUids = locks, UnlockCubeUids = unlocks });

        Assert.Equal(uids.SkipLast(10), reply.TalunCubeList!.Select(cube => cube.TalunCubeUid));
        Assert.All(reply.TalunCubeList!, cube => Assert.True(cube.IsLock));
        var again = await Call<ReqTalunCubeUpdateLock, ResTalunCubeUpdateLock>("talun_cube/update_lock",
            new ReqTalunCubeUpdateLock { LockCubeUids = [uids[0], uids[0]], UnlockCubeUids = [uids[^1]] });
        Assert.Empty(again.TalunCubeList!);
    }

    [Fact]
    public async Task Registration_finds_the_house_pilots_without_reading_every_player()
    {
        await Register();

        // The plan read here is the embedded store's; PostgreSQL plans a table of a few rows by its own lights.
        if (TestDatabase.OnPostgres)
            return;
        using var db = Storage.Open();
        using var plan = db.CreateCommand();
        plan.CommandText = "EXPLAIN QUERY PLAN " + HouseAccounts.ListStatement;
        using var rows = plan.ExecuteReader();
        var steps = new List<string>();
        while (rows.Read())
            steps.Add(rows.GetString(3));
        Assert.DoesNotContain(steps, step => step.StartsWith("SCAN users", StringComparison.Ordinal) && !step.Contains("INDEX", StringComparison.Ordinal));
        Assert.Contains(steps, step => step.Contains("users_by_house", StringComparison.Ordinal));
    }

    private List<long> cubesOf(long user)
    {
        using var db = Storage.Open();
        return db.Query("SELECT uid FROM cubes WHERE user_id = $user ORDER BY uid", row => row.GetInt64(0), ("$user", user));
    }
}
