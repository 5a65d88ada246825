using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Lorvane.Data;

/// <summary>One build of the content: the part that ships with the game, and the part that the asset server hands out.</summary>
public sealed class AssetRelease(string root)
{
    /// <summary>The path on our own server below which the asset folders lie.</summary>
    public const string Route = "/assets";

    /// <summary>The platform name in asset folder names. Every system that we run on shares this one set of files.</summary>
    public const string Target = "android";

    public static AssetRelease Installed => new(Installation.BuiltContent);

    /// <summary>The game's read-only data folder.</summary>
    public string BuiltInFolder => Path.Combine(root, "builtin");

    /// <summary>The catalog, manifests and archives that players download.</summary>
    public string DownloadFolder => Path.Combine(root, "download");

    public string VersionFile => Path.Combine(root, "asset-version");

    /// <summary>The main master data as a plain file, for the game server, which reads the same tables as the game.</summary>
    public string ServerMasterFile => Path.Combine(root, "server", "db");

    /// <summary>The server's own rules (draws, starting stock, stamina, quests and the rest), as the builder checked them.</summary>
    public string ServerRulesFolder => Path.Combine(root, "server", "rules");

    /// <summary>The stage layouts, from which the server works out what a battle of each stage can bring home.</summary>
    public string ServerStagesFolder => Path.Combine(root, "server", "stages");

    /// <summary>The asset version, which changes whenever the content does. Null while no content is built.</summary>
    public uint? ReadVersion() => File.Exists(VersionFile) ? uint.Parse(File.ReadAllText(VersionFile), CultureInfo.InvariantCulture) : null;

    /// <summary>The readable name of a release; its folder on the asset server is the <see cref="HashedName"/> of this.</summary>
    public static string PlainName(string appVersion, uint assetVersion) => $"asset-{Target}-{appVersion}-{assetVersion}";

    /// <summary>The eight hexadecimal digits under which a downloadable file or folder is stored.</summary>
    public static string HashedName(string name) => Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name.ToLowerInvariant())).ToString("x8");
}
