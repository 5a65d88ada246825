using Lorvane.Desktop;
using Lorvane.Game.Screens.TitleHome;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The real title with its terms dialog open and the player's hands still: every frame is drawn, and the main thread may allocate
/// nothing, while the dialog, which shares one atlas, is one draw call.
/// </summary>
internal static class StillFrameScenario
{
    private const int WarmFrames = 30;
    private const int MeasuredFrames = 90;

    [Scenario("still-frame", Description = "Measures what a drawn frame of the waiting title allocates, and the terms dialog's draw calls.")]
    private static void MeasureAStillFrame(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The still frame needs a picture to draw into: give it --shots DIR or --window.");

        FirstRunScenario.Boot(game);
        WaitForDialog<TermsOfUseAndPrivacyPolicyDialog>(game);
        game.RunSeconds(2);

        bool wasSuspended = Graphics.IsSuspended;
        Graphics.IsSuspended = false;
        try
        {
            game.RunFrames(WarmFrames);
            long mainBefore = GC.GetAllocatedBytesForCurrentThread();
            long allBefore = GC.GetTotalAllocatedBytes(precise: true);
            game.RunFrames(MeasuredFrames);
            long main = GC.GetAllocatedBytesForCurrentThread() - mainBefore;
            long all = GC.GetTotalAllocatedBytes(precise: true) - allBefore;
            int frameCalls = (Graphics.Device as GlDevice)?.DrawCalls ?? -1;
            int dialogCalls = DrawCallsOf(game.WaitFor<TermsOfUseAndPrivacyPolicyDialogUIController>());

            Console.WriteLine($"still-frame: {MeasuredFrames} drawn frames allocated {main} bytes on the main thread, {all} in the whole process; "
                + $"the frame takes {frameCalls} draw calls, the terms dialog {dialogCalls}.");
            game.Shot("still-frame");
            if (main != 0)
                game.Fail($"A still frame of the title allocates {main / (double)MeasuredFrames:0.#} bytes on the main thread.");
            if (dialogCalls != 1)
                game.Fail($"The terms dialog takes {dialogCalls} draw calls, not one.");
        }
        finally
        {
            Graphics.IsSuspended = wasSuspended;
        }
    }

    /// <summary>The runs of the batch that the dialog's window is drawn in: one run is one draw call.</summary>
    private static int DrawCallsOf(Component window) => window.SceneObject.GetComponentInParents<Canvas>()?.Batch.Runs.Length ?? 0;
}
