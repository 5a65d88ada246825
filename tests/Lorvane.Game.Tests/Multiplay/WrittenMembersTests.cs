/*
 * Uses reflection to find the closed tables nested in SyncMemberTable, reads from each one's
 * ISyncMembers<> argument which type it serves, and compares its keys with those of
 * ObjectValueAccessor, order included.
 */
using System.Reflection;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>The members written out at build time for the game's synced classes are the ones the serializer's walk finds.</summary>
public sealed class WrittenMembersTests
{
    [Fact]
    public void Every_written_class_lists_the_members_of_its_type_in_the_walks_order()
    {
        // Open generic tables are left out, because a static field cannot be read from a type with
        // unbound parameters.
        var tables = typeof(FwMultiplayObjectRegister).Assembly.GetType("Lorvane.Game.SyncMemberTable")!
            .GetNestedTypes(BindingFlags.NonPublic)
            .Where(table => !table.IsGenericTypeDefinition)
            .ToList();
        var served = tables.Select(table => ServedType(table)).ToList();

        // Assert.All passes on an empty list, so two known types are looked for first.
        Assert.Contains(typeof(InGameEnemy), served);
        Assert.Contains(typeof(InGameTime), served);
        Assert.All(tables, table => Assert.Equal(ObjectValueAccessor.GetMemberKeys(ServedType(table)), Keys(table)));
    }

    private static Type ServedType(Type table) =>
        table.GetInterfaces().Single(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ISyncMembers<>)).GenericTypeArguments[0];

    /// <summary>
    /// The field is looked up by name, so renaming it in the tables breaks this line.
    /// </summary>
    private static IEnumerable<string> Keys(Type table) => (string[])table.GetField("keys", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
}
