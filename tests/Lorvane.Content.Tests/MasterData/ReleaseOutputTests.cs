/*
 * A tiny content set, one enemy table and one text table, is compiled and written out as a
 * release, then judged by what lands on disk. One test compares whole output folders byte for
 * byte, and the other reads the manifests back and checks them against the files they list. xUnit
 * makes a new instance for each test, so each has its own sources and temporary folder, and
 * Dispose removes both.
 */
using Lorvane.Data;
using Lorvane.Game.Assets;

namespace Lorvane.Content.Tests.MasterData;

public sealed class ReleaseOutputTests : IDisposable
{
    private readonly SampleContent _content = new();
    private readonly string _output = Directory.CreateTempSubdirectory("lorvane-release-").FullName;

    public ReleaseOutputTests() => _content
        .Add("master/enemies.yaml", "battle_enemy:\n  - { id: 2, name: Drone }\n  - { id: 1, name: Spiker }")
        .Add("text/TxQuest.yaml", "AreaName:\n  0x00010100: Crater Rim");

    public void Dispose()
    {
        _content.Dispose();
        Directory.Delete(_output, recursive: true);
    }

    /// <summary>
    /// Keys are paths relative to the folder, so two outputs under different roots compare equal
    /// when their names and bytes match.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);

    [Fact]
    public void TheSameSourcesGiveTheSameBytes()
    {
        var first = ReleaseOutput.Write(_content.Compile(), Path.Combine(_output, "a"));
        var second = ReleaseOutput.Write(_content.Compile(), Path.Combine(_output, "b"));

        Assert.Equal(first, second);
        Assert.Equal(Files(Path.Combine(_output, "a")), Files(Path.Combine(_output, "b")));

        // A changed source must change the returned value too, or the equality above could hold
        // for a constant.
        _content.Add("master/enemies.yaml", "battle_enemy:\n  - { id: 2, name: Drone }");
        Assert.NotEqual(first, ReleaseOutput.Write(_content.Compile(), Path.Combine(_output, "c")));
    }

    [Fact]
    public void TheMasterDataAndDatabaseTextsAreBuiltInAndOfferedForDownload()
    {
        // The release looks at the same folder that Write fills, so its manifests can be read only
        // after the next line.
        var release = new AssetRelease(_output);
        ReleaseOutput.Write(_content.Compile(), _output);

        var bundles = ManifestFile.Read<FwAASBundles>(Path.Combine(release.BuiltInFolder, FwAASDef.builtInAASDataDirName, FwAASDef.AASBundlesFileName), FwAASDef.ManifestCode)!;
        bundles.OnAfterDeserialize();
        // The same table is listed twice, once for download and once built in, each under its own
        // group.
        Assert.Equal("master", bundles.getGroupInfo("_remote_/_datatable_/db")!._name);
        Assert.Equal("builtin", bundles.getGroupInfo("_builtin_/_datatable_/db")!._name);
        Assert.Equal("dbtext", bundles.getGroupInfo("_remote_/_res_/text/dbtext/ja/txquest_areaname")!._name);

        var archives = ManifestFile.Read<FwArchiveManifest>(Path.Combine(release.DownloadFolder, FwDownloadDef.ArchiveManifestName), FwDownloadDef.ArchiveManifestCode)!;
        foreach (var info in archives.ArchiveGroupInfoList.SelectMany(group => group._infoList))
        {
            // An archive's flag decides which folder must hold it, and its listed size must be the
            // file's true length.
            var folder = info.IsDownload ? release.DownloadFolder : Path.Combine(release.BuiltInFolder, FwAASDef.builtInAASDataDirName);
            Assert.Equal(info._size, new FileInfo(Path.Combine(folder, info._name)).Length);
        }

        // The hash file is comma-separated, with the app version as its second field.
        var hash = File.ReadAllText(Path.Combine(release.DownloadFolder, FwAASDef.AASCatalogHashName)).Split(',');
        Assert.Equal(DeploymentSettings.Current.AppVersion, hash[1]);
    }
}
