namespace Lorvane.Game.Network.RequestAPI.Transfer;

public sealed partial class Exceute
{
    /// <summary>The account now lives on this device: its new key replaces the old one at once.</summary>
    protected override void onFinishProcess() => NetworkClient.Instance?.saveUDID(result?.Udid);
}
