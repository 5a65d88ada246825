namespace Lorvane.Game.Battle;

/// <summary>The team's ships as a tap or a HUD icon picks a friend among them: by start position, and through the main camera.</summary>
public sealed class InGameFriendShips(InGameManager battle) : IInGameFriendShips
{
    public InGameDef.DockingPos LocalControlStartPos =>
        battle.ReplicatorManager?.SelfPlayer?.ControlStrikeShip?.StartPos ?? InGameDef.DockingPos.__Invalid__;

    public Vector3? getShipPosition(InGameDef.DockingPos startPos) => battle.ReplicatorManager?.getStrikeShip(0, startPos)?.getPosition();

    public Ray? getTapRay(Vector2 screenPoint) =>
        FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is { } camera ? camera.ScreenToRay(screenPoint) : null;
}
