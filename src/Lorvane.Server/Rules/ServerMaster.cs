using Lorvane.Data.Master;

namespace Lorvane.Server;

/// <summary>The main master data of the built content. Without a build the server still runs, over empty tables.</summary>
internal static class ServerMaster
{
    public static MemoryDatabase Load(AssetRelease content) =>
        File.Exists(content.ServerMasterFile)
            ? new MemoryDatabase(File.ReadAllBytes(content.ServerMasterFile), internString: false, maxDegreeOfParallelism: Environment.ProcessorCount)
            : new MemoryDatabase(MasterFile.Write([]));
}
