using System.Globalization;

namespace Lorvane.Server;

/// <summary>The version check, the maintenance check, the install report and the health probe.</summary>
internal static class SystemOperations
{
    /// <summary>The operation that tells the game the versions of the app and of the content served now.</summary>
    public const string VersionCheck = "version";

    public static void MapSystem(this ApiOperations api, ServerOptions options)
    {
        api.Map(VersionCheck, call => new ResVersion
        {
            AppVersion = options.Settings.AppVersion,
            Asset = (options.Content.ReadVersion() ?? 0).ToString(CultureInfo.InvariantCulture),
            MasterVer = (options.Content.ReadVersion() ?? 0).ToString(CultureInfo.InvariantCulture),
            // The address that the game used, so a game never switches away from a server that answers it.
            AccessUrl = call.BaseUrl,
            IsClose = false,
            TosLastUpdateAt = WebPages.TermsUpdatedAt,
            PolicyLastUpdateAt = WebPages.TermsUpdatedAt,
        }, needsSession: false, readsOnly: true);

        // This server has no maintenance windows; the check succeeds whenever it answers.
        api.Map("maintenance", _ => new EmptyParam(), needsSession: false, readsOnly: true);
        api.Map("health", _ => new EmptyParam(), needsSession: false, readsOnly: true);
        api.Map<ReqInstallation, EmptyParam>("installation", install, needsSession: false);
    }

    private const int MaxInstallationIdLength = 64;

    private static EmptyParam install(ApiCall call, ReqInstallation request)
    {
        var id = RequestText.Clipped(request.InstallationId, int.MaxValue, eServerErrorCode.EMPTY_INSTALLATION_ID);
        if (id.Length is 0 or > MaxInstallationIdLength)
            throw new ApiRefusal(eServerErrorCode.EMPTY_INSTALLATION_ID, eErrorClientStatus.DoNothing);

        call.Db.Execute(
            "INSERT INTO installations (installation_id, installed_at) VALUES ($id, $now) ON CONFLICT DO NOTHING", ("$id", id), ("$now", call.Now));
        return new EmptyParam();
    }
}
