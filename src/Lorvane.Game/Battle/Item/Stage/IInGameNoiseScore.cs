namespace Lorvane.Game.Battle;

/// <summary>The score of a high-score battle, as the pickups add to it.</summary>
public interface IInGameNoiseScore
{
    void addBaseScore(int baseScore);
}
