/*
 * Translates between the property names that the game uses and the short keys that the relay sees,
 * and renders searches with those keys. The constructor hashes the lobby name and gives each
 * property its key, filling both dictionaries and the list of keys shown in the lobby. A later
 * search passes UserToRoom to its conditions, which look their names up only then.
 */
using System.Globalization;
using System.Text;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// How a game's rooms are described: its lobby, its custom room properties under the short keys that the relay can filter on,
/// the rejoin settings and the factories of the room's and members' property objects.
/// </summary>
public sealed class FwMultiplayLobbyInfo
{
    public const int MaxCustomRoomProperties = 8;
    public const uint LobbyNameHashBase = 0xDF853739;

    private readonly List<string> _listed = [];

    public FwMultiplayLobbyInfo(
        string lobbyName,
        IEnumerable<FwMultiplayCustomRoomPropertyInfo> infos,
        Func<FwMultiplayInRoomProperty?>? inRoomPropertyCreater = null,
        Func<FwMultiplayMemberProperty?>? memberPropertyCreater = null,
        bool autoChangeRoomMaster = true,
        bool isRejoinable = false,
        int rejoinTimeoutMilliseconds = 10000)
    {
        LobbyName = lobbyName;
        InRoomPropertyCreater = inRoomPropertyCreater;
        MemberPropertyCreater = memberPropertyCreater;
        AutoChangeRoomMaster = autoChangeRoomMaster;
        IsRejoinable = isRejoinable;
        RejoinTimeoutMilliseconds = rejoinTimeoutMilliseconds;
        ServiceLobby = FwCrc32.calcWithUTF8(lobbyName, LobbyNameHashBase).ToString("X8", CultureInfo.InvariantCulture);
        assignKeys(infos);
    }

    public string LobbyName { get; }

    /// <summary>
    /// Holds short keys, not names, in the order they were assigned. Each read builds a new array,
    /// so changing it does not touch the list.
    /// </summary>
    public string[] CustomRoomPropertiesForLobby => [.. _listed];

    public Dictionary<string, string> UserToRoom { get; } = [];

    public Dictionary<string, string> RoomToUser { get; } = [];

    /// <summary>The relay's lobby: the lobby name's hash.</summary>
    public string ServiceLobby { get; }

    public bool IsRejoinable { get; }

    public int RejoinTimeoutMilliseconds { get; }

    public bool AutoChangeRoomMaster { get; }

    public Func<FwMultiplayInRoomProperty?>? InRoomPropertyCreater { get; }

    public Func<FwMultiplayMemberProperty?>? MemberPropertyCreater { get; }

    /// <summary>The filter of a search: one or more alternatives, tried in order; none matches every room.</summary>
    public string createServiceConditionSql(
        FwMultiplaySearchRoomCondition? condition1, FwMultiplaySearchRoomCondition? condition2 = null, FwMultiplaySearchRoomCondition? condition3 = null)
    {
        // The first condition decides alone: when it is null, the second and third are ignored and
        // the filter matches every room.
        if (condition1 is null)
            return "1=1";
        // No separator is added here because each condition's text already ends in ";". Two
        // alternatives give, for example, "(C0 = 1);(C0 = 2);".
        var text = new StringBuilder(condition1.createSql(UserToRoom));
        foreach (var condition in new[] { condition2, condition3 })
        {
            if (condition is not null)
                text.Append(condition.createSql(UserToRoom));
        }

        return text.ToString();
    }

    public string createServiceConditionSql(FwMultiplaySearchRoomConditions conditions) =>
        createServiceConditionSql(conditions.Condition1, conditions.Condition2, conditions.Condition3);

    private void assignKeys(IEnumerable<FwMultiplayCustomRoomPropertyInfo> infos)
    {
        // Searchable and other properties count separately, in the order given: searchable a,
        // plain b, searchable c become C0, N0, C1. Clients must therefore list the same properties
        // in the same order, or one key would mean different things to them.
        var (searchable, other) = (0, 0);
        foreach (var info in infos)
        {
            string key;
            if (info.IsSearchable)
            {
                // Tested before the counter moves, so C0 to C7 are handed out and a ninth
                // searchable property throws.
                if (searchable == MaxCustomRoomProperties)
                    throw new ArgumentException($"検索可能なプロパティは {MaxCustomRoomProperties} 個以下である必要があります");
                key = $"C{searchable++}";
            }
            else
            {
                key = $"N{other++}";
            }

            UserToRoom[info.Name] = key;
            RoomToUser[key] = info.Name;
            if (info.IsListedInLobby)
                _listed.Add(key);
        }
    }
}

/// <summary>Up to three alternative filters of one search.</summary>
public readonly record struct FwMultiplaySearchRoomConditions(
    FwMultiplaySearchRoomCondition? Condition1, FwMultiplaySearchRoomCondition? Condition2 = null, FwMultiplaySearchRoomCondition? Condition3 = null);
