/*
 * Plays through the model viewer from an open developer menu, and leaves by Escape with the menu's
 * director current again. Walk goes from the pilot shown first to a ship and then an enemy,
 * changing kind through the viewer's own list. Each change of model goes through WaitForModel, so
 * the checks that follow read a loaded model and not one on its way. The same viewer object serves
 * the whole walk, and its current model, clips and type are read afresh at each step.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using ViewType = Lorvane.Game.DevTools.ModelViewerSceneController.ViewType;

namespace Lorvane.Playtest;

/// <summary>The model viewer from the developer menu: a pilot, a ship and an enemy, each played and turned, then Escape back.</summary>
internal static class ModelViewerScenario
{
    private const float TurnSeconds = 0.5f;

    internal static void Walk(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DeveloperScenario.Decide(game, menu, "ModelViewer");
        var viewer = WaitForModel(game, game.WaitFor<ModelViewerSceneController>(seconds: 90));
        ExpectClips(game, viewer, "a pilot");
        game.Shot("model-viewer-pilot");
        ExpectListsFit(game, "a pilot");
        Turn(game, viewer);
        // The two arrows are pressed as a pair, so the list ends on the entry it started from.
        PageByArrow(game, viewer, ModelViewerUI.DropdownType.ModelName, ModelViewerUI.ButtonType.ModelName_Right, step: 1);
        PageByArrow(game, viewer, ModelViewerUI.DropdownType.ModelName, ModelViewerUI.ButtonType.ModelName_Left, step: -1);

        Pick(game, viewer, "KindList", "ViewType_StrikeShip", ViewType.StrikeShip);
        Turn(game, viewer);
        game.Shot("model-viewer-ship");

        Pick(game, viewer, "KindList", "ViewType_Enemy", ViewType.Enemy);
        ExpectClips(game, viewer, "an enemy");
        game.Shot("model-viewer-enemy");

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead back to the menu");
    }

    /// <summary>
    /// Waits for the resting state first and looks at the model after, since a viewer can come to
    /// rest with no model. It hands back the viewer it was given, so that a caller can wrap the
    /// lookup in it.
    /// </summary>
    private static ModelViewerSceneController WaitForModel(PlaytestGame game, ModelViewerSceneController viewer)
    {
        game.WaitUntil(() => viewer.currentState == ModelViewerSceneController.State.Stay, "the viewer to show its model", seconds: 90);
        if (viewer.viewModel == null)
            game.Fail($"The viewer shows no {viewer.viewType} model.");
        return viewer;
    }

    // The list opens under a click, and its option is clicked as a player picks it.
    private static void Pick(PlaytestGame game, ModelViewerSceneController viewer, string list, string option, ViewType kind)
    {
        game.Click(list);
        game.ClickWhenShown(option);
        // The viewer was already in Stay with the previous model, so waiting at once could be
        // satisfied by the old one; these frames let the pick take effect first.
        game.RunFrames(2);
        WaitForModel(game, viewer);
        if (viewer.viewType != kind)
            game.Fail($"Picking {option} shows a {viewer.viewType}.");
    }

    // An arrow beside a list picks its next or previous entry, and the viewer shows what it picked.
    private static void PageByArrow(PlaytestGame game, ModelViewerSceneController viewer, ModelViewerUI.DropdownType list, ModelViewerUI.ButtonType arrow, int step)
    {
        var ui = viewer.viewerUI ?? game.Fail<ModelViewerUI>("The model viewer has no screen.");
        var dropdown = ui.getDropDown(list) ?? game.Fail<Dropdown>($"The model viewer has no {list} list.");
        // Both are taken before the tap, because the check below needs the old index and the old
        // model to compare with.
        var (before, model) = (dropdown.Value, viewer.viewModel);
        game.Tap((RectTransform)(ui._buttons[(int)arrow] ?? game.Fail<ModelViewerButton>($"The model viewer has no {arrow} arrow.")).Transform);
        game.RunFrames(2);
        WaitForModel(game, viewer);
        // Paging wraps at both ends. Adding the count keeps the remainder from going negative:
        // with 5 entries, a step of -1 from 0 gives (0 - 1 + 5) % 5 = 4, and a step of 1 from 4
        // gives 0.
        var expected = (before + step + dropdown.Options.Count) % dropdown.Options.Count;
        if (dropdown.Value != expected || viewer.viewModel == model)
            game.Fail($"The {arrow} arrow left the {list} list on {dropdown.Value} (from {before}), showing {(viewer.viewModel == model ? "the same model" : "another model")}.");
    }

    private static void ExpectClips(PlaytestGame game, ModelViewerSceneController viewer, string what)
    {
        // At least one clip is required of any kind, but a clip named "Appear" is refused only
        // while a pilot is shown.
        if (viewer.animClips.Count == 0 || viewer.animClips.Any(clip => viewer.viewType == ViewType.Character && clip?.Name == "Appear"))
            game.Fail($"The viewer plays {viewer.animClips.Count} clips of {what}.");
        // Playing is judged by the model's clock, which must read differently ten frames later.
        var before = viewer.viewModel!.getCurrentTime();
        game.RunFrames(10);
        if (viewer.viewModel!.getCurrentTime() == before)
            game.Fail($"The clip of {what} does not play.");
    }

    // A clip's name is long: each list shows the whole of what it picked.
    private static void ExpectListsFit(PlaytestGame game, string what)
    {
        var ui = Scenes.FindAll<ModelViewerUI>().FirstOrDefault() ?? game.Fail<ModelViewerUI>("The model viewer's screen is not there.");
        // __Count__ is left out because it marks the size of the enum and has no list. A list that
        // is absent or has no caption is passed over, and a null from the fit check means that the
        // text fits.
        foreach (var type in Enum.GetValues<ModelViewerUI.DropdownType>().Where(type => type != ModelViewerUI.DropdownType.__Count__))
        {
            if (ui.getDropDown(type)?.CaptionText is { } caption && CaptionFit.fault(caption) is { } why)
                game.Fail($"With {what} the {type} list's \"{caption.Text}\" {why}.");
        }
    }

    private static void Turn(PlaytestGame game, ModelViewerSceneController viewer)
    {
        var before = viewer.transObject!.LocalRotation;
        // Being found is not enough: the hit test at the button's point must return the button
        // itself, or the press would land on whatever covers it.
        game.WaitUntil(() => ClickTargets.Find("RotY") is { } shown && ClickTargets.HitAt(shown.Point)?.Owner == shown.Owner, "Turn Y to show");
        var button = ClickTargets.Find("RotY")!;
        // A click target's owner may be a scene object or a component on one; either way the press
        // needs the scene object's transform.
        var owner = button.Owner as SceneObject ?? (button.Owner as Component)?.SceneObject ?? game.Fail<SceneObject>("Turn Y is not on the screen.");
        game.PressAndHold((RectTransform)owner.Transform);
        // The button is held for a while because the turn is expected during the hold, and the
        // rotation is compared only after release.
        game.RunSeconds(TurnSeconds);
        game.LetGo();
        if (viewer.transObject!.LocalRotation == before)
            game.Fail("Holding Turn Y does not turn the model.");
    }
}
