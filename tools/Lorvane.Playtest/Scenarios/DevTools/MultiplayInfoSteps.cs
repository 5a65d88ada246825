using System.Globalization;
using System.Text.RegularExpressions;
using Lorvane.Game.DevTools;

namespace Lorvane.Playtest;

/// <summary>The multiplay information overlay, as a developer brings it up by its key and reads the room's traffic from it.</summary>
internal static partial class MultiplayInfoSteps
{
    public static FwDebugMultiplayInfoManager Show(PlaytestGame game)
    {
        var manager = FwDebugMultiplayInfoManager.Instance.OrNull() ?? game.Fail<FwDebugMultiplayInfoManager>("The game has no multiplay information overlay.");
        if (manager.isShown)
            game.Fail("The multiplay information overlay shows before its key is pressed.");
        game.Press(FwDebugMultiplayInfoManager.ShowKey);
        game.WaitUntil(() => manager.isShown, "the multiplay information overlay to show");
        return manager;
    }

    /// <summary>Waits until the overlay's packet line counts bytes both ways, as a room that talks makes it.</summary>
    public static string ExpectTraffic(PlaytestGame game, string where)
    {
        var manager = FwDebugMultiplayInfoManager.Instance!;
        var shown = "";
        game.WaitUntil(() =>
        {
            shown = manager.panel?._textObject?.shownText ?? "";
            return PacketLine().Match(shown) is { Success: true } line
                && long.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture) > 0 && long.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture) > 0
                && shown.Contains("PING", StringComparison.Ordinal);
        }, $"the overlay to show the room's traffic {where}", seconds: 20);
        Console.WriteLine($"The overlay {where}:\n{shown}");
        return shown;
    }

    [GeneratedRegex(@"PACKET IN (\d+)B/s OUT (\d+)B/s")]
    private static partial Regex PacketLine();
}
