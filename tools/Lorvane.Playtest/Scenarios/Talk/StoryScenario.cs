using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>Every story scene, played in the viewer as a player would: read by taps, then on auto, then skipped.</summary>
internal static class StoryScenario
{
    private const string ViewerPath = "ui/talk/prefabs/Pf_TalkEventViewer";
    /// <summary>Seconds of the game's own clock in which a scene must end: the longest takes under a minute, however busy the machine.</summary>
    private const float SceneTimeLimit = 240;
    private const string PlayerName = "<b>Ace</b>{0}";

    [Scenario("story", Description = "Plays every story scene to its end by taps, again on auto and again with skip, and lists the log's lines.")]
    private static void Story(PlaytestGame game)
    {
        var content = PlaytestContent.Build(game);
        var app = content.Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        Lorvane.Game.Framework.FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUISSManager.findHub()?.isScriptReady() == true, "the screen system");

        // The viewer stands in the scene the game starts in, once that scene has settled and cleared what came before it.
        game.WaitUntil(() => Lorvane.Game.Framework.FwAppManager.Instance?.currentState == Lorvane.Game.Framework.FwAppManager.AppState.Update, "the first scene");
        game.RunSeconds(1);

        // The viewer belongs to someone who is past the title's questions: a fresh save is still asked to agree to the terms.
        FirstRunScenario.AgreeToTerms(game);

        // The sound's cue lists arrive with the download, which this scene skips.
        var audio = Lorvane.Game.Presentation.FwAudioManager.Instance;
        audio.loadDownloadData(false);
        game.WaitUntil(audio.isLoadDownloadDataFinish, "the cue lists");
        audio.downloadDataSetup();

        var viewer = content.Load<SceneObject>(game, ViewerPath).Clone().GetComponent<TalkEventSceneController>()!;
        viewer.initializable();
        viewer.setViewerMode(true);
        game.WaitUntil(() => viewer.currentState == TalkEventSceneController.State.TalkEventSelect, "the viewer's list of scenes", seconds: 60);
        var manager = viewer.talkEventManager!;

        // A name that looks like markup and a format slot must show as typed.
        Lorvane.Game.Network.NetCachePlayerInfo.Instance.setCache(new Lorvane.Game.Network.CacheDataUserInfo(1) { nickName = PlayerName });

        foreach (var (index, id) in viewer.eventDict)
            PlayByTaps(game, viewer, manager, index, id, isFirst: index == 0);

        foreach (var (index, id) in viewer.eventDict)
            PlayOnAuto(game, viewer, manager, index, id, isFirst: index == 0);

        foreach (var (index, id) in viewer.eventDict)
            PlayAndSkip(game, viewer, manager, index, id);

        EndWhileLoading(game, viewer, manager);
    }

    /// <summary>A scene ended before it has loaded gives up its load, and the next scene loads and plays as usual.</summary>
    private static void EndWhileLoading(PlaytestGame game, TalkEventSceneController viewer, TalkEventManager manager)
    {
        var ((firstIndex, firstId), (nextIndex, nextId)) = (viewer.eventDict.First(), viewer.eventDict.Skip(1).First());
        Scenes.FindAll<Dropdown>().First().Value = firstIndex;
        game.Click("Play");
        Lorvane.Game.Framework.FwMessage2Base.create<TalkEventCtrlMessage.EventEnd>().send(firstId);
        game.WaitUntil(manager.isEnd, "the scene ended while loading to end");
        Start(game, viewer, manager, nextIndex, nextId);
        Until(game, manager, () => game.RunFrames(1));
        Console.WriteLine("A scene ended while loading gave way to the next.");
    }

    private static void Start(PlaytestGame game, TalkEventSceneController viewer, TalkEventManager manager, int index, uint id)
    {
        var list = Scenes.FindAll<Dropdown>().First();
        list.Value = index;
        game.Click("Play");
        game.WaitUntil(() => !manager.isEnd() && TalkEventManager.talkEventId == id, $"scene {id} to start");
        Console.WriteLine($"Scene {TalkEventDataAccessor.getTalkEventLabel(id)} ({id}) plays.");
    }

    private static void PlayByTaps(PlaytestGame game, TalkEventSceneController viewer, TalkEventManager manager, int index, uint id, bool isFirst)
    {
        Start(game, viewer, manager, index, id);
        var ui = manager.resourceManager!.uiController!;
        var label = TalkEventDataAccessor.getTalkEventLabel(id);
        var shots = 0;
        var hasOpenedLog = false;
        Until(game, manager, () =>
        {
            if (ui.WindowUI is { currentState: TalkEventWindowUI.State.PlayWait } window)
            {
                if (shots < 3 && game.CanTakeShots)
                    game.Shot($"{label}-{shots++}");
                NameClearOfLine(game, window, label);
                if (!hasOpenedLog && window.isGameObjectActive() && Scenes.FindAll<TalkEventMenuButtonUI>().Any(button => button.menuType == TalkEventMenuButtonUI.MenuType.Log && button.currentState == TalkEventMenuButtonUI.State.Stay))
                {
                    hasOpenedLog = true;
                    ReadLog(game, ui, label);
                }

                game.Click("TalkTap");
            }
            else if (Scenes.FindAll<TalkEventNarrationUI>().FirstOrDefault() is { currentState: TalkEventNarrationUI.State.PlayWait })
            {
                if (isFirst && shots < 3 && game.CanTakeShots)
                    game.Shot($"{label}-narration");
                game.Click("NarrationTap");
            }
            else if (Scenes.FindAll<TalkEventBattleWindowUI>().FirstOrDefault() is { currentState: TalkEventBattleWindowUI.State.PlayWait } && shots < 2)
            {
                game.Shot($"{label}-{shots++}");
                game.RunFrames(1);
            }
            else if (Scenes.FindAll<TalkEventTitleCallUI>().FirstOrDefault() is { currentState: TalkEventTitleCallUI.State.Stay } && shots == 0)
            {
                // The call comes in under the end of the scene's fade; the picture is worth taking once it shows.
                game.RunSeconds(0.5f);
                game.Shot($"{label}-title");
                shots++;
            }
            else
            {
                game.RunFrames(1);
            }
        });
    }

    /// <summary>
    /// The speaker's name board stands clear of the words of the line under it, however many lines they wrap to and wherever the
    /// scene aligns them: the words are measured as tall as they draw, not by their box.
    /// </summary>
    private static void NameClearOfLine(PlaytestGame game, TalkEventWindowUI window, string? label)
    {
        var board = LayoutCheck.Node(game, window.SceneObject, "board");
        if (LayoutCheck.Node(game, window.SceneObject, "line").SceneObject.GetComponent<TextGraphic>() is not { } line || string.IsNullOrWhiteSpace(line.Text))
            return;
        var rect = line.RectTransform.Rect;
        float height = line.PreferredHeight;
        float y = rect.Y + ((rect.Height - height) * (2 - ((int)line.Alignment / 3)) / 2f);
        var ink = LayoutCheck.Box(line.RectTransform, new Vector2(rect.X, y), new Vector2(rect.X + rect.Width, y + height));
        if (LayoutCheck.Cover(LayoutCheck.Bounds(board), ink))
            game.Fail($"In {label} the name board {LayoutCheck.Bounds(board)} runs into the words of \"{line.Text}\" {ink}.");
    }

    private static void ReadLog(PlaytestGame game, TalkEventUIController ui, string? label)
    {
        game.Click("Log");
        var log = ui.logUI!;
        game.WaitUntil(() => log.currentState == TalkEventLogUI.State.Stay, "the log to open");
        Console.WriteLine($"The log of {label} lists {log.entryCount} lines:");
        foreach (var row in log.rows.Take(log.entryCount))
            Console.WriteLine($"  {row.getText(TalkEventLogTextUI.TextType.CharaName)}: {row.getText(TalkEventLogTextUI.TextType.TalkText)}");
        if (log.entryCount == 0)
            game.Fail("The log lists no lines after a line was read.");
        game.Shot($"{label}-log");
        foreach (var row in log.rows.Take(log.entryCount))
        {
            var line = LayoutCheck.Bounds(LayoutCheck.Node(game, row.SceneObject, "line"));
            var replay = LayoutCheck.Bounds(LayoutCheck.Node(game, row.SceneObject, "voiceAnchor"));
            if (line.Overlaps(replay))
                game.Fail($"In the log of {label} a line {line} runs under its replay mark {replay}.");
        }

        game.Click("Close");
        game.WaitUntil(() => log.currentState == TalkEventLogUI.State.End, "the log to close");
    }

    private static void PlayOnAuto(PlaytestGame game, TalkEventSceneController viewer, TalkEventManager manager, int index, uint id, bool isFirst)
    {
        Start(game, viewer, manager, index, id);
        if (isFirst)
        {
            // Auto stays on from scene to scene, as a player leaves it.
            game.WaitUntil(() => Scenes.FindAll<TalkEventMenuAutoButtonUI>().Any(button => button.currentState == TalkEventMenuAutoButtonUI.State.Stay), "the auto button");
            game.Click("Auto");
            game.WaitUntil(() => Scenes.FindAll<TalkEventMenuAutoButtonUI>().Any(button => button.isAuto), "auto to be on");
        }

        Until(game, manager, () =>
        {
            // Narration waits for a tap unless auto is on; the talk window goes on by itself.
            game.RunFrames(1);
        });
    }

    private static void PlayAndSkip(PlaytestGame game, TalkEventSceneController viewer, TalkEventManager manager, int index, uint id)
    {
        Start(game, viewer, manager, index, id);
        game.WaitUntil(() => manager.isEnd() || Scenes.FindAll<TalkEventMenuButtonUI>().Any(IsShownSkip), "the skip button", seconds: 30);
        if (manager.isEnd())
            return;

        game.Click("Skip");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.System) is { isStarted: true }, "the skip question");
        game.RunSeconds(0.4f);
        game.Shot($"{TalkEventDataAccessor.getTalkEventLabel(id)}-skip");
        game.Click("Yes");
        game.WaitUntil(manager.isEnd, "the skipped scene to end");
        if (Scenes.FindAll<TalkEventBlackUI>().Any(black => black.isGameObjectActive()))
            game.Fail($"The black screen still covers the viewer after {TalkEventDataAccessor.getTalkEventLabel(id)} was skipped.");
    }

    private static string Describe(TalkCommandBase command) =>
        command is TalkCommandWaitBase wait ? $"{command} holding [{string.Join(", ", wait.getCommandList().getAllData())}]" : command.ToString();

    private static bool IsShownSkip(TalkEventMenuButtonUI button) =>
        button.menuType == TalkEventMenuButtonUI.MenuType.Skip && button.currentState == TalkEventMenuButtonUI.State.Stay;

    private static void Until(PlaytestGame game, TalkEventManager manager, Action step)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(SceneTimeLimit);
        while (!manager.isEnd())
        {
            if (Clock.Uptime > end)
                game.Fail($"Scene {TalkEventManager.talkEventId} did not end. It runs {string.Join("; ", manager.player.runningCommands.Select(Describe))}. UI {manager.resourceManager?.uiController?.isStay()} window {manager.resourceManager?.uiController?.WindowUI?.isScriptReady()} active {manager.resourceManager?.uiController?.isGameObjectActive()}. Views: {string.Join(", ", Scenes.FindAll<FwAnimUIBase>().Where(view => view.GetType().Namespace == typeof(TalkEventManager).Namespace).Select(view => $"{view.GetType().Name} ready {view.isScriptReady()} active {view.isGameObjectActive()}"))}");
            step();
        }
    }
}
