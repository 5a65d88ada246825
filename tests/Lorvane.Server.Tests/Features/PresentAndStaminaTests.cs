/*
 * Runs a player's presents, stamina refills and profile changes through the server's request
 * paths, and checks both the replies and what is left in stock afterwards. Tests begin with
 * Register, and those that need the welcome presents out of the box then call receiveAll. Time
 * comes from the fixture's Clock, so a test moves it forward instead of waiting. Store writes
 * gifts straight into the database, and goldHeld reads the balance back through a new login.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class PresentAndStaminaTests : ServerFixture
{
    private const long Fuel = 0x0402000000000001;

    [Fact]
    public async Task Welcome_presents_are_received_once_and_land_in_the_stock()
    {
        var start = await Register();
        var box = await Call<ResPresentList>("present/list");
        Assert.Equal(2, box.Presents!.Count);
        // The same mission group id is sent twice, and the reply must still count just the two
        // presents in the box.
        Assert.Equal(2u, (await Call<ReqHome, ResHome>("home", new ReqHome { MissionGroupIdList = [1, 1] })).PresentCount);

        var ids = box.Presents.Select(present => present.PresentId).ToList();
        var received = await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });

        Assert.Empty(received.FailPresents!);
        Assert.Empty(received.Presents!);
        Assert.Equal(start.Orb!.FreeNum + 30, received.ChangedObjectInfo!.Orb!.FreeNum);
        Assert.Equal(3, Assert.Single(received.ChangedObjectInfo.ItemList!, item => item.ObjectId == Fuel).FreeNum);

        // Sending the ids again is answered, not refused as a whole: presents already gone come
        // back in FailPresents without a reward, and the history stays at two.
        var twice = await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });
        Assert.All(twice.FailPresents!, fail => Assert.Equal(PresentOperations.FailGone, fail.FailType));
        Assert.Empty(twice.RewardList!);
        Assert.Equal(2, (await Call<ResPresentHistory>("present/history")).Presents!.Count);
    }

    [Fact]
    public async Task A_gift_not_yet_begun_or_of_no_positive_count_is_not_received()
    {
        var start = (await Register()).User!;
        var user = start.UserId;
        // Empties the box of welcome presents first, so that a reward seen later can come only
        // from the two rows inserted below.
        await receiveAll();
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Store("INSERT INTO presents (user_id, object_id, num, message, start_at) VALUES ($user, $gold, 500, 'Tomorrow', $later)",
            ("$user", user), ("$gold", ObjectIDValue.GoldId.ID), ("$later", now + 3600));
        Store("INSERT INTO presents (user_id, object_id, num, message, start_at) VALUES ($user, $gold, -50, 'Owed', $now)",
            ("$user", user), ("$gold", ObjectIDValue.GoldId.ID), ("$now", now));
        // The inserted rows' ids are not read back, so this range has to cover them: were the 500
        // gold's id outside it, the last assertion would find no reward.
        var ids = new List<long> { 1, 2, 3, 4, 5, 6 };
        var gold = await goldHeld(start.Udid!);

        var received = await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });

        Assert.Empty(received.RewardList!);
        Assert.Equal(gold, await goldHeld(start.Udid!));
        // A count of -50 taken as an unsigned 32-bit number would be 4294967246, which this bound
        // catches.
        Assert.DoesNotContain(received.Presents!, present => present.Num > 1000);
        // Two hours go past the first gift's start, set one hour ahead. The same ids then pay the
        // 500 alone, so the gift of -50 is still unpaid.
        Clock.Advance(TimeSpan.FromHours(2));
        var later = await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });
        Assert.Equal(500u, Assert.Single(later.RewardList!).Num);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(PresentOperations.MaxReceiveIds + 1)]
    public async Task A_receipt_of_no_presents_or_too_many_is_refused(int count)
    {
        await Register();

        // Range(1, 0) gives an empty list, and the other case is one id over the limit. Both fail
        // the whole request, unlike a gone present, which is reported by its id.
        var code = await Refusal("present/receive", new ReqPresentReceive { PresentIds = [.. Enumerable.Range(1, count).Select(id => (long)id)] });

        Assert.Equal(eServerErrorCode.INVALID_PRESENT, code);
    }

    [Fact]
    public async Task Stamina_refills_with_an_item_that_is_used_up_and_is_refused_without_one()
    {
        await Register();
        await receiveAll();
        Clock.Advance(TimeSpan.FromHours(1));

        var recovered = await Call<ReqUserStaminaRecovery, ResUserStaminaRecovery>(
            "user/stamina_recovery", new ReqUserStaminaRecovery { ObjectId = Fuel, RecoveryCount = 3 });
        // Three items at 30 each add 90 to the 60, which makes 150.
        Assert.Equal(60 + 90, recovered.User!.Stamina);
        // The used-up item stays in the list of changes with a count of 0 instead of dropping out
        // of it.
        Assert.Equal(0, Assert.Single(recovered.ChangedObjects!.ItemList!).FreeNum);

        Assert.Equal(eServerErrorCode.ITEM_LACK, await Refusal("user/stamina_recovery", new ReqUserStaminaRecovery { ObjectId = Fuel, RecoveryCount = 1 }));
        // Gold is refused for being the wrong kind of object, so the code differs from the
        // ITEM_LACK above.
        Assert.Equal(
            eServerErrorCode.VALIDATION_ERROR_OBJECT_ID,
            await Refusal("user/stamina_recovery", new ReqUserStaminaRecovery { ObjectId = ObjectIDValue.GoldId.ID, RecoveryCount = 1 }));
    }

    [Fact]
    public async Task Many_spends_at_once_cannot_overdraw_the_orbs()
    {
        var start = await Register();
        // ToList sends the twenty requests before a reply is awaited, so that they compete for the
        // same orbs. Post is used because a refused reply must come back to be counted.
        var spends = Enumerable.Range(0, 20).Select(_ => Post(
            "user/stamina_recovery", new ReqUserStaminaRecovery { ObjectId = ObjectIDValue.OrbID.ID, RecoveryCount = 1 })).ToList();
        var replies = await Task.WhenAll(spends);

        // Stamina is full after the first refill, so later ones are refused; none may take orbs without a refill.
        var accepted = replies.Count(reply => reply.isAppResultSuccess);
        // A new login reads the balance that the server kept. One accepted refill must leave it 5
        // orbs lower, and none must leave it unchanged.
        var orbs = (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = start.User!.Udid })).Orb!;
        Assert.Equal(start.Orb!.FreeNum - accepted * 5, orbs.FreeNum);
        Assert.InRange(accepted, 0, 1);
    }

    [Fact]
    public async Task The_name_and_message_change_and_the_birth_month_is_set_only_once()
    {
        await Register();

        Assert.Equal("Zed", (await Call<ReqUserChangeName, ResUser>("user/change_name", new ReqUserChangeName { Name = " Zed " })).Name);
        Assert.Equal("Hello", (await Call<ReqUserChangeMessage, ResUser>("user/change_message", new ReqUserChangeMessage { Message = "Hello" })).Message);
        Assert.Equal(eServerErrorCode.INVALID_NG_WORD_USED, await Refusal("user/change_message", new ReqUserChangeMessage { Message = "Fly\u2029far" }));
        // Birth holds year and month in one number, so 200013 names a thirteenth month. This
        // refusal must not use up the one setting, or the valid 200005 after it would fail.
        Assert.Equal(eServerErrorCode.INVALID_PROFILE, await Refusal("user/change_birth", new ReqUserBirth { Birth = 200013 }));
        Assert.Equal(200005, (await Call<ReqUserBirth, ResUser>("user/change_birth", new ReqUserBirth { Birth = 200005 })).Birth);
        Assert.Equal(eServerErrorCode.ALREADY_SET_BIRTH, await Refusal("user/change_birth", new ReqUserBirth { Birth = 199901 }));
        Assert.Equal(eServerErrorCode.INVALID_CHARACTER, await Refusal("user/change_favorite_character", new ReqUserChangeFavoriteCharacter { FavoriteId = 0x0100010000000099 }));

        // The 1L keeps the shift in 64 bits; with an int, 1 << 40 would come out as 1 << 8. The
        // second call sends bit 3 alone and the reply must hold both bits, so flags are added and
        // not replaced.
        var flagged = await Call<ReqUserSetGameFlag, ResUserSetGameFlag>("user/set_game_flag", new ReqUserSetGameFlag { GameFlag = 1L << 40 });
        flagged = await Call<ReqUserSetGameFlag, ResUserSetGameFlag>("user/set_game_flag", new ReqUserSetGameFlag { GameFlag = 1L << 3 });
        Assert.Equal((1L << 40) | (1L << 3), flagged.User!.GameFlag);
    }

    /// <summary>
    /// Sums free and paid gold, and gives 0 when the login lists no gold.
    /// </summary>
    private async Task<long> goldHeld(string udid) => (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = udid })).ItemList!
        .Where(item => item.ObjectId == ObjectIDValue.GoldId.ID).Sum(item => item.FreeNum + item.PaidNum);

    /// <summary>
    /// Needs at least one present in the box, since a receipt with an empty id list is refused.
    /// </summary>
    private async Task receiveAll()
    {
        var ids = (await Call<ResPresentList>("present/list")).Presents!.Select(present => present.PresentId).ToList();
        await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });
    }
}
