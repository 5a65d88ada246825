using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>A member of the room: a relay player whose member property exists. It lives in the player's tag slot.</summary>
public sealed class FwMultiplayMember
{
    private readonly FwMultiplayNetworkClient _client;
    private readonly RelayPlayer _player;
    private FwMultiplayTime _activeTime = FwMultiplayTime.Min;
    private bool _isHeard;

    public FwMultiplayMember(FwMultiplayNetworkClient client, RelayPlayer player, FwMultiplayMemberProperty? property)
    {
        _client = client;
        _player = player;
        Property = property;
        player.Tag = this;
    }

    public FwMultiplayMemberId Id => new(_player.Number);

    public bool IsSelf => _player.IsLocal;

    public string UserId => IsSelf ? _client.getUserId() : _player.UserId;

    public string NickName => _player.Nickname;

    public bool IsRoomMaster => _player.IsMaster;

    public bool IsInactive => _player.IsInactive;

    /// <summary>The member left the room by choice; a member whose connection was lost has not.</summary>
    public bool HasLeft => _player.HasLeft;

    /// <summary>
    /// The player property that a game sets on its own player as it closes, just before it leaves its room, so that the others can
    /// tell a game that closed from a player who chose to leave the room and stayed in the game.
    /// </summary>
    public const string PropertyNameClosingGame = "CLOSING";

    /// <summary>The member left because its game closed.</summary>
    public bool HasClosedItsGame => _player.HasLeft && _player.Properties[PropertyNameClosingGame] is not null;

    /// <summary>When the last event from this member arrived, in the network client's ticks.</summary>
    public long LastSyncTimestamp { get; set; }

    public long LastSyncElapsedTime => _client.Timestamp - LastSyncTimestamp;

    /// <summary>Whether anything of this member's has arrived yet: until then its silence says nothing.</summary>
    public bool HasBeenHeard => _isHeard;

    /// <summary>An event from this member arrived.</summary>
    internal void heard() => (LastSyncTimestamp, _isHeard) = (_client.Timestamp, true);

    /// <summary>The relay has told the room that it no longer hears this member, and not yet that it hears it again.</summary>
    public bool IsNotedSilent => _player.IsNotedSilent;

    public FwMultiplayMemberProperty? Property { get; private set; }

    /// <summary>The room time since which this member has been active without a break.</summary>
    public FwMultiplayTime ActiveTime => _activeTime;

    internal RelayPlayer Player => _player;

    /// <summary>
    /// The member's score as this game takes it, lower being better: its own as it measured it, another's only as far as that
    /// member's game could have reported it (<see cref="FwMultiplayMemberProperty.getCredibleScore"/>); not yet known without a property.
    /// </summary>
    public int PerformanceScore => Property switch
    {
        null => FwMultiplayMemberProperty.UnknownPerformanceScore,
        var own when IsSelf => own.PerformanceScore,
        var other => other.getCredibleScore(_player.MeasuredRoundTripMs),
    };

    /// <summary>This member's score over the other's, as this game takes both; 0 when the other's is below 1.</summary>
    public float getComparisonScore(FwMultiplayMember other) =>
        other.PerformanceScore < 1 ? 0f : PerformanceScore / (float)other.PerformanceScore;

    public T? getProperty<T>()
        where T : FwMultiplayMemberProperty => Property as T;

    public void initializeProperty(FwMultiplayMemberProperty? property)
    {
        Property = property;
        (LastSyncTimestamp, _isHeard) = (_client.Timestamp, true);
    }

    public void resetActiveTime() => _activeTime = FwMultiplayTime.Min;

    public void updateActiveTime(FwMultiplayTime time)
    {
        if (_activeTime == FwMultiplayTime.Min || time < _activeTime)
            _activeTime = time;
    }

    /// <summary>Joins the relay's channels n + 1 for the groups n that are set, after leaving every other.</summary>
    public void setGroup(FwMultiplayGroupFlags group)
    {
        if (!IsSelf)
            throw new NotSupportedException("Only the self member can change its groups.");
        if (Property is null)
            throw new InvalidOperationException("グループの設定は入室後から可能です");
        if (Property.Group == group)
            return;

        Property.changeGroup(group);
        var channels = Enumerable.Range(0, FwMultiplayGroupFlags.MaxGroup).Where(group.getGroup).Select(n => (byte)(n + 1)).ToArray();
        _client.opChangeGroups([], channels);
    }

    public void requestKickInactiveMember(Action<bool>? callback)
    {
        if (IsInactive && _client.CurrentRoom is { } room)
            _client.kickInactiveMember(room.Name, UserId, NickName, callback);
        else
            callback?.Invoke(false);
    }

    public override string ToString() => $"{Id} {NickName}";
}
