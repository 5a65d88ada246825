/*
 * Checks what the battle HUD writes and when its parts show: number strings, the quest timer, the
 * score timer's two boards, the message log, the score board and the talk fade. Each test spawns
 * an InGameUIController or builds a single widget with HudRig, fills in by hand the fields it
 * needs, makes the call, then reads back texts and active flags. The log test also runs frames
 * between its calls, because its messages change with time.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class HudTextTests : GameFixture
{
    /// <summary>
    /// The two-digit form pads the digits after the sign, so -1 gives "-01", while 100 or -1234
    /// already has enough digits and is left alone. No row gets a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(7, "7", "07")]
    [InlineData(99, "99", "99")]
    [InlineData(100, "100", "100")]
    [InlineData(-1, "-1", "-01")]
    [InlineData(999, "999", "999")]
    [InlineData(1200, "1200", "1200")]
    [InlineData(-1234, "-1234", "-1234")]
    [InlineData(12345, "12345", "12345")]
    [InlineData(1048575, "1048575", "1048575")]
    [InlineData(1048576, "1048576", "1048576")]
    [InlineData(int.MaxValue, "2147483647", "2147483647")]
    public void Number_texts_come_from_the_cache_and_anything_outside_it_is_written_in_bare_decimal(int value, string plain, string twoDigits)
    {
        Assert.Equal(plain, InGameUIController.getNumberText(value));
        Assert.Equal(twoDigits, InGameUIController.getNumberTextDD(value));
        // Assert.Same compares references, so two equal strings formatted separately would fail
        // here. 1048575 is the last value held to this; for negatives and from 1048576 up only the
        // text is checked.
        if (value is >= 0 and < 1048576)
            Assert.Same(InGameUIController.getNumberText(value), InGameUIController.getNumberText(value));
    }

    /// <summary>
    /// A part of a second counts as a whole one, so 12.2 shows 13, and 125 splits into 02 and 05.
    /// 5000 is past 3600, so both fields read 99 rather than 83 minutes.
    /// </summary>
    [Theory]
    [InlineData(5000f, "99", "99")]
    [InlineData(3599f, "59", "59")]
    [InlineData(12.2f, "00", "13")]
    [InlineData(125f, "02", "05")]
    public void The_quest_timer_rounds_up_and_shows_99_99_from_an_hour(float seconds, string minutes, string rest)
    {
        var hud = Spawn<InGameUIController>();
        var timer = HudRig.Widget<InGameUITimer>("Timer");
        (timer._textMinutes, timer._textSeconds) = (HudRig.Text("Minutes"), HudRig.Text("Seconds"));
        hud._timer = timer;

        hud.setTimerTime(seconds);

        Assert.Equal((minutes, rest), (timer._textMinutes.getText(), timer._textSeconds.getText()));
    }

    [Fact]
    public void A_flight_without_a_time_limit_shows_dashes_until_a_time_is_set_again()
    {
        var hud = Spawn<InGameUIController>();
        var timer = HudRig.Widget<InGameUITimer>("Timer");
        (timer._textMinutes, timer._textSeconds) = (HudRig.Text("Minutes"), HudRig.Text("Seconds"));
        hud._timer = timer;

        hud.setTimerUnlimited();
        Assert.Equal(("--", "--"), (timer._textMinutes.getText(), timer._textSeconds.getText()));
        // Setting a time must replace both dashes, the minutes included, though five seconds fill
        // no minute.
        hud.setTimerTime(5f);
        Assert.Equal(("00", "05"), (timer._textMinutes.getText(), timer._textSeconds.getText()));
    }

    /// <summary>
    /// Times are in hundredths of a second: 6000 is exactly one minute and already red, 6001 is
    /// still on the normal board. 360000 is a full hour, where each field reads 99.
    /// </summary>
    [Theory]
    [InlineData(6000, true, "01:00:00")]
    [InlineData(6001, false, "01:00:01")]
    [InlineData(360000, false, "99:99:99")]
    public void The_score_timer_turns_red_in_its_last_minute(int hundredths, bool red, string shown)
    {
        var timer = HudRig.Widget<InGameUITimerNoise>("Noise");
        timer._timerBoardNormal = new SceneObject("Normal");
        timer._timerBoardRed = new SceneObject("Red");
        (timer._timerTextNormal, timer._timerTextRed) = (HudRig.Text("NormalText"), HudRig.Text("RedText"));

        timer.setTime(hundredths);

        Assert.Equal(red, timer._timerBoardRed.IsActive);
        Assert.Equal(!red, timer._timerBoardNormal.IsActive);
        // Only the text on the board that is showing is compared; the hidden one may hold
        // anything.
        Assert.Equal(shown, (red ? timer._timerTextRed : timer._timerTextNormal).getText());
    }

    [Fact]
    public void Two_logs_show_one_after_the_other_for_three_seconds_each()
    {
        var log = HudRig.Widget<InGameUILog>("Log");
        log._messageText = HudRig.Text("Message", log.Transform);
        RunFrames();

        log.addLog("First");
        RunSeconds(1f);
        log.addLog("Second");
        Assert.Equal("First", log.ShownText);
        // 3.2 seconds have now run since "First", so its three are over and "Second" has taken its
        // place, though it was added at 1.
        RunSeconds(2.2f);
        Assert.Equal("Second", log.ShownText);
        // At 5.7 seconds "Second" is still up, since its three seconds count from when it
        // appeared, not from when it was added. At 6.7 the queue is empty and the log has switched
        // itself off.
        RunSeconds(2.5f);
        Assert.True(log.isPlayLog());
        RunSeconds(1f);
        Assert.False(log.isPlayLog());
        Assert.False(log.isGameObjectActive());
    }

    [Fact]
    public void The_score_addition_shows_only_while_the_score_does_and_the_board_reads_bare_figures()
    {
        var hud = Spawn<InGameUIController>();
        hud._scoreBoardScoreNumObject = new SceneObject("Score");
        hud._scoreBoardScoreNumAddObject = new SceneObject("Add");
        hud._scoreBoardScoreNumAddObject.SetActive(false);
        hud._scoreBoardScoreNumAddText = HudRig.Text("AddText");

        hud.setScoreboardScoreNumActive(false);
        // With the score hidden this request must leave the addition hidden, so it is made again
        // once the score shows.
        hud.setScoreboardScoreNumAddActive(true);
        Assert.False(hud._scoreBoardScoreNumAddObject.IsActive);

        hud.setScoreboardScoreNumActive(true);
        hud.setScoreboardScoreNumAddActive(true);
        // The addition shows the points times the rate: 120 at 1.5 gives 180.
        hud.setScoreboardScoreNumAddParam(120, 1.5f);
        Assert.True(hud._scoreBoardScoreNumAddObject.IsActive);
        Assert.Equal("+ 180", hud._scoreBoardScoreNumAddText.getText());

        // The board's figures stay bare however large the score grows.
        hud._scoreBoardScoreNumText = HudRig.Text("Score");
        hud.setScoreboardScoreNumParam(1234567);
        hud.setScoreboardScoreNumAddParam(1000, 1.5f);
        Assert.Equal(("1234567", "+ 1500"), (hud._scoreBoardScoreNumText.getText(), hud._scoreBoardScoreNumAddText.getText()));
    }

    [Fact]
    public void The_talk_fade_with_no_alpha_is_hidden_whatever_its_colour()
    {
        var hud = Spawn<InGameUIController>();
        hud._talkFade = HudRig.Widget<Image>("Fade");

        hud.setTalkFadeColor(0.2f, 0.3f, 0.4f, 0.6f);
        Assert.True(hud._talkFade.SceneObject.IsActive);
        Assert.Equal(0.6f, hud._talkFade.Color.A);

        // Full white is as visible as a colour gets, so only the zero alpha can be what hides the
        // fade.
        hud.setTalkFadeColor(1f, 1f, 1f, 0f);
        Assert.False(hud._talkFade.SceneObject.IsActive);
    }
}
