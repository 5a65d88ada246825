namespace Lorvane.Game.UI;

/// <summary>A background of a screen. Consecutive screens that ask for an equal one share it.</summary>
public abstract class GameBGScreenBase(GameBGScreenOpenDataBase bgOpenData, uint loadStepMax = 1) : GameRelativeScreenBase(loadStepMax)
{
    public GameBGScreenOpenDataBase bgOpenData { get; } = bgOpenData;

    public override eScreenType screenType => eScreenType.BG;

    public virtual bool isTransparent() => false;
}

/// <summary>The parameters of a background, and whether two of them name the same one.</summary>
public abstract class GameBGScreenOpenDataBase
{
    public abstract GameBGScreenBase? createBG();

    public abstract bool Equals(GameBGScreenOpenDataBase? other);

    public override bool Equals(object? obj) => obj is GameBGScreenOpenDataBase other && Equals(other);

    public override int GetHashCode() => GetType().GetHashCode();
}
