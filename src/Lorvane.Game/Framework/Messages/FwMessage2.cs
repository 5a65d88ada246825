namespace Lorvane.Game.Framework;

/// <summary>A message of the typed bus. Its exact class decides who hears it.</summary>
public abstract class FwMessage2Base
{
    /// <summary>The message came from its pool and goes back there after a send, so nobody may keep it.</summary>
    public bool IsCacheEnabled { get; set; }

    public static T create<T>()
        where T : FwMessage2Base, new() => FwMessage2Manager.create<T>();

    public abstract void clear();
}

/// <summary>A message without a payload.</summary>
public abstract class FwMessage2 : FwMessage2Base
{
    public override void clear() { }

    public void send() => FwMessage2Manager.send(this);
}

/// <summary>A message that carries one value.</summary>
public abstract class FwMessage2<T> : FwMessage2Base
{
    public T Payload { get; set; } = default!;

    public override void clear() => Payload = default!;

    public void send(T payload)
    {
        Payload = payload;
        FwMessage2Manager.send(this);
    }
}
