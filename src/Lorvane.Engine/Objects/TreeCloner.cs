using System.Collections;

namespace Lorvane.Engine;

/// <summary>Copies an object tree with its stored fields. References into the tree point into the copy; others are shared.</summary>
internal sealed class TreeCloner
{
    /// <summary>A map of copies kept for the next copy on the thread: a battle copies its looks as blows land.</summary>
    [ThreadStatic]
    private static Dictionary<object, object>? t_spareCopies;

    /// <summary>The largest map kept for reuse; one that a whole scene's copy grew to is let go, so that small copies stay cheap to clear.</summary>
    private const int MaxKeptCopies = 1024;

    private readonly Dictionary<object, object> _copies;

    private TreeCloner(Dictionary<object, object> copies) => _copies = copies;

    /// <summary>The copy belongs to no scene yet, so nothing in it has woken.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var cloner = take();
        try
        {
            var root = cloner.CopyStructure(source);
            foreach (var (original, copy) in cloner._copies)
            {
                if (original is Component)
                    cloner.CopyMembers(original, copy);
            }

            return root;
        }
        finally
        {
            cloner.giveBack();
        }
    }

    public static void CopyStoredFields(object source, object target)
    {
        var cloner = take();
        try
        {
            cloner.CopyMembers(source, target);
        }
        finally
        {
            cloner.giveBack();
        }
    }

    // A copy that starts inside another (a constructor that copies) finds no spare map and makes its own.
    private static TreeCloner take()
    {
        var copies = t_spareCopies ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        t_spareCopies = null;
        return new TreeCloner(copies);
    }

    private void giveBack()
    {
        if (_copies.Count > MaxKeptCopies)
            return;
        _copies.Clear();
        t_spareCopies = _copies;
    }

    private SceneObject CopyStructure(SceneObject source)
    {
        var transform = (Transform)SceneObject.Create(source.Transform.GetType());
        var copy = new SceneObject(source.Name, transform, source.IsActive) { Layer = source.Layer, Tag = source.Tag };
        _copies[source] = copy;
        _copies[source.Transform] = transform;

        foreach (var component in source.Components[1..])
        {
            var twin = SceneObject.Create(component.GetType());
            copy.Attach(twin);
            _copies[component] = twin;
        }

        foreach (var child in source.Transform.Children)
            transform.Adopt(CopyStructure(child.SceneObject).Transform);
        return copy;
    }

    private object CopyMembers(object source, object target)
    {
        foreach (var member in StoredType.Of(source.GetType()).Members)
            member.Set(target, CopyValue(member.Get(source)));
        return target;
    }

    private object? CopyValue(object? value)
    {
        if (value == null)
            return null;

        var type = StoredType.Of(value.GetType());
        if (type.IsPlain)
            return value;

        return type.Kind switch
        {
            StoredKind.Reference => _copies.GetValueOrDefault(value, value),
            StoredKind.PlainArray => ((Array)value).Clone(),
            StoredKind.Array or StoredKind.List => type.CreateSequence(CopyItems((IList)value)),
            StoredKind.Map => CopyMap((IDictionary)value, (IDictionary)type.Create()),
            _ => CopyMembers(value, type.Create()),
        };
    }

    private object?[] CopyItems(IList source)
    {
        var items = new object?[source.Count];
        for (var i = 0; i < items.Length; i++)
            items[i] = CopyValue(source[i]);
        return items;
    }

    private IDictionary CopyMap(IDictionary source, IDictionary target)
    {
        foreach (DictionaryEntry entry in source)
            target[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return target;
    }
}
