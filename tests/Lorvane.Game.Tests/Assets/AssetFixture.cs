using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Assets;

/// <summary>The engine with a release of test content on disk, and the asset system booted on it.</summary>
public class AssetFixture : GameFixture
{
    public AssetFixture()
    {
        ReleaseFolder = Directory.CreateTempSubdirectory("lorvane-release-").FullName;
        FwAASDef.builtInDataPath = BuiltInFolder;
    }

    public string ReleaseFolder { get; }

    public string BuiltInFolder => Path.Combine(ReleaseFolder, "builtin");

    public string DownloadFolder => Path.Combine(ReleaseFolder, "download");

    public string InstallFolder => FwDownloadDef.InstallDir;

    /// <summary>A label of texts, packed as the builder packs a data file.</summary>
    public static byte[] TextPack(string name, string text) => DataPack(name, System.Text.Encoding.UTF8.GetBytes(text));

    public static byte[] DataPack(string name, byte[] bytes) =>
        AssetPack.Write([new DataFile { Name = name, Bytes = bytes }], _ => null, new HashSet<EngineObject>());

    /// <summary>Writes a release in which "db" is built in and downloadable, and each extra label is built in.</summary>
    public uint WriteRelease(byte[]? builtInDb = null, byte[]? remoteDb = null, params string[] extraLabels) =>
        WriteRelease(builtInDb, remoteDb, [.. extraLabels.Select(label => (label, label))]);

    /// <summary>As above, with a text of its own for each extra label.</summary>
    public uint WriteRelease(byte[]? builtInDb, byte[]? remoteDb, (string Label, string Text)[] extraLabels)
    {
        var writer = new AssetReleaseWriter(FwSysDef.getAppVersion());
        writer.Add("_builtin_/_datatable_/db", "builtin/db", DataPack("db", builtInDb ?? []), "builtin", isRemote: false);
        writer.Add("_remote_/_datatable_/db", "remote/db", DataPack("db", remoteDb ?? []), "master", isRemote: true);
        writer.Add("_remote_/_res_/text/dbtext/ja/txtips_title", "remote/tips", TextPack("TxTips_Title", "1,QXJlYQ=="), "dbtext", isRemote: true);
        writer.Add("_remote_/_res_/sound/extra", "remote/sound", TextPack("extra", "sound"), "sound", isRemote: true, FwDownloadDef.eArchiveCatetory.Tutorial);
        foreach (var (label, text) in extraLabels)
            writer.Add(label, label, TextPack(Path.GetFileName(label), text), "builtin", isRemote: false);
        return writer.Write(new AssetRelease(ReleaseFolder));
    }

    /// <summary>Adds the resource loader, and with it the asset system, and runs until both are ready.</summary>
    public FwAASManager BootAssets()
    {
        AddManager<FwResourceLoader>();
        RunUntil(() => FwAASManager.Instance?.isScriptReady() == true);
        return FwAASManager.Instance;
    }

    public override void Dispose()
    {
        base.Dispose();
        FwAASDef.builtInDataPath = null!;
        Directory.Delete(ReleaseFolder, recursive: true);
    }
}
