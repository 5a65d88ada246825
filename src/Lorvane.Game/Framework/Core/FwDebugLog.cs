/*
 * Offers the same set of overloads for plain messages, warnings and errors, which differ only in
 * the eLogType they pass on. Tag overloads build the marked text at once and go on as a plain
 * message, while converter overloads hand the delegate to InternalLog, which calls it just before
 * writing. Format overloads without a converter step through each other, filling in eTag.None or a
 * null context, until they reach the one that takes both.
 */
namespace Lorvane.Game.Framework;

/// <summary>The game's one way to the log. A message may be marked with a tag or passed through the caller's converter.</summary>
public static partial class FwDebugLog
{
    public static void Print(object? message, EngineObject? context = null) => InternalLog(eLogType.Log, null, context, message);

    /// <summary>
    /// Calls the untagged overload with the marked text, so the tag itself goes no further than
    /// this.
    /// </summary>
    public static void Print(eTag tagType, object? message, EngineObject? context = null) =>
        Print(convTagText(tagType, message), context);

    /// <summary>
    /// The converter is applied to the message alone; the context is added after it, outside the
    /// converted text.
    /// </summary>
    public static void Print(convTextFunc convFunc, object? message, EngineObject? context = null) =>
        InternalLog(eLogType.Log, convFunc, context, message);

    /// <summary>
    /// The format goes through string.Format even with no arguments, so a literal brace must be
    /// doubled.
    /// </summary>
    public static void PrintFormat(string format, params object?[] args) => PrintFormat(eTag.None, format, args);

    public static void PrintFormat(eTag tagType, string format, params object?[] args) =>
        PrintFormat(null, tagType, format, args);

    public static void PrintFormat(EngineObject context, string format, params object?[] args) =>
        PrintFormat(context, eTag.None, format, args);

    /// <summary>
    /// The shorter tag and context overloads end here, so a change to formatted messages belongs in
    /// this one and its warning and error twins.
    /// </summary>
    public static void PrintFormat(EngineObject? context, eTag tagType, string format, params object?[] args) =>
        Print(convTagTextFormat(tagType, format, args), context);

    /// <summary>
    /// Takes neither tag nor context; the converter is the only marking the text gets.
    /// </summary>
    public static void PrintFormat(convTextFunc convFunc, string format, params object?[] args) =>
        InternalLogFormat(eLogType.Log, convFunc, null, format, args);

    public static void PrintWarning(object? message, EngineObject? context = null) => InternalLog(eLogType.Warning, null, context, message);

    public static void PrintWarning(eTag tagType, object? message, EngineObject? context = null) =>
        PrintWarning(convTagText(tagType, message), context);

    public static void PrintWarning(convTextFunc convFunc, object? message, EngineObject? context = null) =>
        InternalLog(eLogType.Warning, convFunc, context, message);

    public static void PrintWarningFormat(string format, params object?[] args) => PrintWarningFormat(eTag.None, format, args);

    public static void PrintWarningFormat(eTag tagType, string format, params object?[] args) =>
        PrintWarningFormat(null, tagType, format, args);

    public static void PrintWarningFormat(EngineObject context, string format, params object?[] args) =>
        PrintWarningFormat(context, eTag.None, format, args);

    /// <summary>
    /// Formats and tags exactly as PrintFormat does, then leaves the severity to PrintWarning.
    /// </summary>
    public static void PrintWarningFormat(EngineObject? context, eTag tagType, string format, params object?[] args) =>
        PrintWarning(convTagTextFormat(tagType, format, args), context);

    public static void PrintWarningFormat(convTextFunc convFunc, string format, params object?[] args) =>
        InternalLogFormat(eLogType.Warning, convFunc, null, format, args);

    public static void PrintError(object? message, EngineObject? context = null) => InternalLog(eLogType.Error, null, context, message);

    public static void PrintError(eTag tagType, object? message, EngineObject? context = null) =>
        PrintError(convTagText(tagType, message), context);

    public static void PrintError(convTextFunc convFunc, object? message, EngineObject? context = null) =>
        InternalLog(eLogType.Error, convFunc, context, message);

    public static void PrintErrorFormat(string format, params object?[] args) => PrintErrorFormat(eTag.None, format, args);

    public static void PrintErrorFormat(eTag tagType, string format, params object?[] args) =>
        PrintErrorFormat(null, tagType, format, args);

    public static void PrintErrorFormat(EngineObject context, string format, params object?[] args) =>
        PrintErrorFormat(context, eTag.None, format, args);

    /// <summary>
    /// Tagging comes after formatting, so braces in an argument's text are not read as
    /// placeholders.
    /// </summary>
    public static void PrintErrorFormat(EngineObject? context, eTag tagType, string format, params object?[] args) =>
        PrintError(convTagTextFormat(tagType, format, args), context);

    public static void PrintErrorFormat(convTextFunc convFunc, string format, params object?[] args) =>
        InternalLogFormat(eLogType.Error, convFunc, null, format, args);

    /// <summary>
    /// Bypasses InternalLog: no tag, converter or eLogType applies, and the exception object itself
    /// reaches the engine's log.
    /// </summary>
    public static void PrintException(Exception exception, EngineObject? context = null) => EngineLog.Exception(exception, context);
}
