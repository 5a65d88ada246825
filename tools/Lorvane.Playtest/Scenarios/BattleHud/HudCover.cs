using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Talk;

namespace Lorvane.Playtest;

/// <summary>
/// Watches what the player steers for and fights in a battle, and fails when one of them stays out of sight for longer than the
/// camera takes to bring it clear: a guide marker, the base, the nearest foe and any foe on the screen may not stay under a HUD
/// widget, and a foe that comes into the fight must show on the screen, clear of the HUD, soon after it appears; a boss, and each copy that it splits
/// into, stays on the screen and clear of it throughout. The window of the battle's lines counts as the HUD while it shows.
/// </summary>
internal sealed class HudCover(PlaytestGame game, bool watchesFoes = true)
{
    /// <summary>A thing may pass under the HUD while the camera turns to it, but no longer than this.</summary>
    private const float PatienceSeconds = 1.5f;

    /// <summary>
    /// A guide marker is what the lesson asks the player to find: its ring may cross under the HUD's edge as the camera brings it
    /// in, but not stay there unpinned while the player looks for it.
    /// </summary>
    private const float MarkerPatienceSeconds = 0.5f;

    /// <summary>The banners that stand over the field while they are shown, beside the HUD's fixed widgets.</summary>
    private static readonly string[] Banners = ["target", "bossAlert"];

    private readonly Dictionary<string, TimeSpan> _coveredSince = [];

    /// <summary>The enemy records whose foe has come into the fight and has yet to be seen, with the time it came.</summary>
    private readonly Dictionary<int, TimeSpan> _unseenSince = [];

    /// <summary>The enemy records whose foe has been seen since it came; a foe that falls and comes again is looked for anew.</summary>
    private readonly HashSet<int> _seen = [];

    private InGameUIController? _hud;
    private List<RectTransform> _widgets = [];

    /// <summary>Foes that came into the fight, and how many of them showed clear of the HUD at once.</summary>
    public (int Came, int AtOnce) Arrivals { get; private set; }

    /// <summary>Looks once at the marker, the base and the foes, on the frame as it is drawn.</summary>
    public void look() => look(PatienceSeconds);

    /// <summary>
    /// Looks once at a room's fight: the base while this player's ship is docked on it, and every other member's name over their
    /// ship, which must stand whole on the screen and clear of the HUD on every frame. The foes are left to the flight alone, whose
    /// clock is the game's own.
    /// </summary>
    public void lookInRoom()
    {
        if (!findHud(out var camera, out var player, out var ship))
            return;
        watch("the base", ship.isDocking() ? player.StrikeBase?.getPosition() : null, camera, PatienceSeconds);
        foreach (var plate in Scenes.FindAll<InGamePlayerNameUI>())
        {
            if (plate.SceneObject.IsActiveInTree && plate.Transform is RectTransform rect && markBlocked(rect) is { } where)
            {
                game.Shot("hud-cover-name");
                game.Fail($"A member's name over their ship stands at {LayoutCheck.Bounds(rect)}, {where}.");
            }
        }
    }

    /// <summary>Looks at a view that has stood still: the camera has had its time, so nothing may be under the HUD at all.</summary>
    public void lookStill()
    {
        _coveredSince.Clear();
        look(0f);
    }

    private void look(float patience)
    {
        if (!findHud(out var camera, out var player, out var ship))
            return;

        // While its pin shows, clear of the HUD, the marker is in sight wherever its ring lies.
        var marker = Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree);
        var pin = Scenes.FindAll<InGameUIGuidePin>().FirstOrDefault(shown => shown.SceneObject.IsActiveInTree);
        if (pin?.Transform is RectTransform pinned && markBlocked(pinned) is { } where)
        {
            game.Shot("hud-cover");
            game.Fail($"The guide marker's pin stands at {LayoutCheck.Bounds(pinned)}, {where}.");
        }

        watch("the marker", pin == null ? marker?.Transform.Position : null, camera, Math.Min(patience, MarkerPatienceSeconds));
        watch("the base", player.StrikeBase?.getPosition(), camera, patience);
        if (watchesFoes)
            watchFoes(camera, ship.getPosition(), patience);
    }

    /// <summary>The battle's camera and the player's ship, and the HUD's widgets taken once for each HUD; false outside a fight.</summary>
    private bool findHud(out Camera camera, out InGamePlayer player, out InGameStrikeShip ship)
    {
        (camera, player, ship) = (null!, null!, null!);
        if (Scenes.FindAll<InGameUIController>().FirstOrDefault() is not { } hud
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } main
            || InGameManager.Instance?.ReplicatorManager?.SelfPlayer is not { ControlStrikeShip: { } steered } self)
            return false;
        if (hud != _hud)
            (_hud, _widgets) = (hud, hud.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
                .Where(rect => HudLayoutCheck.IsWidget(rect.Name) || Banners.Contains(rect.Name))
                .Concat(Scenes.FindAll<TalkEventBattleWindowUI>(includeInactive: true).Select(lines => lines.SceneObject.GetComponent<RectTransform>()).OfType<RectTransform>())
                .ToList());
        (camera, player, ship) = (main, self, steered);
        return true;
    }

    /// <summary>What keeps a mark of the HUD's own (a name, a pin) from being seen: the screen's edge or a widget over it; null if nothing.</summary>
    private string? markBlocked(RectTransform mark)
    {
        var box = LayoutCheck.Bounds(mark);
        if (box.X < 0 || box.Y < 0 || box.X + box.Width > Display.Width || box.Y + box.Height > Display.Height)
            return "off the screen";
        return _widgets.FirstOrDefault(rect => rect.IsAlive() && rect.SceneObject.IsActiveInTree && shownAlpha(rect) >= MinimumShownAlpha
            && LayoutCheck.Cover(box, LayoutCheck.Bounds(rect)))?.Name is { } widget ? $"under the HUD's {widget}" : null;
    }

    private void watchFoes(Camera camera, Vector3 ship, float patience)
    {
        if (InGameManager.Instance?.ReplicatorManager?.EnemyManager is not { } enemies)
            return;
        (Vector3 At, float Distance)? nearest = null;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (InGameGraphicsManager.foeAt(enemies, i) is not { } at)
            {
                _unseenSince.Remove(i);
                _seen.Remove(i);
                _coveredSince.Remove(foeName(i));
                continue;
            }

            var distance = Vector2.Distance(new(at.X, at.Z), new(ship.X, ship.Z));
            if (nearest is not { } near || distance < near.Distance)
                nearest = (at, distance);
            arrival(i, at, camera, patience);
            // Off the screen a foe is the way-arrow's to show; on it, nothing of the HUD may hide it for long, wherever it stands.
            watch(foeName(i), isOnScreen(camera.WorldToViewport(at)) ? at : null, camera, patience);
        }

        watch("the nearest foe", nearest?.At, camera, patience);
        watchBoss(enemies, camera, patience);
    }

    /// <summary>
    /// The boss and each of its copies stay whole on the screen and clear of the HUD: the foot where its blows land, the middle
    /// of its body and its top. The boss comes last among the bodies, so its copies are told apart by their order before it.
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
        watch($"{who}'s foot", body?.Foot, camera, patience, mustShow: true);
        watch($"{who}'s body", body?.Middle, camera, patience, mustShow: true);
        watch($"{who}'s top", body?.Top, camera, patience, mustShow: true);
    }

    private readonly List<BossBody> _bodies = [];

    private readonly Dictionary<int, string> _foeNames = [];

    /// <summary>How a foe on the screen is named in a failure, by its enemy record.</summary>
    private string foeName(int index) =>
        _foeNames.TryGetValue(index, out var name) ? name : _foeNames[index] = $"a foe on the screen (enemy {index})";

    /// <summary>How many copies of the boss stood at the last look, so that the watch on one that has gone ends.</summary>
    private int _copiesWatched;

    /// <summary>A foe that has come into the fight must show on the screen, clear of the HUD, within the patience.</summary>
    private void arrival(int index, Vector3 at, Camera camera, float patience)
    {
        if (_seen.Contains(index))
            return;
        var screen = camera.WorldToScreen(at);
        var isFirstLook = !_unseenSince.TryGetValue(index, out var since);
        if (isFirstLook)
            _unseenSince[index] = since = Clock.Uptime;
        if (isOnScreen(camera.WorldToViewport(at)) && widgetOver(screen) == null)
        {
            _seen.Add(index);
            _unseenSince.Remove(index);
            Arrivals = (Arrivals.Came + 1, Arrivals.AtOnce + (isFirstLook ? 1 : 0));
            return;
        }

        if ((Clock.Uptime - since).TotalSeconds >= Math.Max(patience, PatienceSeconds))
        {
            game.Shot("hud-cover");
            game.Fail($"A foe that came into the fight at ({at.X:0}, {at.Z:0}) was not in sight, clear of the HUD, within {PatienceSeconds} s" +
                (widgetOver(screen) is { } widget ? $": it stands under the HUD's {widget}." : ": it stands off the screen."));
        }
    }

    /// <summary>
    /// Fails when the point stays under a HUD widget for longer than the patience; one that <paramref name="mustShow"/> fails off
    /// the screen too.
    /// </summary>
    private void watch(string what, Vector3? point, Camera camera, float patience, bool mustShow = false)
    {
        var widget = point is not { } at ? null
            : mustShow && !isOnScreen(camera.WorldToViewport(at)) ? OffTheScreen
            : widgetOver(camera.WorldToScreen(at));
        if (widget == null)
        {
            _coveredSince.Remove(what);
            return;
        }

        if (!_coveredSince.TryGetValue(what, out var since))
            _coveredSince[what] = since = Clock.Uptime;
        if ((Clock.Uptime - since).TotalSeconds >= patience)
        {
            game.Shot("hud-cover");
            var where = widget == OffTheScreen ? "off the screen" : $"under the HUD's {widget}";
            game.Fail(patience > 0f ? $"{what} stayed {where} for over {patience} s." : $"{what} stands {where}.");
        }
    }

    /// <summary>What covers a point that is not on the screen at all.</summary>
    private const string OffTheScreen = "";

    /// <summary>A widget faded below this covers nothing: the HUD keeps some, such as the ability button, laid out but unseen until needed.</summary>
    private const float MinimumShownAlpha = 0.05f;

    /// <summary>How opaque the groups on and above a widget leave it.</summary>
    private static float shownAlpha(Transform widget)
    {
        var alpha = 1f;
        for (var at = widget; at != null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<CanvasGroup>() is not { } group)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }

        return alpha;
    }

    private static bool isOnScreen(Vector3 viewport) => viewport is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and <= 1f };

    /// <summary>The shown HUD widget that covers a point of the screen, if one does.</summary>
    private string? widgetOver(Vector3 screen)
    {
        if (screen.Z <= 0f)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in _widgets)
        {
            if (!rect.IsAlive() || !rect.SceneObject.IsActiveInTree || shownAlpha(rect) < MinimumShownAlpha)
                continue;
            rect.GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            if (rect.Canvas?.EventCamera is { } canvasCamera)
                (min, max) = (canvasCamera.WorldToScreen(min), canvasCamera.WorldToScreen(max));
            if (screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y)
                return rect.Name;
        }

        return null;
    }
}
