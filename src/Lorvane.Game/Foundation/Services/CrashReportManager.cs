using System.Text;

namespace Lorvane.Game.Foundation;

/// <summary>
/// The crash reporter. On this platform a report goes to the log file, led by the breadcrumbs that came before it, so that whoever
/// reads it sees how the game got there.
/// </summary>
public sealed class CrashReportManager : FwScriptSingletonBase<CrashReportManager, ICrashReport>, ICrashReport
{
    public const string METADATA_SECSION_SERVER = "server";
    public const string ReleaseStage = "production";
    private const int BreadcrumbCount = 32;

    private readonly Queue<string> _breadcrumbs = new(BreadcrumbCount);
    private readonly Dictionary<string, Dictionary<string, string>> _metadata = [];
    private UserInfo _user = new("", "");

    /// <summary>From the deployment settings, so that it can differ between builds.</summary>
    public static string API_KEY => DeploymentSettings.Current.CrashReportApiKey;

    public IReadOnlyCollection<string> breadcrumbs => _breadcrumbs;

    public void setUserData(string id, string name) => _user = new(id, name);

    public UserInfo getUserData() => new(_user.Id, _user.Name);

    public void notify(Exception exception) => report(exception.GetType().Name, exception.Message, exception.StackTrace ?? "");

    public void notify(string name, string message, string stackTrace) => report(name, message, stackTrace);

    public void leaveBreadcrumb(string message, Dictionary<string, object>? metadata)
    {
        if (_breadcrumbs.Count == BreadcrumbCount)
            _breadcrumbs.Dequeue();

        _breadcrumbs.Enqueue(metadata is { Count: > 0 } ? $"{message} {string.Join(", ", metadata.Select(pair => $"{pair.Key}={pair.Value}"))}" : message);
    }

    public void setMetaDataSeverEnv() => addMetadata(METADATA_SECSION_SERVER, "env", "prod");

    protected override void processAwake()
    {
        FwDebugLog.Print($"Crash reports for {(API_KEY.Length > 0 ? "this build" : "an unnamed build")} ({ReleaseStage}) go to the log.");
        base.processAwake();
        setMetaDataSeverEnv();
    }

    // The network client is waited for here, in the load wait, once it has joined.
    protected override void processInitialize()
    {
        base.processInitialize();
        setUserData("0", "NotLoginUser");
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    private void addMetadata(string section, string key, string value)
    {
        if (!_metadata.TryGetValue(section, out var entries))
            _metadata[section] = entries = [];

        entries[key] = value;
    }

    private void report(string name, string message, string stackTrace)
    {
        var text = new StringBuilder()
            .AppendLine($"Crash report: {name}: {message}")
            .AppendLine($"User {_user.Id} ({_user.Name})");
        foreach (var (section, entries) in _metadata)
            text.AppendLine($"{section}: {string.Join(", ", entries.Select(pair => $"{pair.Key}={pair.Value}"))}");

        foreach (var breadcrumb in _breadcrumbs)
            text.AppendLine($"  after {breadcrumb}");

        EngineLog.Error(text.Append(stackTrace).ToString());
    }

    public sealed class UserInfo(string id, string name)
    {
        public string Id { get; } = id;

        public string Name { get; } = name;
    }
}
