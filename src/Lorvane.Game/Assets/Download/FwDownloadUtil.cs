namespace Lorvane.Game.Assets;

public static class FwDownloadUtil
{
    /// <summary>The eight lower-case hexadecimal digits under which a downloaded file is stored. A name, not a cipher.</summary>
    public static string encrypt(string srcStr) => AssetRelease.HashedName(srcStr);
}
