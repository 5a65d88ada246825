using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>A bundle group, which is also an archive group: the unit of download and of binding.</summary>
public sealed class FwAASBundleGroup
{
    public const uint InvalidId = uint.MaxValue;

    public FwAASBundleGroup() { }

    public FwAASBundleGroup(uint id, string name) => (_id, _name) = (id, name);

    [JsonInclude] public uint _id { get; internal set; } = InvalidId;
    [JsonInclude] public string _name { get; internal set; } = "";
}

/// <summary>Which label a bundle holds, and in which group it lies.</summary>
public readonly record struct FwAASBundleLocation(string _label, uint _groupId);

/// <summary>The bundle manifest: bundles, the one label in each, and their groups. Its setters are internal for the reader that the build writes.</summary>
public sealed class FwAASBundles
{
    private SortedDictionary<string, FwAASBundleLocation> _locationDict = new(StringComparer.Ordinal);
    private Dictionary<string, string> _labelDict = new(StringComparer.Ordinal);

    public FwAASBundles() { }

    public FwAASBundles(FwAASBundleGroup[] groups, IDictionary<string, FwAASBundleLocation> locationDict)
    {
        _groups = groups;
        _locationDict = new(locationDict, StringComparer.Ordinal);
        foreach (var (bundle, location) in _locationDict)
            _labelDict.Add(location._label, bundle);
    }

    [JsonInclude] public FwAASBundleGroup[] _groups { get; internal set; } = [];

    [JsonInclude]
    public string[] _bundles
    {
        get => [.. _locationDict.Keys];
        internal set => _pendingBundles = value;
    }

    [JsonInclude]
    public string[] _labels
    {
        get => [.. _locationDict.Values.Select(location => location._label)];
        internal set => _pendingLabels = value;
    }

    [JsonInclude]
    public uint[] _groupIds
    {
        get => [.. _locationDict.Values.Select(location => location._groupId)];
        internal set => _pendingGroupIds = value;
    }

    [JsonIgnore] public IReadOnlyList<FwAASBundleGroup> Groups => _groups;
    [JsonIgnore] public IReadOnlyDictionary<string, FwAASBundleLocation> LocationDict => _locationDict;
    [JsonIgnore] public IReadOnlyDictionary<string, string> LabelDict => _labelDict;

    [JsonIgnore] private string[]? _pendingBundles;
    [JsonIgnore] private string[]? _pendingLabels;
    [JsonIgnore] private uint[]? _pendingGroupIds;

    /// <summary>Builds the look-ups from the three parallel arrays of the file.</summary>
    /// <exception cref="InvalidDataException">The arrays differ in length, or a bundle or label occurs twice.</exception>
    public void OnAfterDeserialize()
    {
        var bundles = _pendingBundles ?? [];
        var labels = _pendingLabels ?? [];
        var groupIds = _pendingGroupIds ?? [];
        if (labels.Length != bundles.Length || groupIds.Length != bundles.Length)
            throw new InvalidDataException("The bundle manifest's lists differ in length.");

        _locationDict = new(StringComparer.Ordinal);
        _labelDict = new(StringComparer.Ordinal);
        for (var i = 0; i < bundles.Length; i++)
        {
            if (!_locationDict.TryAdd(bundles[i], new(labels[i], groupIds[i])) || !_labelDict.TryAdd(labels[i], bundles[i]))
                throw new InvalidDataException($"The bundle manifest names {bundles[i]} or {labels[i]} twice.");
        }

        (_pendingBundles, _pendingLabels, _pendingGroupIds) = (null, null, null);
    }

    public FwAASBundleGroup? getGroupInfo(string bundle) =>
        _locationDict.TryGetValue(bundle, out var location) && location._groupId < _groups.Length ? _groups[location._groupId] : null;

    public string? getLabelByBundle(string bundle) => _locationDict.TryGetValue(bundle, out var location) ? location._label : null;

    public string? getBundleByLabel(string label) => _labelDict.GetValueOrDefault(label);

    public bool containsLabel(string label) => _labelDict.ContainsKey(label);

    public string[] getLabels() => _labels;
}
