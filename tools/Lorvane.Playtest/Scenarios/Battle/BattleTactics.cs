namespace Lorvane.Playtest;

/// <summary>How the bot means to play a fight.</summary>
internal enum BattlePlan
{
    /// <summary>Closes in, keeps the foe in front of the guns, dodges and fires its skills: it plays to win.</summary>
    Fight,

    /// <summary>Keeps out of every enemy's reach and dodges until the clock runs out.</summary>
    Evade,

    /// <summary>Touches nothing: the squad stays where it starts and only its own guns fire.</summary>
    StandStill,
}

/// <summary>What the bot does with the button that undocks and dashes.</summary>
internal enum Separation
{
    /// <summary>Leaves the button alone.</summary>
    None,

    /// <summary>Leaves the base, to save the own ship from a blow that the slow base cannot escape.</summary>
    Undock,

    /// <summary>Dashes the own ship, flying alone, out of a bullet's line or a marked patch.</summary>
    Dash,
}

/// <summary>
/// Where to steer next, from what the screen shows: away from bullets that would hit, then to a spot that keeps the target ahead of
/// the front guns at a range they reach.
/// </summary>
internal static class BattleTactics
{
    /// <summary>How far ahead the bot reads a bullet's line.</summary>
    private const float DodgeLookAhead = 1.2f;

    /// <summary>A bullet that passes this much wider than the hull is left alone.</summary>
    private const float DodgeMargin = 1.5f;

    /// <summary>An enemy faster than this is charging, and its line is dodged like a bullet's.</summary>
    private const float ChargeSpeed = 10f;

    private const float ChargeRadius = 2.5f;

    /// <summary>How far clear of a marked patch's edge the hull keeps.</summary>
    private const float MarkMargin = 1f;

    /// <summary>Where the front guns hit well: within their reach, but far enough to see a volley coming.</summary>
    public const float Standoff = 17f;

    /// <summary>Past the longest gun's reach from the base's rim to a big enemy's hull, and out of the small fry's sight.</summary>
    private const float KeepAway = 46f;

    /// <summary>Half the deck, less room for the hull: the bot keeps inside it.</summary>
    private const float DeckHalf = 35f;

    private const float ArriveDistance = 1.5f;

    /// <summary>Near its point the squad holds still as long as the own ship faces the target within this cone.</summary>
    private const float HoldDistance = 4f;

    private static readonly float FacingCos = MathF.Cos(30f * MathF.PI / 180f);

    /// <summary>Just past the keys' threshold: a short push that turns the own ship without carrying the base far.</summary>
    private const float TurnNudge = 0.45f;

    /// <summary>A cube lying this near is worth a detour from the fight; with no enemy in sight every cube is.</summary>
    private const float CubeDetour = 22f;

    /// <summary>A mark that the base would have to travel this far to leave is left by the own ship alone.</summary>
    private const float UndockEscape = 7f;

    /// <summary>Below this share of its hull the own ship saves itself rather than ride out a blow with the base.</summary>
    private const float SaveShipHpRate = 0.5f;

    /// <summary>
    /// The base is slow to leave a wide mark, so a worn own ship undocks to slip out of it alone, for the fight is lost with it;
    /// flying alone it dashes out of a bullet's line or a mark, and once clear it flies back to dock.
    /// </summary>
    public static Separation separation(BattleSight sight)
    {
        var self = sight.Self;
        if (sight.IsDocked)
            return markExit(sight, self).Distance > UndockEscape && sight.Squad.ShipHpRate < SaveShipHpRate ? Separation.Undock : Separation.None;
        return isThreatened(sight, self) ? Separation.Dash : Separation.None;
    }

    /// <summary>The steering for this moment, x right and y forward, of length 0 to 1.</summary>
    public static Vector2 steer(BattleSight sight, BattlePlan plan)
    {
        if (plan == BattlePlan.StandStill)
            return Vector2.Zero;
        var self = sight.Self;
        var dock = plan == BattlePlan.Fight ? sight.redockSpot() : null;
        var cubeSpot = plan == BattlePlan.Fight && dock is null && cube(sight) is { } found ? sight.CubeRun.spot(self, found, sight.Now) : null;
        var move = plan switch
        {
            BattlePlan.Fight when dock is { } home => toward(self, home),
            BattlePlan.Fight when sight.IsMending => keepAway(self, sight),
            BattlePlan.Fight when cubeSpot is { } spot => toward(self, spot),
            BattlePlan.Fight => approach(sight, target(sight)),
            _ => keepAway(self, sight),
        };

        if (dodge(sight, self) is { } away)
            move = (away * 2f) + (move * 0.5f);
        if (clearOfMarks(sight, self) is { } off)
            move = (off * 3f) + (move * 0.3f);
        // A cube lying by a wall is fetched by pressing the base against that wall, as a player does; held back from the wall's
        // last units, the base never came within its pickup of such a cube, and a stage that asks for cubes ran out of time.
        if (cubeSpot is not { } fetched || !isByWall(fetched))
            move += keepOnDeck(self);
        return move.LengthSquared > 1f ? move.Normalized : move;
    }

    /// <summary>The enemy to face: the nearest, small fry before a boss so that the boss's escort does not chase the squad.</summary>
    public static SeenEnemy? target(BattleSight sight)
    {
        var self = sight.Self;
        SeenEnemy? best = null;
        foreach (var enemy in sight.Enemies)
        {
            if (best is not { } found || score(enemy) < score(found))
                best = enemy;
        }

        return best;

        float score(SeenEnemy enemy) => Vector2.Distance(enemy.Position, self) + (enemy.IsBoss ? 15f : 0f);
    }

    /// <summary>
    /// To a stand short of the target along the way the own ship's guns look, so the target stands ahead of them: south of it for
    /// the front ship or a ship flying alone, north of it for the rear ship. Near the stand the own ship is nudged toward the target
    /// until it faces it, and then held there.
    /// </summary>
    private static Vector2 approach(BattleSight sight, SeenEnemy? target)
    {
        if (target is not { } enemy)
            return Vector2.Zero;
        var (self, facing) = (sight.Self, sight.Facing);
        var spot = stand(sight, enemy);
        var to = spot - self;
        var length = to.Length;
        var toEnemy = enemy.Position - self;
        var facesEnemy = toEnemy.LengthSquared < 1e-4f || Vector2.Dot(facing, toEnemy.Normalized) > FacingCos;
        if (length < HoldDistance && !facesEnemy)
            return toEnemy.Normalized * TurnNudge;
        if (length < ArriveDistance || (length < HoldDistance && facesEnemy))
            return Vector2.Zero;
        return to / MathF.Max(length, 4f);
    }

    /// <summary>How far short of the target the bot stands, the farthest first: far enough to see a volley coming, if the guns allow.</summary>
    private static readonly float[] Standoffs = [Standoff, 12f, 8f];

    /// <summary>
    /// Where the bot stands to fire at the target: the farthest of its standoffs from which no shielded foe's body lies nearer to
    /// the guns than the target's. They fire at the nearest body in their reach, so from the full standoff before a guard the
    /// shielded Hollow Crown beside it, wide as it is, took every shot and nothing from them, and the guard stood until the time ran
    /// out. Any other foe that draws the shots still takes them.
    /// </summary>
    internal static Vector2 stand(BattleSight sight, SeenEnemy target)
    {
        var ahead = sight.GunsAhead;
        Vector2? first = null;
        foreach (var distance in Standoffs)
        {
            var spot = onDeck(target.Position - (ahead * distance));
            first ??= spot;
            if (!drawsTheAim(sight, target, spot, ahead))
                return spot;
        }

        return first!.Value;
    }

    private static Vector2 onDeck(Vector2 spot) => new(Math.Clamp(spot.X, -DeckHalf, DeckHalf), Math.Clamp(spot.Y, -DeckHalf, DeckHalf));

    /// <summary>Whether, from the spot, a shielded foe's body lies nearer than the target's within the guns' reach and angle.</summary>
    private static bool drawsTheAim(BattleSight sight, SeenEnemy target, Vector2 spot, Vector2 ahead)
    {
        var aim = sight.Squad.Aim ?? ShipAim.Starter;
        var targetGap = gap(target, spot);
        var cosAngle = MathF.Cos(aim.Angle * MathF.PI / 180f);
        foreach (var enemy in sight.Enemies)
        {
            var other = gap(enemy, spot);
            if (!enemy.IsShielded || enemy == target || other >= targetGap || other >= aim.Reach)
                continue;
            var offset = enemy.Position - spot;
            if (offset.LengthSquared < 1e-4f || Vector2.Dot(offset.Normalized, ahead) >= cosAngle)
                return true;
        }

        return false;
    }

    /// <summary>How far the nearest of a foe's body lies from a spot on the floor.</summary>
    private static float gap(SeenEnemy enemy, Vector2 from) => MathF.Max(0f, Vector2.Distance(enemy.Position, from) - enemy.Reach);

    /// <summary>
    /// The nearest cube on the floor that is worth the detour, one lying by the walls too; one given up stays so.
    /// The cube that the bot runs at stays its choice until another lies clearly nearer: between two cubes about as far away, the
    /// base swung to and fro as first one and then the other was the nearer, took neither and never gave either up, and a whole
    /// stage ran out of time beside them with a foe still standing.
    /// </summary>
    public static Vector2? cube(BattleSight sight)
    {
        var self = sight.Self;
        var reach = sight.Enemies.Count == 0 ? float.MaxValue : CubeDetour;
        Vector2? best = null;
        foreach (var cube in sight.Cubes)
        {
            if (!isWorthRunningAt(sight, cube, reach))
                continue;
            if (best is not { } found || Vector2.Distance(cube, self) < Vector2.Distance(found, self))
                best = cube;
        }

        if (best is { } nearest && sight.CubeRun.chasedAmong(sight.Cubes, sight.Now) is { } chased && isWorthRunningAt(sight, chased, reach)
            && Vector2.Distance(nearest, self) > Vector2.Distance(chased, self) * CubeSwitchShare)
            return chased;
        return best;
    }

    /// <summary>Another cube takes the place of the one run at only when it lies nearer by this share.</summary>
    private const float CubeSwitchShare = 0.7f;

    private static bool isWorthRunningAt(BattleSight sight, Vector2 cube, float reach) =>
        !sight.CubeRun.isGivenUp(cube) && Vector2.Distance(cube, sight.Self) < reach;

    /// <summary>Whether a spot lies between the part of the deck the bot keeps to and the walls.</summary>
    private static bool isByWall(Vector2 spot) => MathF.Max(MathF.Abs(spot.X), MathF.Abs(spot.Y)) > DeckHalf;

    /// <summary>Straight onto a spot, full speed until the last few units.</summary>
    private static Vector2 toward(Vector2 self, Vector2 spot)
    {
        var to = spot - self;
        return to / MathF.Max(to.Length, 4f);
    }

    /// <summary>Away from every enemy in reach, each the stronger the closer it is.</summary>
    private static Vector2 keepAway(Vector2 self, BattleSight sight)
    {
        var push = Vector2.Zero;
        foreach (var enemy in sight.Enemies)
        {
            var from = self - enemy.Position;
            var length = from.Length;
            if (length < KeepAway)
                push += from / MathF.Max(length, 0.1f) * ((KeepAway - length) / KeepAway);
        }

        // Penned in a corner, the way out runs along the wall toward the middle.
        if (push.LengthSquared > 0f && MathF.Max(MathF.Abs(self.X), MathF.Abs(self.Y)) > DeckHalf - 4f)
            push += -self / MathF.Max(self.Length, 0.1f) * 0.6f;
        return push;
    }

    /// <summary>Sideways out of the line of whatever would hit soonest, or nothing when all will miss.</summary>
    private static Vector2? dodge(BattleSight sight, Vector2 self)
    {
        var radius = sight.SelfRadius;
        var total = Vector2.Zero;
        foreach (var shot in sight.Shots)
            total += away(self, shot.Position, shot.Velocity, shot.Radius + radius);
        foreach (var enemy in sight.Enemies)
        {
            if (enemy.Velocity.Length > ChargeSpeed)
                total += away(self, enemy.Position, enemy.Velocity, ChargeRadius + radius);
        }

        return total.LengthSquared > 0f ? total.Normalized : null;
    }

    /// <summary>Whether a bullet or a charge would hit the hull soon, or the hull stands on a marked patch.</summary>
    public static bool isThreatened(BattleSight sight, Vector2 self) => dodge(sight, self) is not null || markExit(sight, self).Distance > 0f;

    /// <summary>Out of every marked patch of floor that the hull stands on, by the nearer edge; nothing when the hull stands clear.</summary>
    private static Vector2? clearOfMarks(BattleSight sight, Vector2 self) => markExit(sight, self) is { Distance: > 0f } exit ? exit.Way : null;

    /// <summary>
    /// The way off the marked patches and strips that the hull stands on, and how far it has to go along it to stand clear of
    /// the worst of them; a distance of 0 when it stands clear.
    /// </summary>
    public static (Vector2 Way, float Distance) markExit(BattleSight sight, Vector2 self)
    {
        var reach = sight.SelfRadius + MarkMargin;
        var total = Vector2.Zero;
        var distance = 0f;
        foreach (var mark in sight.Marks)
        {
            var from = self - mark.Centre;
            var length = from.Length;
            if (length - reach > mark.Outer || length + reach < mark.Inner)
                continue;
            var outward = length > 0.05f ? from / length : new Vector2(0f, -1f);
            // Inside a band, the way out is inward when the inner edge is the nearer and there is room for the hull within it.
            var (outwardGo, inwardGo) = (mark.Outer + reach - length, mark.Inner > reach ? length + reach - mark.Inner : float.MaxValue);
            total += inwardGo < outwardGo ? -outward : outward;
            distance = MathF.Max(distance, MathF.Min(outwardGo, inwardGo));
        }

        SeenStrip? onStrip = null;
        foreach (var strip in sight.Strips)
        {
            var from = self - strip.Start;
            var along = Vector2.Dot(from, strip.Heading);
            var side = from - (strip.Heading * along);
            var off = side.Length;
            if (along < -reach || along > strip.Length + reach || off > strip.HalfWidth + reach)
                continue;
            // Off the strip sideways; on its very line, between it and the next arm, which is where a board leaves a gap.
            total += off > 0.05f ? side / off : strip.Heading + new Vector2(-strip.Heading.Y, strip.Heading.X);
            distance = MathF.Max(distance, strip.HalfWidth + reach - off);
            onStrip ??= strip;
        }

        if (distance <= 0f)
            return (Vector2.Zero, 0f);
        // At a board's very foot the arms' pushes cancel out: leave by the gap after the first arm.
        if (total.LengthSquared < 0.01f && onStrip is { } first)
            total = first.Heading + new Vector2(-first.Heading.Y, first.Heading.X);
        return (total.LengthSquared > 0f ? total.Normalized : new Vector2(0f, -1f), distance);
    }

    /// <summary>The push off one line: sideways, toward the side the line already misses, stronger the sooner it arrives.</summary>
    private static Vector2 away(Vector2 self, Vector2 from, Vector2 velocity, float reach)
    {
        var speedSq = velocity.LengthSquared;
        if (speedSq < 1e-4f)
            return Vector2.Zero;
        var offset = self - from;
        var time = Vector2.Dot(offset, velocity) / speedSq;
        if (time < 0f || time > DodgeLookAhead)
            return Vector2.Zero;
        var miss = offset - (velocity * time);
        var missBy = miss.Length;
        if (missBy > reach + DodgeMargin)
            return Vector2.Zero;

        var side = missBy > 0.05f ? miss / missBy : new Vector2(-velocity.Y, velocity.X) / MathF.Sqrt(speedSq);
        return side * (1f + (DodgeLookAhead - time));
    }

    /// <summary>A nudge back toward the middle near the deck's edge, so a dodge never pins the hull to a wall.</summary>
    private static Vector2 keepOnDeck(Vector2 self)
    {
        static float inward(float at) => at > DeckHalf ? -(at - DeckHalf) / 3f : at < -DeckHalf ? (-DeckHalf - at) / 3f : 0f;
        return new Vector2(inward(self.X), inward(self.Y));
    }
}
