using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Three players in one room: one guest undocks and flies well off to the side, then holds there and is shot down, while the
/// host and the other guest stay on the base and watch. On each watcher's screen the flyer's name must stand by the flyer's ship
/// wherever it flies, and by its ghost, never left over the base with the names of those who stayed.
/// </summary>
internal static class FarFlight
{
    public const string WatchingHost = "far-watch-host";
    public const string Watcher = "far-watch";
    public const string Flyer = "far-flyer";

    /// <summary>Seconds of the fight into which the flyer leaves the base: every ship has docked by then.</summary>
    private const float UndocksAt = 4f;

    /// <summary>Seconds of the fight for which the flyer steers off to the side once it has undocked.</summary>
    private const float FlyOutSeconds = 2.5f;

    /// <summary>Seconds of the fight at which the flyer, held still far off, is shot down and hovers there as a ghost.</summary>
    private const float DownedAt = 11f;

    /// <summary>Seconds of the fight that every member plays and watches.</summary>
    private const float WatchedFor = 16f;

    /// <summary>How far from the base the flyer's ship must have shown on a watcher's screen, in reference units.</summary>
    private const float FarOff = 300f;

    /// <summary>
    /// How far a name may stand from the foot of its ship on the screen, in reference units. Left alone, the name rides 150 over
    /// it; the layout lifts it over the squad's stands and steps it aside off the foes' gauges by about a plate's width more, and
    /// in the boss's fight, where it steps the most, no name stood over 260 from its ship. A name left over the base, with its
    /// ship 300 and more away, is past this.
    /// </summary>
    private const float NameReach = 280f;

    [Scenario("coop-far-flight", HasPacedPeers = true, Description = "Three games in one room: one guest undocks, flies well off to the side, holds there and is shot down while the others stay on the base, and on each of their screens the flyer's name stands by its ship wherever it flies, and by its ghost, never left over the base.")]
    private static void Play(PlaytestGame game) =>
        CoopScenario.Play(game, PeerConditions.Good, Watch, crew: [(WatchingHost, "Hana"), (Flyer, "Ilse"), (Watcher, "Juno")]);

    private static void Watch(PlaytestGame game, List<PeerProcess> peers)
    {
        CoopScenario.HearAll(game, peers, "fighting");
        foreach (var peer in peers)
        {
            var report = CoopScenario.Hear(game, peer, "watched");
            Console.WriteLine($"{peer.Name}: {report}");
            if (report.Contains("FAULT", StringComparison.Ordinal))
                game.Fail($"On {peer.Name}'s screen the name of the ship that flew off did not follow it: {report}");
        }
    }

    /// <summary>What each member plays once the fight is on; gives the report, with FAULT where a name did not follow its ship.</summary>
    public static string Fly(PlaytestGame game, InGameManager root, bool flies)
    {
        var watch = new TagWatch(game, root);
        var flight = flies ? new FlyOff(game, root) : null;
        // A name kept by its ship beside the HUD must still stand clear of it, and of the other names.
        var cover = new HudCover(game);
        while (elapsed(root) < WatchedFor && !CoopBattle.HasLostRoom && InGameManager.Instance == root)
        {
            game.RunFrames(1);
            flight?.Step();
            if (flight is not null || elapsed(root) <= 0f)
                continue;
            watch.Look();
            cover.lookInRoom();
        }

        game.HoldKeys(new HashSet<Key>());
        game.Shot($"coop-far-flight-{CoopRoad.Nickname}");
        return flight?.Report() ?? watch.Report();
    }

    private static float elapsed(InGameManager root) =>
        root.ReplicatorManager?.Progress is { CurrentState: >= InGameProgress.State.Stay } progress ? progress.ElapsedTime : 0f;

    /// <summary>
    /// The flyer's hands: the undock button once every ship has docked, a steering key held for a while, then none; later a hit
    /// past its whole hull downs the ship where it hovers.
    /// </summary>
    private sealed class FlyOff(PlaytestGame game, InGameManager root)
    {
        private float? _undockedAt;
        private bool _heldStill;
        private bool _downed;
        private float _farthest;

        public void Step()
        {
            if (root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } ship || root.ReplicatorManager.SelfPlayer.StrikeBase is not { } strikeBase)
                return;
            var now = elapsed(root);
            _farthest = Math.Max(_farthest, Vector3.Distance(ship.getPosition(), strikeBase.getPosition()));
            if (_undockedAt is null)
            {
                if (now < UndocksAt)
                    return;
                if (!ship.isDocking())
                {
                    _undockedAt = now;
                    game.HoldKeys(new HashSet<Key> { Key.D });
                    return;
                }

                if (BattleHud.dashButton() is { IsOn: true } button && button.Transform is RectTransform rect && PlaytestGame.CanTap(rect))
                    game.Tap(rect);
                return;
            }

            if (!_heldStill && now - _undockedAt >= FlyOutSeconds)
            {
                _heldStill = true;
                game.HoldKeys(new HashSet<Key>());
            }

            if (_heldStill && !_downed && now >= DownedAt)
            {
                _downed = true;
                ship.addDamage(ship.getMaxHp() * 2, forceSendHp: true, FwMultiplayReplicatorId.Invalid, InGameAttackType.Normal);
            }
        }

        public string Report() => string.Create(CultureInfo.InvariantCulture,
            $"flew off at {_undockedAt?.ToString("0.0", CultureInfo.InvariantCulture) ?? "never"} s, {_farthest:0.0} from the base at most, {(_downed ? "downed" : "never downed")}");
    }

    /// <summary>
    /// On a watcher's screen, each frame: where each other member's ship flying apart is drawn, and where that member's name stands,
    /// both in reference units of the screen.
    /// </summary>
    private sealed class TagWatch(PlaytestGame game, InGameManager root)
    {
        private float _farthestShip;
        private readonly Phase _flying = new("flying");
        private readonly Phase _ghost = new("a ghost");

        public void Look()
        {
            if (root.ReplicatorManager is not { } manager || manager.SelfPlayer?.StrikeBase is not { } strikeBase
                || Game.Multiplay.FwMultiplayManager.CurrentRoom is not { } room || onScreen(strikeBase.getPosition()) is not { } baseAt)
                return;
            foreach (var (memberId, player) in manager.Players)
            {
                if (player.IsSelf || player.ControlStrikeShip is not { } ship || ship.isDocking() || room.getMember(memberId) is not { } member)
                    continue;
                if (onScreen(ship.getPosition()) is not { } shipAt)
                    continue;
                var fromBase = Vector2.Distance(shipAt, baseAt);
                _farthestShip = Math.Max(_farthestShip, fromBase);
                if (fromBase < FarOff)
                    continue;
                var phase = ship.isDead() ? _ghost : _flying;
                var tag = nameOf(member.NickName);
                phase.see(member.NickName, shipAt, fromBase, tag);
                if (phase.Frames == 1)
                    game.Shot($"coop-far-flight-{(phase == _ghost ? "ghost" : "away")}-{CoopRoad.Nickname}");
            }
        }

        /// <summary>The middle of the shown name plate that reads this name, on the screen.</summary>
        private static Vector2? nameOf(string name)
        {
            foreach (var plate in Scenes.FindAll<InGamePlayerNameUI>())
            {
                if (plate.SceneObject.IsActiveInTree && plate.Transform is RectTransform rect
                    && plate.SceneObject.GetComponentsInChildren<FwTextUIBase>().Exists(text => text.getText() == name))
                    return LayoutCheck.Bounds(rect).Center;
            }

            return null;
        }

        public string Report() => string.Create(CultureInfo.InvariantCulture,
            $"a ship flew {_farthestShip:0} from the base at most; {_flying.Report()}; {_ghost.Report()}");
    }

    /// <summary>How far the name stood from its ship, held at least <see cref="FarOff"/> from the base, in one state of the ship.</summary>
    private sealed class Phase(string state)
    {
        private float _worst;
        private string? _worstSeen;

        public int Frames { get; private set; }

        public void see(string name, Vector2 shipAt, float fromBase, Vector2? tag)
        {
            Frames++;
            var off = tag is { } at ? Vector2.Distance(at, shipAt) : float.PositiveInfinity;
            if (off <= _worst)
                return;
            _worst = off;
            _worstSeen = string.Create(CultureInfo.InvariantCulture,
                $"{name}'s ship at {shipAt.X:0},{shipAt.Y:0}, {fromBase:0} from the base, and its name {(tag is { } t ? $"at {t.X:0},{t.Y:0}" : "nowhere")}");
        }

        public string Report()
        {
            var fault = Frames == 0 ? " FAULT: never seen that far off on this screen" : _worst > NameReach ? " FAULT" : "";
            return string.Create(CultureInfo.InvariantCulture,
                $"{state} {FarOff} off over {Frames} frames, its name stood {_worst:0} from it at most ({_worstSeen}){fault}");
        }
    }

    /// <summary>A point of the world on the screen, in reference units; null behind the camera or off the screen.</summary>
    private static Vector2? onScreen(Vector3 world)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } canvas
            || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera
            || camera.WorldToViewport(world).Z <= 0f)
            return null;
        var local = FwUIManager.Instance.worldToLocalCanvasPoint(world, FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main);
        return canvas.Rect.Contains(local) ? LayoutCheck.Box(canvas, local, local).Min : null;
    }
}
