namespace Lorvane.Game.Foundation;

/// <summary>The system's tracking-authorisation prompt, which this platform does not have.</summary>
public sealed class ATTrackingManager : FwScriptSingletonBase<ATTrackingManager>
{
    public static void AuthorizationTracking() { }
}
