namespace Lorvane.Game.Battle;

/// <summary>
/// The enemy models whose kind moves in a way of its own. The enemy's movement and its model's animation both key on these, so
/// a model renamed in the content is renamed here once.
/// </summary>
public static class InGameEnemyResource
{
    /// <summary>Blends its clips as it walks.</summary>
    public const string Scorpion = "Enemy07";

    /// <summary>Flees instead of fighting, and hops as it runs.</summary>
    public const string Rabbit = "Enemy13";
}
