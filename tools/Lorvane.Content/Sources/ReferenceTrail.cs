namespace Lorvane.Content;

/// <summary>
/// The references being followed, from the first to the innermost: widgets opened inside widgets, values that name values, assets
/// made from assets. One that leads back into itself would be followed until the stack ran out, so it is refused with every step
/// of the ring and the line where each step is written. A trail never changes: following a reference gives a longer one.
/// </summary>
public sealed class ReferenceTrail
{
    private readonly ReferenceTrail? _outer;
    private readonly string _key;
    private readonly string _name;
    private readonly SourcePosition _at;
    private readonly string _kind;
    private readonly string _verb;

    private ReferenceTrail(ReferenceTrail? outer, string key, string name, SourcePosition at, string kind, string verb)
    {
        (_outer, _key, _name, _at, _kind, _verb) = (outer, key, name, at, kind, verb);
    }

    /// <summary>A trail with nothing on it yet.</summary>
    /// <param name="kind">What is followed, as a refusal names it: "widget".</param>
    /// <param name="verb">How one step leads to the next: "uses".</param>
    public static ReferenceTrail Start(string kind, string verb) => new(null, "", "", default, kind, verb);

    /// <summary>The trail one step further, to <paramref name="name"/> as it is asked for at <paramref name="at"/>.</summary>
    /// <param name="key">What makes two steps the same one, when a name alone does not: a widget is the same use of it at the same line.</param>
    public ReferenceTrail Follow(string name, SourcePosition at, string? key = null)
    {
        key ??= name;
        for (var step = this; step._outer != null; step = step._outer)
        {
            if (step._key == key)
                throw Ring(step, name, at);
        }

        return new(this, key, name, at, _kind, _verb);
    }

    /// <summary>Each step from the first that comes round again, and the one that closes the ring, at its line.</summary>
    private ContentException Ring(ReferenceTrail first, string name, SourcePosition at)
    {
        List<ReferenceTrail> steps = [];
        for (var step = this; step != first; step = step._outer!)
            steps.Add(step);
        steps.Reverse();

        var links = new List<string>();
        var from = first._name;
        foreach (var step in steps)
        {
            links.Add($"'{from}' {_verb} '{step._name}' at {step._at}");
            from = step._name;
        }

        links.Add($"'{from}' {_verb} '{name}' at {at}");
        return at.Error($"The {_kind} '{name}' {_verb} itself: {string.Join(", then ", links)}.");
    }
}
