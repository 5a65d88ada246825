using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Once the challenge result's ladder has climbed, every tier whose target the play's score meets shows its clear mark, the
/// lowest one too, and no tier above the score shows one.
/// </summary>
internal static class ChallengeLadderCheck
{
    public static void Check(PlaytestGame game, InGameResultChallengeItemUI ladder, long score)
    {
        var wrong = ladder.Rows
            .Select(row => (target: row.getScore(), lit: LayoutCheck.Node(game, row.SceneObject, "clearMark").SceneObject.IsActiveInTree))
            .Where(row => row.lit != (score >= row.target))
            .Select(row => $"{row.target:N0} {(row.lit ? "lit" : "dark")}").ToList();
        if (wrong.Count > 0)
        {
            game.Shot("challenge-ladder-wrong");
            game.Fail($"After a score of {score:N0} the ladder shows these tiers wrong: {string.Join(", ", wrong)}.");
        }

        // The climb ends at the top; the lowest tiers, for a look, are at the list's foot.
        if (ladder.SceneObject.GetComponentInChildren<ScrollRect>() is { } list)
        {
            var climbed = list.VerticalNormalizedPosition;
            list.VerticalNormalizedPosition = 0f;
            game.RunFrames(2);
            game.Shot("challenge-ladder-foot");
            list.VerticalNormalizedPosition = climbed;
            game.RunFrames(1);
        }
    }
}
