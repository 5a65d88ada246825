namespace Lorvane.Game.Screens;

/// <summary>A pilot's still picture, once its record exists and its start date, if it has one, has come.</summary>
public static class CharaStillPicture
{
    public static DataRecordStillPicture? findAvailable(ObjectIDValue charaObjId)
    {
        if (charaObjId.CharaId == 0 || DataTableCharacter._Data?.getRecordFromIndexKey(charaObjId.CharaId, false) is not { } chara)
            return null;

        return findAvailableStill(chara.still_object_id);
    }

    public static DataRecordStillPicture? findAvailableStill(long stillObjectId)
    {
        if (stillObjectId <= 0 || DataTableStillPicture._Data?.getRecordFromIndexKey(stillObjectId, false) is not { } still)
            return null;

        return new TimeValueObject(still.start_date).isPast(TimeValueObject.Now, invalidValue: true) ? still : null;
    }
}
