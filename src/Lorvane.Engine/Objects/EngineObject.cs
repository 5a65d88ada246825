using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Engine;

/// <summary>Anything with an identity and a lifetime: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    /// <summary>Unique in the process, and still readable after destruction.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_lastId);

    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => FrameLoop.DestroyLater(this);

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The one test for presence: false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? self) => self is { IsDestroyed: false };

    /// <summary>Turns a destroyed object into null, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? self) where T : EngineObject => self.IsAlive() ? self : null;
}
