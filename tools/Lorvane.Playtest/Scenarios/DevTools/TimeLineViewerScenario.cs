using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;
using State = Lorvane.Game.DevTools.TimeLineViewerSceneController.State;

namespace Lorvane.Playtest;

/// <summary>
/// The timeline viewer from the developer menu: the pilots' chain played through on its own with a variant picked by the mouse, then
/// by taps, with a tap left over from the first presentation that must not skip the second's block A; then Escape back.
/// </summary>
internal static class TimeLineViewerScenario
{
    private const string PickedVariant = "chara_b2";

    internal static void Walk(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DeveloperScenario.Decide(game, menu, "TimeLineViewer");
        var viewer = game.WaitFor<TimeLineViewerSceneController>(seconds: 90);
        game.WaitUntil(() => isBackAtLists(viewer), "the timeline viewer's lists", seconds: 60);
        ExpectLists(game, viewer);
        game.Shot("timeline-viewer");
        game.Click("TimeLineBList");
        game.ClickWhenShown(PickedVariant);
        SwitchKinds(game, viewer);
        PlayOnItsOwn(game, viewer);

        game.Click("PlayModeList");
        game.ClickWhenShown("PlayMode_Input");
        PlayByTaps(game, viewer);

        game.Click("PlayModeList");
        game.ClickWhenShown("PlayMode_Loop");
        PlayByTouches(game, viewer);

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead back to the menu");
    }

    // The lists are the content's: each of a pilot's five blocks lists the variants that its folder holds.
    private static void ExpectLists(PlaytestGame game, TimeLineViewerSceneController viewer)
    {
        var ui = viewer.viewerUI!;
        for (var block = 0; block < TimeLineViewerSceneController.blockCount(viewer.viewType); block++)
        {
            var list = ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineA + block)!;
            if (list.Options.Count == 0 || !list.SceneObject.IsActive)
                game.Fail($"Block {(TimeLinePlayerBase.BlockType)block} lists {list.Options.Count} variants.");
        }

        if (ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineF)!.SceneObject.IsActive)
            game.Fail("A pilot's presentation shows the list of block F, which only a ship's has.");
        ExpectNoBlock(game, ui);
        ViewerTipsBand.Expect(game, ui._texts[(int)TimeLineViewerUI.TextType.Tips], "timeline viewer");
    }

    // A ship's kind stacks eight lists, block F's among them, the play mode's lowest, and each of its six blocks lists the ships'
    // own variants; back on a pilot's, F goes again and each block keeps the variant picked for it.
    private static void SwitchKinds(PlaytestGame game, TimeLineViewerSceneController viewer)
    {
        var ui = viewer.viewerUI!;
        ExpectStack(game, ui, 7);
        game.Click("ViewTypeList");
        game.ClickWhenShown("ViewType_StrikeShip_1Loop");
        if (viewer.viewType != TimeLineViewerSceneController.ViewType.StrikeShip_1Loop || !ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineF)!.SceneObject.IsActive)
            game.Fail($"Picking a ship's kind shows {viewer.viewType} without the list of block F.");
        for (var block = 0; block < TimeLineViewerSceneController.blockCount(viewer.viewType); block++)
        {
            if (ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineA + block)!.Options.Count == 0)
                game.Fail($"A ship's block {(TimeLinePlayerBase.BlockType)block} lists no variants.");
        }

        ExpectStack(game, ui, 8);
        game.Click("ViewTypeList");
        game.ClickWhenShown("ViewType_Character_1Loop");
        ExpectStack(game, ui, 7);
        if (ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineB)!.CaptionText!.Text != PickedVariant)
            game.Fail($"Block B shows {ui.getDropDown(TimeLineViewerUI.DropdownType.TimeLineB)!.CaptionText!.Text} after the kinds changed.");
    }

    // With no presentation on, no block plays: neither its name nor its caption shows.
    private static void ExpectNoBlock(PlaytestGame game, TimeLineViewerUI ui)
    {
        if (ui.isBlockShown)
            game.Fail($"The viewer at rest shows the block \"{ui._texts[(int)TimeLineViewerUI.TextType.BlockType]!.Text}\" with its caption.");
    }

    // From 365 down, 95 apart, the play mode's list last.
    private static void ExpectStack(PlaytestGame game, TimeLineViewerUI ui, int count)
    {
        var shown = ui._dropDown.Where(list => list!.SceneObject.IsActive).Select(list => list!.Transform.LocalPosition.Y).ToList();
        var expected = Enumerable.Range(0, count).Select(k => 365f - (95f * k)).ToList();
        if (!shown.Order().Reverse().SequenceEqual(expected) || ui.getDropDown(TimeLineViewerUI.DropdownType.PlayMode)!.Transform.LocalPosition.Y != expected[^1])
            game.Fail($"The lists stand at {string.Join(", ", shown)}.");
    }

    // Auto plays A to E, each to its end, and the viewer comes back to its lists by itself.
    private static void PlayOnItsOwn(PlaytestGame game, TimeLineViewerSceneController viewer)
    {
        game.Click("Decide");
        game.WaitUntil(() => viewer.currentState == State.AutoPlay, "the chain to start", seconds: 30);
        var seen = new List<TimeLinePlayerBase.BlockType>();
        var shot = false;
        game.WaitUntil(() =>
        {
            if (viewer.player is { currentState: TimeLinePlayerBase.State.Play, currentBlockType: var block } && (seen.Count == 0 || seen[^1] != block))
                seen.Add(block);
            if (!shot && seen.Count == 3)
            {
                if (!viewer.viewerUI!.isBlockShown)
                    game.Fail($"Block {seen[^1]} plays with no block shown along the top.");
                game.Shot("timeline-viewer-auto");
                shot = true;
            }

            // A tap in an automatic chain is left pending: the next presentation is the one that must not take it.
            if (seen.Count == 1 && ClickTargets.Find("Click to open") is { } tap && ClickTargets.HitAt(tap.Point)?.Owner == tap.Owner && !viewer.isTapPending)
                game.Click("Click to open");
            return isBackAtLists(viewer);
        }, "the chain to play through", seconds: 60);

        var expected = Enumerable.Range(0, 5).Select(block => (TimeLinePlayerBase.BlockType)block);
        if (!seen.SequenceEqual(expected))
            game.Fail($"The chain played {string.Join(", ", seen)}.");
        if (viewer.playableAssets[1]?.Name.Contains("B2", StringComparison.OrdinalIgnoreCase) != true)
            game.Fail($"Block B played {viewer.playableAssets[1]?.Name}, not the picked {PickedVariant}.");
        if (viewer.postProcessList.Count != 0)
            game.Fail("The presentation's post-processing outlives it.");
        ExpectNoBlock(game, viewer.viewerUI!);
        if (!viewer.isTapPending)
            game.Fail("The tap on block A of the automatic chain was not left pending.");
    }

    // Input holds block A until a tap, and a tap during the blocks after it ends the presentation.
    private static void PlayByTaps(PlaytestGame game, TimeLineViewerSceneController viewer)
    {
        game.Click("Decide");
        game.WaitUntil(() => viewer.currentState == State.InputPlay, "the chain to start by taps", seconds: 30);
        game.RunSeconds(3);
        if (viewer.player?.currentBlockType != TimeLinePlayerBase.BlockType.TimeLineA)
            game.Fail($"Block A does not wait for a tap: {viewer.player?.currentBlockType} plays.");
        game.Shot("timeline-viewer-input");

        game.Click("Click to open");
        game.WaitUntil(() => viewer.player?.currentBlockType == TimeLinePlayerBase.BlockType.TimeLineB, "a tap to lead to block B");
        game.Click("Skip");
        game.WaitUntil(() => isBackAtLists(viewer), "skip to end the presentation", seconds: 30);
    }

    // Loop holds each block on its last frame: each touch plays the next, and the touch after E ends the presentation.
    private static void PlayByTouches(PlaytestGame game, TimeLineViewerSceneController viewer)
    {
        game.Click("Decide");
        game.WaitUntil(() => viewer.currentState == State.LoopPlay && FwUIManager.Instance?.isDuringFade() == false, "the chain to start by touches", seconds: 30);
        var block = viewer.viewerUI!._texts[(int)TimeLineViewerUI.TextType.BlockType]!;
        if (block.Text != "ViewType")
            game.Fail($"Before the first touch the block reads {block.Text}.");
        for (var next = TimeLinePlayerBase.BlockType.TimeLineB; next <= TimeLinePlayerBase.BlockType.TimeLineE; next++)
        {
            game.RunSeconds(2.5f);
            game.Click(Centre);
            game.WaitUntil(() => viewer.player?.currentBlockType == next, $"a touch to play {next}");
        }

        game.RunSeconds(1.5f);
        game.Click(Centre);
        game.WaitUntil(() => isBackAtLists(viewer), "the touch after block E to end the presentation", seconds: 30);
    }

    private static readonly Vector2 Centre = new(960, 400);

    private static bool isBackAtLists(TimeLineViewerSceneController viewer) => viewer.currentState == State.Stay && FwUIManager.Instance?.isDuringFade() == false;
}
