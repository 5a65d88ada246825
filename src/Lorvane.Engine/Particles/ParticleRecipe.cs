namespace Lorvane.Engine;

/// <summary>Where particles are born, in the emitter's space, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Outwards in every direction.</summary>
    Sphere,

    /// <summary>Outwards and upwards.</summary>
    Dome,

    /// <summary>Outwards along the ground.</summary>
    Ring,

    /// <summary>Outwards in the xy plane, which is a screen's.</summary>
    Disc,

    /// <summary>Along +z, fanning out by the spread.</summary>
    Cone,

    /// <summary>Along +y, fanning out by the spread.</summary>
    Fountain,

    /// <summary>Anywhere in a box, along +y, fanning out by the spread.</summary>
    Box,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its velocity.</summary>
    Velocity,

    /// <summary>Flat in the emitter's xz plane.</summary>
    Ground,

    /// <summary>Reaching forward from the particle along the emitter's +z, and as long as that axis is scaled.</summary>
    Beam,

    /// <summary>Standing on the particle along the emitter's +y.</summary>
    Upright,
}

/// <summary>A number that each particle draws afresh between two ends.</summary>
public record struct Spread(float Min, float Max)
{
    public float Min = Min;
    public float Max = Max;

    public static implicit operator Spread(float value) => new(value, value);
}

/// <summary>What an emitter emits and how it looks. Every copy of an effect shares one. Times are in seconds, angles in degrees.</summary>
public sealed class ParticleRecipe : Asset
{
    [Stored] public float Delay;

    /// <summary>The length of one pass of emission.</summary>
    [Stored] public float Duration = 1f;

    [Stored] public bool Loops;

    /// <summary>Starts as if it had been running for a particle's whole life.</summary>
    [Stored] public bool Prewarms;

    /// <summary>Born together at the start of each pass.</summary>
    [Stored] public int Burst;

    /// <summary>Born in each second.</summary>
    [Stored] public float Rate;

    /// <summary>Born along each unit that the emitter travels.</summary>
    [Stored] public float Trail;

    [Stored] public int MaxCount = 256;

    /// <summary>
    /// How many particles live at once at the most, as far as the recipe alone says: the bursts and what the rate bears within a
    /// particle's life, and a little over, for the births of a step come before its deaths. What a trail bears hangs on the way
    /// travelled, and comes on top.
    /// </summary>
    private const float PeakSlack = 0.1f;

    internal int Peak
    {
        get
        {
            var pass = MathF.Max(Duration, 0.01f);
            var bursts = Loops ? MathF.Ceiling((Life.Max + PeakSlack) / pass) : 1f;
            var streamed = MathF.Ceiling(Rate * (MathF.Min(Life.Max, Loops ? Life.Max : pass) + PeakSlack));
            var peak = (Burst * bursts) + streamed;
            return float.IsFinite(peak) ? (int)Math.Clamp(peak, 0f, MaxCount) : MaxCount;
        }
    }

    [Stored] public EmitterShape Shape;
    [Stored] public Spread Radius;
    [Stored] public float SpreadAngle = 20f;
    [Stored] public Vector3 BoxSize = Vector3.One;

    /// <summary>Leaves particles where they were born when the emitter moves on.</summary>
    [Stored] public bool StaysBehind;

    [Stored] public Spread Life = 1f;

    /// <summary>Negative speeds run inwards.</summary>
    [Stored] public Spread Speed;

    /// <summary>Downward acceleration; negative lifts.</summary>
    [Stored] public float Gravity;

    [Stored] public float Drag;

    /// <summary>Turn in each second round the emitter: about y, or about z for a disc or cone.</summary>
    [Stored] public float Orbit;

    [Stored] public Spread Angle;
    [Stored] public Spread Spin;

    [Stored] public Spread Size = 1f;

    /// <summary>Multiplies the size along each of the particle's axes.</summary>
    [Stored] public Vector3 Aspect = Vector3.One;

    /// <summary>Length added for each unit of speed, when facing the velocity.</summary>
    [Stored] public float Stretch = 0.05f;

    [Stored] public Curve SizeOverLife = Curve.Constant(1f);
    [Stored] public Curve AlphaOverLife = Curve.Constant(1f);
    [Stored] public Gradient ColorOverLife = new();

    /// <summary>Each particle is tinted by one of these.</summary>
    [Stored] public Color[] Palette = [];

    [Stored] public ParticleFacing Facing;
    [Stored] public ParticleSprite Sprite;
    [Stored] public Blend Blend = Blend.Additive;

    /// <summary>Drawn in place of the sprite. It tumbles about a random axis, unless it faces the ground or its velocity.</summary>
    [Stored] public Mesh? Mesh;
}
