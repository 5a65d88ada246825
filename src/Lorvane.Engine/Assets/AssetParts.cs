namespace Lorvane.Engine;

/// <summary>How a stored reference is written.</summary>
internal enum ReferenceTag : byte
{
    None,

    /// <summary>A part of something already in this entry.</summary>
    Local,

    /// <summary>A part of an unnamed asset, whose structure follows.</summary>
    Embedded,

    /// <summary>A part of a keyed asset in the store.</summary>
    Keyed,
}

/// <summary>Numbers what a reference can point at: an asset is its only part, and a template's parts are its objects and components.</summary>
internal static class AssetParts
{
    public static EngineObject OwnerOf(EngineObject part) => part switch
    {
        Component component => component.Transform.Root.SceneObject,
        SceneObject node => node.Transform.Root.SceneObject,
        _ => part,
    };

    public static List<EngineObject> Of(EngineObject owner)
    {
        List<EngineObject> parts = [];
        Collect(owner, parts);
        return parts;
    }

    /// <summary>A stable digest of a type's stored members, which tells content built by other code from our own.</summary>
    public static uint LayoutOf(Type type)
    {
        // Plain loops over the names: a query over their characters was compiled afresh at every start.
        var hash = 17u;
        foreach (var member in StoredType.Of(type).Members)
            hash = Mix(Mix(hash, member.Name), member.Type.Name);
        return hash;
    }

    private static uint Mix(uint hash, string text)
    {
        foreach (var c in text)
            hash = (hash * 31) + c;
        return hash;
    }

    private static void Collect(EngineObject part, List<EngineObject> parts)
    {
        parts.Add(part);
        if (part is not SceneObject node)
            return;

        parts.AddRange(node.Components.ToArray());
        foreach (var child in node.Transform.Children)
            Collect(child.SceneObject, parts);
    }
}
