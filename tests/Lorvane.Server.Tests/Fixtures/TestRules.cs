namespace Lorvane.Tests;

/// <summary>
/// The server's own content with drops on the first test stage (an item on object 7, and a cube-bearing enemy), and pieces of the
/// first pilot in a new account's stock.
/// </summary>
public static class TestRules
{
    public const uint DroppingObject = 7;
    public const uint DroppingEnemy = 2;

    public static string Folder(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = Path.Combine(Lorvane.Data.Installation.ContentSources, "server");
        foreach (var file in Directory.EnumerateFiles(source, "*.yaml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        var quests = Path.Combine(folder, "quests.yaml");
        // The test stage's drops go first in the content's own table.
        File.WriteAllText(quests, File.ReadAllText(quests).Replace("\ndrops:\n", $$"""

            drops:
              {{TestMaster.FirstStage}}:
                objects:
                  - { placement_id: {{DroppingObject}}, drop_type: 1, value_id: 3, reward_id: {{TestMaster.DropRewardId}} }
                enemies:
                  - { index: {{DroppingEnemy}}, enemy_type: 1, drop_type: 2, value_id: 5, reward_id: {{TestMaster.DropRewardId}} }

            """, StringComparison.Ordinal));
        var stock = Path.Combine(folder, "new_player.yaml");
        File.WriteAllText(stock, File.ReadAllText(stock).Replace("items:\n", $"items:\n  {TestMaster.FirstPilotPieces}: 50\n", StringComparison.Ordinal));
        return folder;
    }
}
