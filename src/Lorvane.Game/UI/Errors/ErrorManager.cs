namespace Lorvane.Game.UI;

/// <summary>
/// Turns failures that the player has to see into dialogs, one at a time and oldest first. Events may be raised on any
/// thread; they are handled on the main thread.
/// </summary>
public sealed partial class ErrorManager
{
    private const uint FORCED_MAINTENANCE_ERROR = 2200;
    private const uint APP_VER_ERROR = 1011;

    private readonly object m_lockObject = new();
    private LinkedList<ErrorEventBase> m_errorEventList = [];
    private ErrorEventBase? m_currentErrorEvent;

    public enum eErrorType
    {
        Network = 0,
        AssetLoad = 1,
        ArchiveLoad = 2,
        ArchiveDL = 3,
        Other = 1000,
    }

    public enum eHanndleType
    {
        None = 0,
        Dialog_Retry = 1,
        Dialog_Abort = 2,
        Dialog_Abort_FileError = 3,
        DedicatedProcess = 4,
    }

    public ErrorEventBase? currentErrorEvent => m_currentErrorEvent;

    /// <summary>An event is being handled or waits. The count is read without the lock.</summary>
    public bool HasError => m_currentErrorEvent != null || m_errorEventList.Count > 0;

    public void initialize()
    {
        lock (m_lockObject)
            m_errorEventList = [];
    }

    public void terminate()
    {
        m_currentErrorEvent = null;
        lock (m_lockObject)
            m_errorEventList.Clear();
    }

    public void update()
    {
        if (m_currentErrorEvent == null)
            procNextErrorEvent();
    }

    /// <summary>Queues an event and reports it. Safe on any thread.</summary>
    public void errorRequest(ErrorEventBase errorEvent)
    {
        lock (m_lockObject)
            m_errorEventList.AddLast(errorEvent);

        if (errorEvent.isSendCrashReport())
            UIServices.notifyCrash("ErrorRequet " + formatCode(errorEvent.ErrorCode), errorEvent.ToString(), errorEvent.getStackTrace());
    }

    public void procNextErrorEvent()
    {
        // Asked every frame: with nothing waiting, the main thread need not take the lock. An event queued meanwhile waits a frame.
        if (m_errorEventList.Count == 0)
            return;

        ErrorEventBase? next = null;
        lock (m_lockObject)
        {
            if (m_errorEventList.First is { } first)
            {
                next = first.Value;
                m_errorEventList.RemoveFirst();
            }
        }

        if (next != null)
            procErrorEvent(next);
    }

    internal static string formatCode(long code) => string.Format("0x{0:X08}", code);

    // Only the verdicts that close the game get through while the service is closed.
    private static bool passesServiceClose(ErrorEventBase errorEvent)
    {
        if (!UIServices.isServiceCloseMode())
            return true;

        uint code = (uint)errorEvent.ServerErrorCode;
        return code is FORCED_MAINTENANCE_ERROR or APP_VER_ERROR;
    }

    private void endCurrentAndGoOn()
    {
        m_currentErrorEvent = null;
        procNextErrorEvent();
    }
}
