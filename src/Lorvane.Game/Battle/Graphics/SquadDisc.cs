namespace Lorvane.Game.Battle;

/// <summary>
/// The round patch of deck that the squad's own take up: the base with every ship docked round its rim, or a ship flying alone.
/// The HUD keeps the members' names off the whole patch, not only its middle.
/// </summary>
public readonly record struct SquadDisc(Vector3 Middle, float Radius)
{
    /// <summary>How far out from its middle the base's deck reaches at its smallest.</summary>
    public const float BASE_DECK_RADIUS = 6.2f;

    /// <summary>How many points of the rim stand for the whole disc on the screen: enough that a button cannot fit between two.</summary>
    public const int RIM_POINTS = 12;

    /// <summary>The base with its deck and each ship docked round it, out to the far side of the farthest ship.</summary>
    public static SquadDisc ofBase(InGameStrikeBase strikeBase)
    {
        // The deck grows from its own reach as the ring the ships dock on does: the rate is 0 on a base that has not grown.
        var reach = BASE_DECK_RADIUS + (strikeBase.getScaleRate() * InGameConfig.SHIP_SCALE_OFFSET_ADD_MAX);
        var middle = strikeBase.getPosition();
        for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
        {
            if (strikeBase.getDockingShip(slot) is { } docked)
                reach = Math.Max(reach, flatDistance(docked.getPosition(), middle) + InGameConfig.SHIP_COLLISION_RADIUS);
        }

        return new(middle, reach);
    }

    /// <summary>A ship flying on its own: its body, nose to tail.</summary>
    public static SquadDisc ofShip(InGameStrikeShip ship) => new(ship.getPosition(), InGameConfig.SHIP_COLLISION_RADIUS);

    /// <summary>What the player steers: the base while the ship is docked on it, else the ship.</summary>
    public static SquadDisc steered(InGamePlayer player, InGameStrikeShip ship) =>
        ship.isDocking() && player.StrikeBase is { } strikeBase ? ofBase(strikeBase) : ofShip(ship);

    /// <summary>One point of the rim, level with the middle, the first straight along +x.</summary>
    public Vector3 rim(int index)
    {
        var angle = index * (MathF.Tau / RIM_POINTS);
        return Middle + new Vector3(MathF.Cos(angle) * Radius, 0f, MathF.Sin(angle) * Radius);
    }

    private static float flatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length;
}
