namespace Lorvane.Data.Master;

/// <summary>The main master data: everything about units, battles, quests and the home that the game and the server share.</summary>
public sealed partial class MemoryDatabase(ReadOnlyMemory<byte> databaseBinary, bool internString = true, int maxDegreeOfParallelism = 1)
    : MasterDatabaseBase(Catalogue, databaseBinary, internString, maxDegreeOfParallelism);
