using System.Runtime.InteropServices;

namespace Lorvane.Realtime;

/// <summary>
/// A client's view of the room that it is in. A change of the room's properties or master shows once the relay has told everyone;
/// a change of the player's own properties shows at once.
/// </summary>
public sealed class RelayRoom : IRoomSummary
{
    private readonly SortedList<int, RelayPlayer> _players = [];
    private readonly RelayPlayer _localPlayer;
    private readonly Action<Message> _request;
    private readonly bool _isLocal;

    internal RelayRoom(Entered entered, RelayPlayer localPlayer, Action<Message>? send)
    {
        (Name, Rules, Properties, MasterNumber) = (entered.RoomName, entered.Rules, entered.Properties, entered.MasterNumber);
        _localPlayer = localPlayer;
        _request = send ?? Apply;
        _isLocal = send is null;
        foreach (var state in entered.Players)
        {
            Seat(state.Number == entered.Number ? localPlayer : new RelayPlayer(isLocal: false), state);
        }
    }

    public string Name { get; }

    public RoomRules Rules { get; private set; }

    public PropertyBag Properties { get; private set; }

    public int MasterNumber { get; private set; }

    public int PlayerCount => _players.Count;

    /// <summary>In order of their numbers.</summary>
    public IList<RelayPlayer> Players => _players.Values;

    /// <summary>A room that needs no relay: the player is number 1, alone and the master, and every change shows at once.</summary>
    public static RelayRoom CreateLocal(string name, RoomBlueprint blueprint, RelayPlayer player)
    {
        var self = new PlayerState(1, player.UserId, player.Nickname, IsInactive: false, new PropertyBag());
        return new(new Entered(name, Created: true, self.Number, self.Number, blueprint.Rules, blueprint.Properties, [self]), player, null);
    }

    /// <summary>Takes the relay's timings of the players' lines, which follow its answer to a clock reading.</summary>
    internal void TakeMeasuredRoundTrips(ReadOnlySpan<byte> timings)
    {
        foreach (var trip in MemoryMarshal.Cast<byte, MeasuredRoundTrip>(timings))
        {
            if (FindPlayer(trip.Number) is { } player)
                player.MeasuredRoundTripMs = Math.Max(0, trip.RoundTripMs);
        }
    }

    public RelayPlayer? FindPlayer(int number) => _players.TryGetValue(number, out var player) ? player : null;

    /// <summary>Shows here at once, so that the caller can read back what it asked for.</summary>
    public void ChangeRules(RoomRulesChange change)
    {
        Rules = Rules.With(change);
        _request(new RulesChanged(change));
    }

    public void SetProperty(string key, object? value) => _request(new RoomPropertiesChanged(new() { [key] = value }));

    /// <summary>
    /// A player can set only its own properties, and sees the change at once: nobody else writes them, so the relay tells only the
    /// others. A change too large for the relay does not show here either, and the relay's refusal follows.
    /// </summary>
    public void SetOwnProperty(string key, object? value)
    {
        var change = new PlayerPropertiesChanged(_localPlayer.Number, new() { [key] = value });
        if (_isLocal || _localPlayer.Properties.With(change.Changes).Size <= RelayLimits.PlayerPropertyBytes)
            Apply(change);
        if (!_isLocal)
            _request(change);
    }

    public void SetMaster(RelayPlayer player) => _request(new MasterChanged(player.Number));

    /// <summary>Asks the relay to tell the room that it no longer hears the player; only the master may, and only of a silent one.</summary>
    public void NoteSilence(RelayPlayer player) => _request(new PlayerSilence(player.Number, IsSilent: true));

    /// <summary>Takes in what the relay says has happened.</summary>
    internal void Apply(Message message)
    {
        switch (message)
        {
            case RulesChanged changed:
                Rules = Rules.With(changed.Change);
                break;
            case RoomPropertiesChanged changed:
                Properties = Properties.With(changed.Changes);
                break;
            case PlayerPropertiesChanged changed when FindPlayer(changed.Number) is { } player:
                player.Properties = player.Properties.With(changed.Changes);
                break;
            case MasterChanged changed:
                MasterNumber = changed.Number;
                break;
            case PlayerSilence silence when FindPlayer(silence.Number) is { } player:
                player.IsNotedSilent = silence.IsSilent;
                break;
            case PlayerCame came:
                Seat(FindPlayer(came.Player.Number) ?? new RelayPlayer(isLocal: false), came.Player);
                break;
            case PlayerWent went:
                Unseat(went);
                break;
        }
    }

    internal void Abandon()
    {
        // The local player may have moved on to a local room already.
        if (_localPlayer.Room == this)
        {
            _localPlayer.Room = null;
        }
    }

    private void Seat(RelayPlayer player, PlayerState state)
    {
        player.Update(state);
        player.Room = this;
        _players[state.Number] = player;
    }

    private void Unseat(PlayerWent went)
    {
        MasterNumber = went.MasterNumber;
        FindPlayer(went.Number)?.HasLeft = went.Left;
        if (went.SeatHeld)
        {
            FindPlayer(went.Number)?.IsInactive = true;
        }
        else
        {
            _players.Remove(went.Number);
        }
    }
}
