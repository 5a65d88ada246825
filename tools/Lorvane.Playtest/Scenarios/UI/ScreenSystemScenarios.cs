/*
 * Runs two scenarios on the screen system, each starting the app through Boot and then waiting for
 * the part it needs. Dialogs opens one general dialog after another through Open and waits with
 * IsOpen until each has left the stack, so that no earlier dialog gets into a later shot; it ends
 * with a retry error and the busy indicators. ExpectWhole judges whether a long message fits its
 * window or scrolls, and RetryEvent supplies the error. Touches feeds the input queue frame by
 * frame to draw a tap and a trail.
 */
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>The screen system's own dialogs and overlays, as a player meets them.</summary>
internal static class ScreenSystemScenarios
{
    [Scenario("dialogs", Description = "Opens the general dialogs of each kind and an error, and closes them by button and back key.")]
    private static void Dialogs(PlaytestGame game)
    {
        Boot(game);
        game.WaitUntil(() => FwUISSManager.findHub()?.isScriptReady() == true, "the screen system");
        game.RunSeconds(1);

        var ask = Open(game, new GeneralDialog(GeneralDialog.eTemplateType.YesNo, "Launch", "Take the base out to the asteroid belt?", null));
        game.Shot("dialog-yes-no");
        game.Back();
        game.WaitUntil(() => !IsOpen(ask), "the dialog to close by the back key");
        // The dialog has left the stack by now, but its result can still be read from the object
        // kept here. Backing out must count as declining.
        if (ask.result != GeneralDialog.eResult.No)
            game.Fail($"The back key gave {ask.result}, not No.");

        var notice = Open(game, new GeneralDialog(GeneralDialog.eTemplateType.OK, "Supplies", "Your crew found three crates of fuel.\nThey are in your hangar.", null));
        game.Shot("dialog-ok");
        notice.closeScreen();
        game.WaitUntil(() => !IsOpen(notice), "the dialog to close");

        // A server's notice comes as one long paragraph: the window grows by the lines it wraps to, and one longer than the
        // tallest window holds scrolls with its bar in sight.
        var wrapped = Open(game, new GeneralDialog(GeneralDialog.eTemplateType.OK, "Upkeep", WrappedNotice, null));
        game.Shot("dialog-wrapped");
        ExpectWhole(game, wrapped, scrolls: false);
        wrapped.closeScreen();
        game.WaitUntil(() => !IsOpen(wrapped), "the wrapped dialog to close");
        // Five copies joined by spaces remain one paragraph, so the height comes from wrapping
        // alone.
        var lengthy = Open(game, new GeneralDialog(GeneralDialog.eTemplateType.OK, "Upkeep", string.Join(' ', Enumerable.Repeat(WrappedNotice, 5)), null));
        game.Shot("dialog-scrolls");
        ExpectWhole(game, lengthy, scrolls: true);
        lengthy.closeScreen();
        game.WaitUntil(() => !IsOpen(lengthy), "the long dialog to close");

        new RetryEvent().errorRequest();
        // The error's dialog is not handed back, so the wait looks at the front of the System
        // layer. The dialogs before it were waited off the stack and cannot be mistaken for it.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.System) is { isStarted: true }, "the error dialog");
        game.RunSeconds(0.5f);
        game.Shot("dialog-error-retry");

        var systemUI = FwUISSManager.SystemUIManager;
        systemUI.ConnectingIndicatorCounter = 1;
        systemUI.LoadingIndicatorCounter = 1;
        game.RunSeconds(0.5f);
        game.Shot("indicators");
        systemUI.ConnectingIndicatorCounter = 0;
        systemUI.LoadingIndicatorCounter = 0;
        game.RunSeconds(0.5f);
    }

    [Scenario("touches", Description = "Taps the screen and drags a finger across it, for the tap effect and the trail.")]
    private static void Touches(PlaytestGame game)
    {
        Boot(game);
        game.WaitUntil(() => FwUISSManager.SystemUIManager?.touchEffectManager?.isVisible == true, "the touch effect");
        game.RunSeconds(0.5f);

        var from = new Vector2(600f, 500f);
        // The pointer moves first, so that the press begins at this point; the frame run after it
        // lets the press be seen before the drag starts.
        InputQueue.MovePointer(from);
        InputQueue.SetButton(from, isDown: true);
        game.RunFrames(1);

        // A finger that rests ends the press, so the drag moves in every frame.
        for (var step = 1; step <= 20; step++)
        {
            // Each position is reckoned from the start: step 3 stands at (690, 524), step 20 at
            // (1200, 660).
            InputQueue.MovePointer(from + new Vector2(step * 30f, step * 8f));
            game.RunFrames(1);
            if (step == 3)
                game.Shot("touch-tap");
        }

        // Looked at while the finger is still down; a missing particle object fails the same way
        // as a trail that is not playing.
        if (Scenes.Find<TouchParticle>() is not { isTrailPlaying: true })
            game.Fail("A fast drag leaves no trail.");
        game.Shot("touch-trail");

        game.Shot("touch-trail");
        // The release point is where the last step left the pointer, 20 * 30 = 600 across and 20 *
        // 8 = 160 along the other axis; it must change along with the loop.
        InputQueue.SetButton(from + new Vector2(600f, 160f), isDown: false);
        game.RunSeconds(0.5f);
    }

    // The desktop does not start the application yet; a run from any scene makes it from its template.
    private static void Boot(PlaytestGame game)
    {
        // Returns without waiting for the app to be ready, so each caller waits for what it uses.
        var app = PlaytestContent.Build(game).Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        Lorvane.Game.Framework.FwAppManager.onRuntimeInitializeAfterSceneLoad();
    }

    /// <summary>
    /// Needs the screen manager to be there already. The half second after the start gives the
    /// window time to settle before a shot or a measurement.
    /// </summary>
    private static GeneralDialog Open(PlaytestGame game, GeneralDialog dialog)
    {
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.System);
        game.WaitUntil(() => dialog.isStarted, "the dialog to open");
        game.RunSeconds(0.5f);
        return dialog;
    }

    /// <summary>
    /// Holds no line break, so its lines come from wrapping. Its length matters: once, it must
    /// outgrow the smallest window yet fit without a bar; five times over, it must scroll.
    /// </summary>
    private const string WrappedNotice = "The hangar decks are closed for refitting from the first bell until the second. Bases in flight "
        + "land safely and keep their cargo; quests flown meanwhile count as usual once the decks reopen, and every crew member "
        + "on leave is paid for the hours missed.";

    /// <summary>The message shows whole in its window, or, when the bar shows, scrolls to the rest; a short window cuts nothing.</summary>
    private static void ExpectWhole(PlaytestGame game, GeneralDialog dialog, bool scrolls)
    {
        var controller = dialog.uiController ?? game.Fail<GeneralDialogUIController>("The dialog has no window.");
        var message = controller.m_message ?? game.Fail<Text>("The dialog has no message.");
        // A window without a scroll view or bar counts as one that shows no bar.
        var bar = controller.m_scrollRect?.VerticalScrollbar?.SceneObject.IsActiveInTree == true;
        if (message.IsTruncated)
            game.Fail($"The message stands cut at {message.LineCount} lines in a {controller.dialogSet?.m_sizeType} window.");
        if (bar != scrolls)
            game.Fail(scrolls ? "A message longer than the window shows no scroll bar." : "A message that fits shows a scroll bar.");
        // A fitting message must also have made its window grow; one that scrolls is not asked
        // about its window's size.
        if (!scrolls && controller.dialogSet?.m_sizeType == CommonDialogBaseSet.eSizeType.Small)
            game.Fail($"A message of {message.LineCount} wrapped lines stands in the smallest window.");
    }

    /// <summary>
    /// A dialog counts as open until it is off the stack, so a close that has only been asked for
    /// does not end a wait.
    /// </summary>
    private static bool IsOpen(GameScreenInternalBase screen) => FwUISSManager.ScreenManager!.dialogStack.Contains(screen);

    /// <summary>
    /// An error made up on the spot, so that the retry dialog can be raised without a request
    /// having failed.
    /// </summary>
    private sealed class RetryEvent : ErrorManager.ErrorEventBase
    {
        public override ErrorManager.eErrorType ErrorType => ErrorManager.eErrorType.Network;

        public override ErrorManager.eHanndleType HanndleType => ErrorManager.eHanndleType.Dialog_Retry;

        public override long ErrorCode => 0x3030000;

        public override bool isSendCrashReport() => false;

        public override string getDialogMessage() => "The server is not answering.\nCheck your connection and try again.";
    }
}
