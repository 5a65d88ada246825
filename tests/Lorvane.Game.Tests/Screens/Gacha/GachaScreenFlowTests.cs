using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.Gacha;
using Probability = Lorvane.Game.Network.Gacha.GetGachaProbabilityInfoResult.GachaObjectProbability;
using RateTab = Lorvane.Game.Network.Gacha.GetGachaProbabilityInfoResult.GachaOut;

namespace Lorvane.Game.Tests.Screens.Gacha;

/// <summary>The bay's pages, movies and direct showings, on a controller without its layout.</summary>
public sealed class GachaScreenFlowTests : GameFixture
{
    private readonly GachaScreenUIController _bay = Spawn<GachaScreenUIController>();
    private readonly List<GachaScreen.TopicType> _topics = [];

    // The pages read the server's parameters for their period texts.
    public GachaScreenFlowTests() => AddManager<Lorvane.Game.Network.NetworkClient>();

    private static GachaGroup Group(GachaGroup.eGachaType type, uint playNum, uint[] movies, params uint[] gachaIds) => new(new ResGachaGroup
    {
        GachaType = (uint)type,
        PlayNum = playNum,
        Gachas = [.. gachaIds.Select((id, order) => new ResGacha { GachaId = id, DisplayOrder = (uint)order, BackgroundResourceIdList = [.. movies] })],
    });

    private static GachaGroup Normal(uint gachaId, params uint[] movies) => Group(GachaGroup.eGachaType.Normal, 0, movies, gachaId);

    private void open(params GachaGroup[] groups) => _bay.setup(new GetGachaListResult(groups, []), 0);

    // The way back from the shop lands on a page, which knows only its group's first gacha.
    [Fact]
    public void AStepUpPageIsNamedByItsFirstGachaWhateverStepItShows()
    {
        open(Normal(101), Group(GachaGroup.eGachaType.StepUp, 1, [2], 201, 202));
        _bay.SetPageSelectGacha(201);

        Assert.Equal((1, 201u, 202u), (_bay.pageIndex, _bay.GetCurrentGachaID(), _bay.pages[1].currentGachaInfo!.gachaId));
    }

    [Fact]
    public void APageRebuildKeepsTheMapWholeForAnyListTheServerSends()
    {
        open(Normal(101), Normal(201));
        _bay.pages[1].IsShowExchangePointMaxDialog = true;

        Assert.Null(_bay.UpdateGachaPageInfoList([]));
        Assert.Equal([101u, 201u], _bay.pages.Values.Select(page => page.gachaId));

        _bay.UpdateGachaPageInfoList([Normal(101), Normal(201)]);
        Assert.False(_bay.pages[1].IsShowExchangePointMaxDialog);

        // A list that grew names a page the screen did not have; every index must still have its page.
        _bay.UpdateGachaPageInfoList([Normal(101), Normal(301), Normal(201)]);
        Assert.Equal([(0, 101u), (1, 301u), (2, 201u)], _bay.pages.OrderBy(entry => entry.Key).Select(entry => (entry.Key, entry.Value.gachaId)));
        Assert.Equal(0, _bay.pageIndex);

        _bay.UpdateGachaPageInfoList([Normal(201)]);
        Assert.Equal([(0, 201u)], _bay.pages.Select(entry => (entry.Key, entry.Value.gachaId)));
    }

    // The text board stands in for a banner picture that the screen lacks, so the slip must be said in the log, or it would pass unseen.
    [Fact]
    public void ABannerPictureThatTheScreenLacksIsAnErrorNamingTheGachaAndThePicture()
    {
        var group = new ResGachaGroup { GachaType = (uint)GachaGroup.eGachaType.Normal, Gachas = [new ResGacha { GachaId = 301, BannerImageId = 3 }] };
        open(new GachaGroup(group));

        Assert.Contains(Log, entry => entry.Severity >= LogSeverity.Error && entry.Message.Contains("Gacha 301 asks for banner picture 3", StringComparison.Ordinal));
    }

    [Fact]
    public void APagePlaysItsOwnMoviesInAShuffledOrderAndAPageWithoutMoviesPlaysNone()
    {
        open(Normal(101, 3, 1, 2), Normal(201));
        _bay.setupMovie();
        Assert.Equal([1u, 2u, 3u], _bay.pageMovieIds.Order());
        Assert.StartsWith("DLC/Movie/Gacha/movie_gacha_000", _bay.playingMovieFile, StringComparison.Ordinal);

        _bay.SetPageSelectGacha(201);
        _bay.setupMovie();
        Assert.Empty(_bay.pageMovieIds);
        Assert.Null(_bay.playingMovieFile);
    }

    // The movies follow one another only at the top: an end as the player leaves for the shop must not bring the top back.
    [Fact]
    public void AMovieThatEndsOnTheWayToTheShopLetsThePlayerGo()
    {
        open(Normal(101, 1));
        var view = Spawn<FwMediaMovieUI>();
        _bay.movieUI = view;
        _bay.startIn(_topics.Add, _ => { });
        _bay.updateProc();
        Assert.Equal(GachaScreenUIController.State.Top, _bay.currentState);

        view.callbackMovieEvent(FwMovieBase.MovieEvent.EndOfStream, null!, 0);
        Assert.Equal(GachaScreenUIController.State.MovieSetup, _bay.currentState);
        _bay.updateProc();

        _bay.startShop();
        view.callbackMovieEvent(FwMovieBase.MovieEvent.EndOfStream, null!, 0);
        Assert.True(_bay.isShop());
    }

    // A showing of ships with a pilot among them, or of nothing, has nothing to play: it must still end, and go back only once.
    [Theory]
    [InlineData(new long[] { 0x0200020100000004, 0x0100010000000001 })]
    [InlineData(new long[] { 0x0400000100000001 })]
    [InlineData(new long[0])]
    public void ADirectShowingWithNothingToPlayEndsAtOnce(long[] ids)
    {
        _bay.startDirectIn(_topics.Add, _ => { }, [.. ids.Select(id => new ObjectIDValue(id))]);

        Assert.True(_bay.isDirectEnd());
        Assert.Equal([GachaScreen.TopicType.Play, GachaScreen.TopicType.Direct], _topics);
    }

    [Fact]
    public void EveryPickupOfTheListFillsASlotAndEveryTabHasItsRows()
    {
        static Probability unit(long id, bool isPickup = false) => new(new ObjectIDValue(id), 0, 0.1f, isPickup);
        Probability[] normal = [unit(0x0100010000000001), unit(0x0100010000000002), unit(0x0100010000000003), unit(0x0100010000000004), unit(0x010002050000000C, isPickup: true)];
        RateTab[] tabs = [new(0, [], normal[..2]), new(0, [], normal)];

        Assert.Equal([0x010002050000000C], GachaOfferRatioDialogUIController.pickupsOf(tabs[1], slots: 3).Select(entry => entry.objectId.ID));
        Assert.Empty(GachaOfferRatioDialogUIController.pickupsOf(tabs[0], slots: 3));
        Assert.Equal(5, GachaOfferRatioDialogUIController.boardRowCount(tabs));
        Assert.Equal(0, GachaOfferRatioDialogUIController.boardRowCount([]));
    }
}
