using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.UI;
using State = Lorvane.Game.DevTools.GachaViewerSceneController.State;

namespace Lorvane.Playtest;

/// <summary>
/// The gacha viewer from the developer menu: a pilot's entrance held at the draw's moment, a tap that plays it again, another pilot
/// picked by the mouse, then Escape back.
/// </summary>
internal static class GachaViewerScenario
{
    private const int Held = 1;
    private const string MissingPilot = "SC9999";
    private static readonly Vector2 Centre = new(1200, 500);

    internal static void Walk(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DeveloperScenario.Decide(game, menu, "GachaViewer");
        var viewer = game.WaitFor<GachaViewerSceneController>(seconds: 90);
        WaitForEntrance(game, viewer, "the first pilot");
        // The viewer shares the model viewer's screen, whose line of keys offers the wheel that only the model viewer reads.
        if (viewer.viewerUI!.shownHint.Contains("Wheel", StringComparison.Ordinal) || !viewer.viewerUI.shownHint.Contains("Click", StringComparison.Ordinal))
            game.Fail($"The gacha viewer's line of keys reads \"{viewer.viewerUI.shownHint}\".");
        if (viewer.viewerUI._hintText is { } hint && CaptionFit.fault(hint) is { } why)
            game.Fail($"The gacha viewer's line of keys \"{hint.Text}\" {why}.");
        ViewerTipsBand.Expect(game, viewer.viewerUI._texts[(int)ModelViewerUI.TextType.Tips], "gacha viewer");
        // The first tip welcomes the developer to this viewer, not to the model viewer whose screen it borrows.
        var tip = viewer.viewerUI._texts[(int)ModelViewerUI.TextType.Tips]?.Text ?? "";
        if (!tip.Contains("gacha viewer", StringComparison.Ordinal) || tip.Contains("model viewer", StringComparison.Ordinal))
            game.Fail($"The gacha viewer's tips read \"{tip}\".");
        HoldAndPlayAgain(game, viewer);

        var second = viewer.viewerUI!.getDropDown(ModelViewerUI.DropdownType.ModelName)!.Options[1].Text;
        var first = viewer.viewModel;
        game.Click("ModelList");
        game.ClickWhenShown(second);
        game.WaitUntil(() => viewer.viewModel is { } model && model != first, $"{second} to come in");
        WaitForEntrance(game, viewer, second);
        game.RunSeconds(2);
        game.Shot("gacha-viewer-second");

        PickOneThatFails(game, viewer, second);

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead back to the menu");
        if (Lorvane.Game.Presentation.FwCameraManager.Instance.getAllocatonFwCamera(Lorvane.Game.Presentation.FwCameraManager.CameraType.Main) is Lorvane.Game.Presentation.FwAdditionalCamera)
            game.Fail("The entrance's camera is still the main camera after the viewer closed.");
    }

    // A pilot whose pack is not there is passed over with a warning, and the viewer stays on its set with the list to pick another.
    private static void PickOneThatFails(PlaytestGame game, GachaViewerSceneController viewer, string other)
    {
        var pilots = viewer.folderData!._folderName[0]._fileList;
        var list = viewer.viewerUI!.getDropDown(ModelViewerUI.DropdownType.ModelName)!;
        pilots.Add(MissingPilot);
        try
        {
            // The list is read again as each pilot comes in.
            var before = viewer.viewModel;
            list.Value = 0;
            game.WaitUntil(() => viewer.viewModel is { } model && model != before, $"{pilots[0]} to come in");
            WaitForEntrance(game, viewer, pilots[0]);
            list.Value = pilots.Count - 1;
            game.WaitUntil(() => viewer.currentState == State.Stay && viewer.viewModel == null, "the missing pilot to be passed over", seconds: 30);
            game.RunSeconds(1);
            if (viewer.currentState != State.Stay || viewer.isEnd())
                game.Fail($"A pilot that fails to load leaves the viewer in {viewer.currentState}.");

            game.Click("ModelList");
            game.ClickWhenShown(other);
            WaitForEntrance(game, viewer, other);
        }
        finally
        {
            pilots.Remove(MissingPilot);
        }
    }

    private static void WaitForEntrance(PlaytestGame game, GachaViewerSceneController viewer, string what)
    {
        game.WaitUntil(() => viewer.currentState == State.Stay && viewer.viewModel != null, $"the entrance of {what}", seconds: 90);
        if (viewer.animClips.Count == 0 || viewer.animClips.Any(clip => clip?.Name.Contains("Appear", StringComparison.Ordinal) != true))
            game.Fail($"The entrance of {what} plays {viewer.animClips.Count} clips: {string.Join(", ", viewer.animClips.Select(clip => clip?.Name))}.");
        if (viewer.appearCamera == null || viewer.postProcessList.Count == 0)
            game.Fail("The viewer films without the entrance's camera or its post-processing.");
    }

    // The entrance runs to the draw's moment and holds there until a tap, which covers the screen and plays it from the start.
    private static void HoldAndPlayAgain(PlaytestGame game, GachaViewerSceneController viewer)
    {
        game.RunSeconds(1.5f);
        game.Shot("gacha-viewer-entrance");
        game.WaitUntil(() => viewer.stayStep == Held, "the entrance to hold at its moment", seconds: 10);
        var held = viewer.viewModel!.getCurrentTime();
        game.RunSeconds(1);
        if (Math.Abs(viewer.viewModel!.getCurrentTime() - held) > 0.001f || Math.Abs(held - GachaViewerSceneController.PAUSE_TIME) > 0.05f)
            game.Fail($"The entrance holds at {held} s and moves on to {viewer.viewModel!.getCurrentTime()} s.");
        game.Shot("gacha-viewer-held");

        game.Click(Centre);
        game.WaitUntil(() => viewer.stayStep == 0 && FwUIManager.Instance?.isDuringFade() == false, "a tap to play the entrance again");
        if (viewer.viewModel!.getCurrentTime() > 1f)
            game.Fail($"After the tap the entrance plays from {viewer.viewModel!.getCurrentTime()} s.");
    }
}
