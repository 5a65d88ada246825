using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>What a lost battle's result must say of its end, in the words a player reads under the score.</summary>
internal static class LossWords
{
    public const string TimeUpRetreated = "Time ran out, and the squad did not continue.";
    public const string ShotDownRetreated = "The squad was shot down, and did not continue.";

    /// <summary>The words for a loss that was offered a continue and turned it down, as the battle's clock stood at its end.</summary>
    public static string Retreated(InGameProgress progress) => progress.RemainMicroseconds < 1 ? TimeUpRetreated : ShotDownRetreated;

    /// <summary>
    /// The result of a lost battle tells why it ended, with the words given, and claims no best: neither the panel nor the
    /// stage's stored best takes the loss's score.
    /// </summary>
    public static void Check(PlaytestGame game, InGameResult result, uint stageId, string expected, string who)
    {
        var score = result.ResultUI?.Score;
        var shown = score?.ShownLossReason ?? "";
        if (shown != expected)
            game.Fail($"{who} reads \"{shown}\" under the lost battle's score, not \"{expected}\".");
        if (score?.ShowsNewRecord == true)
            game.Fail($"{who} marks the lost battle's score of {score.ShownTotal} as a new record.");
        var stored = Lorvane.Game.Network.NetCacheQuestInfo.Instance.getQuestData(stageId)?.highScore;
        if (stored is { } best && Lorvane.Game.UI.AmountText.of(best) != score?.ShownPreviousBest)
            game.Fail($"{who} shows a previous best of {score?.ShownPreviousBest}, and the stage's best is now {Lorvane.Game.UI.AmountText.of(best)}: the loss's score of {score?.ShownTotal} was kept as the best.");
    }
}
