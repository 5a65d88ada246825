/*
 * Turns a SyncTypeModel into the C# text of a sealed class that implements ISyncMembers for that
 * type. Lines drives the work: it yields the header, constraints, keys and serializer fields, then
 * appends what Write, Read and Rows yield. A member's index in model.Members ties these parts
 * together, so accessor3 and field3 both belong to keys[3]. ClassName and OpenName name the
 * generated class, and OpenTypeName the type it serves. No state is kept between calls.
 */
using System.Text;
using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Sync;

/// <summary>Writes one type's <c>ISyncMembers</c>: a field serializer for each member, and each operation as a row of direct calls.</summary>
internal static class SyncMembersSource
{
    /// <summary>
    /// Rooted at global:: so that no namespace or type near the generated code can capture the
    /// name.
    /// </summary>
    private const string Serializer = "global::" + SyncNames.Space;

    private static readonly SymbolDisplayFormat Full = SymbolDisplayFormat.FullyQualifiedFormat;

    /// <summary>
    /// Each character that is no letter or digit splits the name, and empty parts are dropped:
    /// Game.Slot&lt;T&gt; becomes Game_Slot_T_, then Game_Slot_T_Members.
    /// </summary>
    public static string ClassName(SyncTypeModel model) =>
        new string([.. model.Type.ToDisplayString().Select(c => char.IsLetterOrDigit(c) ? c : '_')]).Split('_')
            .Where(part => part.Length > 0).Aggregate(new StringBuilder(), (name, part) => name.Append(part).Append('_'))
            .Append("Members").ToString();

    /// <summary>The generated class as <c>typeof</c> names it: open when the type is generic.</summary>
    public static string OpenName(SyncTypeModel model) =>
        model.Type.IsGenericType ? $"{ClassName(model)}<{new string(',', model.Type.TypeParameters.Length - 1)}>" : ClassName(model);

    /// <summary>
    /// The synced type as typeof takes it, with its type arguments left out, to pair with OpenName:
    /// a type of two parameters ends in &lt;,&gt;.
    /// </summary>
    public static string OpenTypeName(SyncTypeModel model) =>
        (model.Type.IsGenericType ? model.Type.ConstructUnboundGenericType() : model.Type).ToDisplayString(Full);

    public static IEnumerable<string> Lines(SyncTypeModel model)
    {
        var type = model.Type.ToDisplayString(Full);
        // The generated class repeats the type's own parameter names, because the text in type
        // already mentions them.
        var parameters = model.Type.IsGenericType ? $"<{string.Join(", ", model.Type.TypeParameters.Select(parameter => parameter.Name))}>" : "";
        yield return $"internal sealed class {ClassName(model)}{parameters} : {Serializer}.ISyncMembers<{type}>";
        // The type's constraints must be repeated, or naming the type with these parameters would
        // not compile.
        foreach (var constraint in model.Type.TypeParameters.Select(Constraint).Where(constraint => constraint.Length > 0))
            yield return "    " + constraint;
        yield return "{";
        yield return $"    private static readonly string[] keys = [{string.Join(", ", model.Members.Select(member => Quote(member.Key)))}];";
        for (var i = 0; i < model.Members.Count; i++)
        {
            var member = model.Members[i];
            // Only a member with an accessor gets this field, so accessor numbers may have gaps
            // while field numbers have none.
            if (member.Accessor is { } accessor)
                yield return $"    private readonly {accessor.ToDisplayString(Full)} accessor{i} = new();";
            yield return $"    private readonly {FieldSerializer(member.ValueType)} field{i} = {FieldSerializerCreation(member.ValueType)};";
        }

        yield return "";
        yield return "    public global::System.Collections.Generic.IReadOnlyList<string> Keys => keys;";
        foreach (var line in Write(model, type).Concat(Read(model, type)).Concat(Rows(model)))
            yield return line;
        yield return "}";
    }

    private static IEnumerable<string> Write(SyncTypeModel model, string type)
    {
        yield return "";
        yield return $"    public void Write({Serializer}.SerializerData data, in {type} value)";
        yield return "    {";
        // Calls follow member order, the same order as keys and Read.
        for (var i = 0; i < model.Members.Count; i++)
            yield return $"        field{i}.Write(data, {Get(model.Members[i], i, Owner(model, model.Members[i]))});";
        yield return "    }";
    }

    private static IEnumerable<string> Read(SyncTypeModel model, string type)
    {
        yield return "";
        yield return $"    public void Read({Serializer}.SerializerData data, ref {type} value)";
        yield return "    {";
        for (var i = 0; i < model.Members.Count; i++)
        {
            var member = model.Members[i];
            if (member.Accessor is not null)
            {
                // The current value goes into the field's Read, and what comes back is stored
                // through the accessor, which takes the owner by ref so that a struct is changed
                // in place.
                yield return $"        accessor{i}.Set(ref value, field{i}.Read(data, accessor{i}.Get(in value)));";
            }
            else if (model.Type.IsValueType)
            {
                // As at run time, the getter works on a copy, so that one that changes its struct cannot reach the owner.
                yield return $"        var copy{i} = value;";
                // The copy is taken anew for each member, so it holds what earlier lines have
                // already read; its number keeps the locals apart within one method body.
                yield return $"        value.{member.Key} = field{i}.Read(data, copy{i}.{member.Key});";
            }
            else
            {
                // A cast to a base class still refers to the same object, so the assignment
                // reaches the original.
                var owner = Owner(model, member);
                yield return $"        {owner}.{member.Key} = field{i}.Read(data, {owner}.{member.Key});";
            }
        }

        yield return "    }";
    }

    // Writing a patch reads only the captures, so it is a row of calls in member order.
    private static IEnumerable<string> Rows(SyncTypeModel model)
    {
        var count = model.Members.Count;
        yield return "";
        yield return $"    public bool WriteBinary({Serializer}.SerializerBinaryWriter writer, {Serializer}.SerializerData data, {Serializer}.SerializerData prevData)";
        yield return "    {";
        // The generated code uses |= rather than ||, which would skip the remaining fields once
        // one had reported a change.
        yield return "        var changed = false;";
        for (var i = 0; i < count; i++)
            yield return $"        changed |= field{i}.WriteBinary(writer, data, prevData);";
        yield return "        return changed;";
        yield return "    }";
    }

    // A base class's member is reached as that class's, since a member of the same name may hide it further down.
    private static string Owner(SyncTypeModel model, SyncMember member) =>
        member.Property is { } property && !SymbolEqualityComparer.Default.Equals(property.ContainingType, model.Type)
            ? $"(({property.ContainingType.ToDisplayString(Full)})value)"
            : "value";

    /// <summary>
    /// An accessor member has no Property, so its owner is plain value, a variable that can be
    /// passed by in.
    /// </summary>
    private static string Get(SyncMember member, int index, string owner) =>
        member.Accessor is not null ? $"accessor{index}.Get(in {owner})" : $"{owner}.{member.Key}";

    // Known kinds are held as their sealed classes, so that every call on them is direct.
    private static string FieldSerializer(ITypeSymbol valueType)
    {
        var value = valueType.ToDisplayString(Full);
        // Asked before IsValueType, which is also true of a parameter constrained to struct; a
        // type parameter is held as the base class whatever its constraints.
        if (valueType.TypeKind == TypeKind.TypeParameter)
            return $"{Serializer}.FieldSerializer<{value}>";
        return valueType.IsValueType ? $"{Serializer}.ValueTypeFieldSerializer<{value}>" : $"{Serializer}.ObjectTypeFieldSerializer<{value}>";
    }

    /// <summary>
    /// Must choose by the same test as FieldSerializer: new() takes its type from the field's
    /// declaration, while the base class held for a type parameter is obtained from Create.
    /// </summary>
    private static string FieldSerializerCreation(ITypeSymbol valueType) =>
        valueType.TypeKind == TypeKind.TypeParameter ? $"{Serializer}.FieldSerializer<{valueType.ToDisplayString(Full)}>.Create()" : "new()";

    /// <summary>
    /// Builds one where clause, or an empty string that Lines filters out. C# fixes the order: the
    /// class, struct, unmanaged or notnull part first, then types, then new(), as in where T :
    /// class, global::Game.IItem, new().
    /// </summary>
    private static string Constraint(ITypeParameterSymbol parameter)
    {
        var parts = new List<string>();
        // Asked before struct, since an unmanaged parameter also reports the value type
        // constraint.
        if (parameter.HasUnmanagedTypeConstraint)
            parts.Add("unmanaged");
        else if (parameter.HasValueTypeConstraint)
            parts.Add("struct");
        else if (parameter.HasReferenceTypeConstraint)
            parts.Add("class");
        else if (parameter.HasNotNullConstraint)
            parts.Add("notnull");
        parts.AddRange(parameter.ConstraintTypes.Select(constraint => constraint.ToDisplayString(Full)));
        // Struct and unmanaged already imply a constructor, and C# rejects new() beside them.
        if (parameter.HasConstructorConstraint && !parameter.HasValueTypeConstraint)
            parts.Add("new()");
        return parts.Count == 0 ? "" : $"where {parameter.Name} : {string.Join(", ", parts)}";
    }

    /// <summary>
    /// Backslashes are doubled first; done second, that step would also double the ones put before
    /// quotes and so end the literal early.
    /// </summary>
    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
