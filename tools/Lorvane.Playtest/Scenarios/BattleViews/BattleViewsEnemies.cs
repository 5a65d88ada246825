using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.MasterData;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Playtest;

/// <summary>
/// Every kind of enemy that a battle can field, in two ranks facing the camera as they face the base: standing as they wait, at
/// the top of their wind-up just before the shot leaves, and flinching from a hit, each held still for its picture.
/// </summary>
internal static class BattleViewsEnemies
{
    /// <summary>Far to the side of the base, so that nothing else of the layout stands behind them.</summary>
    private static readonly Vector3 Lineup = new(200f, 0f, 0f);

    private const int PerRank = 7;
    private const float Spacing = 5.5f;
    private const float RankDepth = 9f;

    /// <summary>Just after a hit lands, when the knock back is at its furthest and the body still flashes.</summary>
    private const float HitMoment = 0.06f;

    /// <summary>A little into the wait, once the bob has lifted the body off its rest.</summary>
    private const float WaitMoment = 0.4f;

    public static void Picture(PlaytestGame game, BattleViewsResources resources, Camera camera)
    {
        var kinds = Kinds(game, resources);

        List<InGameEnemyModel> enemies = [];
        for (var i = 0; i < kinds.Count; i++)
        {
            resources.EnemyNames[kinds[i].id] = kinds[i].resouce_name;
            var enemy = resources.ModelCache.getEnemyModel(kinds[i].id, "", 1f, false);
            var (rank, file) = (i / PerRank, i % PerRank);
            var place = Lineup + new Vector3((file - ((PerRank - 1) / 2f)) * Spacing, 0f, rank * RankDepth);
            enemy.Transform.SetPose(place, Quaternion.FromEuler(0f, 180f, 0f));
            enemies.Add(enemy);
        }

        game.WaitUntil(() => resources.Requests.All(request => request.isDone()) && enemies.All(enemy => enemy.getAnimator()?.isScriptReady() == true), "the enemies to load");
        game.RunFrames(3);

        // Ahead of the front rank and above it, as the battle camera sees the field beyond the base.
        camera.Transform.SetPose(Lineup + new Vector3(0f, 11f, -31f), Quaternion.FromEuler(14f, 0f, 0f));
        Hold(game, enemies, AnimType.Wait, _ => WaitMoment);
        game.Shot("battle_views_enemies");
        Hold(game, enemies, AnimType.Attack, enemy => (enemy.getAnimator()?.getAnimLength(enemy.getAnimIndex(AnimType.Attack, 0)) ?? 0f) * InGameGraphicsEnemy.ATTACK_CLIP_RELEASE_SHARE * 0.97f);
        game.Shot("battle_views_enemies_windup");
        Hold(game, enemies, AnimType.Damage, _ => HitMoment);
        game.Shot("battle_views_enemies_hit");

        foreach (var enemy in enemies)
            resources.ModelCache.releaseModel(enemy);
    }

    /// <summary>Each enemy stopped at that moment of a clip.</summary>
    /// <summary>Each kind of enemy by the first row that fields it, the boss that the layout shows apart left out.</summary>
    internal static List<DataRecordBattleEnemy> Kinds(PlaytestGame game, BattleViewsResources resources)
    {
        // The title has not read the master data yet: the rows name the kinds.
        if (!FwAppManager.Instance!.isDataTableLoadFinish())
            FwAppManager.Instance.loadDataTable();
        game.WaitUntil(() => FwAppManager.Instance.isDataTableLoadFinish(), "the master data");
        var kinds = DataTableBattleEnemy._Data!.getAllRecord().Where(enemy => enemy.resouce_name != resources.EnemyName)
            .GroupBy(enemy => enemy.resouce_name).Select(kind => kind.First()).OrderBy(enemy => enemy.resouce_name, StringComparer.Ordinal).ToList();
        if (kinds.Count == 0)
            game.Fail("No enemy rows to lay out.");
        return kinds;
    }

    internal static void Hold(PlaytestGame game, List<InGameEnemyModel> enemies, AnimType clip, Func<InGameEnemyModel, float> moment)
    {
        foreach (var enemy in enemies)
            enemy.playAnimation(clip, moment(enemy), false, AnimType.__Count__, 0f, restart: true);
        game.RunFrames(4);
    }
}
