using System.Reflection;

namespace Lorvane.Content;

/// <summary>Finds the engine's and the game's classes by the names that content gives them.</summary>
internal static class TypeCatalog
{
    private static readonly ILookup<string, Type> s_byName = new[] { typeof(Component).Assembly, Assembly.Load("Lorvane.Game") }
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name);

    /// <param name="name">A simple name, or where two classes share one, enough of the end of the full name to tell them apart.</param>
    public static Type Find(string name, Type baseType, Source at)
    {
        Type[] matches =
        [
            .. s_byName[name.Split('.')[^1]].Where(type =>
                type.IsAssignableTo(baseType) && type.FullName!.Replace('+', '.').EndsWith(name, StringComparison.Ordinal)),
        ];
        return matches switch
        {
            [var only] => only,
            [] => throw at.Error($"There is no {baseType.Name} class named {name}."),
            _ => throw at.Error($"{name} could be {string.Join(" or ", matches.Select(type => type.FullName))}."),
        };
    }
}
