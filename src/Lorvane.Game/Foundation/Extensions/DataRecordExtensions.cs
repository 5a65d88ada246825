/*
 * Turns raw fields of data records into typed values, such as an object id into an ObjectIDValue.
 * Each call builds its value from the record's current contents; nothing is cached.
 */
namespace Lorvane.Game.Foundation;

public static class DataRecordCharacterExtensions
{
    public static ObjectIDValue getObjId(this DataRecordCharacter self) => new(self.getObjectId());
}

public static class DataRecordStrikeshipExtensions
{
    public static ObjectIDValue getObjId(this DataRecordStrikeship self) => new(self.getObjectId());
}

public static class DataRecordTalunCubeExtensions
{
    public static ObjectIDValue getObjId(this DataRecordTalunCube self) => new(self.getObjectId());
}

public static class DataRecordExchangeExtensions
{
    public static TimeValueObject getStartDateTime(this DataRecordExchange self) => new(self.start_date);

    public static TimeValueObject getEndDateTime(this DataRecordExchange self) => new(self.end_date);
}

public static class DataRecordParticleExtensions
{
    private const uint LoopSEFlag = 1;

    /// <summary>
    /// Tests one bit and ignores the rest, so flags 1 and 3 loop while 2 does not.
    /// </summary>
    public static bool isLoopSE(this DataRecordParticle self) => (self.flag & LoopSEFlag) != 0;
}
