using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;
using Microsoft.Extensions.DependencyInjection;

namespace Lorvane.Server.Tests;

/// <summary>
/// A crowd of players buying pieces and drawing at once, who share no row: on a store that watches its writes for meeting, none
/// of them may be turned back and run again, and a player's own purchases sent at once must each be paid for exactly.
/// <para>
/// It runs alone, after the other tests, so that what it counts is the crowd's own: PostgreSQL keeps what a finished
/// serializable write read for as long as any write that began before it is still open, whatever its database, and beside
/// the other tests' writes on the same cluster a watched crowd was turned back dozens of times more than alone.
/// </para>
/// </summary>
[Collection(nameof(CrowdedPurchaseTests))]
public sealed class CrowdedPurchaseTests() : ServerFixture(Shop)
{
    private const uint PieceShop = 5;
    private const uint ShipOffer = 0x02000002;
    private const long ShipPieces = 0x040A010000000001;
    private const long PiecePrice = 50;
    private const long StartingGold = 3000;
    private const uint SingleDraw = 1;
    private const long DrawPrice = 5;
    private const long StartingOrbs = 50;

    private const int Players = 20;
    private const int Rounds = 4;

    private static IMasterRecord[] Shop =>
    [
        new DataRecordExchange { exchange_id = PieceShop, exchange_type = 2, shop_type = 2, end_date = uint.MaxValue },
        new DataRecordExchangeProductPiece { exchange_product_uid = ShipOffer, exchange_id = PieceShop, product_object_id = ShipPieces, product_num = 2, currency_object_id = TestMaster.Gold },
        new DataRecordExchangeProductPieceRate { object_type = 2, from_num = 1, currency_num = (uint)PiecePrice },
    ];

    [Fact]
    public async Task Players_buying_and_drawing_at_once_are_never_turned_back_and_each_pays_exactly_for_their_own()
    {
        // Their first purchases and draws make rows anew, in index pages that, on so small a store, every player's writes read.
        var players = new List<(EnvelopeClient Client, string Udid, long UserId)>();
        for (var i = 0; i < Players; i++)
            players.Add(await newPlayer($"Buyer {i}"));

        var database = Server.Services.GetRequiredService<GameDatabase>();
        var before = database.RunsAgain;
        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            for (var round = 0; round < Rounds; round++)
                await buyAndDraw(player.Client, secondsBack: round);
        })));

        Assert.Equal(0, database.RunsAgain - before);
        foreach (var (player, udid, _) in players)
        {
            var state = await player.Call<ReqLogin, ResLogin>(Server.Url, "login", new ReqLogin { Udid = udid });
            Assert.Equal(StartingGold - (Rounds * PiecePrice), Assert.Single(state.ItemList!, item => item.ObjectId == TestMaster.Gold).FreeNum);
            Assert.Equal(2 * Rounds, Assert.Single(state.ItemList!, item => item.ObjectId == ShipPieces).FreeNum);
            Assert.Equal(StartingOrbs - (Rounds * DrawPrice), state.Orb!.FreeNum + state.Orb.PaidNum);
        }
    }

    [Fact]
    public async Task A_players_own_purchases_sent_at_once_each_pay_once_and_no_more_than_the_gold_covers()
    {
        var (player, udid, userId) = await newPlayer("Spender");
        Store("UPDATE items SET free_num = $gold WHERE user_id = $user AND object_id = $id", ("$gold", Affordable * PiecePrice), ("$user", userId), ("$id", TestMaster.Gold));

        // Each envelope goes twice at once, as a game's retry after a lost reply may: the pair is paid for once at most.
        var buy = new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = ShipOffer, BuyNum = 1 };
        var envelopes = Enumerable.Range(0, Sent).Select(second => player.Envelope(buy, second)).ToList();
        var replies = await Task.WhenAll(envelopes.Concat(envelopes).Select(envelope => Task.Run(() => player.Send(Server.Url, "exchange/buy", envelope))));

        Assert.All(replies.Where(reply => !reply.isAppResultSuccess), reply => Assert.Equal(eServerErrorCode.ITEM_LACK, (eServerErrorCode)reply.code));
        Assert.Equal(Affordable, Enumerable.Range(0, Sent).Count(i => replies[i].isAppResultSuccess || replies[Sent + i].isAppResultSuccess));
        var state = await player.Call<ReqLogin, ResLogin>(Server.Url, "login", new ReqLogin { Udid = udid });
        Assert.Equal(0, Assert.Single(state.ItemList!, item => item.ObjectId == TestMaster.Gold).FreeNum);
        Assert.Equal(2 * Affordable, Assert.Single(state.ItemList!, item => item.ObjectId == ShipPieces).FreeNum);
        using var db = Storage.Open();
        Assert.Equal(Affordable, db.Scalar<long>("SELECT bought FROM exchange_purchases WHERE product_uid = $uid", ("$uid", ShipOffer)));
    }

    private const int Affordable = 5;
    private const int Sent = 12;

    private async Task<(EnvelopeClient Client, string Udid, long UserId)> newPlayer(string name)
    {
        var player = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        var start = await player.Call<ReqRegistration, ResRegistration>(
            Server.Url, "registration", new ReqRegistration { Name = name, DeviceInfo = "rig", InstallationId = "rig-" + name });
        return (player, start.User!.Udid!, start.User.UserId);
    }

    // Each round's envelopes are dated a second apart, as a game's are, so that none is taken for the one before sent again.
    private async Task buyAndDraw(EnvelopeClient player, int secondsBack)
    {
        var buy = new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = ShipOffer, BuyNum = 1 };
        await expectSuccess(player, "exchange/buy", player.Envelope(buy, secondsBack));
        await expectSuccess(player, "gacha/play", player.Envelope(new ReqGachaPlay { GachaId = 101, GachaCostUId = SingleDraw }, secondsBack));
    }

    private async Task expectSuccess(EnvelopeClient player, string path, byte[] envelope)
    {
        var reply = await player.Send(Server.Url, path, envelope);
        Assert.True(reply.isAppResultSuccess, $"{path}: {(eServerErrorCode)reply.code}");
        player.Session = reply.session;
    }
}

[CollectionDefinition(nameof(CrowdedPurchaseTests), DisableParallelization = true)]
public sealed class CrowdedPurchaseCollection;
