/*
 * Plays one battle through the server's quest calls and checks how many of the claimed enemies and
 * cubes are scored. The constructor hands the stage's records to the fixture and then writes the
 * enemy placements to a stage file; together they fix the two ceilings. The test claims counts
 * below, at and above those ceilings and reads back the points and the high score.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// A battle's end counts no more enemies and cubes than its stage holds: here four placed enemies, one bringing two clones and
/// one coming back once, a wave of three, and the two drops of the test stage.
/// </summary>
public sealed class BattleAllowanceTests : ServerFixture
{
    /// <summary>
    /// Four placements, two clones of 900, one return of 902 and a wave of three make 10.
    /// </summary>
    private const uint Enemies = 4 + 2 + 1 + 3;
    private const uint Cubes = 2;
    private const uint Room = 4711;

    public BattleAllowanceTests()
        : base([
            new DataRecordBattleStage { battle_stage_id = 1, label = "allowance", move_file = "allowance" },
            new DataRecordBattleEnemy { id = 900, name = "splitter", clone_count = 2 },
            new DataRecordBattleEnemy { id = 902, name = "phoenix", revival = 10, revival_count = 1 },
            new DataRecordBattleStageNoise { id = 1, battle_stage_id = 1, group_number = 1, spawn_type = 0, spawn_value = [30], spawn_count = 3 },
        ])
    {
        // The folder stands beside the rules folder, and the file carries the name that the stage
        // record gives in move_file. 0x385 is 901 in hexadecimal, so entries 2 and 3 place the
        // same enemy, once in each notation.
        var stages = Directory.CreateDirectory(Path.Combine(Options.RulesFolder, "..", "stages")).FullName;
        File.WriteAllText(Path.Combine(stages, "allowance.yaml"), """
            enemies:
              - { id: 1, enemyId: 900, positions: [[0, 0, 10]] }
              - { id: 2, enemyId: 0x385, positions: [[5, 0, 10]] }
              - { id: 3, enemyId: 901, positions: [[-5, 0, 10]] }
              - { id: 4, enemyId: 902, positions: [[0, 0, 20]] }
            """);
    }

    /// <summary>
    /// One above the ceilings, 11 enemies and 3 cubes count as 10 and 2; the largest uint shows
    /// that a huge claim is cut the same way and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(5u, 1u, 5u, 1u)]
    [InlineData(Enemies, Cubes, Enemies, Cubes)]
    [InlineData(Enemies + 1, Cubes + 1, Enemies, Cubes)]
    [InlineData(uint.MaxValue, uint.MaxValue, Enemies, Cubes)]
    public async Task A_claim_counts_at_most_what_the_stage_holds(uint claimedEnemies, uint claimedCubes, uint enemies, uint cubes)
    {
        var user = (await Register()).User!.UserId;
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [user] })).Token!;
        await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = token });
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });
        // Must come between start and end, since the server holds a clear's claimed time against
        // its own clock.
        FlyBattle();
        // Every kill is claimed under 900, which with its clones accounts for only three: a claim
        // of 5 still counts as 5, so the ceiling is on the total and not on each enemy id.
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd
        {
            StageId = TestMaster.FirstStage,
            IsClear = true,
            EndTimeSec = 100,
            GetCubeNum = claimedCubes,
            DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 900, DestroyNum = claimedEnemies }],
        });

        var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        var points = result.PointDataList!.ToDictionary(point => (Constant.PointType)point.PointType);
        // Points follow the counted number, not the claimed one: 11 claimed enemies give 10 * 100
        // = 1000.
        Assert.Equal((enemies, enemies * 100), (points[Constant.PointType.EnemyDestroyNum].Value, points[Constant.PointType.EnemyDestroyNum].Point));
        Assert.Equal((cubes, cubes * 50), (points[Constant.PointType.CollectCube].Value, points[Constant.PointType.CollectCube].Point));
        Assert.Equal(points.Values.Sum(point => (long)point.Point), result.Quest!.HighScore);
    }
}
