namespace Lorvane.Content;

/// <summary>
/// A foe's hit is no more than the sturdiest unit's hit points, the first number of the common parameter MAX_STATUS_VALUE: a hit
/// of more takes down at once whatever it touches, and a squad could not play against it. Its damage at level 100 is the most
/// that its level scaling gives.
/// </summary>
internal sealed class FoeDamageCeiling : IContentCompiler
{
    private const string StatusTops = "MAX_STATUS_VALUE";

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.Service<PlayLimits>().CommonParameter(StatusTops) is not SourceList { Items.Count: > 0 } tops)
            return;
        var sturdiest = (long)tops.Items[0].AsInteger();
        var columns = build.Service<RowColumns>();
        foreach (var (enemy, at) in build.Service<MainMasterRows>().Rows<DataRecordBattleEnemy>())
        {
            foreach (var (damage, column) in new[] { (enemy.damage_min, nameof(enemy.damage_min)), (enemy.damage_max, nameof(enemy.damage_max)) })
            {
                if (damage > sturdiest)
                    build.Guard(() => throw columns.At(enemy, column, at).Error(
                        $"battle_enemy.{column} is {damage}: it takes 0 to {sturdiest}, as the sturdiest unit has {sturdiest} hit points ({StatusTops}), and a hit of more takes down whatever it touches at once."));
            }
        }
    }
}
