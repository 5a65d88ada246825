namespace Lorvane.Data.TalkEvSystem;

/// <summary>The list of story scenes, and the commands, characters and pictures that their scripts name.</summary>
public sealed partial class MemoryDatabase(ReadOnlyMemory<byte> databaseBinary, bool internString = true, int maxDegreeOfParallelism = 1)
    : MasterDatabaseBase(Catalogue, databaseBinary, internString, maxDegreeOfParallelism);
