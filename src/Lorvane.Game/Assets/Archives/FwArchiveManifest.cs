using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>Where an archive lives.</summary>
public enum eArchiveLocation
{
    BuiltIn = 0,
    Remote = 1,
}

/// <summary>One packed archive of the manifest.</summary>
public sealed class FwArchiveInfo
{
    [JsonConstructor]
    public FwArchiveInfo(string _name, int _size, string _hash, int _version, eArchiveLocation _location) =>
        (this._name, this._size, this._hash, this._version, this._location) = (_name, _size, _hash, _version, _location);

    [JsonPropertyName("n")] public string _name { get; }
    [JsonPropertyName("s")] public int _size { get; }
    [JsonPropertyName("h")] public string _hash { get; }
    [JsonPropertyName("v")] public int _version { get; }
    [JsonPropertyName("l")] public eArchiveLocation _location { get; }

    /// <summary>The group that lists it; set when the manifest is read.</summary>
    [JsonIgnore] public string _groupName { get; internal set; } = "";

    [JsonIgnore] public bool IsDownload => _location != eArchiveLocation.BuiltIn;
}

/// <summary>A named group of archives, downloaded and bound together.</summary>
public sealed class FwArchiveGroupInfo
{
    [JsonConstructor]
    public FwArchiveGroupInfo(string _groupName, FwArchiveInfo[] _infoList, FwDownloadDef.eArchiveCatetory _category) =>
        (this._groupName, this._infoList, this._category) = (_groupName, _infoList, _category);

    [JsonPropertyName("n")] public string _groupName { get; }
    [JsonPropertyName("i")] public FwArchiveInfo[] _infoList { get; }
    [JsonPropertyName("c")] public FwDownloadDef.eArchiveCatetory _category { get; }
}

/// <summary>Every packed archive of the game, by group, with its size, hash, version and location.</summary>
public sealed class FwArchiveManifest
{
    [JsonConstructor]
    public FwArchiveManifest(string _target, uint _version, FwArchiveGroupInfo[] ArchiveGroupInfoList)
    {
        (this._target, this._version, this.ArchiveGroupInfoList) = (_target, _version, ArchiveGroupInfoList ?? []);
        OnAfterDeserialize();
    }

    [JsonPropertyName("t")] public string _target { get; }
    [JsonPropertyName("v")] public uint _version { get; }
    [JsonPropertyName("i")] public FwArchiveGroupInfo[] ArchiveGroupInfoList { get; }

    [JsonIgnore] public Dictionary<string, FwArchiveInfo> ArchiveInfoDic { get; private set; } = new(StringComparer.Ordinal);
    [JsonIgnore] public Dictionary<string, FwArchiveInfo[]> ArchiveGroupInfoDic { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds the look-ups. A later archive of the same name wins. Archive names become file names in the install folder, so the
    /// manifest, which comes from the network, may only name plain files.
    /// </summary>
    /// <exception cref="InvalidDataException">An archive's name is not a plain file name, or a group occurs twice.</exception>
    public void OnAfterDeserialize()
    {
        ArchiveInfoDic = new(StringComparer.Ordinal);
        ArchiveGroupInfoDic = new(StringComparer.Ordinal);
        foreach (var group in ArchiveGroupInfoList)
        {
            if (!ArchiveGroupInfoDic.TryAdd(group._groupName, group._infoList ?? []))
                throw new InvalidDataException($"The archive manifest names the group {group._groupName} twice.");
            foreach (var info in group._infoList ?? [])
            {
                if (!isPlainFileName(info._name))
                    throw new InvalidDataException($"The archive manifest names an archive \"{info._name}\", which is not a plain file name.");
                info._groupName = group._groupName;
                ArchiveInfoDic[info._name] = info;
            }
        }
    }

    public void OnBeforeSerialize() { }

    public FwArchiveInfo[] getGroupInfoList(string groupName) => ArchiveGroupInfoDic.GetValueOrDefault(groupName) ?? [];

    public FwArchiveInfo? getInfo(string archiveName) => ArchiveInfoDic.GetValueOrDefault(archiveName);

    public int getFileSize(string archiveName) => getInfo(archiveName)?._size ?? 0;

    public string getHash(string archiveName) => getInfo(archiveName)?._hash ?? "";

    public string[] getArchiveNames() => [.. ArchiveInfoDic.Keys];

    /// <summary>A name that, joined to a folder, stays in that folder: no separators, no "." or "..", nothing rooted.</summary>
    public static bool isPlainFileName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0', ':']) < 0 &&
        Path.GetFileName(name) == name;
}
