namespace Lorvane.Data.Api;

/// <summary>What the server tells the game to do about a refused request, in the reply's <c>status</c>.</summary>
public enum eErrorClientStatus
{
    DoNothing = 0,
    ReturnTitle = 1,
    TimeoutSession = 2,
    AppVersionError = 3,
    Maintenance = 4,
    __Invalid__ = 999,
}
