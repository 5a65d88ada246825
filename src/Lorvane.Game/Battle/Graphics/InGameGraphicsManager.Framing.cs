namespace Lorvane.Game.Battle;

// The camera's framing of what the player is steering for: the foes still standing, a guide marker, and the base while the
// player's ship flies alone. The HUD stands along the screen's edges, so the camera aims aside just far enough to keep each of
// them, and the ship, in the clear part between. The nearest foe is framed wherever it is: one that has drifted off the screen
// draws the view its way, as far as the ship allows, and the camera draws back a little when that is not far enough, so that
// the squad always sees where the fight goes on.
public sealed partial class InGameGraphicsManager
{
    /// <summary>
    /// The part of the screen, in viewport fractions from the lower left, that no HUD widget covers: the ship's panel, the timer,
    /// the counts, a lesson's target line, the boss's gauge and its warning stand above it, the allies' column and the skill
    /// buttons to its right, the crew's skill button and the battle's lines below.
    /// </summary>
    public static readonly Rect CLEAR_OF_HUD = new(0.03f, 0.22f, 0.75f, 0.44f);

    /// <summary>
    /// Where a docked ship, and with it its base, may be framed: well inside the clear part, since the base reaches far round the
    /// ship and the skill buttons fill the lower right. A ship flying alone is small and may go anywhere in the clear part.
    /// </summary>
    public static readonly Rect SHIP_FRAMING = new(0.12f, 0.32f, 0.54f, 0.34f);

    /// <summary>
    /// Where a docked ship may be framed while a boss stands: down to the clear part's foot, so that a tall boss far across the
    /// deck comes out from under its gauge once the camera has drawn back as far as it goes. The base may pass over the battle's
    /// lines for that while, but the boss is what the squad must see.
    /// </summary>
    private static readonly Rect SHIP_FRAMING_BY_BOSS = new(0.12f, 0.22f, 0.54f, 0.44f);

    /// <summary>A point this far off the screen's sides is not yet framed: it is not under the HUD, and the way-arrow shows it.</summary>
    private const float FRAMING_REACH = 0.15f;

    /// <summary>How far out from its middle a marker's ring is drawn.</summary>
    private const float MARKER_FRAMING_RADIUS = 3f;

    /// <summary>How far out from its middle the base's deck reaches at its smallest.</summary>
    private const float BASE_FRAMING_RADIUS = 6.2f;

    /// <summary>How far out from its middle a foe is drawn, give or take its size.</summary>
    private const float FOE_FRAMING_RADIUS = 2.5f;

    /// <summary>The framed foe gives way to another only when that one is nearer by this share, so the view does not swing between two.</summary>
    private const float FOE_SWITCH_SHARE = 0.8f;

    /// <summary>How long a foe that has just come draws the view, over the nearest one.</summary>
    private const float ARRIVAL_FRAMING_SECONDS = 2f;

    private const int SHIP_CLAMP_STEPS = 8;

    /// <summary>Where the guide marker shown now lies, which the HUD pins while the camera cannot bring it clear; null without one.</summary>
    public Vector3? ShownGuide { get; private set; }

    /// <summary>The enemy record whose foe the camera keeps framed, or -1.</summary>
    private int _framedFoe = -1;

    /// <summary>
    /// Where the camera should aim for a ship aimed at <paramref name="goal"/>: moved aside just enough that each framed point,
    /// on or near the screen, lies clear of the HUD, and never so far that the ship itself goes under it.
    /// </summary>
    private Vector3 framedGoal(Vector3 goal, InGamePlayer player, InGameStrikeShip ship, float deltaTime)
    {
        if (_cameraTarget == null || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return goal;

        var aim = _cameraTarget.LocalPosition;
        var framed = frameFoes(camera, aim, goal, ship.getPosition(), deltaTime);
        Vector3? guide = null;
        foreach (var graphics in _objects.Values)
        {
            if (graphics is InGameGraphicsMarker { Guide: { } marker } && marker.isVisible())
                framed = frame(camera, aim, framed, (guide = marker.getPosition()).Value, MARKER_FRAMING_RADIUS, anywhere: true);
        }

        ShownGuide = guide;
        if (!ship.isDocking() && player.StrikeBase is { } strikeBase)
            framed = frame(camera, aim, framed, strikeBase.getPosition(), BASE_FRAMING_RADIUS * strikeBase.getScaleRate());

        var kept = keepShipClear(camera, aim, goal, framed, ship.getPosition(), shipFraming(ship), dockedBase(player, ship));
        // A guide marker is what the player is steering for, so while one shows only it draws the camera back, and not as far.
        _framingPullBackWanted = guide is { } sought
            ? isOutOfFrame(camera, aim, kept, sought) ? MAX_GUIDE_PULL_BACK : 1f
            : fightPullBack(camera, aim, kept);
        return kept;
    }

    /// <summary>
    /// Keeps the framed aim, once eased and leant the way the player steers, from carrying the ship or the base it is docked on
    /// under the HUD: the ease lags behind a base that the squad drives fast, and a ship docked at the base's back leaves the deck
    /// reaching up the screen ahead of it. The aim is drawn on towards the framed one as far as that takes.
    /// </summary>
    private Vector3 keptInView(Vector3 framed, Vector3 eased, InGamePlayer player, InGameStrikeShip ship)
    {
        if (_cameraTarget == null || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return eased;
        var (aim, allowed, docked) = (_cameraTarget.LocalPosition, shipFraming(ship), dockedBase(player, ship));
        // Where even the framed aim cannot keep them clear, the ease stays as it is rather than snapping there on every frame.
        return isShown(camera, aim, framed, ship.getPosition(), allowed, docked)
            ? keepShipClear(camera, aim, framed, eased, ship.getPosition(), allowed, docked)
            : eased;
    }

    /// <summary>The middle and the reach of the base that the ship is docked on, or null while it flies alone.</summary>
    private static (Vector3 Middle, float Radius)? dockedBase(InGamePlayer player, InGameStrikeShip ship) =>
        ship.isDocking() && player.StrikeBase is { } strikeBase ? (strikeBase.getPosition(), BASE_FRAMING_RADIUS * strikeBase.getScaleRate()) : null;

    private Rect shipFraming(InGameStrikeShip ship) =>
        !ship.isDocking() ? CLEAR_OF_HUD : _framedBodies.Count > 0 ? SHIP_FRAMING_BY_BOSS : SHIP_FRAMING;

    private static bool isOutOfFrame(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point) =>
        !CLEAR_OF_HUD.Contains(toVector2(seenFrom(camera, currentAim, aim, point)));

    /// <summary>
    /// How far back the camera means to stand for the fight: drawn back while the nearest foe or a foe that has just come far
    /// across the deck cannot be framed, so that the squad sees where the fight goes on and what arrives, and farther while the
    /// body of the boss or of a copy it has split into cannot, since a tall boss in the deck's far half reaches up under the HUD's
    /// top row from the near half.
    /// </summary>
    private float fightPullBack(Camera camera, Vector3 currentAim, Vector3 aim)
    {
        foreach (var body in _framedBodies)
        {
            if (isOutOfFrame(camera, currentAim, aim, body.Foot) || isOutOfFrame(camera, currentAim, aim, body.Top))
                return MAX_BOSS_PULL_BACK;
        }

        if (InGameManager.Instance?.ReplicatorManager?.EnemyManager is { } enemies && _framedFoe >= 0 && foeAt(enemies, _framedFoe) is { } nearest
            && isOutOfFrame(camera, currentAim, aim, nearest))
            return MAX_FRAMING_PULL_BACK;
        foreach (var (_, position, index) in _foesByDistance)
        {
            if (isArriving(index) && isOutOfFrame(camera, currentAim, aim, position))
                return MAX_FRAMING_PULL_BACK;
        }

        // A crowd at a far gate, as in a score rush, stands on the screen under the HUD's top row: draw back for it too.
        foreach (var (_, position, _) in _foesByDistance)
        {
            var seen = seenFrom(camera, currentAim, aim, position);
            if (seen.Z > 0f && isNearScreen(seen) && isOutOfFrame(camera, currentAim, aim, position))
                return MAX_FRAMING_PULL_BACK;
        }

        return 1f;
    }

    /// <summary>Whether a viewport point lies on the screen or just off its sides, where the camera still frames it.</summary>
    private static bool isNearScreen(Vector3 seen) =>
        seen.X >= -FRAMING_REACH && seen.X <= 1f + FRAMING_REACH && seen.Y >= -FRAMING_REACH && seen.Y <= 1f + FRAMING_REACH;

    private bool isArriving(int index) => _framingTime - _foeArrivals[index] < ARRIVAL_FRAMING_SECONDS;

    private static Vector2 toVector2(Vector3 seen) => seen.Z <= 0f ? new Vector2(-1f, -1f) : new Vector2(seen.X, seen.Y);

    /// <summary>
    /// How far back the camera means to stand, as a factor of the player's distance: farther while the guide marker, or else the
    /// nearest foe, a foe that has just come or the boss, stays out of the clear part however the aim moves.
    /// </summary>
    private float _framingPullBackWanted = 1f;

    /// <summary>How far the camera now stands beyond the player's chosen distance, as a factor of it.</summary>
    private float _framingPullBack = 1f;

    /// <summary>At most this much farther back than the player's distance, to bring a foe across the deck into view.</summary>
    private const float MAX_FRAMING_PULL_BACK = 1.5f;

    /// <summary>At most this much farther back, to bring the whole of a boss, or of its copies, into view.</summary>
    private const float MAX_BOSS_PULL_BACK = 2.2f;

    /// <summary>At most this much farther back, to bring a guide marker across the deck into view.</summary>
    private const float MAX_GUIDE_PULL_BACK = 2.2f;

    /// <summary>How fast the camera draws back or comes in again, as a share of the distance each second.</summary>
    private const float FRAMING_PULL_BACK_SPEED = 0.6f;

    /// <summary>The camera's distance for the player's chosen one, drawn back while the marker or the nearest foe cannot be framed.</summary>
    private float framedDistance(float chosen, float deltaTime)
    {
        var want = _framingPullBackWanted;
        var step = FRAMING_PULL_BACK_SPEED * deltaTime;
        _framingPullBack = _framingPullBack < want ? Math.Min(want, _framingPullBack + step) : Math.Max(want, _framingPullBack - step);
        return chosen * _framingPullBack;
    }

    /// <summary>
    /// The aim moved so that the foes on or near the screen fall clear of the HUD, the farthest first so that the nearer win
    /// where they pull apart; then the nearest foe wherever it stands, then the boss's whole body, and last a foe that has only
    /// just come, so that the squad sees it arrive.
    /// </summary>
    private Vector3 frameFoes(Camera camera, Vector3 aim, Vector3 goal, Vector3 ship, float deltaTime)
    {
        _framingTime += deltaTime;
        if (InGameManager.Instance?.ReplicatorManager?.EnemyManager is not { } enemies)
        {
            _framedFoe = -1;
            _framedBodies.Clear();
            _foeArrivals.Clear();
            _foesByDistance.Clear();
            return goal;
        }

        _foesByDistance.Clear();
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (foeAt(enemies, i) is { } position)
            {
                _foesByDistance.Add((flatDistance(position, ship), position, i));
                _foeArrivals.TryAdd(i, _framingTime);
            }
            else
            {
                _foeArrivals.Remove(i);
            }
        }

        _foesByDistance.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        var framed = goal;
        foreach (var (_, position, _) in _foesByDistance)
            framed = frame(camera, aim, framed, position, FOE_FRAMING_RADIUS);

        _framedFoe = nearestFoe(enemies, ship);
        if (_framedFoe >= 0 && foeAt(enemies, _framedFoe) is { } nearest)
            framed = frame(camera, aim, framed, nearest, FOE_FRAMING_RADIUS, anywhere: true);
        bossBodies(enemies, _framedBodies);
        foreach (var body in _framedBodies)
            framed = frame(camera, aim, framed, body.Middle, Math.Max(FOE_FRAMING_RADIUS, body.Height * 0.5f), anywhere: true);
        foreach (var (_, position, index) in _foesByDistance)
        {
            if (isArriving(index))
                framed = frame(camera, aim, framed, position, FOE_FRAMING_RADIUS, anywhere: true);
        }

        return framed;
    }

    /// <summary>The boss standing and the copies it has split into, the boss last; the camera keeps all of each in view.</summary>
    private readonly List<BossBody> _framedBodies = [];

    /// <summary>
    /// Fills <paramref name="bodies"/> with the bodies of the boss up and fighting and of each copy of it standing on the deck,
    /// the copies first and the boss last, so that where they pull apart the boss wins. A copy strikes as the boss does and looks
    /// the same, so the squad must see it as well as the boss.
    /// </summary>
    public static void bossBodies(InGameEnemyManager enemies, List<BossBody> bodies)
    {
        bodies.Clear();
        var index = enemies.getBossIndex();
        if (index < 0 || foeAt(enemies, index) is not { } foot || enemies.getEnemy(index) is not { } boss)
            return;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (i != index && enemies.getCloneBaseIndex(i) == index && enemies.getEnemy(i) is { } copy && copy.isVisible() && copy.isExisting() && copy.isAlive())
                bodies.Add(BossBody.of(copy, copy.getPosition()));
        }

        bodies.Add(BossBody.of(boss, foot));
    }

    /// <summary>When each foe now standing came into the fight, by its enemy record, on the camera's own clock.</summary>
    private readonly Dictionary<int, float> _foeArrivals = [];

    private float _framingTime;

    private readonly List<(float Distance, Vector3 Position, int Index)> _foesByDistance = [];

    /// <summary>The nearest foe, or the one framed until now while no other is clearly nearer.</summary>
    private int nearestFoe(InGameEnemyManager enemies, Vector3 ship)
    {
        if (_foesByDistance.Count == 0)
            return -1;
        var (distance, _, index) = _foesByDistance[^1];
        if (_framedFoe >= 0 && _framedFoe != index && foeAt(enemies, _framedFoe) is { } kept && distance > flatDistance(kept, ship) * FOE_SWITCH_SHARE)
            return _framedFoe;
        return index;
    }

    /// <summary>Where a foe stands that is up and fighting: an enemy or a boss, not a gimmick, a clone or one still to come.</summary>
    public static Vector3? foeAt(InGameEnemyManager enemies, int index) =>
        enemies.getEnemyTargetType(index) is DataRecordAbilityEffect.eEnemyTargetType.Zako or DataRecordAbilityEffect.eEnemyTargetType.Boss
            && enemies.getEnemy(index) is { } enemy && enemy.isExisting() && enemy.isAlive()
            ? enemy.getPosition()
            : null;

    private static float flatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length;

    /// <summary>
    /// The aim moved so that the point, seen from a camera aimed there, falls inside the clear part. A point far off the screen
    /// is left alone unless <paramref name="anywhere"/> asks for it too.
    /// </summary>
    private static Vector3 frame(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point, float radius, bool anywhere = false)
    {
        var seen = seenFrom(camera, currentAim, aim, point);
        if (seen.Z <= 0f || (!anywhere && !isNearScreen(seen)))
            return aim;

        var reach = radiusOnScreen(camera, point, radius);
        var want = new Vector2(
            keepInside(seen.X, CLEAR_OF_HUD.X, CLEAR_OF_HUD.Width, reach.X),
            keepInside(seen.Y, CLEAR_OF_HUD.Y, CLEAR_OF_HUD.Height, reach.Y));
        if (want.X == seen.X && want.Y == seen.Y || floorPointAt(camera, want, point.Y) is not { } wanted)
            return aim;

        // The camera keeps its pose as it moves, so the world slides under it by the shift of the aim.
        var shown = point - (aim - currentAim);
        return aim + new Vector3(shown.X - wanted.X, 0f, shown.Z - wanted.Z);
    }

    /// <summary>
    /// Where along one side of the clear part a point of this reach may stand: as it is if it fits, or pushed in from the edge. A
    /// point that reaches wider than the part itself (a foe right under the camera, its size taken at the near plane) stands in its
    /// middle, rather than asking for a place that cannot be.
    /// </summary>
    public static float keepInside(float seen, float from, float size, float reach) =>
        reach * 2f >= size ? from + (size / 2f) : Math.Clamp(seen, from + reach, from + size - reach);

    /// <summary>
    /// The framed aim drawn back towards the ship's own, as far as needed to keep the ship where it may be framed, and the base it
    /// is docked on with it: the base's middle where the docked ship may be, and its deck's far edge below the HUD's top row.
    /// </summary>
    private static Vector3 keepShipClear(Camera camera, Vector3 currentAim, Vector3 goal, Vector3 framed, Vector3 ship, Rect allowed,
        (Vector3 Middle, float Radius)? docked = null)
    {
        if (isShown(camera, currentAim, framed, ship, allowed, docked))
            return framed;

        // A bisection: the share of the shift that still keeps the ship inside the clear part.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < SHIP_CLAMP_STEPS; i++)
        {
            var mid = (low + high) * 0.5f;
            if (isShown(camera, currentAim, goal + ((framed - goal) * mid), ship, allowed, docked))
                low = mid;
            else
                high = mid;
        }

        return goal + ((framed - goal) * low);
    }

    private static bool isShown(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 ship, Rect allowed, (Vector3 Middle, float Radius)? docked)
    {
        if (!isClear(seenFrom(camera, currentAim, aim, ship), allowed))
            return false;
        if (docked is not { } strikeBase)
            return true;

        // The deck's far edge is the point of its rim that stands highest on the screen: the one straight ahead of the camera.
        var ahead = camera.Transform.Rotation * Vector3.Forward;
        ahead = new Vector3(ahead.X, 0f, ahead.Z);
        var farEdge = strikeBase.Middle + (ahead.LengthSquared > 1e-6f ? ahead.Normalized * strikeBase.Radius : Vector3.Zero);
        return isClear(seenFrom(camera, currentAim, aim, strikeBase.Middle), allowed)
            && isClear(seenFrom(camera, currentAim, aim, farEdge), CLEAR_OF_HUD);
    }

    /// <summary>Where a point shows, as a viewport point, once the camera that now aims at one place aims at another.</summary>
    private static Vector3 seenFrom(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point) =>
        camera.WorldToViewport(point - (aim - currentAim));

    private static bool isClear(Vector3 seen, Rect allowed) => seen.Z > 0f && allowed.Contains(new Vector2(seen.X, seen.Y));

    /// <summary>How much of the viewport a length at the point takes, across and up.</summary>
    private static Vector2 radiusOnScreen(Camera camera, Vector3 point, float radius)
    {
        var depth = (Quaternion.Inverse(camera.Transform.Rotation) * (point - camera.Transform.Position)).Z;
        var half = camera.HalfSizeAt(Math.Max(depth, camera.Near));
        return half.X <= 0f || half.Y <= 0f ? Vector2.Zero : new Vector2(radius * 0.5f / half.X, radius * 0.5f / half.Y);
    }

    /// <summary>The point at the given height that shows at a viewport point, if the camera looks down at that height there.</summary>
    private static Vector3? floorPointAt(Camera camera, Vector2 viewport, float height)
    {
        var origin = camera.Transform.Position;
        var direction = camera.ViewportToWorld(new Vector3(viewport.X, viewport.Y, 1f)) - origin;
        if (MathF.Abs(direction.Y) < 1e-4f)
            return null;
        var t = (height - origin.Y) / direction.Y;
        return t <= 0f ? null : origin + (direction * t);
    }
}
