namespace Lorvane.Game.Network;

/// <summary>A deck member's place as the server numbers it.</summary>
public enum ePosition
{
    Front = 1,
    Right = 2,
    Left = 3,
    Back = 4,
}
