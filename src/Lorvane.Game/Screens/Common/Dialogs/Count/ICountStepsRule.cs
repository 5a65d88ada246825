namespace Lorvane.Game.Screens;

/// <summary>What a count dialog's rule allows at a count: deciding it, and a step down or up from it.</summary>
public interface ICountStepsRule
{
    bool canDecide(long count);

    bool canLower(long count);

    bool canRaise(long count);
}
