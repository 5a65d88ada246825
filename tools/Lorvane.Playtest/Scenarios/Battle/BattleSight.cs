using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// An enemy as the screen shows it: where it is, how it moves and how much is left of it, on the floor's plane; how far its body
/// reaches out from where it stands, and whether a shield shows round it that no shot gets through.
/// </summary>
internal readonly record struct SeenEnemy(Vector2 Position, Vector2 Velocity, int Hp, int MaxHp, int Barrier, bool IsBoss, float Reach = 0f, bool IsShielded = false);

/// <summary>A marked patch of floor that an attack is about to strike: a disc, or a band between two radii round a centre.</summary>
internal readonly record struct SeenMark(Vector2 Centre, float Inner, float Outer);

/// <summary>A marked strip of floor from a point along a heading, such as a board's arm before its laser.</summary>
internal readonly record struct SeenStrip(Vector2 Start, Vector2 Heading, float Length, float HalfWidth);

/// <summary>An enemy bullet in flight, on the floor's plane.</summary>
internal readonly record struct SeenShot(Vector2 Position, Vector2 Velocity, float Radius);

/// <summary>
/// The thing the player steers, as the screen shows it: where it is, whether the own ship rides the base, how wide a target it
/// makes and how much of the own ship's hull is left; which side of the base the own ship rides, and which way it faces, where
/// the screen shows that (by default, the way its side of the base looks out); and whether it flies in a room, beside other players.
/// </summary>
internal readonly record struct SeenSquad(Vector2 Self, bool IsDocked, float SelfRadius, float ShipHpRate,
    InGameDef.DockingPos Side = InGameDef.DockingPos.Front, Vector2? Facing = null, ShipAim? Aim = null, float WeakestHpRate = 1f, bool IsInRoom = false);

/// <summary>
/// Where the own ship's guns find their mark: the nearest body of a foe within their reach, and within their angle, in degrees,
/// either side of where the ship faces.
/// </summary>
internal readonly record struct ShipAim(float Reach, float Angle)
{
    /// <summary>The starter pilot's guns, for a moment laid out by hand.</summary>
    public static readonly ShipAim Starter = new(28f, 120f);
}

/// <summary>
/// What a player takes in from the screen at a glance: the squad, the enemies and their bullets, the cubes on the floor and which
/// buttons light up. Positions are on the floor's plane (x right, y forward), as the steering keys see it.
/// </summary>
internal sealed class BattleSight
{
    private readonly InGameManager? _root;
    private readonly Dictionary<InGameEnemyBase, Vector2> _lastSeen = [];

    public BattleSight(InGameManager root) => _root = root;

    /// <summary>
    /// One still moment with no battle behind it, laid out by hand at the battle's start: enemies, bullets, marks and cubes are added
    /// to its lists, and a run at a cube may go on from an earlier moment.
    /// </summary>
    public BattleSight(SeenSquad squad, CubeRun? cubeRun = null) =>
        (Squad, _lastLook, CubeRun, IsMending) = (squad, 0, cubeRun ?? new(), squad.IsDocked && squad.WeakestHpRate < WornHpRate);
    private double _lastLook = double.NaN;

    public List<SeenEnemy> Enemies { get; } = [];

    public List<SeenShot> Shots { get; } = [];

    public List<SeenMark> Marks { get; } = [];

    public List<SeenStrip> Strips { get; } = [];

    /// <summary>How far a board's arm reaches, as its sign is drawn.</summary>
    private const float BoardArmReach = 28f;

    public List<Vector2> Cubes { get; } = [];

    private InGameReplicatorManager Manager => _root!.ReplicatorManager!;

    public InGameStrikeBase? StrikeBase => Manager.StrikeBases.GetValueOrDefault(0);

    public InGameStrikeShip? ControlShip => Manager.SelfPlayer?.ControlStrikeShip;

    public IEnumerable<InGameStrikeShip> Ships => Manager.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).Distinct();

    /// <summary>The steered thing as last seen.</summary>
    public SeenSquad Squad { get; private set; }

    public bool IsDocked => Squad.IsDocked;

    /// <summary>Where the player's steering acts: the base while docked, the own ship while flying alone.</summary>
    public Vector2 Self => Squad.Self;

    /// <summary>How wide a target the steered thing makes for a bullet.</summary>
    public float SelfRadius => Squad.SelfRadius;

    /// <summary>The base takes a ship back that comes within this reach, once it has been farther off than the undocking reach.</summary>
    private const float DockingReach = 4f;

    private const float UndockingReach = 5f;

    /// <summary>Whether the own ship, flying alone, has gone far enough from the base to dock again.</summary>
    private bool _clearOfBase;

    /// <summary>
    /// Where a ship flying alone heads to dock again at the front: in from the north, once it has left the base's reach; until
    /// then, out to the north. A room's ship shot down flies so too, as its ghost, for docked it comes back. Nothing while docked,
    /// or for a ship down in a flight alone, which no dock brings back.
    /// </summary>
    public Vector2? redockSpot()
    {
        if (IsDocked || StrikeBase is not { } strikeBase || ControlShip is not { } ship || (ship.isDead() && InGameStrikeShip.IsSolo))
        {
            _clearOfBase = false;
            return null;
        }

        var home = flat(strikeBase.getPosition());
        _clearOfBase |= Vector2.Distance(flat(ship.getPosition()), home) > UndockingReach + 1f;
        return home + new Vector2(0f, _clearOfBase ? DockingReach * 0.5f : UndockingReach + 3f);
    }

    /// <summary>
    /// Which way the guns that the bot turns to the foe face on the floor: flying alone, the own ship's, the way it was last steered;
    /// on the base, the own ship's, out from its side, turned a little the way it is steered. In a room each bot plays the front
    /// ship's part and only the front ship's own keys turn it, so a ship on another side goes by the way the front guns look: going
    /// by its own heading, which looks out sideways and never at the foe, a side ship's bot pressed on toward the foe for good, and
    /// carried the base past its stand and back again and again while the front ship had the foe before its guns all along.
    /// </summary>
    public Vector2 Facing => Squad.IsInRoom && IsDocked && Squad.Side != InGameDef.DockingPos.Front
        ? InGameDef.getInputFront(StandSide)
        : Squad.Facing ?? InGameDef.getInputFront(Squad.Side);

    /// <summary>The side of the base whose guns the bot stands the foe before: its own, but the front one's in a room.</summary>
    private InGameDef.DockingPos StandSide => Squad.IsInRoom ? InGameDef.DockingPos.Front : Squad.Side;

    /// <summary>
    /// Where the own ship's guns look out, which the bot turns to the foe. A docked ship fires out from its side of the base however
    /// it is steered, so the rear ship, which takes the controls when the front one falls, fires behind the base; a ship flying
    /// alone turns as it is steered. In a room every docked player's keys steer the base together, so there each bot plays the
    /// front ship's part, and their keys agree.
    /// </summary>
    public Vector2 GunsAhead => IsDocked ? InGameDef.getInputFront(StandSide) : new Vector2(0f, 1f);

    /// <summary>The share of hull left over the whole squad.</summary>
    public float SquadHpRate
    {
        get
        {
            var (hp, max) = Ships.Aggregate((0L, 0L), (sum, ship) => (sum.Item1 + ship.getHp(), sum.Item2 + ship.getMaxHp()));
            return max > 0 ? (float)hp / max : 0f;
        }
    }

    /// <summary>When the bot last looked, in seconds of play.</summary>
    public double Now => _lastLook;

    /// <summary>How the bot is going about the cube it means to bring home.</summary>
    public CubeRun CubeRun { get; } = new();

    /// <summary>
    /// Whether the squad keeps away from the foes while its worn ships mend on the base, as they do on their own while docked: the
    /// rear ship alone has a fraction of the squad's guns, and a fight that lost the front and right ships to a boss's volleys ran
    /// out of time with the rear ship whole. It keeps away until every ship is nearly whole again, but for a few seconds at most,
    /// and then fights a while before it draws back again: a boss's doom mark follows the base wherever it goes, and a squad that
    /// kept away from it for good ran out of time with its front ship never mended. In a room every bot on the base reads the same
    /// hulls on the room's one clock, so all draw back together: a room that fought the boss's escorts on with every ship worn lost
    /// them all at once.
    /// </summary>
    public bool IsMending { get; private set; }

    /// <summary>Below this share of its hull a ship on the base is worn, and the squad draws back to mend it.</summary>
    private const float WornHpRate = 0.4f;

    /// <summary>At this share of its hull or more, every ship on the base is mended, and the squad fights again.</summary>
    private const float MendedHpRate = 0.85f;

    /// <summary>The longest the squad keeps away at a time, in seconds of play.</summary>
    private const double MendSeconds = 12;

    /// <summary>How long the squad fights after keeping away before it may draw back again.</summary>
    private const double FightSeconds = 15;

    /// <summary>When the squad last began or ended keeping away, in seconds of play.</summary>
    private double _mendingTurn = double.NegativeInfinity;

    private void mend()
    {
        var turn = IsMending
            ? !Squad.IsDocked || Squad.WeakestHpRate >= MendedHpRate || Now - _mendingTurn > MendSeconds
            : Squad.IsDocked && Squad.WeakestHpRate < WornHpRate && Now - _mendingTurn > FightSeconds;
        if (turn)
            (IsMending, _mendingTurn) = (!IsMending, Now);
    }

    /// <summary>Looks again; the time between looks tells how the enemies move.</summary>
    public void look(double now)
    {
        var elapsed = (float)(now - _lastLook);
        _lastLook = now;
        lookAtSquad();
        mend();
        lookAtEnemies(elapsed);
        lookAtShots();
        lookAtCubes();
    }

    private void lookAtSquad()
    {
        var ship = ControlShip;
        var docked = ship?.isDocking() ?? true;
        var self = flat(docked ? StrikeBase?.getPosition() ?? default : ship!.getPosition());
        var radius = docked ? (StrikeBase?.getPushHitRadius() ?? 4f) + 1f : InGameStrikeShip.COLLISION_RADIUS;
        var hpRate = ship is { } own && own.getMaxHp() > 0 ? (float)own.getHp() / own.getMaxHp() : 1f;
        var inRoom = _root!.Mode == InGameManager.StageMode.Multiplay;
        var side = docked && ship is not null && StrikeBase is { } strikeBase ? strikeBase.getDockingPos(ship) : InGameDef.DockingPos.Front;
        Vector2? facing = ship is not null && flat(ship.getRotation() * Vector3.Forward) is { LengthSquared: > 1e-6f } ahead ? ahead.Normalized : null;
        ShipAim? aim = ship is null ? null : new ShipAim(ship.getAutoAimRange(), ship.getAutoAimAngle());
        var weakest = StrikeBase is { } home ? Ships.Where(docked => !docked.isDead() && docked.isDocking() && docked.StrikeBase == home && docked.getMaxHp() > 0)
            .Select(docked => (float)docked.getHp() / docked.getMaxHp()).DefaultIfEmpty(1f).Min() : 1f;
        Squad = new SeenSquad(self, docked, radius, hpRate, side is InGameDef.DockingPos.__Count__ ? InGameDef.DockingPos.Front : side, facing, aim, weakest, inRoom);
    }

    private void lookAtEnemies(float elapsed)
    {
        Enemies.Clear();
        if (Manager.EnemyManager is not { } enemies)
            return;

        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive() || !enemy.isVisible())
            {
                if (enemies.getEnemy(i) is { } gone)
                    _lastSeen.Remove(gone);
                continue;
            }

            var at = flat(enemy.getPosition());
            var velocity = _lastSeen.TryGetValue(enemy, out var before) && elapsed > 0f ? (at - before) / elapsed : Vector2.Zero;
            _lastSeen[enemy] = at;
            var body = enemy as InGameEnemy;
            var reach = body is null ? 0f : (body.getBounds().Size.X + body.getBounds().Size.Z) / 4f;
            Enemies.Add(new SeenEnemy(at, velocity, enemy.getHp(), enemy.getMaxHp(), body?.BarrierHp ?? 0,
                enemies.getBossType(i) != InGameEnemyBossType.Zako, reach, body is { isInvincible: true } || body?.isInvBarrierActive() == true));
        }
    }

    private void lookAtShots()
    {
        Shots.Clear();
        Marks.Clear();
        Strips.Clear();
        foreach (var command in Manager.AttackManager?.getActiveCommands() ?? [])
        {
            if (InGameReplicatorTypes.of(command.Entry._ownId) != InGameReplicatorTypes.Kind.Enemy)
                continue;
            if (markOf(command) is { } mark)
                Marks.Add(mark);
            if (command is InGameAttackCommandChessPiece board)
                lookAtBoard(board);
            if (command is not InGameAttackCommandShot shot)
                continue;
            var speed = command.getAttackEffectRecord()?.speed ?? 0f;
            var heading = shot.getRotation() * Vector3.Forward;
            Shots.Add(new SeenShot(flat(shot.getPosition()), flat(heading) * speed, command.getAttackRadius()));
        }
    }

    /// <summary>The floor an attack has marked for its blow, as its sign shows it.</summary>
    private static SeenMark? markOf(InGameAttackCommand command) => command switch
    {
        InGameAttackCommandRing ring when !ring.hasFired() => new SeenMark(flat(ring.getPosition()), ring.getBand().Inner, ring.getBand().Outer),
        InGameAttackCommandChessPiece piece => new SeenMark(flat(piece.getPosition()), 0f, piece.getAttackRadius()),
        InGameAttackCommandSlash slash => new SeenMark(flat(slash.getPosition()), 0f, slash.getAttackRadius()),
        InGameAttackCommandSearchArea area => new SeenMark(flat(area.getPosition()), 0f, area.getAttackRadius()),
        _ => null,
    };

    private void lookAtBoard(InGameAttackCommandChessPiece board)
    {
        for (var k = 0; k < InGameAttackCommandChessPiece.Arms; k++)
        {
            var heading = flat(board.armRotation(k) * Vector3.Forward);
            Strips.Add(new SeenStrip(flat(board.getPosition()), heading.Normalized, BoardArmReach, board.getAttackRadius()));
        }
    }

    private void lookAtCubes()
    {
        Cubes.Clear();
        if (Manager.StageItems is not { } items)
            return;
        foreach (var cube in items._battleCubes ?? [])
        {
            if (cube.isOnStage())
                Cubes.Add(flat(cube.getPosition()));
        }

        foreach (var drop in items._dropCubes)
        {
            if (drop.Use)
                Cubes.Add(flat(drop.Position));
        }
    }

    public static Vector2 flat(Vector3 v) => new(v.X, v.Z);
}
