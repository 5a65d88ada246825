namespace Lorvane.Game.DW.Setup;

/// <summary>
/// An entry whose setters chain: each stores what it is given and hands the entry back, so a page reads as one expression.
/// </summary>
public abstract class SetupBase<TSelf> : ISetup
    where TSelf : SetupBase<TSelf>
{
    public abstract SetupType type { get; }

    protected TSelf with(Action set)
    {
        set();
        return (TSelf)this;
    }
}
