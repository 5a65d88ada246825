namespace Lorvane.Game.Battle;

/// <summary>A battle unit that carries a status: ships and enemies.</summary>
public interface IInGameGetStatus
{
    InGameStatus? getStatus();
}
