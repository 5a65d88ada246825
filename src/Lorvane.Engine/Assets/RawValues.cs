using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Views values that hold no references as their bytes, which is how packs keep numbers, vertices and pixels.</summary>
internal static class RawValues
{
    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    public static Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(array.GetType().GetElementType()!));

    public static Span<byte> BytesOf(object value, Type type)
    {
        var holder = Array.CreateInstance(type, 1);
        holder.SetValue(value, 0);
        return BytesOf(holder);
    }

    public static object Box(Span<byte> bytes, Type type) => RuntimeHelpers.Box(ref bytes[0], type.TypeHandle)!;
}
