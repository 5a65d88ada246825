/*
 * Declares how callers name the user, leave breadcrumbs and report failures; CrashReportManager
 * implements it and puts the current user and breadcrumbs into each report.
 */
namespace Lorvane.Game.Foundation;

/// <summary>What the game hands the crash reporter.</summary>
public interface ICrashReport
{
    void setUserData(string id, string name);

    CrashReportManager.UserInfo getUserData();

    void notify(Exception exception);

    void notify(string name, string message, string stackTrace);

    void leaveBreadcrumb(string message, Dictionary<string, object>? metadata);
}
