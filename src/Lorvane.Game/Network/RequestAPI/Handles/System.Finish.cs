/*
 * Gives Installation an empty finishing step: success changes nothing here.
 */
namespace Lorvane.Game.Network.RequestAPI.System;

public sealed partial class Installation
{
    protected override void onFinishProcess() { }
}
