/*
 * Checks the playtest harness itself: what makes a scenario fail, what its failure message
 * reports, and what it must let pass. Each test that needs a game starts one, puts objects or
 * labels into its scene and then drives frames, waits or clicks through it. Failures are expected
 * as PlaytestFailure, whose message is searched for the cause and for the game's state.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.UI;

namespace Lorvane.Playtest.Tests;

public sealed class PlaytestGameTests
{
    /// <summary>
    /// Each row holds a description, a misstep and a text that the failure must contain. The
    /// missteps are delegates because they need a running game: the theory starts one first and
    /// only then calls them.
    /// </summary>
    public static TheoryData<string, Action<PlaytestGame>, string> Failures => new()
    {
        { "an error in the log", game => FrameLoop.Post(() => EngineLog.Error("The reactor is missing.")), "The reactor is missing." },
        { "an exception in a frame", game => FrameLoop.Post(() => throw new InvalidOperationException("Bent hull")), "Bent hull" },
        { "a wait that runs out", game => game.WaitUntil(() => false, "the sun to rise", seconds: 1), "Waited 1 s for the sun to rise" },
        { "a label that nothing shows", game => game.Click("Decide"), "Nothing on the screen is labelled Decide" },
        { "a Japanese word that no player typed", game => Label("Status").Text = "Fuel 準備完了", "drew Japanese that no player typed: \"Fuel 準備完了\" at Canvas/Status" },
        { "a full-width figure", game => Label("Timer").Text = "Full in ０２:５０", "at Canvas/Timer" },
    };

    /// <summary>A player's own words pass in any script: a name set as typed, and a name placed among the game's words.</summary>
    [Fact]
    public void APlayersOwnWordsMayBeInAnyScript()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        // SetPlainText takes the name as it is, while the greeting below is markup, so the name's
        // "<" has to be escaped before it is set between the tags.
        Label("Name").SetPlainText("Mira ミラ");
        Label("Greeting").Text = $"Welcome aboard, <b>{TextGraphic.EscapeMarkup("星野 <3")}</b>!";

        // There is no assertion: the test passes when these frames run without a PlaytestFailure.
        game.RunFrames(2);
    }

    private static Text Label(string name)
    {
        // Reuses a canvas that the scene already has, so several labels share one. The name
        // matters, since the expected messages quote paths such as Canvas/Status.
        var canvas = Scenes.Find<Canvas>() ?? new SceneObject("Canvas").AddComponent<Canvas>();
        var label = new SceneObject(name).AddComponent<Text>();
        label.RectTransform.SetParent(canvas.RectTransform, keepWorldPose: false);
        label.RectTransform.SizeDelta = new(800f, 80f);
        return label;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AScenarioFailsWithTheGamesStateAndItsLastLogLines(string what, Action<PlaytestGame> misstep, string expected)
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        // The object and the log line are there before the misstep, so that the report has a known
        // name and a known line to show.
        new SceneObject("Hangar");
        EngineLog.Info("Docked.");

        var failure = Assert.Throws<PlaytestFailure>(() =>
        {
            // A wait or a click can throw right here, but a posted callback or a new label needs
            // frames to come to light, so the frames run inside the same assertion.
            misstep(game);
            game.RunFrames(2);
        });

        Assert.Contains(expected, failure.Message);
        Assert.Contains("Hangar", failure.Message);
        Assert.True(failure.Message.Contains("Docked.", StringComparison.Ordinal), $"The report of {what} lacks the log.");
    }

    /// <summary>
    /// A starved machine draws a headless game's frames slowly: here each takes a second and a half on average, so the second of
    /// game that the wait needs takes well over the minute and a half after which a wait once gave up by the wall's clock.
    /// </summary>
    [Fact]
    public void AWaitOnAStarvedGameLastsItsGameSecondsHoweverLongTheyTake()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions(StallMs: 3000));
        // The condition comes true at 0.95 s of the game's uptime, just inside the wait's limit of
        // 1 s, so the wait succeeds only if its limit is not used up by the slow frames.
        var due = Clock.Uptime + TimeSpan.FromSeconds(0.95);

        game.WaitUntil(() => Clock.Uptime >= due, "the dock's lights", seconds: 1);
    }

    [Fact]
    public void AClickOnACoveredButtonFailsAndSaysWhatIsInTheWay()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        var panel = SamplePanel.Build();
        bool isCancelled = false;
        // Records whether the button was pressed, so the test can tell a refused click from one
        // that failed after it had gone through.
        panel.Cancel.OnClick.AddListener(() => isCancelled = true);
        game.RunFrames(2);

        var failure = Assert.Throws<PlaytestFailure>(() => game.Click("Cancel"));

        Assert.Contains("would reach Canvas/Panel/Sheet", failure.Message);
        Assert.False(isCancelled);
    }

    [Fact]
    public void AFailureListsTheOpenScreens()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        // The order counts: the manager's object must exist before the start-up call, and the
        // screen system must be ready before ScreenManager is used to open a dialog.
        PlaytestContent.Build(game).Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone().Name = "Pf_AppManager";
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUISSManager.findHub()?.isScriptReady() == true, "the screen system");
        var dialog = new GeneralDialog(GeneralDialog.eTemplateType.OK, "Fuel", "Low.", null);
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.System);
        // Waits until the dialog has started, so that the failure raised next finds it among the
        // open screens.
        game.WaitUntil(() => dialog.isStarted, "the dialog");

        var failure = Assert.Throws<PlaytestFailure>(() => game.Fail("Stuck."));

        Assert.Contains("dialogs: GeneralDialog", failure.Message);
    }

    [Fact]
    public void AnUnknownScenarioIsNamed()
    {
        var unknown = Assert.Throws<KeyNotFoundException>(() => ScenarioCatalog.Run("nowhere", new PlaytestOptions()));
        Assert.Contains("nowhere", unknown.Message);
    }
}
