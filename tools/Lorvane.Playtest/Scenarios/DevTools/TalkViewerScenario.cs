using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The story viewer, opened from the developer menu by the mouse: a scene picked from the content's list, read for a few lines, then
/// Escape back.
/// </summary>
internal static class TalkViewerScenario
{
    private const int LinesToRead = 3;

    /// <summary>Lines enough for any one scene of the content, a few tenths of a second apart.</summary>
    private const int MostLines = 200;

    private const string PlayButton = "Play";

    internal static void Walk(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DecideByMouse(game, menu, "TalkEventViewer");
        var viewer = game.WaitFor<TalkEventSceneController>(seconds: 90);
        game.WaitUntil(() => viewer.currentState == TalkEventSceneController.State.TalkEventSelect, "the viewer's list of scenes", seconds: 60);
        var scenes = TalkEventDataAccessor.getTalkEventDict();
        if (viewer.eventDict.Count == 0 || viewer.eventDict.Count != scenes.Count)
            game.Fail($"The viewer lists {viewer.eventDict.Count} of the content's {scenes.Count} story scenes.");
        game.Shot("talk-viewer");

        // The second scene, picked as a player picks it, so that the pick and not the list's first entry is what plays.
        var (index, id) = viewer.eventDict.Skip(1).First();
        var label = TalkEventDataAccessor.getTalkEventLabel(id) ?? game.Fail<string>($"Scene {id} has no label.");
        game.Click("SceneList");
        game.Shot("talk-viewer-list");
        game.ClickWhenShown(label);
        game.Click("Play");
        var manager = viewer.talkEventManager!;
        game.WaitUntil(() => !manager.isEnd() && TalkEventManager.talkEventId == id, $"scene {label} to play", seconds: 60);
        ReadLines(game, manager, label);
        ReadToTheEnd(game, manager, label);

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead back to the menu");
        if (index != 1)
            game.Fail($"The second scene sits at {index} of the list.");
    }

    // The menu's on-screen arrows and its Decide button, as a developer with only the mouse walks it.
    private static void DecideByMouse(PlaytestGame game, DeveloperMenuSceneController menu, string name)
    {
        var row = Array.FindIndex(DeveloperTopPage.MENU_ITEM_LIST, item => item._name == name);
        while (menu.DeveloperPage!.getMenuIndex() != row)
            game.Click(menu.DeveloperPage.getMenuIndex() < row ? "Down" : "Up");
        game.Click("Decide");
    }

    // A scene of the battle's small window goes on by itself; one of the big window waits for a tap on each line.
    private static void ReadLines(PlaytestGame game, TalkEventManager manager, string label)
    {
        game.WaitUntil(() => talkWindow(manager) != null || battleWindow() != null, $"the first line of {label}", seconds: 60);
        if (game.WaitFor<TalkEventViewerBackdrop>().isShown)
            game.Fail("The viewer's backdrop hides the scene that plays.");
        var shown = ShownTexts.OnScreen();
        if (shown.Contains(PlayButton) || shown.Contains(label))
            game.Fail($"The viewer's list and its Play button stand over the scene that plays: {string.Join(" | ", shown)}.");
        game.Shot("talk-viewer-scene");
        for (var read = 1; read < LinesToRead && !manager.isEnd(); read++)
            ReadOn(game, manager, label, read);
    }

    /// <summary>The rest of the scene, after which the list and its Play button come back for the next.</summary>
    private static void ReadToTheEnd(PlaytestGame game, TalkEventManager manager, string label)
    {
        for (var read = LinesToRead; read < MostLines && !manager.isEnd(); read++)
        {
            ReadOn(game, manager, label, read);
            game.RunSeconds(0.3f);
        }

        game.WaitUntil(() => ShownTexts.OnScreen().Contains(PlayButton), $"the list and its Play button to come back after {label}", seconds: 60);
        game.Shot("talk-viewer-after");
    }

    private static void ReadOn(PlaytestGame game, TalkEventManager manager, string label, int read)
    {
        if (talkWindow(manager) != null)
            game.Click("TalkTap");
        game.WaitUntil(() => manager.isEnd() || talkWindow(manager) != null || battleWindow() != null, $"line {read + 1} of {label}", seconds: 60);
    }

    private static TalkEventWindowUI? talkWindow(TalkEventManager manager) =>
        manager.resourceManager?.uiController?.WindowUI is { currentState: TalkEventWindowUI.State.PlayWait } window ? window : null;

    private static TalkEventBattleWindowUI? battleWindow() =>
        Scenes.FindAll<TalkEventBattleWindowUI>().FirstOrDefault(window => window.currentState == TalkEventBattleWindowUI.State.PlayWait);
}
