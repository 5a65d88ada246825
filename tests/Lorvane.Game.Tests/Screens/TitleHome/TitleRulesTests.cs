/*
 * Checks the static rules and small calculations behind the title flow: terms agreement, title
 * look, download gauge and time left, movie size and transfer entry. Each test passes plain values
 * in and compares the result, with no fixture or shared state.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class TitleRulesTests
{
    /// <summary>
    /// The comparison is strict: an update at 1000 is covered by an agreement at 1000, one at 1001
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1000, 1001, true)]
    [InlineData(0, 5, true)]
    public void The_terms_are_asked_for_only_when_they_changed_after_the_last_agreement(long agreedAt, long updatedAt, bool isAsked) =>
        Assert.Equal(isAsked, TitleFlowScreen.isTermsAgreementNeeded(agreedAt, new TimeValueObject(updatedAt)));

    [Fact]
    public void A_title_look_needs_its_period_music_and_a_call_and_the_first_that_fits_wins()
    {
        var list = new TitleParamList
        {
            _paramList =
            [
                new() { _bgId = 1, _startAt = 100, _endAt = 200, _bgmLabel = "", _voLabel = ["a"] },
                new() { _bgId = 2, _startAt = 100, _endAt = 200, _bgmLabel = "m", _voLabel = [] },
                new() { _bgId = 3, _startAt = 150, _endAt = 200, _bgmLabel = "m", _voLabel = ["a"] },
                new() { _bgId = 4, _startAt = 0, _endAt = 0, _bgmLabel = "m", _voLabel = ["a"] },
            ],
        };

        // Entry 1 lacks music and entry 2 has no voice, so 3 is the first that fits. Its start is
        // inclusive, as 150 already matches.
        Assert.Equal(3u, list.getValidData(new TimeValueObject(150))!._bgId);
        // The end is exclusive: at 200 entry 3 is over, and entry 4, whose 0 to 0 period sets no
        // limit, takes its place.
        Assert.Equal(4u, list.getValidData(new TimeValueObject(200))!._bgId);
        Assert.Equal(4u, list.getValidData(new TimeValueObject(149))!._bgId);
        Assert.Null(new TitleParamList().getValidData(new TimeValueObject(150)));
    }

    /// <summary>
    /// Zero bytes needed must not lead to a division by zero and counts as full; 150 of 100 is
    /// capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(50, 0, 1f)]
    [InlineData(25, 100, 0.25f)]
    [InlineData(150, 100, 1f)]
    public void The_download_gauge_is_full_when_nothing_is_needed_and_never_overflows(long downloaded, long needed, float rate) =>
        Assert.Equal(rate, DownloadScreen.gaugeRate(downloaded, needed));

    /// <summary>
    /// With 10 bytes left an estimate of 0 seconds is shown as 1. Null means nothing is shown:
    /// nothing is left to fetch, or the estimate is negative.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 12, 12)]
    [InlineData(590, 600, 0, 1)]
    [InlineData(600, 600, 0, null)]
    [InlineData(0, 0, 0, null)]
    [InlineData(0, 600, -1, null)]
    public void The_download_tells_its_time_left_only_while_bytes_are_left_and_never_as_none(long fetched, long needed, int seconds, int? shown) =>
        Assert.Equal(shown, DownloadScreen.shownSecondsLeft(fetched, needed, seconds));

    /// <summary>
    /// The tighter side decides: 1920 wide gives 1920 * 6 / 11 = 1047.27 high, which fits in 1080,
    /// while at 2400 the height limits the width to 1080 * 11 / 6 = 1980.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1047.2727f)]
    [InlineData(1100, 600, 1100, 600)]
    [InlineData(2400, 1080, 1980, 1080)]
    public void The_opening_movie_fits_at_eleven_to_six_with_bars_where_the_window_differs(float width, float height, float movieWidth, float movieHeight)
    {
        var size = TutorialMovieUI.fitSize(width, height);
        Assert.Equal(movieWidth, size.X, 2);
        Assert.Equal(movieHeight, size.Y, 2);
    }

    /// <summary>
    /// The limits passed in are 12 digits for the id and 8 to 32 characters for the password. Each
    /// refused row breaks one of the two rules, and an id of 0 is refused too.
    /// </summary>
    [Theory]
    [InlineData("123456789012", "starship42", true)]
    [InlineData("1234567890123", "starship42", false)]
    [InlineData("0", "starship42", false)]
    [InlineData("12a4", "starship42", false)]
    [InlineData("", "starship42", false)]
    [InlineData("42", "short", false)]
    [InlineData("42", "a-password-that-is-far-too-long-to-be-a-transfer-one", false)]
    public void A_transfer_entry_is_decidable_only_with_a_plain_id_and_a_password_of_allowed_length(string id, string password, bool isValid) =>
        Assert.Equal(isValid, AccountTransferDialog.isPlayerIdValid(id, 12) && AccountTransferDialog.isPasswordValid(password, 8, 32));
}
