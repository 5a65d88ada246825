/*
 * Checks the tables by which members agree on type ids and remote calls.
 * FwMultiplayObjectRegister_Register.GameTypes is a static list of parts, each giving type ids and
 * call proxies; a register built from it creates proxies by replicator type and sums the tables up
 * in a hash. Since test doubles can add parts to the same list, the tests filter by the game's
 * assembly, and the one that adds a part takes it out again. Fixed ids, proxy names and call
 * numbers are written out here so that an accidental change shows up.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class RegisterTests
{
    /// <summary>The parts the game itself adds, without the doubles these tests register.</summary>
    private static List<(uint Id, Type Type)> GameEntries() =>
        FwMultiplayObjectRegister_Register.GameTypes
            .Where(part => part.GetType().Assembly == typeof(FwMultiplayObjectRegister).Assembly)
            .SelectMany(part => part.Types)
            .ToList();

    [Fact]
    public void The_game_parts_share_the_battle_range_without_a_clash()
    {
        var entries = GameEntries();

        // Guards the checks below, which would pass on an empty list.
        Assert.NotEmpty(entries);
        // InRange includes both ends, so 99 is still allowed. The two groupings after it make the
        // table one to one: no id with two types, no type with two ids.
        Assert.All(entries, entry => Assert.InRange(entry.Id, FwMultiplayObjectRegister.FirstGameTypeId, 99u));
        Assert.Empty(entries.GroupBy(entry => entry.Id).Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.Empty(entries.GroupBy(entry => entry.Type).Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.Matches("^[0-9A-F]{8}$", new FwMultiplayObjectRegister().Hash);
    }

    /// <summary>
    /// These ids travel between members, so a changed one would make the two sides read different
    /// types from the same number.
    /// </summary>
    [Theory]
    [InlineData(47u, typeof(InGameArea))]
    [InlineData(50u, typeof(InGameAttackManager))]
    [InlineData(61u, typeof(InGameEnemyWall))]
    [InlineData(62u, typeof(InGameGimmickManager))]
    [InlineData(86u, typeof(InGameStatusManager))]
    [InlineData(92u, typeof(InGameTime))]
    public void Battle_types_keep_the_ids_every_member_expects(uint id, Type type) =>
        Assert.Contains((id, type), GameEntries());

    /// <summary>Each replicator that takes calls, with the number its proxy is named by.</summary>
    public static TheoryData<Type, uint> ProxyNames => new()
    {
        { typeof(InGameAreaManager), 39276105 },
        { typeof(InGameAttackManager), 1794853679 },
        { typeof(InGameDebug), 416257381 },
        { typeof(InGameEnemy), 2415233131 },
        { typeof(InGameEnemyBomb), 938501978 },
        { typeof(InGameEnemyMoveController), 85063863 },
        { typeof(InGameEnemyWall), 2752180667 },
        { typeof(InGameGimmickManager), 2623853055 },
        { typeof(InGameLobby.RoomProperty), 1685487953 },
        { typeof(InGameParameters), 386429011 },
        { typeof(InGamePlayerInput), 1319139734 },
        { typeof(InGameProgress), 2923667399 },
        { typeof(InGameSkill), 710358709 },
        { typeof(InGameSkillLockon), 4028823550 },
        { typeof(InGameSkillLockonOverlapRoot), 3058044193 },
        { typeof(InGameSkillLockonOverlapSub), 3759439932 },
        { typeof(InGameStageItems), 2931065194 },
        { typeof(InGameStatusManager), 3489819646 },
        { typeof(InGameStrikeBase), 3227052709 },
        { typeof(InGameStrikeShip), 4208787424 },
    };

    [Theory]
    [MemberData(nameof(ProxyNames))]
    public void Every_replicator_that_takes_calls_gets_a_fresh_proxy_named_after_its_class(Type replicator, uint number)
    {
        var register = new FwMultiplayObjectRegister();

        var proxy = register.createRpcInstance(replicator);

        // A null proxy gives a null name here and fails the comparison, so a missing proxy is
        // caught as well as a misnamed one.
        Assert.Equal("Rpc" + number, proxy?.GetType().Name);
        // A second request must build a new object; a shared proxy would mix the state of two
        // replicators.
        Assert.NotSame(proxy, register.createRpcInstance(replicator));
        Assert.IsAssignableFrom<IInGameReplicatorBaseRpc>(proxy);
        Assert.IsAssignableFrom<FwMultiplayObjectRegister.IDontRegister>(proxy);
        // Takes the call interfaces from the replicator itself, inherited ones included, so an
        // interface added to the class but not to its proxy fails without a change to this test.
        Assert.All(replicator.GetInterfaces().Where(typeof(IFwMultiplayReplicatorRpc).IsAssignableFrom), call => Assert.IsAssignableFrom(call, proxy));
    }

    [Fact]
    public void Only_the_twenty_battle_classes_get_proxies_and_a_class_that_merely_derives_gets_none()
    {
        var register = new FwMultiplayObjectRegister_Register();
        var game = register.Proxies.Where(proxy => proxy.Replicator.Assembly == typeof(FwMultiplayObjectRegister).Assembly).Select(proxy => proxy.Replicator);
        // ProxyNames serves as the full list here too: a new class with calls needs a row there,
        // or this comparison fails. Both sides are sorted by full name, so registration order does
        // not matter.
        Assert.Equal(ProxyNames.Select(row => (Type)row[0]).OrderBy(type => type.FullName), game.OrderBy(type => type.FullName));

        var built = new FwMultiplayObjectRegister();
        // The lookup goes by exact type: a base class or a replicator without a proxy of its own
        // gives null, not the proxy of a relative.
        Assert.Null(built.createRpcInstance(typeof(InGameEnemyBase)));
        Assert.Null(built.createRpcInstance(typeof(InGameArea)));
        Assert.Null(built.createRpcInstance(typeof(InGameReplicatorBase)));
        Assert.IsAssignableFrom<IInGameEnemyRpc>(built.createRpcInstance(typeof(InGameEnemy)));
        Assert.IsAssignableFrom<IInGameSkillBaseRpc>(built.createRpcInstance(typeof(InGameSkillLockon)));
    }

    /// <summary>Calls whose numbers are easy to get wrong: two interfaces on one class, overloads, and names close in order.</summary>
    [Theory]
    [InlineData(typeof(InGameLobby.RoomProperty), "0:sendStamp/1>All", "1:sendToken/2>Others", "2:sendMessageToAll/1>All", "3:sendMessageToMember/2>Member", "6:sendMessageToSelf/1>Self")]
    [InlineData(typeof(InGameDebug), "0:loadAllRequest/0>Master", "1:loadAllResult/2>Member", "2:setCommand/2>Others", "3:setConfigValue/2>Others", "4:stageIntegrityCheck/1>Others")]
    [InlineData(typeof(InGameParameters), "1:playParticleOneShot/3>All", "2:playParticleOneShot/4>All", "4:reliableNotification/2>All", "5:unreliableNotification/2>All~")]
    [InlineData(typeof(InGameProgress), "0:continueAction/0>Master", "1:gameStart/1>All", "3:setPauseTime/2>Others")]
    public void Calls_are_numbered_over_the_interfaces_by_full_name_then_by_method_name(Type replicator, params string[] expected)
    {
        // A signature reads as name=call;call. The split stops at the first equals sign, and what
        // follows is cut into calls and shortened.
        var calls = new FwMultiplayObjectRegister_Register().Proxies.Single(proxy => proxy.Replicator == replicator).Signature
            .Split('=', 2)[1]
            .Split(';')
            .Select(Shorten)
            .ToList();

        // Only the listed calls are looked for, so the gaps in the expected numbers stand for
        // calls that are left unchecked.
        Assert.All(expected, call => Assert.Contains(call, calls));
    }

    [Fact]
    public void A_register_with_other_calls_has_another_hash()
    {
        // Built before the list changes, and it must keep its hash while the extra part is
        // present.
        var register = new FwMultiplayObjectRegister();
        var parts = FwMultiplayObjectRegister_Register.GameTypes;
        var extra = new ExtraCalls();
        parts.Add(extra);
        try
        {
            Assert.NotEqual(register.Hash, new FwMultiplayObjectRegister().Hash);
        }
        finally
        {
            // The list is static and shared with other tests, so the part must come out even when
            // the assertion fails.
            parts.Remove(extra);
        }

        // With the part gone a new register gives the first hash again, so the hash depends on the
        // content and not on the instance.
        Assert.Equal(register.Hash, new FwMultiplayObjectRegister().Hash);
    }

    // "7:global::Some.IFaceRpc.name(global::A,(int, string)[])>Master" reads as "7:name/2>Master".
    private static string Shorten(string call)
    {
        var colon = call.IndexOf(':');
        var open = call.IndexOf('(');
        var close = call.LastIndexOf(')');
        // Searches backwards from the bracket, so dots inside the parameter types are not taken
        // for the end of the interface name.
        var name = call[(call.LastIndexOf('.', open) + 1)..open];
        var depth = 0;
        // Counting commas gives one less than the number of parameters, so it starts at 1, or at 0
        // when the brackets are empty.
        var count = close > open + 1 ? 1 : 0;
        foreach (var c in call[(open + 1)..close])
        {
            depth += c == '(' ? 1 : c == ')' ? -1 : 0;
            // Only commas outside inner brackets separate parameters. In the example above, the
            // comma after A raises the count to 2, while the one inside the tuple is met at depth
            // 1 and skipped.
            count += c == ',' && depth == 0 ? 1 : 0;
        }

        // Everything after the last > is kept, including a trailing mark such as the ~ in All~.
        return $"{call[..colon]}:{name}/{count}>{call[(call.LastIndexOf('>') + 1)..]}";
    }

    private sealed class ExtraCalls : FwMultiplayObjectRegister_Register.IGameTypes
    {
        public IEnumerable<(uint Id, Type Type)> Types => [];

        /// <summary>
        /// The factory may return null because no proxy is ever requested for this type; with no
        /// type ids either, the signature alone has to change the hash.
        /// </summary>
        public IEnumerable<FwMultiplayRpcProxy> Proxies => [new(typeof(ExtraCalls), () => null!, "RpcX=0:shout(string)>Others")];
    }
}
