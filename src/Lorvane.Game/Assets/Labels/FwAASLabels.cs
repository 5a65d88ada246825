using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>Every label that the game may load: the label manifest. Its setters are internal for the reader that the build writes.</summary>
public sealed class FwAASLabels
{
    private HashSet<string> _labelHashSet = new(StringComparer.Ordinal);

    public FwAASLabels() { }

    public FwAASLabels(IEnumerable<string> labels) => _labelHashSet = new(labels, StringComparer.Ordinal);

    [JsonInclude]
    public string[] _labels
    {
        get => [.. _labelHashSet.Order(StringComparer.Ordinal)];
        internal set => _labelHashSet = new(value ?? [], StringComparer.Ordinal);
    }

    public int Count => _labelHashSet.Count;

    public bool contains(string label) => _labelHashSet.Contains(label);

    public bool contains(FwAASLabel label) => contains(label.value);
}
