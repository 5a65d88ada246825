namespace Lorvane.Game.Network.RequestAPI.Home;

// The operations of this group: each handle names its path and its two records.
public sealed class Home(ReqHome request) : APITaskHandle<ReqHome, ResHome>(request)
{
    public override string getApiName() => "home";
}
