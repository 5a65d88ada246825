using Lorvane.Game.Multiplay;

namespace Lorvane.Playtest;

/// <summary>
/// Fails a game that plays a room on the relay on a clock that outruns the wall. The relay logs players in, answers them and
/// keeps the room's clock in real time, as the room's other games do; a headless game's frames wait for its server's replies but
/// not for the relay, so a loaded machine spent a wait of the game's minute in the few seconds that the relay took to welcome it,
/// and the scenario failed now and then. A scenario whose own game plays a room keeps real time from the start.
/// </summary>
internal sealed class RoomClockWatch
{
    private readonly PlaytestGame _game;

    private RoomClockWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game)
    {
        if (!game.Options.IsPaced && !game.Options.IsWindowed)
            game.AfterEachFrame.Add(new RoomClockWatch(game).look);
    }

    private void look()
    {
        if (FwMultiplayManager.CurrentNetworkClient is { IsOfflineMode: false, LoadBalancingClient.InRoom: true })
            _game.Fail("This game entered a room on the relay on a clock that outruns the wall: a scenario whose own game plays a room keeps real time.");
    }
}
