namespace Lorvane.Engine;

/// <summary>A list on loan for the length of a <c>using</c> block. Loans nest, and allocate nothing once warm.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic] private static Stack<List<T>>? s_spare;

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Borrow() => new((s_spare ??= []).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        s_spare!.Push(Items);
    }
}
