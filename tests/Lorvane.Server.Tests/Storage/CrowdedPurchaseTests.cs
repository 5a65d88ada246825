using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;
using Microsoft.Extensions.DependencyInjection;

namespace Lorvane.Server.Tests;

/// <summary>
/// A crowd of players buying pieces and drawing at once, who share no row: on a store that watches its writes for meeting, each
/// write must meet only its own player's, so that few of them are turned back and run again.
/// <para>
/// It runs alone, after the other tests: PostgreSQL keeps what a finished serializable write read for as long as any write
/// that began before it is still open, whatever its database, and beside the other tests' writes on the same cluster the
/// crowd was turned back dozens of times more than alone.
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

    /// <summary>The pieces of the three pilots that the draw holds, which a pilot drawn again comes as.</summary>
    private static readonly long[] DrawnPilotPieces = [TestMaster.FirstPilotPieces, TestMaster.FirstPilotPieces + 1, TestMaster.FirstPilotPieces + 2];

    private const int Players = 20;
    private const int Rounds = 4;

    /// <summary>Far under one each: every write was run again three or four times on average, where now one in a hundred is.</summary>
    private const double MostRunsAgainEach = 0.25;

    private static IMasterRecord[] Shop =>
    [
        new DataRecordExchange { exchange_id = PieceShop, exchange_type = 2, shop_type = 2, end_date = uint.MaxValue },
        new DataRecordExchangeProductPiece { exchange_product_uid = ShipOffer, exchange_id = PieceShop, product_object_id = ShipPieces, product_num = 2, currency_object_id = TestMaster.Gold },
        new DataRecordExchangeProductPieceRate { object_type = 2, from_num = 1, currency_num = (uint)PiecePrice },
    ];

    [Fact]
    public async Task Players_buying_and_drawing_at_once_are_seldom_turned_back_and_each_pays_exactly_for_their_own()
    {
        // Each has bought and drawn before, and held the pieces of every pilot in the draw, so that the crowd's writes change
        // rows that are there already: a row made anew goes into an index page that, on so small a store, every player reads.
        var players = new List<(EnvelopeClient Client, string Udid)>();
        for (var i = 0; i < Players; i++)
        {
            var player = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
            var start = await player.Call<ReqRegistration, ResRegistration>(
                Server.Url, "registration", new ReqRegistration { Name = $"Buyer {i}", DeviceInfo = "rig", InstallationId = $"rig-{i}" });
            foreach (var pieces in DrawnPilotPieces)
            {
                Store("INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $id, 1) ON CONFLICT DO NOTHING",
                    ("$user", start.User!.UserId), ("$id", pieces));
            }

            await buyAndDraw(player, secondsBack: Rounds);
            players.Add((player, start.User!.Udid!));
        }

        var database = Server.Services.GetRequiredService<GameDatabase>();
        var before = database.RunsAgain;
        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            for (var round = 0; round < Rounds; round++)
                await buyAndDraw(player.Client, secondsBack: round);
        })));

        var runsAgainEach = (double)(database.RunsAgain - before) / (Players * Rounds * 2);
        Assert.True(runsAgainEach < MostRunsAgainEach, $"Each write was run again {runsAgainEach:0.00} times on average.");
        foreach (var (player, udid) in players)
        {
            var state = await player.Call<ReqLogin, ResLogin>(Server.Url, "login", new ReqLogin { Udid = udid });
            Assert.Equal(StartingGold - ((Rounds + 1) * PiecePrice), Assert.Single(state.ItemList!, item => item.ObjectId == TestMaster.Gold).FreeNum);
            Assert.Equal(2 * (Rounds + 1), Assert.Single(state.ItemList!, item => item.ObjectId == ShipPieces).FreeNum);
            Assert.Equal(StartingOrbs - ((Rounds + 1) * DrawPrice), state.Orb!.FreeNum + state.Orb.PaidNum);
        }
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
