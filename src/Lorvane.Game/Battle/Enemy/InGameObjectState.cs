namespace Lorvane.Game.Battle;

/// <summary>What an enemy or wall shows; the graphics read it with the time since it last changed.</summary>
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
