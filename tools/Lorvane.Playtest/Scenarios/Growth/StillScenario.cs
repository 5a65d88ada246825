/*
 * Drives the still-picture screen as a player would and fails the run when it answers differently.
 * The scenario reaches home, finds one still with a voice and one without, and hands them to Look
 * and Unveil in turn. Both need the home screen open when they start and wait for it again before
 * they return, so that the next can open its own picture from there. WholeBelowTheBar holds the
 * layout rule that Look applies and can be called from other scenarios too.
 */
using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>A pilot's still picture, looked at with its overlay and voice, and unveiled with and without a voice.</summary>
internal static class StillScenario
{
    private static readonly Vector2 Centre = new(960, 540);

    // The reference screen's height; a picture shorter than half of it is not shown whole but shrunk away.
    private const float ScreenHeight = 1080;

    [Scenario("still", Description = "A still picture shows with its voice, hides and shows its buttons by tap and Esc, and closes; its unveiling ignores taps until the voice has played, and a still without a voice can be tapped on at once.")]
    private static void Still(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Wren");
        var home = WaitForHome(game);
        var kestrel = CharaStillPicture.findAvailable(new ObjectIDValue(0x0100020300000006)) ?? game.Fail<DataRecordStillPicture>("Kestrel has no still picture.");
        var juno = CharaStillPicture.findAvailable(new ObjectIDValue(0x0100020400000007)) ?? game.Fail<DataRecordStillPicture>("Juno has no still picture.");
        // The silent unveiling rests on this: with a voice label the still would no longer be the
        // no-voice case that expectWait: false stands for.
        if (juno.charainfo_voiceLabel.Length != 0)
            game.Fail("Juno's still was meant to have no voice.");

        Look(game, home, kestrel);
        Unveil(game, home, kestrel, "still-unveil", expectWait: true);
        Unveil(game, home, juno, "still-unveil-silent", expectWait: false);
    }

    private static void Look(PlaytestGame game, HomeScreen home, DataRecordStillPicture still)
    {
        home.openScreen(new CharaStillScreenOpenData(new ObjectIDValue(still.object_id), still.charainfo_voiceLabel));
        var screen = WaitForScreen<CharaStillScreen>(game);
        game.RunSeconds(0.5f);
        game.Shot("still");
        WholeBelowTheBar(game, screen, "the still");
        game.Click("Voice");
        game.RunSeconds(0.5f);
        game.Click("Hide");
        game.WaitUntil(() => !screen.isOverlayShown, "the buttons to hide");
        game.RunSeconds(0.5f);
        game.Shot("still-bare");
        game.Click(Centre);
        game.WaitUntil(() => screen.isOverlayShown, "a tap to bring the buttons back");
        game.RunSeconds(0.5f);
        // The first hiding was undone by a tap, so the buttons are hidden once more to try Esc
        // from the same bare state.
        game.Click("Hide");
        game.WaitUntil(() => !screen.isOverlayShown, "the buttons to hide again");
        game.RunSeconds(0.5f);
        game.Back();
        game.RunSeconds(0.5f);
        // Both flags matter: Esc must restore the buttons, and it must not have closed the screen
        // while doing so.
        if (!screen.isOverlayShown || screen.isRequestDead)
            game.Fail("Esc over the bare picture did not bring the buttons back but left.");
        game.Click("Close");
        WaitForScreen<HomeScreen>(game);
    }

    /// <summary>The picture stands whole below the band of buttons, in its own proportions, so that no head is cut off by the band.</summary>
    internal static void WholeBelowTheBar(PlaytestGame game, CharaStillScreen screen, string where)
    {
        var ui = screen.uiController ?? game.Fail<CharaStillScreenUIController>($"{where} has no template.");
        var picture = ui._stillImage ?? game.Fail<Image>($"{where} has no picture.");
        var band = ui.StillUIRootRect ?? game.Fail<RectTransform>($"{where} has no band of buttons.");
        if (!picture.PreserveAspect)
            game.Fail($"In {where} the picture is stretched out of its proportions.");
        LayoutCheck.Apart(game, where, picture.RectTransform, band);
        var shown = LayoutCheck.Bounds(picture.RectTransform);
        // Half a unit of slack on either edge absorbs rounding. A picture from 120 with a height
        // of 960 ends at 1080 and passes; one 500 high fails, being under 540.
        if (shown.Y < -0.5f || shown.Y + shown.Height > ScreenHeight + 0.5f || shown.Height < ScreenHeight / 2f)
            game.Fail($"In {where} the picture stands from {shown.Y} to {shown.Y + shown.Height}, not whole on the screen.");
    }

    private static void Unveil(PlaytestGame game, HomeScreen home, DataRecordStillPicture still, string shot, bool expectWait)
    {
        // A count rather than a flag: anything but 0 after the early taps means the unveiling
        // ended too soon, and the wait further down asks for exactly 1.
        int ended = 0;
        home.openScreen(new CharaStillScreenOpenData(new ObjectIDValue(still.object_id), still.charainfo_voiceLabel, null, null, (_, _) => ended++));
        var screen = WaitForScreen<CharaStillScreen>(game);
        if (expectWait)
        {
            // These go out straight after the screen opens, while the voice still has time to run.
            // A pause added before them could let it finish, and the check would then fail for a
            // proper end.
            game.Click(Centre);
            game.Back();
            if (ended != 0 || screen.isEndProduct)
                game.Fail("A tap or Esc during the unveiling ended it before its voice had played.");
        }

        // The limit is given here because the prompt may come only after the whole voice has
        // played.
        game.WaitUntil(() => screen.isEndProduct, "the unveiling to ask for a tap", seconds: 20);
        game.RunSeconds(0.6f);
        game.Shot(shot);
        // On the prompt's own words, where a player clicks.
        game.ClickWords("Click to continue");
        game.WaitUntil(() => ended == 1, "the tap to end the unveiling");
        WaitForScreen<HomeScreen>(game);
    }
}
