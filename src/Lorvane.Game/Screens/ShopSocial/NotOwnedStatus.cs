namespace Lorvane.Game.Screens;

/// <summary>The status popup of a pilot, ship or cube that is on offer rather than owned; none for any other thing.</summary>
public static class NotOwnedStatus
{
    public static NotStockCharaStatusDialog? dialogFor(ObjectIDValue objectId, Action? closed) => objectId.Type switch
    {
        ObjectIDValue.eType.Chara => new(CharaStatusDialog.eContentsType.Chara, objectId, closed),
        ObjectIDValue.eType.StrikeShip => new(CharaStatusDialog.eContentsType.StrikeShip, objectId, closed),
        ObjectIDValue.eType.TalunCube => new(CharaStatusDialog.eContentsType.TalunCube, objectId, closed),
        _ => null,
    };
}
