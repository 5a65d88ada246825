using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Talk;

namespace Lorvane.Playtest;

/// <summary>
/// Watches what the player steers and the marks that the HUD lays over the world, and fails when one of them stays out of sight
/// for longer than a moment: what the player steers keeps to the screen's middle, the base and its docked ships while the ship is
/// docked, and the ship while it flies alone, may not stay under a block of the HUD; the guide marker's pin, a foe's gauge and a
/// member's name may not stand on one. The HUD's blocks are the game's own: the window of the battle's lines and a member's
/// notice count while they show.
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
        look(0f);
    }

    private void look(float patience)
    {
        if (!findHud(out var camera, out var player, out var ship))
            return;

        var pin = Scenes.FindAll<InGameUIGuidePin>().FirstOrDefault(shown => shown.SceneObject.IsActiveInTree);
        if (pin?.Transform is RectTransform pinned && markBlocked(pinned) is { } where)
        {
            game.Shot("hud-cover");
            game.Fail($"The guide marker's pin stands at {LayoutCheck.Bounds(pinned)}, {where}.");
        }

        watchSquad(player, ship, camera, patience);
        watchShips(player, ship, camera, patience);
        gaugesOffTheHud();
    }

    /// <summary>
    /// A gauge over the world does not stay on a HUD block: through the members' thin panels it read as their own bars. It may for
    /// the frame in which a block comes up over it, as the boss's gauge does when the boss comes.
    /// </summary>
    private void gaugesOffTheHud()
    {
        foreach (var gauge in Scenes.FindAll<InGameUIGauge3D>())
        {
            if (gauge.Transform is not RectTransform rect)
                continue;
            if (!gauge.isActive() || !gauge.SceneObject.IsActiveInTree || HudBlocks.shownAlpha(gauge.Transform) < HudBlocks.MinimumShownAlpha
                || markBlocked(rect) is not { } where || where == OffTheScreenMark)
            {
                _markBlockedSince.Remove(rect);
                continue;
            }

            if (!_markBlockedSince.TryGetValue(rect, out var since))
                _markBlockedSince[rect] = since = Now;
            if (Now - since < MarkPatienceSeconds)
                continue;
            game.Shot("hud-cover-gauge");
            game.Fail($"A gauge over the world shows at {LayoutCheck.Bounds(rect)}, {where}, for over {MarkPatienceSeconds} s.");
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
    /// reaches past the screen's edge. Read on the screen, a mark beside a block jolted onto it as the HUD shook under a hit,
    /// though the player saw both jolt alike.
    /// </summary>
    private Rect? markArea(RectTransform mark)
    {
        var share = _hudRoot != null ? HudBlocks.shareOn(mark, _hudRoot) : HudBlocks.shareOf(LayoutCheck.Bounds(mark), new Rect(0f, 0f, Display.Width, Display.Height));
        if (share.X < 0f || share.Y < 0f || share.XMax > 1f || share.YMax > 1f)
            return null;
        return new Rect(share.X + MarkTouching, share.Y + MarkTouching, share.Width - (2 * MarkTouching), share.Height - (2 * MarkTouching));
    }

    /// <summary>
    /// Every other ship docked on the base, while the player's own is docked there too and the camera follows the base: the
    /// player's own, and the base, are watched whole. A ship flying alone leaves the base to the way-arrow at the screen's edge.
    /// </summary>
    private void watchShips(InGamePlayer player, InGameStrikeShip own, Camera camera, float patience)
    {
        for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
        {
            var docked = own.isDocking() ? player.StrikeBase?.getDockingShip(slot) : null;
            watch($"the ship docked at the {slot}", docked != null && docked != own ? docked.getPosition() : null, camera, patience);
        }
    }

    /// <summary>Fails when the point stays under a HUD widget for longer than the patience.</summary>
    private void watch(string what, Vector3? point, Camera camera, float patience)
    {
        if ((point is { } at ? widgetOver(camera.WorldToViewport(at)) : null) is not { } widget)
        {
            _coveredSince.Remove(what);
            return;
        }

        if (!_coveredSince.TryGetValue(what, out var since))
            _coveredSince[what] = since = Now;
        if (Now - since >= patience)
        {
            game.Shot("hud-cover");
            game.Fail(patience > 0f ? $"{what} stayed under the HUD's {widget} for over {patience} s." : $"{what} stands under the HUD's {widget}.");
        }
    }

    private static bool isOnScreen(Vector3 viewport) => viewport is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and <= 1f };

    /// <summary>The shown HUD block that covers a viewport point, if one does.</summary>
    private string? widgetOver(Vector3 viewport) => viewport.Z <= 0f ? null : _blocks.over(new Vector2(viewport.X, viewport.Y));
}
