/*
 * Maps types to the numbers that captures store and back, in static tables that every capture
 * shares, so an item copied bytewise into another capture still names the same type.
 */
namespace Lorvane.Serializer;

public sealed partial class SerializerData
{
    /// <summary>Numbers the types that captures mention, in order of first use. The numbers mean nothing to another process.</summary>
    public static class TypeCache
    {
        /// <summary>
        /// Written for a null type; list indexes start at 0, so no real id equals it.
        /// </summary>
        private const int NoType = -1;

        private static readonly Dictionary<Type, int> toIndex = [];
        private static readonly List<Type> toType = [];
        private static readonly RecentTypes<int> recent = new();

        public static int GetId(Type? type)
        {
            if (type is null)
                return NoType;
            if (recent.TryGet(type, out var known))
                return known;
            if (!toIndex.TryGetValue(type, out var id))
            {
                // Taken before the add, so the id is the type's own index: 0 for the first, then
                // 1. Nothing is removed, so ids stay valid.
                id = toType.Count;
                toType.Add(type);
                toIndex.Add(type, id);
            }

            recent.Keep(type, id);
            return id;
        }

        public static Type? GetType(int id) => id == NoType ? null : toType[id];
    }
}
