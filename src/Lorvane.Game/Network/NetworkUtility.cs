/*
 * Builds API addresses, maps player types to positions and back, and writes the network log,
 * keeping no state of its own. Addresses use the end point in force at the moment of the call. A
 * value outside the four known ones is logged as an error and replaced by the first, so the
 * mappings do not throw for it.
 */
namespace Lorvane.Game.Network;

/// <summary>Endpoint addresses, deck position numbering and the network log.</summary>
public static class NetworkUtility
{
    /// <summary>
    /// The slash is added here, so a name comes without a leading one.
    /// </summary>
    public static string getAPIURL(string apiName) => NetworkClient.ApiEndPointOrDefault + "/" + apiName;

    public static ePosition getPosition(AppDef.PlayerType playerType) => playerType switch
    {
        AppDef.PlayerType.Player1 => ePosition.Front,
        AppDef.PlayerType.Player2 => ePosition.Back,
        AppDef.PlayerType.Player3 => ePosition.Right,
        AppDef.PlayerType.Player4 => ePosition.Left,
        _ => invalid(playerType, ePosition.Front),
    };

    /// <summary>
    /// The inverse of getPosition: a change to one switch needs the same change in the other.
    /// </summary>
    public static AppDef.PlayerType getPlayerType(ePosition netMembarPosition) => netMembarPosition switch
    {
        ePosition.Front => AppDef.PlayerType.Player1,
        ePosition.Back => AppDef.PlayerType.Player2,
        ePosition.Right => AppDef.PlayerType.Player3,
        ePosition.Left => AppDef.PlayerType.Player4,
        _ => invalid(netMembarPosition, AppDef.PlayerType.Player1),
    };

    /// <summary>A shown value: the fraction dropped. Values outside the range of counts, and NaN, show as 0.</summary>
    public static uint truncate(float value) => value is >= 0f and < 4294967296f ? (uint)value : 0;

    public static void log(string message, bool isleaveBreadcrumb = false) => write(FwDebugLog.Print, message, isleaveBreadcrumb);

    public static void logWarning(string message, bool isleaveBreadcrumb = false) => write(FwDebugLog.PrintWarning, message, isleaveBreadcrumb);

    public static void logError(string message, bool isleaveBreadcrumb = false) => write(FwDebugLog.PrintError, message, isleaveBreadcrumb);

    private static void write(Action<FwDebugLog.eTag, object?, EngineObject?> print, string message, bool isleaveBreadcrumb)
    {
        // The line is printed in either case; the breadcrumb needs a live crash report manager, so
        // logging also works before there is one.
        print(FwDebugLog.eTag.Network, message, null);
        if (isleaveBreadcrumb && CrashReportManager.checkInstance())
            CrashReportManager.Instance.leaveBreadcrumb(message, null);
    }

    private static T invalid<T>(object value, T fallback)
    {
        logError($"Invalid Type {value}");
        return fallback;
    }
}
