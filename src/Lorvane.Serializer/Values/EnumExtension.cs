/*
 * Converts enums through a pair of delegates held per enum type. The first use of a type runs the
 * static constructor of EnumConvert, which picks the pair by the underlying integer; later calls
 * only invoke it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lorvane.Serializer;

/// <summary>Converts any enum to and from a 64-bit integer without boxing. Narrowing keeps the low bits.</summary>
public static class EnumExtension
{
    public static long ToInt64<T>(this T value)
        where T : unmanaged, Enum => EnumConvert<T>.ToInt64(value);

    public static T ToEnum<T>(long value)
        where T : unmanaged, Enum => EnumConvert<T>.ToEnum(value);

    private static class EnumConvert<T>
        where T : unmanaged, Enum
    {
        public static readonly Func<T, long> ToInt64;
        public static readonly Func<long, T> ToEnum;

        /// <summary>
        /// GetTypeCode answers for an enum with the code of its underlying integer. UInt64 goes
        /// through long with its bits kept, so ulong.MaxValue becomes -1 and comes back whole.
        /// </summary>
        static EnumConvert() => (ToInt64, ToEnum) = Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.SByte => Through<sbyte>(),
            TypeCode.Byte => Through<byte>(),
            TypeCode.Int16 => Through<short>(),
            TypeCode.UInt16 => Through<ushort>(),
            TypeCode.Int32 => Through<int>(),
            TypeCode.UInt32 => Through<uint>(),
            TypeCode.Int64 or TypeCode.UInt64 => Through<long>(),
            _ => throw new InvalidCastException($"{typeof(T)} is not an enum over an integer."),
        };

        /// <summary>
        /// TInteger must be as wide as T, or BitCast throws. For a byte enum, 300 narrows to 44.
        /// </summary>
        private static (Func<T, long>, Func<long, T>) Through<TInteger>()
            where TInteger : unmanaged, IBinaryInteger<TInteger> =>
            (value => long.CreateTruncating(Unsafe.BitCast<T, TInteger>(value)),
                number => Unsafe.BitCast<TInteger, T>(TInteger.CreateTruncating(number)));
    }
}
