namespace Lorvane.Game.UI;

public sealed partial class MessageManager
{
    /// <summary>One message book: its load, its users and its texts.</summary>
    public sealed class BookData(bool isResident)
    {
        public enum eStatus
        {
            Init,
            Loading,
            Loaded,
            Error,
        }

        private Dictionary<uint, string> m_messageDict = [];

        public eStatus status { get; private set; } = eStatus.Init;

        public bool isResident { get; } = isResident;

        public int releaseWaitFrame { get; set; }

        /// <summary>Never below 0. Any change restarts the wait before a book without users is dropped.</summary>
        public int referenceCounter
        {
            get;
            set
            {
                field = Math.Max(0, value);
                releaseWaitFrame = RELEASE_WAIT_FRAME;
            }
        }

        public void loadRequest(string address)
        {
            status = eStatus.Loading;
            UIResources.loadText(address, onLoadEnd);
        }

        public string? getMessage(ulong id) => m_messageDict.GetValueOrDefault((uint)id);

        /// <summary>The load's end, on the main thread: the book's text, or null when it could not be loaded.</summary>
        internal void onLoadEnd(string? text)
        {
            if (text == null)
            {
                status = eStatus.Error;
                return;
            }

            m_messageDict = [];
            int malformed = MessageBookFormat.read(text, m_messageDict);
            if (malformed > 0)
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "MessageManager {0} malformed lines left out of a book", malformed);
            status = eStatus.Loaded;
        }
    }
}
