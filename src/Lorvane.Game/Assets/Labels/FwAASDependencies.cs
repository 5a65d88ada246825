namespace Lorvane.Game.Assets;

/// <summary>Labels that need other labels. No manifest of them is written, so every label loads alone.</summary>
public sealed class FwAASDependencies
{
    public string[] _labels { get; init; } = [];
    public FwAASDependency[] _dependencies { get; init; } = [];

    public FwAASLabel[]? getDependencies(FwAASLabel label)
    {
        var index = Array.IndexOf(_labels, label.value);
        return index < 0 || index >= _dependencies.Length ? null : [.. _dependencies[index]._dependencies.Select(name => new FwAASLabel(name))];
    }
}

public sealed class FwAASDependency
{
    public string[] _dependencies { get; init; } = [];
}
