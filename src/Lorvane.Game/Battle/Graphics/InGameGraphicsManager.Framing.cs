using System.Buffers;

namespace Lorvane.Game.Battle;

// The camera's framing of what the player is steering for: the foes still standing, a guide marker, and the base while the
// player's ship flies alone. The HUD stands along the screen's edges, so the camera aims aside just far enough to keep each of
// them, and the ship, in the clear part between. The nearest foe is framed wherever it is: one that has drifted off the screen
// draws the view its way, as far as the ship allows, and where that is not far enough the camera draws back as far as it takes
// to show it, the foes on the screen, one that has just come and the boss clear of the HUD, so that the squad always sees
// where the fight goes on and nothing that fights it stands hidden under the HUD.
public sealed partial class InGameGraphicsManager
{
    /// <summary>
    /// Where on the screen what the player steers (the base while docked, else the ship) keeps its middle: the middle two fifths
    /// across and the middle half up, within the HUD's clear part. The camera draws back to show the foes, a marker or a boss;
    /// sliding the view aside for them left the base on the screen's foot under the skill buttons, and a ship at the far side
    /// with two thirds of the screen empty.
    /// </summary>
    private static readonly Rect STEERED_MIDDLE = new(0.3f, 0.25f, 0.4f, 0.5f);

    /// <summary>Where the HUD stands on the screen this frame; before it comes, nothing covers the view.</summary>
    private static HudBlocks Hud => InGameManager.Instance?.UIManager?.UIController?.Blocks ?? HudBlocks.None;

    /// <summary>
    /// The part of the screen that the camera frames the fight in: the HUD's clear part, cut back past the lasting banner as far as
    /// the cut has eased. A foe framed in the clear part alone stood under the notice that a shot-down member reads.
    /// </summary>
    private static Rect FramingClear => Instance?._bannerCut.of(Hud.Clear) ?? Hud.Clear;

    private readonly BannerCut _bannerCut = new();

    /// <summary>A point this far off the screen's sides is not yet framed: it is not under the HUD, and the way-arrow shows it.</summary>
    private const float FRAMING_REACH = 0.15f;

    /// <summary>How far out from its middle a marker's ring is drawn.</summary>
    private const float MARKER_FRAMING_RADIUS = 3f;

    /// <summary>How far out from its middle a foe is drawn, give or take its size.</summary>
    private const float FOE_FRAMING_RADIUS = 2.5f;

    /// <summary>The framed foe gives way to another only when that one is nearer by this share, so the view does not swing between two.</summary>
    private const float FOE_SWITCH_SHARE = 0.8f;

    /// <summary>How long a foe that has just come draws the view, over the nearest one.</summary>
    private const float ARRIVAL_FRAMING_SECONDS = 2f;

    private const int SHIP_CLAMP_STEPS = 8;

    /// <summary>
    /// How far inside the clear part a framed point is aimed for, as a share of the screen: the view eases after its aim, and a boss
    /// framed with its top on the very edge of the boss's gauge went under the gauge at the least lag. The camera drew back for it,
    /// the aim gave back as much of its shift, and so on until the camera stood at its farthest, with the foes at the deck's far
    /// end under the gauge.
    /// </summary>
    private const float FRAMING_MARGIN = 0.03f;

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

        _bannerCut.ease(Hud, deltaTime);
        var aim = _cameraTarget.LocalPosition;
        var framed = frameBesidePassing(camera, aim, frameFoes(camera, aim, goal, ship.getPosition(), deltaTime));
        Vector3? guide = null;
        foreach (var graphics in _objects.Values)
        {
            if (graphics is InGameGraphicsMarker { Guide: { } marker } && marker.isVisible())
                framed = frame(camera, aim, framed, (guide = marker.getPosition()).Value, MARKER_FRAMING_RADIUS, anywhere: true, Hud.ClearOfBanners);
        }

        ShownGuide = guide;
        if (!ship.isDocking() && player.StrikeBase is { } strikeBase)
            framed = frame(camera, aim, framed, strikeBase.getPosition(), SquadDisc.ofBase(strikeBase).Radius);

        var kept = keepShipClear(camera, aim, goal, framed, SquadDisc.steered(player, ship));
        gatherMustSee(camera, aim, kept, guide, player, ship);
        return kept;
    }

    /// <summary>
    /// Keeps the framed aim, once eased and leant the way the player steers, from carrying what the player steers out of the
    /// screen's middle or any of it under the HUD: the ease lags behind a base that the squad drives fast, and the lean runs ahead
    /// of a ship steered hard. The aim is drawn back towards the framed one as far as that takes, or, where even that one cannot
    /// keep them, towards the ship's own.
    /// </summary>
    private Vector3 keptInView(Vector3 goal, Vector3 framed, Vector3 eased, InGamePlayer player, InGameStrikeShip ship)
    {
        if (_cameraTarget == null || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return eased;
        var (aim, steered) = (_cameraTarget.LocalPosition, SquadDisc.steered(player, ship));
        var anchor = isShown(camera, aim, framed, steered) ? framed : goal;
        return keepShipClear(camera, aim, anchor, eased, steered);
    }

    /// <summary>The part of the screen in which what the player steers keeps its middle: the screen's middle, inside the clear part.</summary>
    private static Rect steeredMiddle(Rect clear)
    {
        var (left, bottom) = (Math.Max(clear.X, STEERED_MIDDLE.X), Math.Max(clear.Y, STEERED_MIDDLE.Y));
        var (right, top) = (Math.Min(clear.XMax, STEERED_MIDDLE.XMax), Math.Min(clear.YMax, STEERED_MIDDLE.YMax));
        // A HUD that leaves no room there still leaves the clear part's own middle.
        return right > left && top > bottom
            ? new Rect(left, bottom, right - left, top - bottom)
            : new Rect(clear.X + (clear.Width * 0.25f), clear.Y + (clear.Height * 0.25f), clear.Width * 0.5f, clear.Height * 0.5f);
    }

    /// <summary>
    /// Gathers what the camera must show clear of the HUD, however far back it has to stand for it: while a guide marker shows,
    /// that marker alone, since it is what the player steers for; else the boss's body and each copy's, its foot, middle and top,
    /// since a tall boss in the deck's far half reaches up under the HUD's top row from the near half; the nearest foe and each foe that
    /// has just come, wherever they stand; and every other foe on the screen or near it, which the aim alone could not clear, as
    /// a crowd at a far gate or a wave dropped into the deck's far corners, each from foot to top.
    /// </summary>
    private void gatherMustSee(Camera camera, Vector3 currentAim, Vector3 aim, Vector3? guide, InGamePlayer player, InGameStrikeShip ship)
    {
        _mustSee.Clear();
        if (guide is { } sought)
        {
            _mustSee.Add(sought);
            return;
        }

        // The squad's own, by their rims: the ship, and the base with every ship docked round it, while it is docked there or
        // near enough that the squad flies beside it; the camera that framed only their middles left half the base off the screen.
        addRim(SquadDisc.ofShip(ship));
        if (player.StrikeBase is { } strikeBase && SquadDisc.keepsInView(strikeBase, ship))
            addRim(SquadDisc.ofBase(strikeBase));

        // Its middle too: a body whose foot stood below the boss's gauge and its top above it still stood with its middle under it.
        foreach (var body in _framedBodies)
        {
            _mustSee.Add(body.Foot);
            _mustSee.Add(body.Middle);
            _mustSee.Add(body.Top);
        }

        _mustSeeKept = _mustSee.Count;
        var enemies = InGameManager.Instance?.ReplicatorManager?.EnemyManager;
        foreach (var (_, position, index) in _foesByDistance)
        {
            var seen = seenFrom(camera, currentAim, aim, position);
            if (index != _framedFoe && !isArriving(index) && (seen.Z <= 0f || !isNearScreen(seen)))
                continue;

            // Its foot and its top: a foe whose foot stands clear beside a button may still stand with its body under it.
            _mustSee.Add(position);
            if (enemies?.getEnemy(index) is { } foe)
                _mustSee.Add(BossBody.of(foe, position).Top);
        }
    }

    /// <summary>What the camera must show clear of the HUD this frame.</summary>
    private readonly List<Vector3> _mustSee = [];

    /// <summary>How many of the points to show come before the foes': the guide marker, or the squad's own and the boss's.</summary>
    private int _mustSeeKept;

    private void addRim(SquadDisc disc)
    {
        _mustSee.Add(disc.Middle);
        for (var i = 0; i < SquadDisc.RIM_POINTS; i++)
            _mustSee.Add(disc.rim(i));
    }

    /// <summary>
    /// Sets how far back the camera means to stand, once it knows where it aims this frame: as little as shows all that it must
    /// clear of the HUD from there. The aim given is where the camera aimed, and its ship stood, when it took its present pose.
    /// </summary>
    private void wantPullBack(Vector3 posedAim, Vector3 posedTarget)
    {
        if (_cameraTarget == null || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return;
        var line = camera.Transform.Position - posedTarget;
        if (line.LengthSquared < 1e-6f)
            return;
        var chosen = line.Length / _framingPullBack;
        _pullBackMost = ShownGuide != null ? MAX_GUIDE_PULL_BACK : mostPullBack(chosen);
        _framingPullBackWanted = pullBackFor(camera, posedAim, _cameraTarget.LocalPosition, line.Normalized, chosen, _framingPullBack, _mustSee, _pullBackMost, Hud,
            out var hides, _mustSeeKept);
        _framingHurriesIn = hides && _framingPullBackWanted < _framingPullBack;
    }

    /// <summary>
    /// The pull-back, from none to <paramref name="most"/>, nearest the present one, <paramref name="pullBack"/>, at which every
    /// point shows clear of the HUD once the camera aims at <paramref name="aim"/>: while all show clear, the least the camera may
    /// come in to without passing one under a block on its way; while one does not, the least it must draw back. The camera keeps
    /// its pose as it draws back along its line from the aim, <paramref name="back"/>, to stand at <paramref name="chosen"/> times
    /// the pull-back, so a point seen from there shows as the point moved forward along that line, seen from here, does. A point
    /// that no pull-back clears asks for the most.
    /// </summary>
    /// <remarks>
    /// A point goes under a block and out again as the camera moves along its line, and the HUD leaves gaps between its buttons, so
    /// clear is not one side of a single pull-back: searched over the whole range, the answer could lie past a button, and the
    /// camera, easing there, carried a foe under that button and held it there.
    /// </remarks>
    public static float pullBackFor(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 back, float chosen, float pullBack, List<Vector3> points, float most,
        HudBlocks hud, out bool hides, int kept = int.MaxValue)
    {
        var placed = ArrayPool<Vector3>.Shared.Rent(points.Count);
        try
        {
            var line = DrawnBackLine.of(new FramingView(camera), currentAim, aim, back * chosen, pullBack, points, placed, Math.Min(kept, points.Count));
            hides = !line.allClear(Math.Clamp(pullBack, 1f, most), hud);
            return pullBackFor(line, pullBack, most, hud);
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(placed);
        }
    }

    private static float pullBackFor(DrawnBackLine line, float pullBack, float most, HudBlocks hud)
    {
        bool clearAt(float at) => line.allClear(at, hud);

        var from = Math.Clamp(pullBack, 1f, most);
        var isClear = clearAt(from);
        if (!isClear && !clearAt(most))
            return leavingOut(line, from, most, hud);

        // In while all show clear, out while one does not, a step at a time, until the next step changes that or the range ends.
        var (step, end) = isClear ? (-PULL_BACK_SCAN_STEP, 1f) : (PULL_BACK_SCAN_STEP, most);
        var (near, far) = (from, from);
        while (near != end)
        {
            far = isClear ? Math.Max(end, near + step) : Math.Min(end, near + step);
            if (clearAt(far) != isClear)
                break;
            near = far;
        }

        if (near == end)
            return end;

        // Between the last step that kept the present state and the first that did not, the first pull-back that is clear is found by halving.
        var (notClear, clear) = isClear ? (far, near) : (near, far);
        for (var i = 0; i < PULL_BACK_STEPS; i++)
        {
            var mid = (notClear + clear) * 0.5f;
            if (clearAt(mid))
                clear = mid;
            else
                notClear = mid;
        }

        // A little past the first that is clear, so that the camera stands off a block's edge rather than on it, where the least
        // drift of a foe or of the aim put a point under the block again on every frame.
        return Math.Min(isClear ? from : most, clear + PULL_BACK_MARGIN);
    }

    /// <summary>
    /// Where no pull-back shows every point clear of the HUD: the pull-back nearest the present one at which the squad's own and the
    /// boss still show clear, and each foe either shows clear or lies off the screen, where the player looks for it as for any foe
    /// far off. A foe beyond the view at the deck's far end stood under the boss's gauge from the farthest pull-back, and the camera
    /// stood there for it with the squad drawn small. Where even that cannot be, the farthest.
    /// </summary>
    private static float leavingOut(DrawnBackLine line, float from, float most, HudBlocks hud)
    {
        bool clearAt(float at) => at >= 1f && at <= most && line.allClear(at, hud, leavingOut: true);

        if (clearAt(from))
            return from;

        // Nearer in first: a foe left off the screen from there is as much out of sight, and the squad shows larger.
        for (var reach = PULL_BACK_SCAN_STEP; from - reach >= 1f || from + reach <= most; reach += PULL_BACK_SCAN_STEP)
        {
            var at = clearAt(from - reach) ? from - reach : clearAt(from + reach) ? from + reach : float.NaN;
            if (float.IsNaN(at))
                continue;
            var (clear, notClear) = (at, at < from ? at + PULL_BACK_SCAN_STEP : at - PULL_BACK_SCAN_STEP);
            for (var i = 0; i < PULL_BACK_STEPS; i++)
            {
                var mid = (clear + notClear) * 0.5f;
                if (clearAt(mid))
                    clear = mid;
                else
                    notClear = mid;
            }

            return Math.Clamp(clear + (clear < notClear ? -PULL_BACK_MARGIN : PULL_BACK_MARGIN), 1f, most);
        }

        return most;
    }

    private const int PULL_BACK_STEPS = 8;

    /// <summary>How far past the first pull-back that shows every point clear the camera stands, as a factor of the player's distance.</summary>
    private const float PULL_BACK_MARGIN = 0.05f;

    /// <summary>How far each step of the search for a pull-back goes, as a factor of the player's distance: narrower than a button.</summary>
    private const float PULL_BACK_SCAN_STEP = 0.05f;

    /// <summary>
    /// The points that the search must show, each placed once before the camera as it aims at the aim searched for, and the
    /// camera's line back in the same axes: drawing the camera back by a pull-back slides every point along that line alike.
    /// </summary>
    private readonly struct DrawnBackLine(FramingView view, Vector3[] placed, int count, int kept, Vector3 step, float pullBack)
    {
        public static DrawnBackLine of(
            FramingView view, Vector3 currentAim, Vector3 aim, Vector3 back, float pullBack, List<Vector3> points, Vector3[] placed, int kept)
        {
            var shift = aim - currentAim;
            for (var i = 0; i < points.Count; i++)
                placed[i] = view.place(points[i] - shift);
            return new(view, placed, points.Count, kept, view.turn(back), pullBack);
        }

        /// <summary>
        /// Whether every point shows with the camera drawn back this far: on the screen, and under no block of the HUD, whichever
        /// side of the clear part it lies. <paramref name="leavingOut"/> lets the points past the kept ones lie off the screen.
        /// </summary>
        public bool allClear(float at, HudBlocks hud, bool leavingOut = false)
        {
            var drawnBack = step * (at - pullBack);
            for (var i = 0; i < count; i++)
            {
                var seen = view.viewport(placed[i] - drawnBack);
                var isOff = seen.Z <= 0f || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f;
                if (isOff ? !leavingOut || i < kept : hud.over(new Vector2(seen.X, seen.Y)) != null)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Whether a viewport point lies on the screen or just off its sides, where the camera still frames it.</summary>
    private static bool isNearScreen(Vector3 seen) =>
        seen.X >= -FRAMING_REACH && seen.X <= 1f + FRAMING_REACH && seen.Y >= -FRAMING_REACH && seen.Y <= 1f + FRAMING_REACH;

    private bool isArriving(int index) => _framingTime - _foeArrivals[index] < ARRIVAL_FRAMING_SECONDS;

    /// <summary>
    /// How far back the camera means to stand, as a factor of the player's distance: as little as shows the guide marker, or else
    /// the nearest foe, a foe that has just come, the foes on the screen and the boss, clear of the HUD.
    /// </summary>
    private float _framingPullBackWanted = 1f;

    /// <summary>How far the camera now stands beyond the player's chosen distance, as a factor of it.</summary>
    private float _framingPullBack = 1f;

    /// <summary>
    /// Whether the camera comes in to leave off the screen a foe that it hides under the HUD and cannot show clear: as quickly as
    /// it draws back, since the foe stays hidden on the way.
    /// </summary>
    private bool _framingHurriesIn;

    /// <summary>
    /// The farthest the camera draws back, whatever the player's own distance: from there a base docked in a corner of the field
    /// sees a tall boss or a foe at the far side clear of the HUD, and the camera still stands inside the world's sky, a dome of
    /// 320 round the field's middle.
    /// </summary>
    private const float MOST_FRAMING_DISTANCE = 260f;

    /// <summary>At most this much farther back than the player's distance for a guide marker: its pin shows the way past that.</summary>
    private const float MAX_GUIDE_PULL_BACK = 2.2f;

    /// <summary>How long the camera takes to draw back all the way, well within the time a foe or the boss may take to come clear of the HUD.</summary>
    private const float FRAMING_DRAW_BACK_SECONDS = 0.6f;

    /// <summary>How fast the camera comes in again once nothing holds it back, as a share of the distance each second.</summary>
    private const float FRAMING_COME_IN_SPEED = 0.6f;

    /// <summary>How far back the camera may stand for what it must show, as a factor of the player's distance.</summary>
    private float _pullBackMost = 1f;

    /// <summary>The farthest pull-back for the player's distance.</summary>
    private static float mostPullBack(float chosen) => chosen > 0f ? Math.Max(1f, MOST_FRAMING_DISTANCE / chosen) : 1f;

    /// <summary>The camera's distance for the player's chosen one, drawn back as far as it means to stand.</summary>
    private float framedDistance(float chosen, float deltaTime)
    {
        _framingPullBack = easedPullBack(_framingPullBack, _framingPullBackWanted, _pullBackMost, deltaTime, _framingHurriesIn);
        return chosen * _framingPullBack;
    }

    /// <summary>
    /// A pull-back eased one step towards the one wanted: out quickly, the whole way in a fixed time, and in again gently, or as
    /// quickly where it <paramref name="hurries"/>.
    /// </summary>
    private static float easedPullBack(float current, float wanted, float most, float deltaTime, bool hurries)
    {
        var drawBack = (most - 1f) * deltaTime / FRAMING_DRAW_BACK_SECONDS;
        return current < wanted
            ? Math.Min(wanted, current + drawBack)
            : Math.Max(wanted, current - (hurries ? Math.Max(drawBack, FRAMING_COME_IN_SPEED * deltaTime) : FRAMING_COME_IN_SPEED * deltaTime));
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
        foreach (var (_, position, index) in _foesByDistance)
            framed = frameFoe(camera, aim, framed, enemies, index, position);

        _framedFoe = nearestFoe(enemies, ship);
        if (_framedFoe >= 0 && foeAt(enemies, _framedFoe) is { } nearest)
            framed = frameFoe(camera, aim, framed, enemies, _framedFoe, nearest, anywhere: true);
        bossBodies(enemies, _framedBodies);
        foreach (var body in _framedBodies)
            framed = frameBody(camera, aim, framed, body, anywhere: true);
        foreach (var (_, position, index) in _foesByDistance)
        {
            if (isArriving(index))
                framed = frameFoe(camera, aim, framed, enemies, index, position, anywhere: true);
        }

        return framed;
    }

    /// <summary>
    /// The aim moved so that a foe on the screen that a passing block covers (a skill's cut-in, a banner, a member's notice)
    /// stands beside it. The clear part is not narrowed for them, and the camera draws back for such a foe instead; but one at the
    /// deck's far side stood under a cut-in with the camera as far back as it goes, for as long as the cut-in showed.
    /// </summary>
    private Vector3 frameBesidePassing(Camera camera, Vector3 aim, Vector3 framed)
    {
        var (hud, enemies) = (Hud, InGameManager.Instance?.ReplicatorManager?.EnemyManager);
        if (enemies == null || !hud.hasPassing())
            return framed;
        foreach (var (_, position, index) in _foesByDistance)
        {
            if (enemies.getEnemy(index) is not { } foe)
                continue;
            var body = BossBody.of(foe, position);
            if (passingOver(camera, aim, framed, hud, body) is not { } block)
                continue;
            var seen = seenFrom(camera, aim, framed, body.Middle);
            framed = frame(camera, aim, framed, body.Middle, Math.Max(FOE_FRAMING_RADIUS, body.Height * 0.5f),
                within: besideBlock(hud.Clear, block, new Vector2(seen.X, seen.Y)));
        }

        return framed;
    }

    /// <summary>The passing block that covers a body's foot, middle or top as the camera would show it aimed at <paramref name="aim"/>.</summary>
    private static Rect? passingOver(Camera camera, Vector3 currentAim, Vector3 aim, HudBlocks hud, BossBody body)
    {
        foreach (var point in (ReadOnlySpan<Vector3>)[body.Foot, body.Middle, body.Top])
        {
            var seen = seenFrom(camera, currentAim, aim, point);
            if (seen.Z > 0f && isNearScreen(seen) && hud.passingOver(new Vector2(seen.X, seen.Y)) is { } block)
                return block;
        }

        return null;
    }

    /// <summary>
    /// The part of the clear part on the side of a block that a point seen at <paramref name="seen"/> reaches with the least
    /// shift, a little off the block's edge, so that the least drift of the foe does not carry it under again; the whole clear
    /// part where no side has room.
    /// </summary>
    public static Rect besideBlock(Rect clear, Rect block, Vector2 seen)
    {
        var (left, right) = (block.X - PASSING_MARGIN, block.XMax + PASSING_MARGIN);
        var (below, above) = (block.Y - PASSING_MARGIN, block.YMax + PASSING_MARGIN);
        var (best, shift) = (clear, float.MaxValue);
        pick(new Rect(clear.X, clear.Y, left - clear.X, clear.Height), seen.X - left);
        pick(new Rect(right, clear.Y, clear.XMax - right, clear.Height), right - seen.X);
        pick(new Rect(clear.X, clear.Y, clear.Width, below - clear.Y), seen.Y - below);
        pick(new Rect(clear.X, above, clear.Width, clear.YMax - above), above - seen.Y);
        return best;

        void pick(Rect side, float needed)
        {
            if (side.Width > 0f && side.Height > 0f && needed < shift)
                (best, shift) = (side, needed);
        }
    }

    /// <summary>How far off a passing block's edge a foe framed beside it stands, as a share of the screen.</summary>
    private const float PASSING_MARGIN = 0.02f;

    /// <summary>
    /// The aim moved so that a foe's whole body, from its foot to its top, falls inside the clear part: a tall one framed by its
    /// foot alone stood with its head under the top row.
    /// </summary>
    private static Vector3 frameFoe(Camera camera, Vector3 currentAim, Vector3 aim, InGameEnemyManager enemies, int index, Vector3 foot, bool anywhere = false) =>
        enemies.getEnemy(index) is { } foe
            ? frameBody(camera, currentAim, aim, BossBody.of(foe, foot), anywhere)
            : frame(camera, currentAim, aim, foot, FOE_FRAMING_RADIUS, anywhere);

    private static Vector3 frameBody(Camera camera, Vector3 currentAim, Vector3 aim, BossBody body, bool anywhere) =>
        frame(camera, currentAim, aim, body.Middle, Math.Max(FOE_FRAMING_RADIUS, body.Height * 0.5f), anywhere);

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
    /// The aim moved so that the point, seen from a camera aimed there, falls inside the clear part, or the part given. A point
    /// far off the screen is left alone unless <paramref name="anywhere"/> asks for it too.
    /// </summary>
    private static Vector3 frame(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point, float radius, bool anywhere = false, Rect? within = null)
    {
        var seen = seenFrom(camera, currentAim, aim, point);
        if (seen.Z <= 0f || (!anywhere && !isNearScreen(seen)))
            return aim;

        var (reach, clear) = (radiusOnScreen(camera, point, radius) + new Vector2(FRAMING_MARGIN, FRAMING_MARGIN), within ?? FramingClear);
        var want = new Vector2(keepInside(seen.X, clear.X, clear.Width, reach.X), keepInside(seen.Y, clear.Y, clear.Height, reach.Y));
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
    /// The framed aim drawn back towards the one given, as far as needed to keep what the player steers with its middle in the
    /// screen's middle and its whole rim inside the clear part.
    /// </summary>
    private static Vector3 keepShipClear(Camera camera, Vector3 currentAim, Vector3 goal, Vector3 framed, SquadDisc steered)
    {
        if (isShown(camera, currentAim, framed, steered))
            return framed;

        // A bisection: the share of the shift that still keeps it there.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < SHIP_CLAMP_STEPS; i++)
        {
            var mid = (low + high) * 0.5f;
            if (isShown(camera, currentAim, goal + ((framed - goal) * mid), steered))
                low = mid;
            else
                high = mid;
        }

        return goal + ((framed - goal) * low);
    }

    private static bool isShown(Camera camera, Vector3 currentAim, Vector3 aim, SquadDisc steered)
    {
        var clear = FramingClear;
        if (!isClear(seenFrom(camera, currentAim, aim, steered.Middle), steeredMiddle(clear)))
            return false;
        for (var i = 0; i < SquadDisc.RIM_POINTS; i++)
        {
            if (!isClear(seenFrom(camera, currentAim, aim, steered.rim(i)), clear))
                return false;
        }

        return true;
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
