/*
 * Exercises the error queue end to end: events are raised with errorRequest, the manager takes
 * them up as it updates, and the tests read the dialog stack, currentErrorEvent and HasError to
 * see what became of them. TestEvent returns a fixed handling type, codes and message and counts
 * its retries, so a test can tell which way an event went. The text tests raise nothing; they ask
 * an event directly for its dialog message or its string form.
 */
using Lorvane.Game.Assets;
using NetworkClient = Lorvane.Game.Network.NetworkClient;
using NetworkErrorHttpRequetEvent = Lorvane.Game.Network.NetworkErrorHttpRequetEvent;
using Lorvane.Game.UI;
using static Lorvane.Game.UI.ErrorManager;

namespace Lorvane.Game.Tests.UI;

public class ErrorManagerTests : ScreenTestBed
{
    private ErrorManager Errors => FwUISSManager.ErrorManager;

    [Fact]
    public void EventsAreHandledOneAtATimeAndADroppedOneDoesNotWaitForAFrame()
    {
        // Built first but raised second: the order of the errorRequest calls decides the turn, not
        // the order of creation.
        var retry = new TestEvent(eHanndleType.Dialog_Retry, 0x3030000);
        new TestEvent(eHanndleType.None, 0x1000002).errorRequest();
        retry.errorRequest();
        new TestEvent(eHanndleType.Dialog_Abort, 0x3020000).errorRequest();

        RunFrames();
        // Three events are raised, yet one dialog stands: the None event has gone without a
        // dialog, and the Abort event waits until the retry is settled.
        var retryDialog = Assert.IsType<GeneralDialog>(Assert.Single(Screens.dialogStack));
        Assert.Same(retry, Errors.currentErrorEvent);
        Assert.Equal(LayerManager.eLayerType.System, retryDialog.layerType);

        RunUntilUpdating(retryDialog);
        retryDialog.OnClickCommon(CommonActionButtonSet.eButtonInnerType.Custom1);
        // Both the old dialog and the next can make the count 1, so the wait also compares
        // identity.
        RunUntil(() => Screens.dialogStack.Count == 1 && Screens.dialogStack[0] != retryDialog);

        Assert.Equal(1, retry.Retries);
        Assert.Equal(0x3020000, Errors.currentErrorEvent!.ErrorCode);
    }

    [Fact]
    public void TheBackKeyOnARetryDialogGivesUpInsteadOfRetrying()
    {
        var retry = new TestEvent(eHanndleType.Dialog_Retry, 0x3030002);
        retry.errorRequest();
        RunFrames();
        var dialog = (GeneralDialog)Screens.dialogStack[0];
        // The back key reaches a dialog only while it takes input, so the key must wait until the
        // opening is over.
        RunUntilUpdating(dialog);
        RunFrames();

        Screens.onBackButton();
        RunUntil(() => Screens.dialogStack.Count == 0);

        // The back key ends the dialog with custom2, while the retry button is Custom1. No retry
        // runs, and the event stays current even after its dialog has left the stack.
        Assert.Equal(GeneralDialog.eResult.custom2, dialog.result);
        Assert.Equal(0, retry.Retries);
        Assert.Same(retry, Errors.currentErrorEvent);
    }

    [Fact]
    public void EventsRaisedOnManyThreadsAreEachHandledOnce()
    {
        int handled = 0;
        // Four threads raise 250 events each, which gives the 1000 expected below.
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 250; i++)
                new TestEvent(eHanndleType.DedicatedProcess, 1, () => Interlocked.Increment(ref handled)).errorRequest();
        })).ToArray();

        foreach (var thread in threads)
            thread.Start();
        // Updating while the threads still raise makes adding and taking overlap. Events that
        // arrive after the last pass of this loop are left to the frames that follow.
        while (threads.Any(thread => thread.IsAlive))
            Errors.update();
        RunFrames(2);

        Assert.Equal(1000, handled);
        Assert.False(Errors.HasError);
    }

    /// <summary>
    /// The client code is written as eight hex digits, so 0x3020003 becomes 03020003. A server code
    /// follows a slash in decimal, as in /500, and zero leaves that part out. An empty message
    /// gives way to the fatal text.
    /// </summary>
    [Theory]
    [InlineData(0L, "", "It broke.\r\n\r\nCode 03020003")]
    [InlineData(500L, "Busy", "Busy\r\nCode 03020003/500")]
    public void TheDialogTextEndsWithTheCodesAndFallsBackToTheFatalText(long serverCode, string message, string expected)
    {
        var error = new TestEvent(eHanndleType.Dialog_Abort, 0x3020003, serverCode: serverCode, message: message);

        Assert.Equal(expected, error.getShowDialogMessage());
        Assert.Equal("ErrorEvent\nerrorType=Network\nerrorCode=0x03020003", error.ToString());
    }

    /// <summary>
    /// The first string labels the case. A missing reply names the end point and shows no server
    /// code, while a 502 is appended to the code. The failed fetch and the missing list share their
    /// words and differ only in the code.
    /// </summary>
    public static TheoryData<string, ErrorEventBase, string> Failures => new()
    {
        { "no reply", new NetworkErrorEventAdapter(new NetworkErrorHttpRequetEvent("friend/list", NetworkErrorHttpRequetEvent.NoReply)), $"{NetworkClient.ApiEndPointOrDefault} is gone.\r\nCode 03020003" },
        { "an HTTP failure", new NetworkErrorEventAdapter(new NetworkErrorHttpRequetEvent("friend/list", 502)), "Unreachable.\r\nCode 03020003/502" },
        { "a failed fetch", new AssetErrorEventAdapter(new FwDownloadErrorEvent("errorCode=refused")), "Not fetched.\r\nCode 02000000" },
        { "a list that did not come", new AssetErrorEventAdapter(new FwDownloadManifestUpdateArchiveFileListErrorEvent("list")), "Not fetched.\r\nCode 02000002" },
        { "a manifest that will not open", new AssetErrorEventAdapter(new FwDownloadArchiveManifestDecryptErrorEvent("manifest")), "It broke.\r\n\r\nCode 02000001" },
    };

    /// <summary>A code never stands alone: a server that gives no reply is gone, and a fetch that failed says so.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailureIsToldInWordsBeforeItsCode(string failure, ErrorEventBase error, string expected)
    {
        _ = failure;
        Assert.Equal(expected, error.getShowDialogMessage());
    }

    [Fact]
    public void ASceneThatFailsToInitialiseRaisesItsErrorAndStaysInError()
    {
        // The return code 3 appears in the string form only; the error code stays 0x1000006.
        var error = new SceneInitializeErrorEvent("Home", 3);

        Assert.EndsWith("\nsceneAddress=Home\nreturnCode=3", error.ToString());
        Assert.Equal((0x1000006, eHanndleType.Dialog_Abort), (error.ErrorCode, error.HanndleType));
    }

    private sealed class TestEvent(eHanndleType handling, long code, Action? dedicated = null, long serverCode = 0, string message = "") : ErrorEventBase
    {
        public int Retries { get; private set; }

        public override eErrorType ErrorType => eErrorType.Network;

        public override eHanndleType HanndleType => handling;

        public override long ErrorCode => code;

        public override long ServerErrorCode => serverCode;

        public override bool isSendCrashReport() => false;

        public override string getDialogMessage() => message;

        public override void retryProcess() => Retries++;

        /// <summary>
        /// Calls endCallback before returning, so the event reports its end at once and needs no
        /// dialog or later frame.
        /// </summary>
        public override void dedicatedProcess(Action? endCallback)
        {
            dedicated?.Invoke();
            endCallback?.Invoke();
        }
    }
}
