/*
 * Pages through the tip dialogs by their buttons and the back key, and checks their captions,
 * pictures and layout. Tips runs four separate cases, each of which waits for its own dialog to
 * leave the stack, so the next starts without it. Forward tells which dialog is in front and
 * IsOpen whether one is still stacked. Pages count from 0, so the second page is getNowPage() ==
 * 1.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The tips as a player pages through them: a tip of pictures side by side, a two-page tip, and one that the data lacks.
internal static partial class CommonDialogsScenario
{
    private const int CrewTip = 6;
    private const int HomeTip = 7;
    private const int DockingTip = 3;
    private const int MissingTip = 99;

    private static void Tips(PlaytestGame game)
    {
        PageThePictureTip(game);
        PageTheHomeTip(game);
        ReadTheDockingTip(game);
        OpenTheMissingTip(game);
    }

    private static void PageThePictureTip(PlaytestGame game)
    {
        var tips = Open(game, new TipsImagesDialog(CrewTip));
        var controller = tips.uiController ?? game.Fail<TipsImagesDialogUIController>("The tip has no window.");
        game.Shot("tips-images-1");
        ExpectCaptions(game, controller, "Pilots ride the ships", "Ships carry their pilot", "Cubes collected in flight");
        ExpectClearOfButtons(game, controller);

        // The first of several pages has no Back to press, and the back key only says that it cannot be used here.
        game.Back();
        // The notice has to be in front and started before OK is clicked.
        game.WaitUntil(() => Forward() is GeneralDialog { isStarted: true }, "the notice that the back key does nothing here");
        game.RunSeconds(0.6f);
        game.Click("OK");
        // The notice's closing is not enough: the tip must be in front again with its input block
        // counted down to 0 before Next is pressed.
        game.WaitUntil(() => Forward() == tips && tips.prohibitInputCounter == 0, "the tip to take input again");

        game.Click("Next");
        game.WaitUntil(() => controller.getNowPage() == 1, "the second page");
        game.RunSeconds(0.3f);
        game.Shot("tips-images-2");
        ExpectCaptions(game, controller, "Fuel:", "Coins:", "Orbs:");
        ExpectClearOfButtons(game, controller);
        // The key that only raised a notice on the first page must turn the page here.
        game.Back();
        game.WaitUntil(() => controller.getNowPage() == 0, "the back key to turn back a page");
        game.Click("Next");
        game.WaitUntil(() => controller.getNowPage() == 1, "the second page again");
        game.RunSeconds(0.3f);
        game.Click("Close");
        game.WaitUntil(() => !IsOpen(tips), "Close on the last page to end the tip");
    }

    private static void PageTheHomeTip(PlaytestGame game)
    {
        // Set by the dialog's callback; the last wait needs both this and the dialog gone from the
        // stack, so a tip that closes silently times out.
        bool isHeard = false;
        var tips = Open(game, new TipsDialog(HomeTip, () => isHeard = true));
        game.Click("Next");
        game.WaitUntil(() => tips.uiController?.getNowPage() == 1, "the home tip's second page");
        game.RunSeconds(0.3f);
        game.Click("Back");
        game.WaitUntil(() => tips.uiController?.getNowPage() == 0, "Back to turn back a page");
        game.RunSeconds(0.3f);
        game.Click("Next");
        game.RunSeconds(0.3f);
        game.Click("Close");
        game.WaitUntil(() => isHeard && !IsOpen(tips), "the home tip to close and tell its opener");
    }

    /// <summary>The first flight's tip on docking, one page with its picture of the base: a round deck of four seats.</summary>
    private static void ReadTheDockingTip(PlaytestGame game)
    {
        bool isHeard = false;
        var tips = Open(game, new TipsDialog(DockingTip, () => isHeard = true));
        game.RunSeconds(0.5f);
        game.Shot("tips-docking");
        game.Click("Close");
        game.WaitUntil(() => isHeard && !IsOpen(tips), "the docking tip to close and tell its opener");
    }

    private static void OpenTheMissingTip(PlaytestGame game)
    {
        bool isHeard = false;
        // This tip is opened directly and only its end is awaited, because it closes by itself and
        // has no page to act on.
        var tips = new TipsDialog(MissingTip, () => isHeard = true);
        FwUISSManager.ScreenManager!.openDialog(null, tips, LayerManager.eLayerType.UI);
        game.WaitUntil(() => isHeard && !IsOpen(tips), "a missing tip to close by itself and still tell its opener");
    }

    /// <summary>
    /// Each caption needs only to begin with its given text, in order, so the rest of the wording
    /// may change freely.
    /// </summary>
    private static void ExpectCaptions(PlaytestGame game, TipsImagesDialogUIController controller, params string[] starts)
    {
        var shown = controller.m_texts.Select(text => text?.getText() ?? "").ToList();
        // The counts are compared first, which keeps shown[i] within range; a missing text reads
        // as empty and fails its start.
        if (shown.Count != starts.Length || starts.Where((start, i) => !shown[i].StartsWith(start, StringComparison.Ordinal)).Any())
            game.Fail($"The tip's page reads: {string.Join(" | ", shown)}");
        if (controller.m_images.Any(image => image is not { Sprite: not null }))
            game.Fail("A picture of the tip's page is missing.");
    }

    /// <summary>
    /// The System layer is asked first, so a dialog there counts as the front one even while a tip
    /// is open on the UI layer.
    /// </summary>
    private static GameDialogBase? Forward() =>
        FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.System) ?? FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.UI);

    /// <summary>
    /// Without a screen manager the comparison gives false, so the dialog counts as closed.
    /// </summary>
    private static bool IsOpen(GameDialogBase dialog) => FwUISSManager.ScreenManager?.dialogStack.Contains(dialog) == true;

    /// <summary>The pictures and their captions stand clear of the dialog's buttons, with a gap a finger can see.</summary>
    private static void ExpectClearOfButtons(PlaytestGame game, TipsImagesDialogUIController controller)
    {
        const float Gap = 16f;
        var slots = LayoutCheck.Bounds(LayoutCheck.Node(game, controller.SceneObject, "slots"));
        // Only the lower edge moves: slots at Y 100 and 200 high become Y 84 and 216 high, with
        // the top still at 300. A button less than 16 below the pictures therefore overlaps.
        var below = new Rect(slots.X, slots.Y - Gap, slots.Width, slots.Height + Gap);
        foreach (var button in controller.SceneObject.GetComponentsInChildren<CustomButton>(includeInactive: false))
        {
            var bounds = LayoutCheck.Bounds((RectTransform)button.Transform);
            if (button.SceneObject.IsActiveInTree && below.Overlaps(bounds))
                game.Fail($"The tip's pictures {slots} crowd its button {button.Name} {bounds}.");
        }
    }
}
