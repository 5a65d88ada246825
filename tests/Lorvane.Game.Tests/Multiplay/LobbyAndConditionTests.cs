/*
 * Pins the text and the room settings that the multiplay layer prepares for the relay. A shared
 * four-property lobby supplies the map from game names to short keys, conditions built with the
 * fluent calls are rendered through that map, and room options are built from a lobby too. Nothing
 * here connects to a relay: the tests compare strings and values only.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class LobbyAndConditionTests
{
    private static readonly FwMultiplayLobbyInfo Lobby = new(
        "InGameLobby",
        [
            new("a", isListedInLobby: true, isSearchable: true),
            new("b", isListedInLobby: false, isSearchable: false),
            new("c", isListedInLobby: true, isSearchable: true),
            new("d", isListedInLobby: false, isSearchable: false),
        ]);

    [Fact]
    public void Properties_get_short_keys_and_the_lobby_a_hashed_name()
    {
        // C and N are counted separately, each from 0 in declaration order: a and c become C0 and
        // C1, b and d become N0 and N1.
        Assert.Equal(["C0", "N0", "C1", "N1"], new[] { "a", "b", "c", "d" }.Select(name => Lobby.UserToRoom[name]));
        Assert.Equal(["C0", "C1"], Lobby.CustomRoomPropertiesForLobby);
        Assert.Equal("FCB69FE4", Lobby.ServiceLobby);

        // The limit falls on searchable properties: eight of them plus a plain one are accepted,
        // while a ninth searchable one throws.
        var nine = Enumerable.Range(0, 9).Select(i => new FwMultiplayCustomRoomPropertyInfo($"p{i}", false, true)).ToArray();
        _ = new FwMultiplayLobbyInfo("x", nine[..8].Append(new("plain", false, false)));
        Assert.Throws<ArgumentException>(() => new FwMultiplayLobbyInfo("x", nine));
    }

    /// <summary>
    /// The quoted row doubles the apostrophe and keeps the braces as they are; the starts row
    /// escapes % and _ so that they match literally, then adds its own closing %.
    /// </summary>
    public static TheoryData<string, string> Filters => new()
    {
        { "and-in", "(C0 = 0) AND (C1 IN (5, 7));" },
        { "brackets", "( ( C0 = 1) OR (C0 = 2) ) ;" },
        { "quoted", "(N0 = 'it''s {x}');" },
        { "exclusive", "( ( C0 > 1 AND C0 < 9);" },
        { "starts", @"(N1 LIKE '50\%\_off%');" },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Conditions_render_to_the_relay_filter(string name, string expected)
    {
        var start = FwMultiplaySearchRoomCondition.create();
        // The last arm takes any name not listed above it, so a new row in Filters needs an arm of
        // its own.
        var condition = name switch
        {
            "and-in" => start.intProperty("a").equalTo(0).and().intProperty("c").into(5, 7).end(),
            "brackets" => start.bracketStart().intProperty("a").equalTo(1).or().intProperty("a").equalTo(2).bracketEnd().end(),
            "quoted" => start.stringProperty("b").equalTo("it's {x}").end(),
            "exclusive" => start.bracketStart().intProperty("a").betweenExclusive(1, 9).end(),
            _ => start.stringProperty("d").startsWith("50%_off").end(),
        };
        Assert.Equal(expected, condition.createSql(Lobby.UserToRoom));
    }

    [Fact]
    public void No_condition_matches_every_room_and_several_are_alternatives()
    {
        Assert.Equal("1=1", Lobby.createServiceConditionSql(null));
        var one = FwMultiplaySearchRoomCondition.create().intProperty("a").equalTo(1).end();
        var two = FwMultiplaySearchRoomCondition.create().intProperty("a").isNotNull().end();
        Assert.Equal("(C0 = 1);(C0 IS NOT NULL);", Lobby.createServiceConditionSql(one, two));
    }

    [Fact]
    public void Room_options_carry_the_keys_the_host_and_the_rejoin_hold()
    {
        var rejoinable = new FwMultiplayLobbyInfo("L", [new("quest", true, true)], isRejoinable: true, rejoinTimeoutMilliseconds: 10000);
        var options = new FwMultiplayRoomProperties { MaxMembers = 4, IsPrivate = true, CustomProperties = new() { ["quest"] = 3L } }
            .createServiceRoomOptions(rejoinable, "1234");
        // Unboxing needs the exact type: quest was given as 3L, and a boxed int would throw here.
        Assert.Equal((3L, "1234"), ((long)options.Properties["C0"]!, (string)options.Properties["GH"]!));
        Assert.Equal((false, (byte)4, 10000, 10000), (options.Rules.IsVisible, options.Rules.Capacity, options.Rules.SeatHoldMs, options.Rules.EmptyHoldMs));

        // This lobby was not made rejoinable, so its seat hold is 0, yet GH is still written.
        var bare = new FwMultiplayRoomProperties().createServiceRoomOptions(Lobby, "9");
        Assert.Equal("9", bare.Properties["GH"]);
        Assert.Equal(0, bare.Rules.SeatHoldMs);
    }
}
