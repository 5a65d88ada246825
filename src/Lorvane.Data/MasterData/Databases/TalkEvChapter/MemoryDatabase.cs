namespace Lorvane.Data.TalkEvChapter;

/// <summary>The script of one story scene.</summary>
public sealed partial class MemoryDatabase(ReadOnlyMemory<byte> databaseBinary, bool internString = true, int maxDegreeOfParallelism = 1)
    : MasterDatabaseBase(Catalogue, databaseBinary, internString, maxDegreeOfParallelism);
