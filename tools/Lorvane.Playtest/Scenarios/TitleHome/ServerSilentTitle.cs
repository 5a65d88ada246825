using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The way home of a pilot whose server has gone, as a guest's does when the game that hosted it closes: the notice's To title
/// leads to the title, which says that its server is not answering and offers Retry and Quit. No box stands on the way or at the
/// title, so the pilot never reads one box twice in a row, and Retry asks the server again without one.
/// </summary>
internal static class ServerSilentTitle
{
    private const string SilentWords = "is not answering";
    private const string StillSilentWords = "is still not answering";

    /// <summary>
    /// From the open notice that the server has gone, by its To title, to the title that tells the server silent, then Retry with
    /// the server still gone; with <paramref name="quits"/>, Quit as well, which asks the game to close. Gives what the title said.
    /// </summary>
    public static string Walk(PlaytestGame game, string shot, bool quits)
    {
        var notice = OpenDialog() ?? game.Fail<GeneralDialog>("No notice stands to lead to the title.");
        var boxes = new BoxWatch(game, notice);
        game.ClickWhenShown("To title");
        TitleTopScreen? title = null;
        game.WaitUntil(() => boxes.Look() && (title = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) as TitleTopScreen) is { isStarted: true }
            && WordsOf(title).Contains(SilentWords, StringComparison.Ordinal) && isEnabled(game, "Retry") && isEnabled(game, "Quit"),
            "the title to say that its server is not answering, with Retry and Quit", seconds: 120);
        game.RunSeconds(1);
        boxes.Look();
        game.Shot($"{shot}-title");
        var said = WordsOf(title!);

        game.ClickWhenEnabled("Retry");
        game.WaitUntil(() => boxes.Look() && WordsOf(title!).Contains(StillSilentWords, StringComparison.Ordinal) && isEnabled(game, "Retry"),
            "the title to say, after Retry, that its server is still not answering", seconds: 30);
        game.RunSeconds(1);
        boxes.Look();
        game.Shot($"{shot}-title-retried");
        var again = WordsOf(title!);

        if (quits)
        {
            game.ClickWhenEnabled("Quit");
            game.RunFrames(2);
            if (!Host.Current.IsQuitRequested)
                game.Fail("Quit on the title did not ask the game to close.");
        }

        return $"at the title \"{said}\", after Retry \"{again}\"{(quits ? ", and Quit closed the game" : "")}";
    }

    /// <summary>Retry once the server is back: the title starts afresh, logs in and waits for the click to launch.</summary>
    public static void RetryToLaunch(PlaytestGame game)
    {
        game.ClickWhenEnabled("Retry");
        ScreenWaits.WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait
            && !WordsOf(screen).Contains(SilentWords, StringComparison.Ordinal), seconds: 120);
    }

    /// <summary>What the title shows in words, read as a player reads them.</summary>
    private static string WordsOf(TitleTopScreen title) => string.Join(" / ", ShownTexts.Of(title)).ReplaceLineEndings(" ");

    private static bool isEnabled(PlaytestGame game, string label) =>
        ClickTargets.Find(label) is { Owner: SceneObject owner } target && ClickTargets.HitAt(target.Point)?.Owner == owner
        && owner.GetComponent<CustomButton>() is not { isButtonEnable: false };

    private static CommonDialogScreenBase? OpenDialog() =>
        FwUISSManager.ScreenManager?.dialogStack.OfType<CommonDialogScreenBase>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead);

    /// <summary>Fails, at any look, on a box other than the notice that led here, which the pilot would have to read on the way.</summary>
    private sealed class BoxWatch(PlaytestGame game, CommonDialogScreenBase notice)
    {
        /// <summary>Always true, so that it can stand in a wait's condition and look on every frame.</summary>
        public bool Look()
        {
            if (OpenDialog() is { } box && box != notice)
            {
                game.Shot("server-silent-box");
                game.Fail($"On the way to the title with its server gone, the pilot read \"{string.Join(" / ", ShownTexts.Of(box)).ReplaceLineEndings(" ")}\".");
            }

            return true;
        }
    }
}
