namespace Lorvane.Game.Network.RequestAPI.Item;

// The operations of this group: each handle names its path and its two records.
public sealed class UseRandomBox(ReqItemUseRandomBox request) : APITaskHandle<ReqItemUseRandomBox, ResItemUseRandomBox>(request)
{
    public override string getApiName() => "item/use_random_box";
}
