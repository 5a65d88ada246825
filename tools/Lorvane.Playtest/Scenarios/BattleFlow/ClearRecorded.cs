using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// A clear on the screen is not yet a clear on the server: the server hears of it once the fight is over, and turns down one that it
/// does not believe, such as a battle that claims more time flown than the server saw pass. The pilot then reads why in place of a
/// result, while a scenario that stopped at the clear would have passed.
/// </summary>
internal static class ClearRecorded
{
    /// <summary>
    /// Waits until the server has answered the battle's end and settled the play, and fails with the server's own reason when it
    /// refused the clear.
    /// </summary>
    public static void Expect(PlaytestGame game, InGameManager root)
    {
        var progress = root.ReplicatorManager?.Progress ?? game.Fail<InGameProgress>("The cleared battle has no progress.");
        game.WaitUntil(() => progress.BattleEndRefusal != null || isResultShown(), "the server's answer to the clear", seconds: 60);
        if (progress.BattleEndRefusal is { } refusal)
        {
            game.Shot("battle-clear-not-recorded");
            game.Fail($"The server did not record the clear: {refusal}");
        }
    }

    /// <summary>The result has its reply from the server, which settles the play, and is on the screen.</summary>
    private static bool isResultShown() => Scenes.FindAll<InGameResult>().Exists(result => result.IsRunning && result.ResultUI != null);
}
