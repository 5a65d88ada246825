using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Sync;

/// <summary>
/// A type of this assembly whose synced members can be reached directly, in the order that the run-time walk gives them: base
/// classes first, and within each class its custom accessors sorted by their full names, then its marked properties by name.
/// A type with anything that generated code could not reach as the walk does is left out, and travels by the walk alone.
/// </summary>
internal sealed class SyncTypeModel(INamedTypeSymbol type, IReadOnlyList<SyncMember> members)
{
    public INamedTypeSymbol Type { get; } = type;

    public IReadOnlyList<SyncMember> Members { get; } = members;

    public static SyncTypeModel? For(INamedTypeSymbol type, Compilation compilation, SyncSymbols symbols)
    {
        if (!IsReachable(type) || type.IsAbstract || type.IsStatic || type.TypeKind is not (TypeKind.Class or TypeKind.Struct))
            return null;

        var members = new List<SyncMember>();
        foreach (var level in Levels(type, symbols))
        {
            if (!SymbolEqualityComparer.Default.Equals(level.ContainingAssembly, compilation.Assembly))
            {
                // An outside class that knows nothing of the serializer adds nothing; one that does may hide members from us.
                if (KnowsSerializer(level))
                    return null;
                continue;
            }

            if (AccessorsOf(type, level, symbols) is not { } accessors || PropertiesOf(type, level, symbols) is not { } properties)
                return null;
            members.AddRange(accessors);
            members.AddRange(properties);
        }

        return members.Count == 0 ? null : new SyncTypeModel(type, members);
    }

    private static IEnumerable<INamedTypeSymbol> Levels(INamedTypeSymbol type, SyncSymbols symbols)
    {
        var levels = new List<INamedTypeSymbol>();
        for (INamedTypeSymbol? level = type; level is not null && !symbols.EndsLevels(level); level = level.BaseType)
            levels.Add(level);
        levels.Reverse();
        return levels;
    }

    private static bool KnowsSerializer(INamedTypeSymbol level) =>
        level.ContainingAssembly.Name == SyncNames.SerializerAssembly
        || level.ContainingModule.ReferencedAssemblies.Any(reference => reference.Name == SyncNames.SerializerAssembly);

    private static List<SyncMember>? AccessorsOf(INamedTypeSymbol type, INamedTypeSymbol level, SyncSymbols symbols)
    {
        var accessors = new List<(string Key, INamedTypeSymbol Accessor, ITypeSymbol Value)>();
        foreach (var mark in level.GetAttributes().Where(mark => SymbolEqualityComparer.Default.Equals(mark.AttributeClass, symbols.AccessorMark)))
        {
            foreach (var named in AccessorTypes(mark))
            {
                if (type.IsGenericType || named is not INamedTypeSymbol accessor || AccessorValue(accessor, type, symbols) is not { } value
                    || !IsReachable(accessor) || accessor.IsGenericType || accessor.IsAbstract || !HasReachableConstructor(accessor))
                    return null;
                accessors.Add((RuntimeName(accessor), accessor, value));
            }
        }

        return [.. accessors.OrderBy(entry => entry.Key, MemberOrder.Instance).Select(entry => new SyncMember(entry.Key, entry.Value, null, entry.Accessor))];
    }

    private static IEnumerable<ITypeSymbol?> AccessorTypes(AttributeData mark)
    {
        foreach (var argument in mark.ConstructorArguments)
        {
            if (argument.Kind == TypedConstantKind.Array)
            {
                foreach (var item in argument.Values)
                    yield return item.Value as ITypeSymbol;
            }
            else
            {
                yield return argument.Value as ITypeSymbol;
            }
        }
    }

    // The accessor must serve this very type, as the run-time walk casts it so.
    private static ITypeSymbol? AccessorValue(INamedTypeSymbol accessor, INamedTypeSymbol owner, SyncSymbols symbols)
    {
        for (var level = accessor.BaseType; level is not null; level = level.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(level.OriginalDefinition, symbols.ValueAccessor))
                return SymbolEqualityComparer.Default.Equals(level.TypeArguments[0], owner) ? level.TypeArguments[1] : null;
        }

        return null;
    }

    private static List<SyncMember>? PropertiesOf(INamedTypeSymbol type, INamedTypeSymbol level, SyncSymbols symbols)
    {
        var properties = new List<SyncMember>();
        foreach (var property in level.GetMembers().OfType<IPropertySymbol>())
        {
            if (property.IsStatic || !property.GetAttributes().Any(mark => SymbolEqualityComparer.Default.Equals(mark.AttributeClass, symbols.FieldMark)))
                continue;
            if (!CanReach(property, type.IsValueType))
                return null;
            properties.Add(new SyncMember(property.Name, property.Type, property, null));
        }

        return [.. properties.OrderBy(member => member.Key, MemberOrder.Instance)];
    }

    // An override, an indexer or an init-only setter is met differently by reflection, so such a type is left to it.
    private static bool CanReach(IPropertySymbol property, bool ownerIsValueType)
    {
        if (property.IsOverride || property.IsIndexer || property.ReturnsByRef || property.ReturnsByRefReadonly
            || property.ExplicitInterfaceImplementations.Length > 0 || property.GetMethod is not { } getter || property.SetMethod is not { } setter
            || setter.IsInitOnly || property.Type.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer)
            return false;

        // A struct's members are reached only through public accessors at run time.
        return ownerIsValueType
            ? getter.DeclaredAccessibility == Accessibility.Public && setter.DeclaredAccessibility == Accessibility.Public
            : IsOpen(getter.DeclaredAccessibility) && IsOpen(setter.DeclaredAccessibility);
    }

    private static bool HasReachableConstructor(INamedTypeSymbol type) =>
        type.InstanceConstructors.Any(constructor => constructor.Parameters.Length == 0 && IsOpen(constructor.DeclaredAccessibility));

    private static bool IsReachable(INamedTypeSymbol type)
    {
        for (var level = type; level is not null; level = level.ContainingType)
        {
            if (!IsOpen(level.DeclaredAccessibility) || (!SymbolEqualityComparer.Default.Equals(level, type) && level.IsGenericType))
                return false;
        }

        return true;
    }

    private static bool IsOpen(Accessibility accessibility) =>
        accessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal;

    /// <summary>The type's name as the runtime spells it: its namespace, then its containing types joined by "+".</summary>
    private static string RuntimeName(INamedTypeSymbol type)
    {
        var name = type.MetadataName;
        for (var outer = type.ContainingType; outer is not null; outer = outer.ContainingType)
            name = outer.MetadataName + "+" + name;
        return type.ContainingNamespace.IsGlobalNamespace ? name : type.ContainingNamespace.ToDisplayString() + "." + name;
    }
}
