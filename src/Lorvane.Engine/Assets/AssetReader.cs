/*
 * Decodes one pack entry in two passes. ReadStructure creates the owner and lists its parts;
 * ReadFields, called after it, fills them through ReadMembers and ReadValue, which recurse into
 * nested values. References are indexes into _parts, or into the parts of a keyed asset from the
 * store, so the list must grow in the same order as the writer's. The stream holds no field names,
 * so each read must match the writer's in kind and order.
 */
using System.Collections;

namespace Lorvane.Engine;

/// <summary>Reads what <see cref="AssetWriter"/> wrote. Packs are downloaded, so it creates only types that fit their place.</summary>
internal sealed class AssetReader(ArraySegment<byte> body)
{
    /// <summary>
    /// Shared by all readers, so a type's digest need not be worked out again for each entry.
    /// </summary>
    private static readonly Dictionary<string, (Type Type, uint Layout)> s_typesByName = [];

    private readonly BinaryReader _input = new(new MemoryStream(body.Array!, body.Offset, body.Count));
    private readonly List<EngineObject> _parts = [];
    private readonly List<Type> _types = [];

    /// <summary>Creates the next asset with all its fields at their defaults, and returns its parts.</summary>
    public List<EngineObject> ReadStructure()
    {
        var type = ReadType(typeof(EngineObject));
        var owner = type == typeof(SceneObject) ? ReadNode() : (EngineObject)StoredType.Of(type).Create();
        // A node has already read its name in ReadNode.
        if (owner is not SceneObject)
            owner.Name = _input.ReadString();

        var parts = AssetParts.Of(owner);
        _parts.AddRange(parts);
        return parts;
    }

    public void ReadFields()
    {
        // Count is read afresh at each turn: an embedded reference met here adds parts, which this
        // same loop then fills.
        for (int i = 0; i < _parts.Count; i++)
            ReadMembers(_parts[i]);

        // Embedded assets are ready before the asset that holds them.
        foreach (var asset in _parts.OfType<Asset>().Reverse())
            asset.NotifyLoaded();
    }

    private SceneObject ReadNode()
    {
        var (name, tag, layer, isActive) = (_input.ReadString(), _input.ReadString(), _input.ReadByte(), _input.ReadBoolean());
        int componentCount = ReadCount();
        // The first component is the transform, which the constructor needs, so the loop below
        // starts at 1.
        var node = new SceneObject(name, (Transform)SceneObject.Create(ReadType(typeof(Transform))), isActive) { Tag = tag, Layer = layer };
        for (int i = 1; i < componentCount; i++)
            node.Attach(SceneObject.Create(ReadType(typeof(Component))));

        for (int left = ReadCount(); left > 0; left--)
            node.Transform.Adopt(ReadNode().Transform);
        return node;
    }

    private Type ReadType(Type expected)
    {
        int index = _input.Read7BitEncodedInt();
        // An index equal to the count announces a new type, whose name and digest follow. The
        // first type is thus 0 with its name, and later uses of it are 0 alone.
        if (index == _types.Count)
            _types.Add(FindType(_input.ReadString(), _input.ReadUInt32()));

        var type = _types[index];
        return type.IsAssignableTo(expected) ? type : throw new InvalidDataException($"A {type.Name} stands where a {expected.Name} should.");
    }

    private static Type FindType(string name, uint layout)
    {
        if (!s_typesByName.TryGetValue(name, out var known))
        {
            var type = Type.GetType(name) ?? throw new InvalidDataException($"The content uses the unknown type {name}.");
            s_typesByName[name] = known = (type, AssetParts.LayoutOf(type));
        }

        // A different digest means the stored members do not agree in name, type or order, and
        // reading on would put bytes into the wrong fields.
        return known.Layout == layout ? known.Type : throw new InvalidDataException($"The content was built for another {known.Type.Name}.");
    }

    private int ReadCount(int leastItemSize = 1)
    {
        int count = _input.Read7BitEncodedInt();
        // Checked before memory is set aside, with a long so that the product cannot overflow. In
        // a body of 100 bytes, 25 items of 4 bytes pass and 26 do not.
        bool fits = count >= 0 && (long)count * leastItemSize <= body.Count;
        return fits ? count : throw new InvalidDataException("A count in the asset pack is larger than the asset.");
    }

    private object ReadMembers(object owner)
    {
        // A struct arrives boxed and the setters change that box, so the caller must use the
        // returned object.
        foreach (var member in StoredType.Of(owner.GetType()).Members)
            member.Set(owner, ReadValue(StoredType.Of(member.Type)));
        return owner;
    }

    private object? ReadValue(StoredType type)
    {
        if (type.Kind == StoredKind.Reference)
            return ReadReference();
        if ((!type.Type.IsValueType || type.Kind == StoredKind.Nullable) && !_input.ReadBoolean())
            return null;

        // A class is created as the type named in the stream, which may derive from the declared
        // one. A struct has no type in the stream and uses the declared one.
        return type.Kind switch
        {
            StoredKind.Scalar => ReadScalar(type.Type),
            StoredKind.Text => _input.ReadString(),
            StoredKind.Nullable => ReadValue(StoredType.Of(type.Element)),
            StoredKind.PlainArray => ReadPlainArray(type),
            StoredKind.Array or StoredKind.List => type.CreateSequence(ReadItems(type.Element)),
            StoredKind.Map => ReadMap(type),
            _ => ReadMembers((type.Type.IsValueType ? type : StoredType.Of(ReadType(type.Type))).Create()),
        };
    }

    private object ReadScalar(Type type)
    {
        Span<byte> bytes = stackalloc byte[RawValues.SizeOf(type)];
        // BinaryReader does not read ahead, so its base stream can be read directly. A stream that
        // ends too soon throws.
        _input.BaseStream.ReadExactly(bytes);
        return RawValues.Box(bytes, type);
    }

    private Array ReadPlainArray(StoredType type)
    {
        var array = Array.CreateInstanceFromArrayType(type.Type, ReadCount(RawValues.SizeOf(type.Element)));
        _input.BaseStream.ReadExactly(RawValues.BytesOf(array));
        return array;
    }

    private object?[] ReadItems(Type itemType)
    {
        var items = new object?[ReadCount()];
        for (int i = 0; i < items.Length; i++)
            items[i] = ReadValue(StoredType.Of(itemType));
        return items;
    }

    private IDictionary ReadMap(StoredType type)
    {
        var map = (IDictionary)type.Create();
        // Both arrays are read in full before they are paired, keys first, as the writer lays them
        // out. Of two equal keys the last wins.
        foreach (var (key, value) in ReadItems(type.Key!).Zip(ReadItems(type.Element)))
            map[key!] = value;
        return map;
    }

    private EngineObject? ReadReference()
    {
        var tag = (ReferenceTag)_input.ReadByte();
        if (tag == ReferenceTag.None)
            return null;
        // Only creates the parts. Their fields are read when the loop in ReadFields reaches them.
        if (tag == ReferenceTag.Embedded)
            ReadStructure();

        // Resolving a key may load another entry, or return parts whose fields are still being
        // read when two entries refer to each other.
        var parts = tag == ReferenceTag.Keyed ? AssetStore.Resolve(_input.ReadString()) : _parts;
        return parts[_input.Read7BitEncodedInt()];
    }
}
