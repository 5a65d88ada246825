namespace Lorvane.Data;

/// <summary>
/// A bound that no single number of a column's declaration can give, since the game's own tables and rules set it: the content
/// builder works each out from those, so that a change of the table moves the bound with it.
/// </summary>
public enum PlayLimit
{
    None,

    /// <summary>The top of the enemies' level table, past which their hit points and damage grow no more.</summary>
    EnemyLevel,

    /// <summary>The largest stamina tank that the player level table gives.</summary>
    StaminaTank,

    /// <summary>The most coins that a player's wallet holds: the coins' item row's limit.</summary>
    Coins,

    /// <summary>The most of the object in the column named by <see cref="WithinAttribute.Of"/> that a player may hold.</summary>
    Held,

    /// <summary>The most that the count named by the column <see cref="WithinAttribute.Of"/> can reach: the pilots there are, the levels, ...</summary>
    Reachable,

    /// <summary>The experience at the top of the player level table, past which experience counts for nothing.</summary>
    PlayerExp,

    /// <summary>The most skill points that a pilot holds: the skill points' item row's limit.</summary>
    SkillPoints,
}
