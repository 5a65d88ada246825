namespace Lorvane.Game.Battle;

/// <summary>
/// A boss, or a copy it has split into, standing on the deck: from its foot, where its blows land, to the top of its body, and the
/// box round the body as its model is drawn, where it is known.
/// </summary>
public readonly record struct BossBody(Vector3 Foot, Vector3 Top, float Height, Bounds? Drawn = null)
{
    public Vector3 Middle => (Foot + Top) * 0.5f;

    /// <summary>
    /// The body of an enemy standing at <paramref name="foot"/>: its marks hang at the top of a body of ordinary size, so a boss
    /// drawn larger reaches that much higher.
    /// </summary>
    public static BossBody of(InGameEnemyBase enemy, Vector3 foot)
    {
        var height = enemy.getDamageUIOffset().Offset3d * enemy.getScale().Y;
        return new BossBody(foot, foot + new Vector3(0f, height, 0f), height);
    }
}
