using Lorvane.Game.Framework;
using Microsoft.Data.Sqlite;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot registered, then given something by the server's game master before the game first logs in, so that the game learns
/// of it as of anything the pilot had already: a rank, a pilot, a picture.
/// </summary>
internal static class SeededPilot
{
    /// <summary>Runs each statement with <c>$user</c> standing for the new pilot, then brings the pilot home.</summary>
    public static void ReachHome(PlaytestGame game, string name, params string[] statements)
    {
        var title = BattleLaunch.RegisterPastFirstFlight(game, name);
        using (var db = ServerRows.Open(game))
        {
            // The game has not met its pilot yet: the server knows them by the name just registered.
            using var find = db.CreateCommand();
            find.CommandText = "SELECT user_id FROM users WHERE house = 0 AND name = $name";
            find.Parameters.AddWithValue("$name", name);
            long user = find.ExecuteScalar() is long id ? id : game.Fail<long>($"The server holds no pilot named {name}.");
            foreach (var statement in statements)
            {
                using var change = db.CreateCommand();
                change.CommandText = statement;
                change.Parameters.AddWithValue("$user", user);
                if (change.ExecuteNonQuery() != 1)
                    game.Fail($"The server did not take \"{statement}\".");
            }
        }

        SqliteConnection.ClearAllPools();
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        BattleLaunch.LaunchFromTitle(game, title);
        ScreenWaits.WaitForHome(game);
        game.RunSeconds(1);
    }
}
