using System.Globalization;
using System.Text;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Three players fly together while only the host plays: it steers and fires its skills, the two guests touch nothing. Every ship
/// that has docked must stay on the base, in every member's game: nobody but its own player takes a ship off the base.
/// </summary>
internal static class IdleGuests
{
    /// <summary>Seconds of the fight that each member watches; guests were left on the start pad within ten.</summary>
    private const float WatchedFor = 30f;

    /// <summary>Seconds of the fight within which the idle guests' ships must have docked: they start within reach of the base.</summary>
    private const float DockedWithin = 5f;

    [Scenario("coop-idle-guests", HasPacedPeers = true, Description = "Three games in one room: the host steers and fires its skills while both guests touch nothing, and in all three games every ship that docks stays on the base.")]
    private static void Play(PlaytestGame game) =>
        CoopScenario.Play(game, PeerConditions.Good, Watch, crew: [(CoopPeer.HostAtWheel, "Hana"), (CoopPeer.IdleGuest, "Ilse"), (CoopPeer.IdleGuest, "Juno")]);

    private static void Watch(PlaytestGame game, List<PeerProcess> peers)
    {
        CoopScenario.HearAll(game, peers, "fighting");
        foreach (var peer in peers)
        {
            var report = CoopScenario.Hear(game, peer, "watched");
            Console.WriteLine($"{peer.Name}: {report}");
            if (report.Contains("FAULT", StringComparison.Ordinal))
                game.Fail($"In {peer.Name}'s game a ship of a player who pressed nothing did not stay on the base: {report}");
        }
    }

    /// <summary>
    /// What each member plays: the host flies the fight, a guest stands still, and both watch every ship of the team for the watched
    /// time of the fight. Gives what each ship did, with FAULT where a guest's ship never docked or left the base.
    /// </summary>
    public static string Fly(PlaytestGame game, InGameManager root, bool atWheel)
    {
        var watch = new ShipWatch(root);
        var bot = new BattleBot(game, root, atWheel ? BattlePlan.Fight : BattlePlan.StandStill)
        {
            IsInterrupted = () => watch.Elapsed >= WatchedFor || CoopBattle.HasLostRoom,
            Watch = watch.Look,
        };
        bot.FlyUntilDecided();
        game.Shot($"coop-idle-guests-{CoopRoad.Nickname}");
        return watch.Report() + " presses " + string.Join(", ", bot.Presses.Select(press => $"{press.Key} {press.Value}"));
    }

    /// <summary>When each ship of the team first docked and when it first left the base after that.</summary>
    private sealed class ShipWatch(InGameManager root)
    {
        private readonly float?[] _dockedAt = new float?[(int)InGameDef.DockingPos.__Count__];
        private readonly float?[] _leftAt = new float?[(int)InGameDef.DockingPos.__Count__];
        private readonly HashSet<InGameDef.DockingPos> _seen = [];
        private int _baseHandovers;
        private Game.Multiplay.FwMultiplayMemberId? _baseMaster;

        public float Elapsed => root.ReplicatorManager?.Progress?.ElapsedTime ?? 0f;

        public void Look()
        {
            if (root.ReplicatorManager is not { } manager || manager.SelfPlayer?.StrikeBase is not { } strikeBase)
                return;
            if (_baseMaster != strikeBase.Work.MasterMember)
            {
                _baseHandovers += _baseMaster is null ? 0 : 1;
                _baseMaster = strikeBase.Work.MasterMember;
            }

            for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
            {
                if (manager.getStrikeShip(strikeBase.TeamId, pos) is not { } ship)
                    continue;
                _seen.Add(pos);
                var slot = (int)pos;
                if (ship.isDocking())
                    _dockedAt[slot] ??= Elapsed;
                else if (_dockedAt[slot] is not null)
                    _leftAt[slot] ??= Elapsed;
            }
        }

        /// <summary>The host's own ship may leave and come back as its player chooses; a guest's ship pressed nothing.</summary>
        public string Report()
        {
            var text = new StringBuilder();
            foreach (var pos in _seen.Order())
            {
                var slot = (int)pos;
                var guest = pos != InGameDef.DockingPos.Front;
                var fault = guest && (_leftAt[slot] is not null || _dockedAt[slot] is not { } docked || docked > DockedWithin);
                text.Append(CultureInfo.InvariantCulture, $"{pos} docked {seconds(_dockedAt[slot])}, left {seconds(_leftAt[slot])}{(fault ? " FAULT" : "")}; ");
            }

            return text.Append(CultureInfo.InvariantCulture, $"the base changed hands {_baseHandovers} times").ToString();
        }

        private static string seconds(float? at) => at is { } value ? string.Create(CultureInfo.InvariantCulture, $"at {value:0.0} s") : "never";
    }
}
