namespace Lorvane.Engine;

/// <summary>Among blended things and canvases, a higher sorting layer is drawn later, and within it a higher order.</summary>
public readonly record struct DrawOrder(int SortingLayer, int Order)
{
    /// <summary>The sorting layers, from back to front.</summary>
    public static IReadOnlyList<string> SortingLayerNames => Names;

    private static readonly string[] Names = ["Default", "Low", "Normal", "High", "System"];

    /// <summary>An unknown name counts as the default layer.</summary>
    public static int SortingLayerOf(string? name) => Math.Max(Array.IndexOf(Names, name), 0);
}
