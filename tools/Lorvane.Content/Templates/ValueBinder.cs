/*
 * Turns a parsed source into a value of a wanted type, calling itself for elements, members and
 * map entries. Read first opens widgets and picks a subclass, then offers the result to the
 * plugged-in readers, and falls back on the type's stored kind. Fill writes onto an object that
 * already exists, such as a component, while ReadObject creates one, fills it and has
 * RefuseUnbound look for gaps. References look among the ids in reach and then the build's
 * declared assets, so the nodes they name must exist by then; TemplateNode.Bind defers Fill for
 * that reason.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Lorvane.Content;

/// <summary>Reads YAML as a value of whatever type a stored field has.</summary>
/// <param name="node">The template node that the value is written on, or null outside a template.</param>
public sealed class ValueBinder(ContentBuild build, TemplateNode? node = null)
{
    /// <summary>
    /// Shared by all binders, so a reader is handed the binder with the call.
    /// </summary>
    private static readonly List<IValueReader> s_readers = Plugins.Create<IValueReader>();

    public ContentBuild Build => build;

    public TemplateNode? Node => node;

    /// <summary>
    /// An empty source gives null for a reference type, even where T is not marked nullable.
    /// </summary>
    public T Read<T>(Source source) => (T)Read(source, typeof(T))!;

    public object? Read(Source source, Type type)
    {
        if (source is SourceNull)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        var stored = StoredType.Of(type);
        // Only a map meant for an object may choose a subclass; a map for any other kind is merely
        // opened when it has a use.
        if (source is SourceMap map && stored.Kind is StoredKind.Reference or StoredKind.Record)
            (source, type) = OpenObject(map, type);
        else if (source is SourceMap widget && widget["use"] != null)
            source = build.Service<AssetFiles>().Widgets.Open(widget);

        foreach (var reader in s_readers)
        {
            // Null from a reader means that it passes, and the first value given wins over the
            // built-in kinds.
            if (reader.TryRead(source, type, this) is { } value)
                return value;
        }

        // Looked up again, since OpenObject may have put a subclass in place of the type.
        return ReadByKind(source, StoredType.Of(type));
    }

    /// <summary>Sets stored members by name. Case and a leading underscore do not matter, and an empty value leaves the default.</summary>
    public void Fill(object target, SourceMap fields)
    {
        var members = StoredType.Of(target.GetType()).Members;
        foreach (var (name, value) in fields.Entries)
        {
            // An exact name wins over a loose one: 'max-speed' and '_maxSpeed' both loosen to
            // 'maxspeed'.
            var member = members.LastOrDefault(m => m.Name == name) ?? members.LastOrDefault(m => Loosely(m.Name) == Loosely(name))
                ?? throw value.Error($"{target.GetType().Name} has no stored field '{name}'. It has {string.Join(", ", members.Select(m => m.Name))}.");
            // Skipped after the lookup, so a misspelt name is refused even when its value is
            // empty.
            if (value is SourceNull)
                continue;
            var read = Read(value, member.Type);
            DrawnRanges.CheckField(target.GetType(), member.Name, value, read);
            member.Set(target, read);
        }

        static string Loosely(string name) => name.TrimStart('_').Replace("-", "").ToLowerInvariant();
    }

    /// <summary>The node that an id stands for where it was written, or null.</summary>
    public TemplateNode? FindNode(Source id) => id switch
    {
        SourceText { Text: "self" } => node,
        SourceText text => text.Scope?.Find(text.Text) ?? text.Scope?.Root?.FindInWidget(text.Text),
        _ => null,
    };

    internal static void RefuseUnbound(object target, SourcePosition position)
    {
        var nullability = new NullabilityInfoContext();
        string[] unbound =
        [
            .. StoredType.Of(target.GetType()).Members.Where(member => member.Get(target) == null && IsRequired(member)).Select(m => m.Name),
        ];
        if (unbound.Length > 0)
            throw position.Error($"{target} needs {string.Join(", ", unbound)} to be bound.");

        // A member from code without nullable annotations reads as Unknown, not NotNull, so it may
        // stay null.
        bool IsRequired(StoredMember member) => NullabilityState.NotNull == (member.Declaration is FieldInfo field
            ? nullability.Create(field)
            : nullability.Create((PropertyInfo)member.Declaration)).ReadState;
    }

    /// <summary>Opens a widget, and lets <c>type</c> choose a subclass unless the class has a member of that name.</summary>
    private (SourceMap, Type) OpenObject(SourceMap map, Type type)
    {
        map = build.Service<AssetFiles>().Widgets.Open(map);
        bool hasTypeMember = StoredType.Of(type).Members.Any(member => member.Name.TrimStart('_').Equals("type", StringComparison.OrdinalIgnoreCase));
        // Taking the key keeps Fill from refusing it as an unknown field; where the class has such
        // a member, the key stays for Fill to set.
        return (map, !hasTypeMember && map.Take("type") is { } name ? TypeCatalog.Find(name.AsText(), type, name) : type);
    }

    /// <summary>
    /// A reference written as a map is built in place, and otherwise is a name to look up. A
    /// nullable is read again as its element type, which gives the readers a turn at that type too.
    /// </summary>
    private object? ReadByKind(Source source, StoredType type) => type.Kind switch
    {
        StoredKind.Scalar => ReadScalar(source, type.Type),
        StoredKind.Text => source.AsText(),
        StoredKind.Nullable => Read(source, type.Element),
        StoredKind.Reference when source is not SourceMap => ReadReference(source, type.Type),
        StoredKind.Reference or StoredKind.Record => ReadObject(source, type),
        StoredKind.Map => ReadMap(source.AsMap(), type),
        _ => type.CreateSequence([.. source.AsList().Select(item => Read(item, type.Element))]),
    };

    private static object ReadScalar(Source source, Type type)
    {
        if (type.IsEnum)
            return source.AsEnum(type);
        if (type == typeof(bool))
            return source.AsBool();

        try
        {
            // Whole numbers go through decimal so that ChangeType checks the range: 300 for a byte
            // overflows and is reported below.
            bool isWhole = type != typeof(float) && type != typeof(double) && type != typeof(char);
            var value = Convert.ChangeType(isWhole ? (decimal)source.AsInteger() : source.AsText(), type, CultureInfo.InvariantCulture);
            // Parsing lets infinities through: '1e39' as a float comes to infinity without an
            // exception.
            return value is double number && !double.IsFinite(number) || value is float single && !float.IsFinite(single)
                ? throw source.Error($"'{source.AsText()}' is no finite number.")
                : value;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw source.Error($"'{source.AsText()}' does not fit a {type.Name}.");
        }
    }

    private IDictionary ReadMap(SourceMap source, StoredType type)
    {
        var map = (IDictionary)type.Create();
        // Keys are read like values, so they may be enums or numbers. Entries with empty values
        // are dropped, and of two keys that read as equal the later wins.
        foreach (var (key, value) in source.Entries.Where(entry => entry.Value is not SourceNull))
            map[Read(new SourceText(value.Position, key), type.Key!)!] = Read(value, type.Element);
        return map;
    }

    /// <summary>A map of members, or a list of them in their order.</summary>
    private object ReadObject(Source source, StoredType type)
    {
        if (type.Type.IsAbstract || type.Type == typeof(SceneObject) || type.Type.IsAssignableTo(typeof(Component)))
            throw source.Error($"A {type.Type.Name} cannot be written in place here. Name one, or say its type.");

        object target = type.Create();
        if (source is SourceMap fields)
        {
            // Taken before Fill, which would otherwise look for a stored field called name.
            if (target is Asset asset)
                asset.Name = fields.Take("name")?.AsText() ?? "";
            Fill(target, fields);
        }
        else if (source.AsList().Count > type.Members.Length)
        {
            throw source.Error($"A {type.Type.Name} has only {type.Members.Length} values.");
        }
        else
        {
            // A short list leaves the remaining members as created. Unlike in a map, an empty item
            // overwrites its member with the type's default.
            foreach (var (member, value) in type.Members.Zip(source.AsList()))
                member.Set(target, Read(value, member.Type));
        }

        RefuseUnbound(target, source.Position);
        return target;
    }

    /// <summary>A name that nothing declares, counted once; one of an asset whose own slip kept it from being made follows from that.</summary>
    private ContentException Missing(Source source, string name) => build.IsUnmade(name)
        ? source.Error($"'{name}' is not made, for its own error.").Following()
        : source.Error($"No node or asset is named '{name}'.").About("asset " + name);

    private object ReadReference(Source source, Type type)
    {
        string name = source.AsText();
        // An id hides a declared asset of the same name, except where the field wants an asset:
        // then ids are not searched.
        var found = (type.IsAssignableTo(typeof(Asset)) ? null : FindNode(source)?.Object)
            ?? (build.IsDeclared(name) ? build.Find(name, source.Position) : throw Missing(source, name));
        if (type.IsInstanceOfType(found))
            return found;

        // A node's name may thus stand for a component on it or below it, inactive ones included;
        // the first that fits is taken.
        return (found as SceneObject)?.GetComponentsInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
            ?? throw source.Error($"'{name}' neither is nor holds a {type.Name}.");
    }
}
