/*
 * Write lays down the asset's structure, then walks _parts and writes the fields of each through
 * WriteMembers and WriteValue. References become indexes; an asset with neither a key nor a place
 * in the list has its structure written on the spot, and its parts join the walk. Types are
 * likewise numbered as they first appear. The reader rebuilds both lists by the same steps, so a
 * change of order here needs the same change there.
 */
using System.Collections;

namespace Lorvane.Engine;

/// <summary>Writes one pack entry: the structure of an asset, then the stored fields of each of its parts. <see cref="AssetReader"/> mirrors it.</summary>
internal sealed class AssetWriter(BinaryWriter output, Func<EngineObject, string?> keyOf, ISet<EngineObject> referredTo)
{
    private readonly List<EngineObject> _parts = [];
    private readonly List<Type> _types = [];

    public static byte[] Write(EngineObject asset, Func<EngineObject, string?> keyOf, ISet<EngineObject> referredTo)
    {
        using var stream = new MemoryStream();
        var writer = new AssetWriter(new(stream), keyOf, referredTo);
        writer.WriteStructure(asset);

        // Embedded assets join the list as they are met.
        for (int i = 0; i < writer._parts.Count; i++)
            writer.WriteMembers(writer._parts[i]);
        return stream.ToArray();
    }

    private void WriteStructure(EngineObject owner)
    {
        WriteType(owner.GetType());
        if (owner is SceneObject root)
            WriteNode(root);
        else
            output.Write(owner.Name);
        // The reader makes the same call on the tree it has rebuilt, which gives both sides equal
        // indexes.
        _parts.AddRange(AssetParts.Of(owner));
    }

    private void WriteNode(SceneObject node)
    {
        output.Write(node.Name);
        output.Write(node.Tag);
        // One byte holds the layer, so only 0 to 255 come back unchanged.
        output.Write((byte)node.Layer);
        output.Write(node.IsActive);
        // The transform is counted and has to come first, since the reader builds the node from
        // the first type.
        output.Write7BitEncodedInt(node.Components.Length);
        foreach (var component in node.Components)
            WriteType(component.GetType());

        output.Write7BitEncodedInt(node.Transform.ChildCount);
        foreach (var child in node.Transform.Children)
            WriteNode(child.SceneObject);
    }

    private void WriteType(Type type)
    {
        int index = _types.IndexOf(type);
        // With two types known, a new one is written as 2 followed by its name and digest, and
        // from then on as 2 alone.
        output.Write7BitEncodedInt(index < 0 ? _types.Count : index);
        if (index >= 0)
            return;

        _types.Add(type);
        output.Write($"{type.FullName}, {type.Assembly.GetName().Name}");
        output.Write(AssetParts.LayoutOf(type));
    }

    private void WriteMembers(object owner)
    {
        // Nothing marks where one value ends and the next begins; the digest written with the type
        // is what shows that the reader has the same members.
        foreach (var member in StoredType.Of(owner.GetType()).Members)
            WriteValue(member.Get(owner), StoredType.Of(member.Type));
    }

    private void WriteValue(object? value, StoredType type)
    {
        if (type.Kind == StoredKind.Reference)
        {
            WriteReference((EngineObject?)value);
            return;
        }

        // One byte tells null from present where null is possible. Other value types go without
        // it.
        if (!type.Type.IsValueType || type.Kind == StoredKind.Nullable)
            output.Write(value != null);
        if (value != null)
            WritePresentValue(value, type);
    }

    private void WritePresentValue(object value, StoredType type)
    {
        switch (type.Kind)
        {
            case StoredKind.Scalar:
                output.Write(RawValues.BytesOf(value, type.Type));
                break;
            case StoredKind.Text:
                output.Write((string)value);
                break;
            case StoredKind.Nullable:
                // A boxed nullable is just its boxed inner value, so it is written as the element
                // type, with no second flag.
                WriteValue(value, StoredType.Of(type.Element));
                break;
            case StoredKind.PlainArray:
                // Counts elements, not bytes: three floats are written as 3 and then 12 bytes.
                output.Write7BitEncodedInt(((Array)value).Length);
                output.Write(RawValues.BytesOf((Array)value));
                break;
            case StoredKind.Array or StoredKind.List:
                WriteItems((ICollection)value, type.Element);
                break;
            case StoredKind.Map:
                // Written as two counted lists, which the reader pairs again by position.
                WriteItems(((IDictionary)value).Keys, type.Key!);
                WriteItems(((IDictionary)value).Values, type.Element);
                break;
            default:
                // The runtime type is written, so an object of a derived class comes back as that
                // class.
                if (!type.Type.IsValueType)
                    WriteType(value.GetType());
                WriteMembers(value);
                break;
        }
    }

    private void WriteItems(ICollection items, Type itemType)
    {
        output.Write7BitEncodedInt(items.Count);
        foreach (object? item in items)
            WriteValue(item, StoredType.Of(itemType));
    }

    private void WriteReference(EngineObject? target)
    {
        // A target that is no longer alive reads back as null.
        if (!target.IsAlive())
        {
            output.Write((byte)ReferenceTag.None);
            return;
        }

        var owner = AssetParts.OwnerOf(target);
        // Tested before the key, so a keyed asset reaches its own parts by local index and not
        // through the store.
        if (_parts.Contains(target))
        {
            output.Write((byte)ReferenceTag.Local);
        }
        else if (keyOf(owner) is { } key)
        {
            referredTo.Add(owner);
            output.Write((byte)ReferenceTag.Keyed);
            output.Write(key);
            output.Write7BitEncodedInt(AssetParts.Of(owner).IndexOf(target));
            return;
        }
        else
        {
            output.Write((byte)ReferenceTag.Embedded);
            WriteStructure(owner);
        }

        // For an embedded owner this works only after WriteStructure has added its parts: with
        // three parts listed before, its first part is 3.
        output.Write7BitEncodedInt(_parts.IndexOf(target));
    }
}
