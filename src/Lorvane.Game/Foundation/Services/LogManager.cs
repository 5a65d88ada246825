/*
 * Turns attribution events into lines of the debug log. callbackStart runs InitializeAttribution,
 * which logs the start and raises the enabled flag, while the SendEvent methods build a dictionary
 * of string values and hand it to the static sendEvent for printing.
 */
namespace Lorvane.Game.Foundation;

/// <summary>The attribution and analytics client. On this platform its events go to the log.</summary>
public sealed class LogManager : FwScriptSingletonBase<LogManager>
{
    public const string PushDeepLinkPath = "push/deeplink";

    private bool _isEnabled;

    /// <summary>From the deployment settings, so that it can differ between builds.</summary>
    public static string devKey => DeploymentSettings.Current.AttributionDevKey;

    public bool isEnabled => _isEnabled;

    public void InitializeAttribution()
    {
        // Only whether the key is empty shows in this line; the key itself is not printed.
        FwDebugLog.Print($"Attribution starts{(devKey.Length > 0 ? "" : " without a developer key")}, deep links at {PushDeepLinkPath}.");
        _isEnabled = true;
    }

    public void SendEventLog_Tutorial(long userId, int id, string explain) => sendEvent("af_tutorial_completion", new()
    {
        ["af_success"] = "true",
        ["af_tutorial_id"] = id.ToString(),
        ["af_content"] = explain,
        ["af_user_id"] = userId.ToString(),
    });

    public void SendEventOpenReview(long userId) => sendEvent("af_open_store_review", new() { ["af_user_id"] = userId.ToString() });

    protected override void callbackStart() => InitializeAttribution();

    /// <summary>
    /// Joins the pairs into one line: SendEventOpenReview(42) prints "Attribution event
    /// af_open_store_review: af_user_id=42".
    /// </summary>
    public static void sendEvent(string name, Dictionary<string, string> values) =>
        FwDebugLog.Print($"Attribution event {name}: {string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value}"))}");
}
