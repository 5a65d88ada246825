/*
 * Gathers values that the framework reads from many places. The version, the streaming path and
 * the language are not ready until awake has run; the frame rate changes only through
 * changeTargetFrameRate, which skips a value already set. The log helpers pass systemLogConv to
 * FwDebugLog, so the system mark is put on as the text is written.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Game.Framework;

/// <summary>System constants, the application's version and the system log.</summary>
public static class FwSysDef
{
    public const int FW_DEFAULT_TARGET_FRAMERATE = 30;
    public const ulong INVALID_ULONG_ID = ulong.MaxValue;
    public const int INVALID_LONG_ID = -1;
    public const uint INVALID_UINT_ID = uint.MaxValue;
    public const ushort INVALID_USHORT_ID = ushort.MaxValue;
    public const int INVALID_SINT_ID = -1;
    public const int ULONG_BIT_COUNT = 64;
    public const int UINT_BIT_COUNT = 32;
    public const string FW_ENTRYPOINT_SCENENAME = "Scn_EntryPoint";
    public const string FW_APPMNG_PREFABNAME = "Pf_AppManager";
    public const string SYSTEMLOG_MARK = "@@@ ";

    /// <summary>
    /// Read once, when the class is first used, so a later change of the display size does not show
    /// here or in the half size.
    /// </summary>
    public static readonly Vector2 FW_RESOLUTION = Display.Size;
    public static readonly Vector2 FW_HALF_RESOLUTION = FW_RESOLUTION * 0.5f;

    private const int VersionPartCount = 3;

    /// <summary>
    /// Static state outlives a stopped run. Back at 0, the first changeTargetFrameRate of the next
    /// run is not taken for a repeat and skipped.
    /// </summary>
    static FwSysDef() => FrameLoop.Stopped += () => FW_TARGET_FRAMERATE = 0;

    /// <summary>What covers the screen between two scenes.</summary>
    public enum SceneFade
    {
        Black,
        White,
        Loading,
        SmallLoading,
        __Count__,
    }

    public static float FW_TARGET_FRAMERATE { get; private set; }

    public static string STREAMING_ASSETS_PATH { get; private set; } = "";

    public static string APP_VERSION { get; private set; } = "";

    public static int[] APP_VERSION_VALUES { get; private set; } = new int[VersionPartCount];

    /// <summary>
    /// The version comes first, so a part that is not a number throws here before the language and
    /// the path are set.
    /// </summary>
    public static void awake()
    {
        initAppVersion();
        FwLang.initLang();
        STREAMING_ASSETS_PATH = Installation.BuiltContent;
    }

    public static void initAppVersion()
    {
        APP_VERSION = DeploymentSettings.Current.AppVersion;
        var parts = APP_VERSION.Split('.');
        // Too few parts give all zeros: "1.2" becomes 0, 0, 0. Extra parts are cut off before
        // parsing, so "1.2.3.beta" gives 1, 2, 3.
        APP_VERSION_VALUES = parts.Length < VersionPartCount ? new int[VersionPartCount] : [.. parts.Take(VersionPartCount).Select(int.Parse)];
    }

    public static string getAppVersion() => APP_VERSION;

    /// <summary>
    /// An index past the last part gives -1, which no parsed part of a normal version equals; a
    /// negative index throws.
    /// </summary>
    public static int getAppVersionValue(int index) => index < APP_VERSION_VALUES.Length ? APP_VERSION_VALUES[index] : -1;

    /// <summary>
    /// A plain sum of the parts: 1.2.3 gives 6, and so does 3.2.1.
    /// </summary>
    public static int getAppVersionTotalValue() => APP_VERSION_VALUES.Sum();

    public static void changeTargetFrameRate(int frameRate)
    {
        // Directors ask for their rate each time they wake, so an unchanged rate neither touches
        // the clock nor fills the log.
        if (frameRate == (int)FW_TARGET_FRAMERATE)
            return;

        FW_TARGET_FRAMERATE = Clock.TargetFrameRate = frameRate;
        LogFormat("changeFrameRate={0}", frameRate);
    }

    /// <summary>The kind of machine. Its host name would identify the player, so that stays out.</summary>
    public static string getDeviceName() => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string getOSInfo() => RuntimeInformation.OSDescription;

    public static string getDeviceInfo() => $"{getDeviceName()}:{getOSInfo()}";

    /// <summary>
    /// Keeps the lowest 8 bits, so the index runs from 0 to 255: 300 gives 44.
    /// </summary>
    public static int objId2Index(uint objId) => (byte)objId;

    public static string getDownloadDstPath() => Assets.FwDownloadDef.InstallDir;

    /// <summary>How far back the camera stands for a view <paramref name="width"/> wide to fill it, and that view's height; 0 and 0 without a camera or a width.</summary>
    public static float getCameraDistanceWithWidthSize(Camera? camera, float width, out float height)
    {
        if (camera == null || width <= 0)
        {
            height = 0;
            return 0;
        }

        // The aspect is width over height, and the field of view is taken as the full vertical
        // angle in degrees. Half the height over the tangent of half the angle is the distance:
        // width 16 at 16:9 gives height 9, and 60 degrees gives 4.5 / 0.577, about 7.8.
        height = width / camera.Aspect;
        return height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegToRad);
    }

    public static void Log(object? message) => FwDebugLog.Print(systemLogConv, message);

    public static void LogFormat(string format, params object?[] args) => FwDebugLog.PrintFormat(systemLogConv, format, args);

    public static void LogWarning(object? message) => FwDebugLog.PrintWarning(systemLogConv, message);

    public static void LogWarningFormat(string format, params object?[] args) => FwDebugLog.PrintWarningFormat(systemLogConv, format, args);

    public static void LogError(object? message) => FwDebugLog.PrintError(systemLogConv, message);

    public static void LogErrorFormat(string format, params object?[] args) => FwDebugLog.PrintErrorFormat(systemLogConv, format, args);

    /// <summary>
    /// Has the shape of FwDebugLog.convTextFunc, so the log methods above can pass it as their
    /// converter.
    /// </summary>
    public static string systemLogConv(object? message) => $"<color=orange>[sys]</color> {message}";

    public static string createSysLogStr(string message) => SYSTEMLOG_MARK + message;

    /// <summary>
    /// Formats first and then adds the mark. A call with a single string picks the other overload,
    /// where braces are plain text.
    /// </summary>
    public static string createSysLogStr(string format, params object?[] args) => createSysLogStr(string.Format(format, args));
}
