/*
 * Exercises friends, support members, profiles and rescue calls through the server's own API.
 * Session decides which player a call speaks for: Register moves it to the new account, so tests
 * with several players save it after each registration and assign it back to change speaker. Where
 * the API offers no way to reach a state, or would not reveal it, a test writes or reads the
 * database through Store or Storage. Time passes by moving Clock. A new player already has three
 * house pilots as friends, and the friend counts in these tests build on that.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class SocialTests : ServerFixture
{
    [Fact]
    public async Task A_new_player_starts_with_the_house_pilots_as_friends_each_with_a_support_member()
    {
        await Register();

        var friends = await Call<ResFriendList>("friend/list");

        Assert.Equal(3, friends.Friends!.Count);
        Assert.All(friends.Friends, friend =>
        {
            Assert.NotEqual(0, friend.Character!.ObjectId);
            Assert.NotNull(friend.Strikeship);
        });
        // The pilots are friends from the start, with no request left waiting for approval.
        Assert.Empty(friends.FriendRequests!);
    }

    /// <summary>
    /// A house pilot renamed in the rules keeps its id on a database made under its old name: the players who befriended it, or
    /// learn under it, still have it, under its new name, and no second pilot stands beside it.
    /// </summary>
    [Fact]
    public async Task A_renamed_house_pilot_is_renamed_in_a_database_that_holds_it_under_its_former_name()
    {
        // Needs a shipped house account with at least one former name; First throws if the rules
        // hold none.
        var renamed = GameRules.Load(Options.RulesFolder, Options.MasterData!).HouseAccounts.First(house => house.FormerNames.Count > 0);
        await Register();
        // Puts the database back to how it stood under the former name. The condition on house
        // keeps a player who happens to bear the same name out of it.
        Store("UPDATE users SET name = $former WHERE house = 1 AND name = $name", ("$former", renamed.FormerNames[0]), ("$name", renamed.Name));
        // Read before the restart, to have the id under the former name for comparison with the
        // one found under the new name.
        var before = (await Call<ResFriendList>("friend/list")).Friends!.Single(friend => friend.Name == renamed.FormerNames[0]);

        // The rules are applied to the stored house pilots as the server starts, so the new name
        // can only show after this.
        Restart();

        var friends = (await Call<ResFriendList>("friend/list")).Friends!;
        Assert.Equal(3, friends.Count);
        Assert.Equal(before.UserId, friends.Single(friend => friend.Name == renamed.Name).UserId);
        using var db = Storage.Open();
        // Counts the accounts themselves, since a second pilot whom nobody has befriended would
        // not show in the friend list.
        Assert.Equal(3, db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 1"));
    }

    [Fact]
    public async Task A_profile_lends_the_first_decks_front_member_until_another_is_set_for_support_with_its_panel_and_cubes()
    {
        var start = await Register();
        // The front member is the lowest position of the lowest-numbered party; both are sorted
        // here rather than trusting the order of the reply.
        var front = start.PartyList!.OrderBy(party => party.PartyNumber).First().PartyPosition!.OrderBy(position => position.Position).First();
        var detail = new ReqUserDetail { UserId = start.User!.UserId };
        // Pilot and ship are chosen to differ from the front pair, otherwise the profile would
        // look the same before and after the support is set.
        var pilot = start.CharacterList!.First(chara => chara.ObjectId != front.CharacterObjectId);
        var ship = start.StrikeshipList!.First(owned => owned.ObjectId != front.StrikeshipObjectId);
        var cubes = start.TalunCubeList!.Take(2).ToList();
        // Cells 2 and 1 are opened in reverse and cell 3 is stored as not acquired, so the
        // expected panel of 1, 2 shows both sorting and filtering. The front member's cell 4 tells
        // its panel apart from the pilot's.
        openCells(start.User.UserId, (pilot.ObjectId, 2, true), (pilot.ObjectId, 1, true), (pilot.ObjectId, 3, false), (front.CharacterObjectId, 4, true));

        // Clears whatever abilities the two cubes were given, so that afterwards the second holds
        // exactly the two inserted below and the first holds none.
        Store("DELETE FROM cube_abilities WHERE uid IN ($first, $second)", ("$first", cubes[0].TalunCubeUid), ("$second", cubes[1].TalunCubeUid));
        Store("INSERT INTO cube_abilities (uid, ordinal, ability_id, level) VALUES ($uid, 0, 7, 2), ($uid, 1, 9, 1)", ("$uid", cubes[1].TalunCubeUid));
        var before = (await Call<ReqUserDetail, ResUserDetail>("user/detail", detail)).Profile!;
        // The cubes are handed over in swapped order, so the profile must follow the support slots
        // and not the order in which the player's cubes are listed.
        await Call<ReqSupportSet, ResSupportSet>("support/set", new ReqSupportSet
        {
            CharacterObjectId = pilot.ObjectId,
            StrikeshipObjectId = ship.ObjectId,
            TalunCubeUid1 = cubes[1].TalunCubeUid,
            TalunCubeUid2 = cubes[0].TalunCubeUid,
        });
        var after = (await Call<ReqUserDetail, ResUserDetail>("user/detail", detail)).Profile!;

        Assert.Equal((front.CharacterObjectId, front.StrikeshipObjectId), (before.Character!.ObjectId, before.Strikeship!.ObjectId));
        Assert.Equal([4u], before.Character.SkillPanel!);
        Assert.Equal((pilot.ObjectId, pilot.Level), (after.Character!.ObjectId, after.Character.Level));
        Assert.Equal([1u, 2u], after.Character.SkillPanel!);
        Assert.Equal((ship.ObjectId, ship.Rarity), (after.Strikeship!.ObjectId, after.Strikeship.Rarity));
        Assert.Equal([cubes[1].ObjectId, cubes[0].ObjectId], after.TalunCubes!.Select(cube => cube.ObjectId));
        // One list per cube, in slot order: abilities 7 and 9 with their levels, by ordinal, then
        // an empty list for the cube without any.
        Assert.Equal([[(7L, 2u), (9L, 1u)], []], after.TalunCubes!.Select(cube => cube.Subabilities!.Select(ability => (ability.AbilityId, ability.Level)).ToList()));
        Assert.Equal(start.User.Name, after.Name);
    }

    [Fact]
    public async Task A_profile_says_when_the_player_last_played_not_only_when_they_last_logged_in()
    {
        var player = await Register("Playing");
        // Sets the login and the later request two hours apart, so that a profile showing the
        // login time would fail.
        Clock.Advance(TimeSpan.FromHours(2));
        await Call<ResFriendList>("friend/list");
        var lastRequest = Clock.GetUtcNow().ToUnixTimeSeconds();

        // The profile is read by a second player, because a request by the first would itself
        // count as playing.
        await Register("Watcher");
        var seen = (await Call<ReqUserDetail, ResUserDetail>("user/detail", new ReqUserDetail { UserId = player.User!.UserId })).Profile!;

        Assert.Equal(lastRequest, seen.LastPlayDate);
    }

    [Fact]
    public async Task Requests_and_friends_of_deleted_accounts_count_nowhere()
    {
        var target = (await Register("Target")).User!;
        var targetSession = Session;
        // Each throwaway account asks the target and is then deleted. Were those requests still
        // counted, the target would have 21 waiting after the real one instead of the single one
        // asserted below.
        for (int i = 0; i < 20; i++)
        {
            await Register("Throwaway" + i);
            Assert.Empty((await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [target.UserId] })).FailUsers!);
            // Deletes the account just registered, since Session still points at it.
            await Call<EmptyParam, EmptyParam>("user/delete", new EmptyParam());
        }

        var friend = (await Register("Friend")).User!;
        var friendSession = Session;
        Assert.Empty((await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [target.UserId] })).FailUsers!);
        Session = targetSession;
        var box = await Call<ResFriendList>("friend/list");
        Assert.Equal("Friend", Assert.Single(box.FriendRequests!).Name);
        var befriended = await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = friend.UserId });
        // The three house pilots and the new friend.
        Assert.Equal(4, befriended.FriendList!.Friends!.Count);

        Session = friendSession;
        await Call<EmptyParam, EmptyParam>("user/delete", new EmptyParam());
        Session = targetSession;
        var after = await Call<ResFriendList>("friend/list");
        Assert.Equal(3, after.Friends!.Count);
        using var db = Storage.Open();
        // Asks the counting functions directly as well, because a list could leave out deleted
        // accounts while the counts still included them.
        Assert.Equal((3, 0), (FriendOperations.FriendCount(db, target.UserId), FriendOperations.RequestCount(db, target.UserId)));
    }

    [Fact]
    public async Task Strangers_lend_supports_newest_seen_first_leaving_out_oneself_friends_and_deleted_players()
    {
        // Registers the players a minute apart, which gives each a distinct time last seen: Old
        // first, New last.
        foreach (var name in (string[])["Old", "Gone", "Mid", "New"])
        {
            await Register(name);
            Clock.Advance(TimeSpan.FromMinutes(1));
        }

        // Only the flag is set and the row stays, so Gone must be left out because of the flag and
        // not because the account is missing.
        using (var db = Storage.Open())
            db.Execute("UPDATE users SET deleted = 1 WHERE name = 'Gone'");

        await Register("Asker");
        var supports = await Call<ResSupportList>("support/list");

        Assert.Equal(["New", "Mid", "Old"], supports.OtherSupportList!.Select(profile => profile.Name).Take(3));
        Assert.DoesNotContain(supports.OtherSupportList!, profile => profile.Name is "Asker" or "Gone");
        // The house pilots are the asker's friends, so they belong in the friends' list and may
        // not appear among the strangers too.
        Assert.Empty(supports.OtherSupportList!.Select(profile => profile.UserId).Intersect(supports.FriendSupportList!.Select(profile => profile.UserId)));
        Assert.Equal(3, supports.FriendSupportList!.Count);
    }

    /// <summary>
    /// Stores panel cells at level 1 for the given characters. A cell that already has a row gets
    /// its acquired flag overwritten, so the outcome does not depend on what the player started
    /// with.
    /// </summary>
    private void openCells(long userId, params (long Chara, uint Icon, bool Acquired)[] cells)
    {
        using var db = Storage.Open();
        foreach (var (chara, icon, acquired) in cells)
        {
            db.Execute(
                """
                INSERT INTO skill_panel_levels (user_id, object_id, icon_index, level, acquired) VALUES ($user, $chara, $icon, 1, $acquired)
                ON CONFLICT (user_id, object_id, icon_index, level) DO UPDATE SET acquired = excluded.acquired
                """,
                ("$user", userId), ("$chara", chara), ("$icon", icon), ("$acquired", acquired ? 1 : 0));
        }
    }

    [Fact]
    public async Task Two_players_become_friends_by_request_and_approval_and_part_by_release()
    {
        var alice = (await Register("Alice")).User!;
        var aliceSession = Session;
        var bob = (await Register("Bob")).User!;
        var bobSession = Session;

        Session = aliceSession;
        // One call carries three targets with different outcomes: Bob is asked, while the unknown
        // id and Alice's own are reported back as not existing, in the order sent, without failing
        // the call.
        var sent = await Call<ReqFriendRequest, ResFriendRequest>(
            "friend/request", new ReqFriendRequest { TargetUserIds = [bob.UserId, 123456789012, alice.UserId] });
        Assert.Equal(
            [(123456789012, FriendOperations.FailNotExists), (alice.UserId, FriendOperations.FailNotExists)],
            sent.FailUsers!.Select(fail => (fail.UserId, fail.FailType)));

        Session = bobSession;
        var pending = await Call<ResFriendList>("friend/list");
        Assert.Equal(alice.UserId, Assert.Single(pending.FriendRequests!).UserId);
        Assert.Equal(1u, (await Call<ReqHome, ResHome>("home", new ReqHome { MissionGroupIdList = [] })).FriendRequestCount);

        var approved = await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = alice.UserId });
        Assert.Contains(approved.FriendList!.Friends!, friend => friend.UserId == alice.UserId);
        // Approving uses up the request, so approving the same player again finds none.
        Assert.Equal(eServerErrorCode.NOT_FIND_FRIEND_REQUEST, await Refusal("friend/approve", new ReqFriendApprove { TargetUserId = alice.UserId }));

        Session = aliceSession;
        var again = await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [bob.UserId] });
        Assert.Equal(FriendOperations.FailFriended, Assert.Single(again.FailUsers!).FailType);

        // Alice releases, yet Bob's list is checked as well: ending a friendship removes it for
        // both sides.
        var released = await Call<ReqFriendRelease, ResFriendRelease>("friend/release", new ReqFriendRelease { TargetUserId = bob.UserId });
        Assert.DoesNotContain(released.FriendList!.Friends!, friend => friend.UserId == bob.UserId);
        Session = bobSession;
        Assert.DoesNotContain((await Call<ResFriendList>("friend/list")).Friends!, friend => friend.UserId == alice.UserId);
    }

    [Fact]
    public async Task A_search_finds_others_but_not_oneself_and_refusals_carry_no_dialog()
    {
        var alice = (await Register("Alice")).User!;
        var aliceSession = Session;
        await Register("Bob");

        var found = await Call<ReqFriendSearch, ResFriendSearch>("friend/search", new ReqFriendSearch { TargetUserId = alice.UserId });
        Assert.Equal("Alice", found.SearchResult!.Name);

        Session = aliceSession;
        // Post returns the refusal whole, so that the client status can be checked beside the
        // code.
        var reply = await Post("friend/search", new ReqFriendSearch { TargetUserId = alice.UserId });
        Assert.Equal((eServerErrorCode.SEARCH_MY_USER_ID_SEARCH, eErrorClientStatus.DoNothing), ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status));
    }

    [Fact]
    public async Task A_rescue_call_reaches_friends_until_it_is_closed()
    {
        var alice = (await Register("Alice")).User!;
        var aliceSession = Session!;
        var bob = (await Register("Bob")).User!;
        var bobSession = Session;
        // Bob sends this, having registered last; the call for help below goes to friends only, so
        // the two must be friends first.
        await Call<ReqFriendRequest, ResFriendRequest>("friend/request", new ReqFriendRequest { TargetUserIds = [alice.UserId] });
        Session = aliceSession;
        await Call<ReqFriendApprove, ResFriendApprove>("friend/approve", new ReqFriendApprove { TargetUserId = bob.UserId });
        // The relay knows the room by the name 000077 and the API by the number 77. The seat must
        // exist before the call, which is accepted only from a player seated in that room.
        using var room = SeatedRoom.Seat(Server.RelayPort, "000077", (alice.UserId, aliceSession));

        Session = aliceSession;
        await Call<ReqRescueRecruit, EmptyParam>("rescue/recruit", new ReqRescueRecruit { RoomId = 77, StageId = 1, RecruitType = RescueOperations.RecruitFriends });

        Session = bobSession;
        var open = Assert.Single((await Call<ResRescueList>("rescue/list")).RescueList!);
        Assert.Equal((alice.UserId, 77u), (open.UserId, open.RoomId));

        // The room stays seated until the test ends, so the empty list below is due to the closing
        // and not to the room having gone.
        Session = aliceSession;
        await Call<EmptyParam>("rescue/close");
        Session = bobSession;
        Assert.Empty((await Call<ResRescueList>("rescue/list")).RescueList!);
    }

    /// <summary>
    /// A call for help names a room that others are sent into: a player may name only a room that the relay seats it in, not
    /// another's, while the room's own host calls beside it.
    /// </summary>
    [Fact]
    public async Task A_rescue_call_names_only_a_room_that_the_caller_sits_in()
    {
        var host = (await Register("Host")).User!;
        var hostSession = Session!;
        var stranger = (await Register("Stranger")).User!;
        var strangerSession = Session!;
        await Register("Reader");
        var readerSession = Session;
        using var hostsRoom = SeatedRoom.Seat(Server.RelayPort, "000077", (host.UserId, hostSession));
        // The stranger sits in a room too, so the refusal below comes from naming another's room
        // and not from sitting in none.
        using var strangersRoom = SeatedRoom.Seat(Server.RelayPort, "000078", (stranger.UserId, strangerSession));

        Session = strangerSession;
        // The false call goes first, so that one wrongly accepted would be in the list when the
        // reader looks, and could not be hidden behind the host's.
        var forged = await Post("rescue/recruit", new ReqRescueRecruit { RoomId = 77, StageId = 1, RecruitType = RescueOperations.RecruitAll });
        Session = hostSession;
        await Call<ReqRescueRecruit, EmptyParam>("rescue/recruit", new ReqRescueRecruit { RoomId = 77, StageId = 1, RecruitType = RescueOperations.RecruitAll });

        Assert.Equal((eServerErrorCode.INVALID_RESCUE, eErrorClientStatus.DoNothing), ((eServerErrorCode)forged.code, (eErrorClientStatus)forged.status));
        Session = readerSession;
        var open = Assert.Single((await Call<ResRescueList>("rescue/list")).RescueList!);
        Assert.Equal((host.UserId, 77u), (open.UserId, open.RoomId));
    }

    [Fact]
    public async Task Another_players_lists_show_a_profile_as_changed_once_the_change_is_written()
    {
        var alice = (await Register("Alice")).User!;
        var aliceSession = Session;
        await Register("Bob");
        var detail = new ReqUserDetail { UserId = alice.UserId };

        // Returns Alice's message as the support list and as her profile show it, in that order.
        // It asks as whoever Session names, so Session must be Bob's when it runs.
        async Task<(string?, string?)> bobSees()
        {
            var supports = await Call<ResSupportList>("support/list");
            var shown = (await Call<ReqUserDetail, ResUserDetail>("user/detail", detail)).Profile!.Message;
            return (supports.OtherSupportList!.Single(other => other.UserId == alice.UserId).Message, shown);
        }

        var first = await bobSees();
        // Reading twice before the change means that any answer the server keeps for reuse has
        // been filled, and the later read proves that the change gets past it.
        Assert.Equal(first, await bobSees());

        var bobSession = Session;
        Session = aliceSession;
        await Call<ReqUserChangeMessage, ResUser>("user/change_message", new ReqUserChangeMessage { Message = "Fly with me" });
        Session = bobSession;

        // Makes sure that the message was different beforehand, without which the last check would
        // prove nothing.
        Assert.NotEqual("Fly with me", first.Item1);
        Assert.Equal(("Fly with me", "Fly with me"), await bobSees());
    }
}
