/*
 * Holds the last steps of the log path: the print methods of this class end in InternalLog, which
 * picks the severity, runs the caller's converter and writes the text. Tags are put on earlier, by
 * convTagText, so a tagged message arrives here as finished text.
 */
namespace Lorvane.Game.Framework;

public static partial class FwDebugLog
{
    public const string kCONDITIONAL_DEFINE_COMMENT = "DEBUG_LOG_OUTPUT_COMMENT";
    public const string kCONDITIONAL_DEFINE_WARNING = "DEBUG_LOG_OUTPUT_WARNING";
    public const string kCONDITIONAL_DEFINE_ERROR = "DEBUG_LOG_OUTPUT_ERROR";
    public const string kCONDITIONAL_DEFINE_EXCEPTION = "DEBUG_LOG_OUTPUT_EXCEPTION";

    public delegate object? convTextFunc(object? message);

    public enum eTag
    {
        None,
        Network,
        Resource,
        Animation,
        Text,
        UI,
        DB,
        Sound,
        DL,
    }

    public enum eLogType
    {
        Log,
        Warning,
        Error,
        Assertion,
    }

    /// <summary>
    /// None, or a value without its own case, hands the text back untouched, even null. The other
    /// tags always give a string: Resource with "a.png" gives "[Res] a.png".
    /// </summary>
    public static object? convTagText(eTag tagType, object? text) => tagType switch
    {
        eTag.Network => $"<color=#66B82B>[Net]</color> {text}",
        eTag.Resource => $"[Res] {text}",
        eTag.Animation => $"[Anim] {text}",
        eTag.Text => $"[Text] {text}",
        eTag.UI => $"[UI] {text}",
        eTag.DB => $"<color=#6495ED>[DB]</color> {text}",
        eTag.Sound => $"[Sound] {text}",
        eTag.DL => $"<color=blue>[DL]</color> {text}",
        _ => text,
    };

    public static object? convTagTextFormat(eTag tagType, string format, params object?[] args) =>
        convTagText(tagType, string.Format(format, args));

    /// <summary>
    /// Formats first, so the converter receives the finished string and not the format or its
    /// arguments.
    /// </summary>
    private static void InternalLogFormat(eLogType logType, convTextFunc? convFunc, EngineObject? context, string format, object?[] args) =>
        InternalLog(logType, convFunc, context, string.Format(format, args));

    private static void InternalLog(eLogType logType, convTextFunc? convFunc, EngineObject? context, object? message)
    {
        LogSeverity? severity = logType switch
        {
            eLogType.Log => LogSeverity.Info,
            eLogType.Warning => LogSeverity.Warning,
            eLogType.Error => LogSeverity.Error,
            _ => null,
        };
        // Assertion has no severity here, so such a message is dropped before its converter runs.
        if (severity == null)
            return;

        // The converter may return null; without a context that is written as an empty line of
        // text.
        var text = convFunc != null ? convFunc(message) : message;
        // A message that is already text goes on as it is: interpolating it alone would copy it.
        EngineLog.Write(severity.Value, context == null ? text?.ToString() ?? "" : $"{text} (in {context})");
    }
}
