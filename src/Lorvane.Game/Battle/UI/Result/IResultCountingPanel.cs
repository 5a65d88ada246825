namespace Lorvane.Game.Battle;

/// <summary>A result panel that counts its figures up and then leaves by its next button: the score and the challenge score.</summary>
public interface IResultCountingPanel : IResultPanel
{
    /// <summary>Before the count has ended a press shows everything at once; after it, the press calls <paramref name="callback"/>.</summary>
    void setNextButtonCallback(Action callback);
}
