/*
 * Sets a player's orbs just below the limit, buys packs of ten, and reads orbs and gold back from
 * storage. A trade that fits must change both, and a refused one neither.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>Orbs from the exchange stop at the most that a player may hold, as the quantity dialog counts it: free and paid alike.</summary>
public sealed class OrbTradeTests() : ServerFixture([OrbPack])
{
    private const uint PackUid = 2;
    private const long MostHeld = 9999;

    private static readonly DataRecordExchangeProduct OrbPack = new()
    {
        exchange_product_uid = PackUid,
        exchange_id = 1,
        product_object_id = 0x0502000000000000,
        product_num = 10,
        currency_object_id = TestMaster.Gold,
        currency_num = 100,
    };

    /// <summary>
    /// Each pack adds 10 orbs: 9980 free and 9 paid end at exactly 9999 and pass, while 9090 and
    /// 900 would end at 10000 and fail, though the free orbs alone would fit. Twenty packs on 9900
    /// would make 10100.
    /// </summary>
    [Theory]
    [InlineData(9989, 0, 1, true)]
    [InlineData(9980, 9, 1, true)]
    [InlineData(9990, 0, 1, false)]
    [InlineData(9090, 900, 1, false)]
    [InlineData(9900, 0, 20, false)]
    public async Task An_orb_trade_past_the_most_held_is_refused_and_takes_nothing(long free, long paid, uint packs, bool isTaken)
    {
        var user = (await Register()).User!.UserId;
        Store("UPDATE users SET orb_free = $free, orb_paid = $paid WHERE user_id = $user", ("$free", free), ("$paid", paid), ("$user", user));
        var gold = goldOf(user);

        var buy = new ReqExchangeBuy { ExchangeId = 1, ExchangeProductUid = PackUid, BuyNum = packs };
        if (isTaken)
        {
            await Call<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", buy);
            // A row marked as taken must buy one pack and end exactly at the limit, because both
            // numbers are fixed here.
            Assert.Equal((MostHeld, gold - 100), (orbsOf(user), goldOf(user)));
            return;
        }

        Assert.Equal(eServerErrorCode.OVER_UPPER_LIMIT_EXCHANGE, await Refusal("exchange/buy", buy));
        Assert.Equal((free + paid, gold), (orbsOf(user), goldOf(user)));
    }

    private long orbsOf(long user)
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT orb_free + orb_paid FROM users WHERE user_id = $user", ("$user", user));
    }

    /// <summary>
    /// SUM over no rows is null, so COALESCE turns a player without gold into 0.
    /// </summary>
    private long goldOf(long user)
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT COALESCE(SUM(free_num + paid_num), 0) FROM items WHERE user_id = $user AND object_id = $gold", ("$user", user), ("$gold", TestMaster.Gold));
    }
}
