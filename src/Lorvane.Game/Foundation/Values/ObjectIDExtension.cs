namespace Lorvane.Game.Foundation;

/// <summary>Full object ids of characters, strike ships and cubes, with the rarity and attribute that their master rows give.</summary>
public static class ObjectIDExtension
{
    public static ObjectIDValue createCharaID(DataRecordCharacter record, uint id) =>
        ObjectIDValue.createCharaID(record.getRarity(), (AppDef.eAattribute)(byte)record.getElement(), id);

    public static ObjectIDValue createStrikeShipID(DataRecordStrikeship record, uint id) =>
        ObjectIDValue.createStrikeShipID(record.getRarity(), (AppDef.eAattribute)(byte)record.getElement(), id);

    public static ObjectIDValue createTalunCubeID(DataRecordTalunCube record, uint id) =>
        ObjectIDValue.createTalunCubeID(record.getRarity(), (AppDef.eAattribute)(byte)record.getElement(), id);

    /// <summary>The invalid id when the master data has no such character; the lookup has logged it.</summary>
    public static ObjectIDValue objectId(this DataRecordCharacter.CharacterId id) =>
        DataTableCharacter._Data?.getRecordFromIndexKey((uint)id, true) is { } record ? createCharaID(record, (uint)id) : ObjectIDValue.InvalidID;

    public static ObjectIDValue objectId(this DataRecordStrikeship.StrikeshipId id) =>
        DataTableStrikeship._Data?.getRecordFromIndexKey((uint)id, true) is { } record ? createStrikeShipID(record, (uint)id) : ObjectIDValue.InvalidID;

    public static ObjectIDValue objectId(this DataRecordTalunCube.TalunCubeId id) =>
        DataTableTalunCube._Data?.getRecordFromIndexKey((uint)id, true) is { } record ? createTalunCubeID(record, (uint)id) : ObjectIDValue.InvalidID;
}
