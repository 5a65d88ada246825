using System.Collections;

namespace Lorvane.Engine;

/// <summary>Copies an object tree with its stored fields. References into the tree point into the copy; others are shared.</summary>
internal sealed class TreeCloner
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy belongs to no scene yet, so nothing in it has woken.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var cloner = new TreeCloner();
        var root = cloner.CopyStructure(source);
        foreach (var (original, copy) in cloner._copies)
        {
            if (original is Component)
                cloner.CopyMembers(original, copy);
        }

        return root;
    }

    public static void CopyStoredFields(object source, object target) => new TreeCloner().CopyMembers(source, target);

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
            StoredKind.Array or StoredKind.List => type.CreateSequence([.. ((IList)value).Cast<object?>().Select(CopyValue)]),
            StoredKind.Map => CopyMap((IDictionary)value, (IDictionary)type.Create()),
            _ => CopyMembers(value, type.Create()),
        };
    }

    private IDictionary CopyMap(IDictionary source, IDictionary target)
    {
        foreach (DictionaryEntry entry in source)
            target[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return target;
    }
}
