namespace Lorvane.Data.StageData;

/// <summary>Where one battle stage's areas, enemies, gimmicks and dropped objects stand.</summary>
public sealed partial class MemoryDatabase(ReadOnlyMemory<byte> databaseBinary, bool internString = true, int maxDegreeOfParallelism = 1)
    : MasterDatabaseBase(Catalogue, databaseBinary, internString, maxDegreeOfParallelism);
