using System.Diagnostics;

namespace Lorvane.Game.UI;

public sealed partial class ErrorManager
{
    /// <summary>A failure that the player must see. Raise it with <see cref="errorRequest"/>.</summary>
    public abstract class ErrorEventBase
    {
        // The constructor's own frame is left out.
        private readonly string _stackTrace = new StackTrace(1, fNeedFileInfo: true).ToString();

        public abstract eErrorType ErrorType { get; }

        public abstract eHanndleType HanndleType { get; }

        public abstract long ErrorCode { get; }

        /// <summary>A code from the server or the HTTP layer; 0 for none.</summary>
        public virtual long ServerErrorCode => 0;

        public bool isValidServerErrorCode => ServerErrorCode != 0;

        public override string ToString() => $"ErrorEvent\nerrorType={ErrorType}\nerrorCode={formatCode(ErrorCode)}";

        public virtual bool isSendCrashReport() => true;

        /// <summary>What the retry button does.</summary>
        public virtual void retryProcess()
        {
        }

        /// <summary>The event's own handling; it must call <paramref name="endCallback"/> when done.</summary>
        public virtual void dedicatedProcess(Action? endCallback) => endCallback?.Invoke();

        public virtual string getDialogMessage() => "";

        public virtual string getDebugMessage() => "";

        public virtual string getStackTrace() => _stackTrace;

        /// <summary>Raises the event, unless the service is closed and it is not one of the verdicts that close it.</summary>
        public void errorRequest()
        {
            if (passesServiceClose(this))
                FwUISSManager.findErrorManager()?.errorRequest(this);
        }

        /// <summary>The dialog text, followed by the line with the codes.</summary>
        public string getShowDialogMessage()
        {
            var messages = FwUISSManager.MessageManager;
            string text = getDialogMessage();
            if (string.IsNullOrWhiteSpace(text))
                text = (messages?.getMessage(MessageLabels.system.error.FATALERROR_TEXT) ?? "") + "\r\n";
            text += "\r\n";
            text += isValidServerErrorCode
                ? messages?.getFormatMessage(MessageLabels.system.error.SERVER_ERROR_CODE_FORMAT, ErrorCode, AmountText.code(ServerErrorCode))
                : messages?.getFormatMessage(MessageLabels.system.error.ERROR_CODE_FORMAT, ErrorCode);
            return text;
        }
    }
}
