namespace Lorvane.Game.Battle;

/// <summary>The presentation state that enemies and walls set every step, and that their views animate by.</summary>
public enum InGameObjectState
{
    Wait = 0,
    Run = 1,
    Attack = 2,
    Damage = 3,
    Dead = 4,
    Stun = 5,
    FormChange = 6,
    __Invalid__ = 7,
}
