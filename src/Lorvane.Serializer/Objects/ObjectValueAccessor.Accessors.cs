/*
 * Moves one synced member between an owner object and its capture. An Accessor pairs a locator,
 * which gets and sets the value on the owner, with the FieldSerializer that reads and writes that
 * value in SerializerData. For a marked property the locator is one of the two property classes
 * here, chosen by whether the owner is a struct; a custom accessor is its own locator.
 */
using System.Reflection;

namespace Lorvane.Serializer;

public static partial class ObjectValueAccessor
{
    /// <summary>Joins where a value lives with how it travels.</summary>
    public sealed class Accessor<TOwner, TValue> : IObjectValueAccessor<TOwner>
    {
        private readonly SerialzieValueAccessor<TOwner, TValue> accessor;
        private readonly FieldSerializer<TValue> serializer;

        public Accessor(ISerialzieValueAccessor? accessor)
        {
            // The cast holds only for a locator built for exactly these two type arguments; null,
            // or one made for a base class of TOwner, ends in the exception.
            this.accessor = accessor as SerialzieValueAccessor<TOwner, TValue>
                ?? throw new SerializerException($"{GetType()}:{accessor?.GetType()}");
            serializer = FieldSerializer<TValue>.Create();
        }

        public IFieldSerializer FieldSerializer => serializer;

        /// <summary>
        /// The current value is fetched first so that the serializer can reuse it, and Set runs
        /// even when the result is the same.
        /// </summary>
        public void ReadValue(ref TOwner obj, SerializerData data) => accessor.Set(ref obj, serializer.Read(data, accessor.Get(obj)));

        public void WriteValue(in TOwner obj, SerializerData data) => serializer.Write(data, accessor.Get(obj));

        public string GetName() => accessor.Name;
    }

    /// <summary>A class's marked property of any visibility, reached through delegates that are bound once.</summary>
    public sealed class ClassPropertyAccessor<TOwner, TValue>(PropertyInfo pi) : SerialzieValueAccessor<TOwner, TValue>
        where TOwner : class
    {
        /// <summary>
        /// GetMethod and SetMethod also return non-public halves. Both must exist here, which
        /// MarkedProperties checks before a property gets this far.
        /// </summary>
        private readonly Func<TOwner, TValue> getter = pi.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        private readonly Action<TOwner, TValue> setter = pi.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();

        public override string Name { get; } = pi.Name;

        public override TValue Get(in TOwner owner) => getter(owner);

        public override void Set(ref TOwner owner, in TValue value) => setter(owner, value);
    }

    /// <summary>A struct's marked property, whose getter and setter must be public.</summary>
    public sealed class ValuTypePropertyAccessor<TOwner, TValue>(PropertyInfo property) : SerialzieValueAccessor<TOwner, TValue>
        where TOwner : struct
    {
        /// <summary>
        /// GetGetMethod and GetSetMethod return null for a non-public half, so construction
        /// succeeds and the exception waits for the first Get or Set.
        /// </summary>
        private readonly Getter? getMethod = property.GetGetMethod()?.CreateDelegate<Getter>();
        private readonly Setter? setMethod = property.GetSetMethod()?.CreateDelegate<Setter>();

        /// <summary>
        /// An open delegate on a struct's instance method takes the owner by reference, which Func
        /// and Action cannot express.
        /// </summary>
        private delegate TValue Getter(ref TOwner owner);

        private delegate void Setter(ref TOwner owner, TValue value);

        public override string Name { get; } = property.Name;

        public override TValue Get(in TOwner owner)
        {
            // A getter that changes its struct must not reach the caller's.
            var copy = owner;
            return (getMethod ?? throw NotPublic("getter"))(ref copy);
        }

        public override void Set(ref TOwner owner, in TValue value) => (setMethod ?? throw NotPublic("setter"))(ref owner, value);

        private SerializerException NotPublic(string half) => new($"The {half} of {typeof(TOwner)}.{Name} is not public.");
    }
}
