using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>A skip of a result's count shows the whole score at once, on the score panel, and leaves the next press to the player.</summary>
internal static class SkippedScore
{
    public static void Check(PlaytestGame game, InGameResult result, string who)
    {
        var score = result.ResultUI?.Score;
        if (result.CurrentState != InGameResult.State.Score || score == null || !score.SceneObject.IsActiveInTree)
            game.Fail($"{who}: a quick pair of presses on Skip left the score panel for {result.CurrentState} before its final score was shown.");
        if (score.ShownTotal != score.FinalTotal || score.ShownRank == null)
            game.Fail($"{who}: after Skip the score reads {score.ShownTotal}, not its final {score.FinalTotal}, or shows no rank.");
    }
}
