using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>What a lost battle's result must say of its end, in the words a player reads under the score.</summary>
internal static class LossWords
{
    public const string TimeUpRetreated = "Time ran out, and the squad retreated.";
    public const string ShotDownRetreated = "The squad was shot down, and retreated.";

    /// <summary>The words for a loss that was offered a continue and turned it down, as the battle's clock stood at its end.</summary>
    public static string Retreated(InGameProgress progress) => progress.RemainMicroseconds < 1 ? TimeUpRetreated : ShotDownRetreated;

    /// <summary>The result of a lost battle tells why it ended, with the words given.</summary>
    public static void Check(PlaytestGame game, InGameResult result, string expected, string who)
    {
        var shown = result.ResultUI?.Score.ShownLossReason ?? "";
        if (shown != expected)
            game.Fail($"{who} reads \"{shown}\" under the lost battle's score, not \"{expected}\".");
    }
}
