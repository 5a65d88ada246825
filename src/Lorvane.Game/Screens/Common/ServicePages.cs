namespace Lorvane.Game.Screens;

/// <summary>The addresses of the service's own pages. Our game server serves them, so their host is the current end point.</summary>
public static class ServicePages
{
    public static string serviceWebHost => NetworkClient.ApiEndPointOrDefault;

    public static string getTermsOfUseURL() => serviceWebHost + NetworkDef.TermsOfUseURL;

    public static string getPrivacyPolicyURL() => serviceWebHost + NetworkDef.PrivacyPolicyURL;

    public static string getSpecifiedCommercialTransactionsURL() => serviceWebHost + NetworkDef.SpecifiedCommercialTransactionsURL;

    public static string getActOnTheSettlementOfFundsURL() => serviceWebHost + NetworkDef.ActOnTheSettlementOfFundsURL;

    public static string getRightsNotationURL() => serviceWebHost + NetworkDef.RightsNotationURL;
}
