namespace Lorvane.Game.Battle;

// The kinds that an attack effect record names (hit, target, start and follow types) are the master data's own codes.
public abstract partial class InGameAttackCommand
{
    public enum UpdateState
    {
        Initialize = 0,
        Update = 1,
        UpdateEnd = 2,
        Release = 3,
    }
}
