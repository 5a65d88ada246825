namespace Lorvane.Game.Network;

/// <summary>The network's constants and the addresses of the pages that the game opens.</summary>
public static partial class NetworkDef
{
    public const long INVALID_OBJECT_ID = 0;
    public const string ENV_NAME = "prod";
    public const string SpecifiedCommercialTransactionsURL = "/terms/commerce/commerce.html";
    public const string ActOnTheSettlementOfFundsURL = "/terms/fund/fund_android.html";
    public const string TermsOfUseURL = "/terms/service_terms/service_terms.html";
    public const string PrivacyPolicyURL = "/terms/privacy/privacy.html";
    public const string RightsNotationURL = "/terms/rights/rights.html";

    public static readonly uint UIDKEY_DAILY_RESET_HOUR = FwCrc32.calcWithUTF8("DAILY_RESET_HOUR");

    /// <summary>The salt of the request key. It is a deployment setting, shared with the server.</summary>
    public static string VERSION_CODE => DeploymentSettings.Current.VersionCode;

    /// <summary>The game server that a fresh start talks to.</summary>
    public static string END_POINT => DeploymentSettings.Current.ServerUrl;

    public static string CDN_URL => DeploymentSettings.Current.AssetRootUrl;

    public static string? END_POINT_REVIEW => DeploymentSettings.Current.ReviewServerUrl;

    public static string? CDN_URL_REVIEW => DeploymentSettings.Current.ReviewAssetRootUrl;

    public static string SendServerAppVersion => FwSysDef.APP_VERSION;

    public static bool IsEnvDefault => false;

    public static void setEndPointDefineValue(string endPoint) { }

    public static string getNoticeURL() => NetworkClient.ApiEndPointOrDefault + "/info/game_list";

    public static string getHelpURL() => NetworkClient.ApiEndPointOrDefault + "/help/list";
}
