/*
 * Pins down which differences between two captures SerializerManager.DiffersOnlyBelowPrecision
 * lets go and which it counts as a change. Each test captures an object, alters that same object
 * and captures it again through Capture, then compares the two buffers, the newer one first. The
 * table of changes covers flat members, while the crate tests cover texts, nested objects and
 * captures of unequal shape.
 */
using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

/// <summary>Two captures of one object that differ only in floats moved below the hash's precision need not travel.</summary>
public sealed class CreepTests
{
    public CreepTests()
    {
        Crate.Register();
        Mover.Register();
    }

    /// <summary>
    /// The last value is the expected answer, and it is true for identical captures too. Health
    /// going from 10 to 10.0001 is let go, but Position.X going from 1 to 1.002 is not. A frame, a
    /// flag or a score counts at a single step, and one such change outweighs a creep beside it.
    /// </summary>
    public static TheoryData<string, Action<Mover>, bool> MoverChanges => new()
    {
        // A turn of a right angle that wobbles across a step of the hash's precision.
        { "wobbling rotation", m => m.Rotation = new Quaternion(0, 0.707167f, 0, 0.7070465f), true },
        // A component that decays toward zero passes from a normal float to a subnormal one.
        { "vanishing component", m => m.Velocity = new Vector3(9.936864E-39f, 0, 1), true },
        { "health by a ten-thousandth", m => m.Health = 10.0001f, true },
        { "nothing", _ => { }, true },
        { "a real turn", m => m.Rotation = new Quaternion(0, 0.72f, 0, 0.694f), false },
        { "a step", m => m.Position = new Vector3(1.002f, 2, 3), false },
        { "a frame", m => m.Frame = 8, false },
        { "a flag", m => m.Grounded = true, false },
        { "a score", m => m.Score = 1, false },
        { "a creep and a frame", m => (m.Health, m.Frame) = (10.0001f, 8), false },
        { "no longer a number", m => m.Health = float.NaN, false },
    };

    [Theory]
    [MemberData(nameof(MoverChanges))]
    public void OnlyFloatsMovedBelowThePrecisionGoUnseen(string change, Action<Mover> apply, bool unseen)
    {
        // The table's changes are measured from these values, so both must be altered together.
        // Velocity.X starts just above the smallest normal float, about 1.1755E-38, which lets the
        // table's 9.936864E-39 fall below it.
        var mover = new Mover
        {
            Frame = 7,
            Health = 10,
            Position = new Vector3(1, 2, 3),
            Velocity = new Vector3(1.2821833E-38f, 0, 1),
            Rotation = new Quaternion(0, 0.7072071f, 0, 0.70700645f),
        };
        using var before = Capture(mover);
        apply(mover);
        using var now = Capture(mover);

        // Comparing inside Assert.True leaves room for the name of the change as the failure
        // message.
        Assert.True(unseen == SerializerManager.DiffersOnlyBelowPrecision(now, before), change);
    }

    /// <summary>
    /// The two checks answer differently for the same pair: WriteBinary compares more finely and
    /// reports a change, while the precision check lets it go.
    /// </summary>
    [Fact]
    public void TheDeltaItselfStillSeesTheCreepsThatTheCheckLetsGo()
    {
        var mover = new Mover { Velocity = new Vector3(1.2821833E-38f, 0, 1), Rotation = new Quaternion(0, 0.7072071f, 0, 0.70700645f) };
        using var before = Capture(mover);
        mover.Velocity = new Vector3(9.936864E-39f, 0, 1);
        mover.Rotation = new Quaternion(0, 0.707167f, 0, 0.7070465f);
        using var now = Capture(mover);
        using var writer = new SerializerBinaryWriter();

        Assert.True(SerializerManager.WriteBinary(writer, now, before));
        Assert.True(SerializerManager.DiffersOnlyBelowPrecision(now, before));
    }

    [Fact]
    public void AnythingTheFlatWalkHandsOnMustBeTheSame()
    {
        var crate = new Crate { Label = "left", Marks = [1, 2], Inner = new Crate { Speed = 1 }, Speed = 1 };
        using var before = Capture(crate);
        crate.Speed = 1.0001f;
        using var crept = Capture(crate);
        // The new label has the same length as the old one, so only its content can give the
        // change away.
        crate.Label = "leaf";
        using var relabelled = Capture(crate);
        // With the label put back and the outer Speed still at 1.0001, the nested Speed is all
        // that separates this capture from crept.
        crate.Label = "left";
        crate.Inner.Speed = 1.0001f;
        using var innerCrept = Capture(crate);

        Assert.True(SerializerManager.DiffersOnlyBelowPrecision(crept, before));
        Assert.False(SerializerManager.DiffersOnlyBelowPrecision(relabelled, before));

        // A nested object is judged whole: a creep inside it counts as a change.
        Assert.False(SerializerManager.DiffersOnlyBelowPrecision(innerCrept, crept));
    }

    [Fact]
    public void CapturesOfAnotherShapeAlwaysDiffer()
    {
        using var crate = Capture(new Crate { Marks = [1] });
        using var longer = Capture(new Crate { Marks = [1, 2] });
        using var two = Capture(new Crate { Marks = [1] });
        // A second value after the crate gives this buffer two items against one, although the
        // crates are equal.
        SerializerManager.WriteSerializeData(two, 5);

        Assert.False(SerializerManager.DiffersOnlyBelowPrecision(longer, crate));
        Assert.False(SerializerManager.DiffersOnlyBelowPrecision(two, crate));
        Assert.False(SerializerManager.DiffersOnlyBelowPrecision(Capture(new Mover()), crate));
    }

    /// <summary>
    /// Passes the value as object, so its type has to be found at run time instead of from T. The
    /// caller owns the returned buffer, which is not rewound here.
    /// </summary>
    private static SerializerData Capture<T>(T value)
    {
        var data = new SerializerData();
        SerializerManager.WriteSerializeData<object>(data, value!);
        return data;
    }
}
