namespace Lorvane.Game.Battle;

/// <summary>The element of a unit or an attack.</summary>
public enum Element
{
    None = 0,
    Fire = 1,
    Water = 2,
    Wood = 3,
    Light = 4,
    Dark = 5,
}
