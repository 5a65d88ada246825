using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The reward panel's coins: the tiles of gold add up to the "+N" the panel counts up, and each kind of coin reward (the stage's
/// clear, a first clear, the pickups) has one tile, tagged with what it paid for.
/// </summary>
internal static class ResultCoins
{
    /// <summary>Waits for every tile to be out, then checks the coins; returns the gain for the log.</summary>
    public static long Check(PlaytestGame game, InGameResult result, string where)
    {
        var panel = result.ResultUI?.Reward ?? game.Fail<InGameResultRewardUI>($"{where}: the result has no reward panel.");
        game.WaitUntil(() => panel.CurrentState >= InGameResultRewardUI.State.LevelUp, $"{where}: the reward tiles", seconds: 30);
        var shown = panel.ShownCoinGain ?? "";
        if (!ShownAmount.TryReadChange(shown, out var gain) || gain < 0)
            return game.Fail<long>($"{where}: the reward panel writes the coins gained as \"{shown}\".");

        var gold = panel.ShownTiles.Select(tile => tile.Icon!).Where(icon => icon.Item.objId == ObjectIDValue.GoldId).ToList();
        var kinds = gold.GroupBy(icon => (icon.Item.rewardType, icon.RewardType, icon.Condition)).Where(kind => kind.Count() > 1).ToList();
        if (kinds.Count > 0)
            game.Fail($"{where}: coins of one kind show as several tiles: {string.Join("; ", kinds.Select(kind => $"{kind.Key.rewardType} x{kind.Count()}"))}.");
        // Each tile of coins says what it paid for, the pickups of the fight as much as the clear.
        var untagged = panel.ShownTiles.Where(tile => tile.Icon!.Item.objId == ObjectIDValue.GoldId && tile.ShownBadge.Length == 0).ToList();
        if (untagged.Count > 0)
            game.Fail($"{where}: {untagged.Count} tiles of coins have no tag for what they paid: {string.Join(", ", untagged.Select(tile => $"{tile.Icon!.Item.rewardType} {tile.Icon.Item.amount}"))}.");
        var tiles = gold.Sum(icon => (long)icon.Item.amount);
        if (tiles != gain)
            game.Fail($"{where}: the reward panel shows Coins {shown} but its tiles of coins add to {tiles} ({string.Join(" + ", gold.Select(icon => $"{icon.Item.rewardType} {icon.Item.amount}"))}).");
        return gain;
    }
}
