namespace Lorvane.Game.Screens;

/// <summary>The status popup of a unit the player does not own, read from its master rows.</summary>
public sealed class NotStockCharaStatusDialog(CharaStatusDialog.eContentsType contentsType, ObjectIDValue charaObjId, Action? callback)
    : CharaStatusDialog(contentsType, charaObjId, callback);

/// <summary>The status popup of a unit that another player lends: its pilot, its ship, or the cube in one of its slots.</summary>
public sealed class OtherUserSupportCharaStatusDialog(CharaStatusDialog.eContentsType contentsType, long userId, uint cubeSlotIndex, Action? callback)
    : CharaStatusDialog(contentsType, userId, cubeSlotIndex, callback);
