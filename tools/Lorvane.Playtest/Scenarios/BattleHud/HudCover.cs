using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Talk;

namespace Lorvane.Playtest;

/// <summary>
/// Watches what the player steers, the fight and the marks that the HUD lays over the world, and fails when one of them stays out
/// of sight: what the player steers keeps to the screen's middle, clear of the HUD; a guide marker, the ships docked on the base and
/// any foe on the screen, from foot to top, may lie under a lasting block of the HUD only while the block fades over it; the edge
/// pins, a foe's gauge and a member's name may not stand on a block. What lies off the screen is the edge pins' to show. The HUD's
/// blocks are the game's own, as it reads them, the window of the battle's lines among them; a block drawn faded lets the fight
/// show through and hides nothing.
/// </summary>
internal sealed partial class HudCover(PlaytestGame game)
{
    /// <summary>
    /// A room's fight keeps the wall's pace, and a busy machine draws it in fewer frames than its seconds ask; the camera moves by
    /// the frames it draws, so in a room the patience is counted in frames, at the battle's rate.
    /// </summary>
    private const double RoomFramesASecond = 60;

    private bool _inRoom;

    /// <summary>The watch's clock, in seconds: the game's own alone, its frames drawn in a room.</summary>
    private double Now => _inRoom ? Clock.FrameCount / RoomFramesASecond : Clock.Uptime.TotalSeconds;

    /// <summary>A thing may pass under the HUD while the camera turns to it, but no longer than this.</summary>
    private const float PatienceSeconds = 1.5f;

    /// <summary>
    /// A guide marker is what the lesson asks the player to find: its ring may cross under the HUD's edge as the camera brings it
    /// in, but not stay there unpinned while the player looks for it.
    /// </summary>
    private const float MarkerPatienceSeconds = 0.5f;

    private readonly Dictionary<string, double> _coveredSince = [];

    private HudBlocks _blocks = HudBlocks.None;

    /// <summary>Looks once at the marker, the base and the foes, on the frame as it is drawn.</summary>
    public void look() => look(PatienceSeconds);

    /// <summary>
    /// Looks once at a room's fight as at a flight alone, its patience counted in frames, and at every other member's name over
    /// their ship, which must stand whole on the screen and clear of the HUD (but for the moment in which a block slides in over
    /// it, as the battle's lines do), off the boss and the gauge over it, off the base's deck and a downed ship's heart, and
    /// never run into another name.
    /// </summary>
    public void lookInRoom()
    {
        _inRoom = true;
        look(PatienceSeconds);
        List<RectTransform> plates = [.. Scenes.FindAll<InGamePlayerNameUI>()
            .Where(plate => plate.SceneObject.IsActiveInTree).Select(plate => plate.Transform).OfType<RectTransform>()];
        for (var i = 0; i < plates.Count; i++)
        {
            if ((markBlocked(plates[i]) ?? onBoss(plates[i]) ?? onSquad(plates[i])) is not { } where)
            {
                _markBlockedSince.Remove(plates[i]);
            }
            else
            {
                if (!_markBlockedSince.TryGetValue(plates[i], out var since))
                    _markBlockedSince[plates[i]] = since = Now;
                if (Now - since >= MarkPatienceSeconds)
                {
                    game.Shot("hud-cover-name");
                    game.Fail($"A member's name over their ship stands at {LayoutCheck.Bounds(plates[i])}, {where}, for over {MarkPatienceSeconds} s.");
                }
            }

            for (var j = i + 1; j < plates.Count; j++)
            {
                if (LayoutCheck.Cover(LayoutCheck.Bounds(plates[i]), LayoutCheck.Bounds(plates[j])))
                {
                    game.Shot("hud-cover-names");
                    game.Fail($"Two members' names run into each other: {LayoutCheck.Bounds(plates[i])} and {LayoutCheck.Bounds(plates[j])}.");
                }
            }
        }
    }

    /// <summary>Looks at a view that has stood still: the camera has had its time, so nothing may be under the HUD at all.</summary>
    public void lookStill()
    {
        _coveredSince.Clear();
        _unfaded.Clear();
        look(0f);
    }

    private void look(float patience)
    {
        if (!findHud(out var camera, out var player, out var ship))
            return;

        // While its pin shows, clear of the HUD, the marker is in sight wherever its ring lies.
        var marker = Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree);
        var pin = InGameManager.Instance?.UIManager?.UIController?._guidePin is { } guidePin && guidePin.SceneObject.IsActiveInTree ? guidePin : null;
        // Every pin at the screen's edge stands whole on it, off the HUD and the squad, where the player reads which way to look.
        watchPins(camera, pin);

        watch("the marker", pin == null ? marker?.Transform.Position : null, camera, Math.Min(patience, MarkerPatienceSeconds));
        watchSquad(player, ship, camera, patience);
        watchShips(player, ship, camera, patience);
        watchFoes(camera, patience);
        gaugesOffTheHud();
    }

    /// <summary>
    /// A gauge over the world does not stay under a HUD block that stands whole: through the members' thin panels it read as their
    /// own bars. The block fades over it within moments.
    /// </summary>
    private void gaugesOffTheHud()
    {
        foreach (var gauge in Scenes.FindAll<InGameUIGauge3D>())
        {
            if (gauge.Transform is not RectTransform rect)
                continue;
            if (!gauge.isActive() || !gauge.SceneObject.IsActiveInTree || HudBlocks.shownAlpha(gauge.Transform) < HudBlocks.MinimumShownAlpha
                || markArea(rect) is not { } area || UnfadedHud.overlapping(_blocks, area) is not { } block)
            {
                _markBlockedSince.Remove(rect);
                continue;
            }

            var where = $"under the HUD's {block}, which did not fade over it";
            if (!_markBlockedSince.TryGetValue(rect, out var since))
                _markBlockedSince[rect] = since = Now;
            if (Now - since < UnfadedHud.Patience)
                continue;
            game.Shot("hud-cover-gauge");
            game.Fail($"A gauge over the world shows at {LayoutCheck.Bounds(rect)}, {where}, for over {UnfadedHud.Patience} s.");
        }
    }

    /// <summary>
    /// How long a mark of the HUD's own (a name, a gauge) may stand on a block: longer than the few frames in which a block comes
    /// up or slides in over it, and shorter than a look at it.
    /// </summary>
    private const float MarkPatienceSeconds = 0.25f;

    private readonly Dictionary<RectTransform, double> _markBlockedSince = [];

    /// <summary>What <see cref="markBlocked"/> says of a mark that reaches past the screen's edge.</summary>
    private const string OffTheScreenMark = "off the screen";

    /// <summary>The battle's camera, the player's ship and where the HUD's blocks stand as the game read them; false outside a fight.</summary>
    private bool findHud(out Camera camera, out InGamePlayer player, out InGameStrikeShip ship)
    {
        (camera, player, ship) = (null!, null!, null!);
        if (InGameManager.Instance?.UIManager?.UIController is not { } hud
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } main
            || InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { ControlStrikeShip: { } steered } self)
            return false;
        (camera, player, ship, _blocks, _hudRoot) = (main, self, steered, hud.Blocks, hud.getRectTransform());
        return true;
    }

    /// <summary>A mark may touch a block's edge, where the HUD keeps it, by this much of the screen.</summary>
    private const float MarkTouching = 0.001f;

    /// <summary>What keeps a mark of the HUD's own (a name, a pin) from being seen: the screen's edge or a block over it; null if nothing.</summary>
    private string? markBlocked(RectTransform mark)
    {
        if (markArea(mark) is not { } area)
            return OffTheScreenMark;
        return _blocks.overlapping(area) is { } block ? $"under the HUD's {block}" : null;
    }

    /// <summary>The HUD's own rect, which its blocks and its marks are read against.</summary>
    private RectTransform? _hudRoot;

    /// <summary>
    /// Where a mark stands as a share of the HUD, as its blocks are read, less the touch allowed at its edges; null for one that
    /// reaches past the screen's edge.
    /// </summary>
    private Rect? markArea(RectTransform mark)
    {
        var share = _hudRoot != null ? HudBlocks.shareOn(mark, _hudRoot) : HudBlocks.shareOf(LayoutCheck.Bounds(mark), new Rect(0f, 0f, Display.Width, Display.Height));
        if (share.X < 0f || share.Y < 0f || share.XMax > 1f || share.YMax > 1f)
            return null;
        return new Rect(share.X + MarkTouching, share.Y + MarkTouching, share.Width - (2 * MarkTouching), share.Height - (2 * MarkTouching));
    }

    /// <summary>Every other ship docked on the base: the player's own, and the base, are watched whole.</summary>
    private void watchShips(InGamePlayer player, InGameStrikeShip own, Camera camera, float patience)
    {
        for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
        {
            var docked = player.StrikeBase?.getDockingShip(slot);
            watch($"the ship docked at the {slot}", docked != null && docked != own ? docked.getPosition() : null, camera, patience);
        }
    }

    /// <summary>Every foe on the screen; off it, a foe is the edge pins' to show.</summary>
    private void watchFoes(Camera camera, float patience)
    {
        if (InGameManager.Instance?.ReplicatorManager?.EnemyManager is not { } enemies)
            return;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (InGameGraphicsManager.foeAt(enemies, i) is not { } at || !isOnScreen(camera.WorldToViewport(at)))
            {
                _unfaded.Remove(foeName(i));
                _unfaded.Remove(foeTopName(i));
                continue;
            }

            watch(foeName(i), at, camera, patience);
            watch(foeTopName(i), enemies.getEnemy(i) is { } foe ? BossBody.of(foe, at).Top : null, camera, patience);
        }

        watchBoss(enemies, camera, patience);
    }

    /// <summary>
    /// The boss and each of its copies, where they show, lie under no block that has not faded: the foot where its blows land,
    /// the middle of its body and its top. The boss comes last among the bodies, so its copies are told apart by their order before it.
    /// </summary>
    private void watchBoss(InGameEnemyManager enemies, Camera camera, float patience)
    {
        InGameGraphicsManager.bossBodies(enemies, _bodies);
        var copies = Math.Max(0, _bodies.Count - 1);
        for (var k = 0; k < Math.Max(copies, _copiesWatched); k++)
            watchBody($"the boss's copy {k + 1}", k < copies ? _bodies[k] : null, camera, patience);
        _copiesWatched = copies;
        watchBody("the boss", _bodies.Count > 0 ? _bodies[^1] : null, camera, patience);
    }

    private void watchBody(string who, BossBody? body, Camera camera, float patience)
    {
        watch($"{who}'s foot", body?.Foot, camera, patience);
        watch($"{who}'s body", body?.Middle, camera, patience);
        watch($"{who}'s top", body?.Top, camera, patience);
        watchDrawn($"{who} as drawn", body?.Drawn, camera, patience);
    }

    /// <summary>
    /// Fails when any of a body as drawn, the box round its model's corners on the screen, stays under a lasting block that has not
    /// faded: the skill buttons stood solid over the boss's lower half, its foot, middle and top all beside them.
    /// </summary>
    private void watchDrawn(string what, Bounds? drawn, Camera camera, float patience)
    {
        var widget = drawn is { } box && viewportBox(box, camera) is { } area ? UnfadedHud.overlapping(_blocks, area) : null;
        if (isUnderUnfadedTooLong(what, widget != null, patience))
        {
            game.Shot("hud-cover");
            game.Fail($"{what} stood under the HUD's {widget}, which did not fade over it, for over {Math.Min(patience, UnfadedHud.Patience)} s.");
        }
    }

    /// <summary>The part of the screen that a box of the world covers, in viewport fractions; null while a corner is behind the camera.</summary>
    private static Rect? viewportBox(Bounds box, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var x in (ReadOnlySpan<float>)[box.Min.X, box.Max.X])
        {
            foreach (var y in (ReadOnlySpan<float>)[box.Min.Y, box.Max.Y])
            {
                foreach (var z in (ReadOnlySpan<float>)[box.Min.Z, box.Max.Z])
                {
                    var at = camera.WorldToViewport(new Vector3(x, y, z));
                    if (at.Z <= 0f)
                        return null;
                    (min, max) = (Vector2.Min(min, new Vector2(at.X, at.Y)), Vector2.Max(max, new Vector2(at.X, at.Y)));
                }
            }
        }

        // Only what lies on the screen counts: off it, the body is the edge pins' to show.
        var (low, high) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Vector2.One));
        return low.X < high.X && low.Y < high.Y ? Rect.FromMinMax(low, high) : null;
    }

    private readonly List<BossBody> _bodies = [];

    private readonly Dictionary<int, string> _foeNames = [];

    /// <summary>How a foe on the screen is named in a failure, by its enemy record.</summary>
    private string foeName(int index) =>
        _foeNames.TryGetValue(index, out var name) ? name : _foeNames[index] = $"a foe on the screen (enemy {index})";

    private readonly Dictionary<int, string> _foeTopNames = [];

    private string foeTopName(int index) =>
        _foeTopNames.TryGetValue(index, out var name) ? name : _foeTopNames[index] = $"the top of a foe on the screen (enemy {index})";

    /// <summary>How many copies of the boss stood at the last look, so that the watch on one that has gone ends.</summary>
    private int _copiesWatched;

    /// <summary>Fails when the point stays under a lasting HUD block that has not faded over it for longer than the patience.</summary>
    private void watch(string what, Vector3? point, Camera camera, float patience)
    {
        var widget = point is { } at ? widgetOver(camera.WorldToViewport(at)) : null;
        if (isUnderUnfadedTooLong(what, widget != null, patience))
        {
            game.Shot("hud-cover");
            game.Fail($"{what} stood under the HUD's {widget}, which did not fade over it, for over {Math.Min(patience, UnfadedHud.Patience)} s.");
        }
    }

    /// <summary>How long something has stood under a lasting block that did not fade, over the looks since it was last long clear.</summary>
    private readonly record struct Unfaded(double Covered, double LastLook, bool WasCovered);

    private readonly Dictionary<string, Unfaded> _unfaded = [];

    /// <summary>
    /// Whether something has stood under an unfaded block for longer than a fade takes, or than <paramref name="patience"/>. The
    /// time adds up over the looks until it has been clear for as long again: a foe that the camera carried in and out from under a
    /// block that never faded reset a plain count every few frames.
    /// </summary>
    private bool isUnderUnfadedTooLong(string what, bool covered, float patience)
    {
        var now = Now;
        var known = _unfaded.TryGetValue(what, out var tally);
        if (!covered)
        {
            if (known && tally.WasCovered)
                _unfaded[what] = tally with { LastLook = now, WasCovered = false };
            else if (known && now - tally.LastLook >= UnfadedHud.Patience)
                _unfaded.Remove(what);
            return false;
        }

        var sum = known && tally.WasCovered ? tally.Covered + (now - tally.LastLook) : tally.Covered;
        _unfaded[what] = new Unfaded(sum, now, WasCovered: true);
        return sum >= Math.Min(patience, UnfadedHud.Patience);
    }

    private static bool isOnScreen(Vector3 viewport) => viewport is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and <= 1f };

    /// <summary>The lasting HUD block that covers a viewport point and has not faded over it, if one does.</summary>
    private string? widgetOver(Vector3 viewport) => viewport.Z <= 0f ? null : UnfadedHud.over(_blocks, new Vector2(viewport.X, viewport.Y));
}
