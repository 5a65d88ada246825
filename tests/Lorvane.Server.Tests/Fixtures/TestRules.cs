namespace Lorvane.Tests;

/// <summary>
/// The server's own content with drops on the first test stage (an item on object 7, and a cube-bearing enemy), and pieces of the
/// first pilot in a new account's stock.
/// </summary>
public static class TestRules
{
    public const uint DroppingObject = 7;
    public const uint DroppingEnemy = 2;

    /// <summary>
    /// Draws of the test campaign's own units: the three starter pilots (the first a pickup) and, as a step-up, the three starter
    /// ships, each paid in orbs, with points for an exchange.
    /// </summary>
    public const string Gacha = """
        general_point: 0x0408000000000001
        groups:
          - group_id: 1
            type: 1
            display_order: 1
            gachas:
              - gacha_id: 101
                display_order: 1
                banner_image_id: 1
                background_ids: [1]
                point_per_draw: 1
                costs:
                  - { uid: 1, multi: 1, button: 0, cost: 0x0501000000000000, num: 5 }
                  - { uid: 2, multi: 10, button: 1, cost: 0x0501000000000000, num: 45 }
                pool:
                  - { object: 0x0100010000000001, weight: 40, pickup: true }
                  - { object: 0x0100010000000002, weight: 30 }
                  - { object: 0x0100010000000003, weight: 30 }
                exchange:
                  - { product: 0x0100010000000001, points: 20 }
          - group_id: 2
            type: 2
            display_order: 2
            # A step-up group: each step is one gacha; every draw goes under the first, with the cost of the step reached.
            gachas:
              - gacha_id: 201
                display_order: 1
                banner_image_id: 2
                background_ids: [2]
                point_per_draw: 1
                costs:
                  - { uid: 11, multi: 1, button: 0, cost: 0x0501000000000000, num: 3 }
                pool:
                  - { object: 0x0200010000000001, weight: 50, pickup: true }
                  - { object: 0x0200010000000002, weight: 25 }
                  - { object: 0x0200010000000003, weight: 25 }
              - gacha_id: 202
                display_order: 2
                banner_image_id: 2
                background_ids: [2]
                point_per_draw: 1
                costs:
                  - { uid: 12, multi: 3, button: 1, cost: 0x0501000000000000, num: 8 }
                pool:
                  - { object: 0x0200010000000001, weight: 50, pickup: true }
                  - { object: 0x0200010000000002, weight: 25 }
                  - { object: 0x0200010000000003, weight: 25 }
        """;

    /// <summary>
    /// The draws above as a careless edit might leave them: the first gacha's pool a bare key, and a third, step-up group whose
    /// gachas are a bare key too.
    /// </summary>
    public static string GachaWithMissingLists =>
        System.Text.RegularExpressions.Regex.Replace(Gacha, @"pool:\n(?:\s+- \{ object: 0x01.*\n)+", "pool:\n", default, TimeSpan.FromSeconds(1))
        + "\n  - group_id: 3\n    type: 2\n    display_order: 3\n    gachas:\n";

    public const uint GachaWithoutPool = 101;

    /// <summary>The test pilots' panel: one row of four cells, the centre second; the last touches only the third.</summary>
    public const string PanelBoard = "1: { columns: 4, rows: 1, centre: 1, cells: { 0: Normal, 1: Normal, 2: Normal, 3: Gold } }";

    public static string Folder(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = Lorvane.Data.AssetRelease.Installed.ServerRulesFolder;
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
        File.WriteAllText(Path.Combine(folder, "gacha.yaml"), Gacha);
        File.WriteAllText(Path.Combine(folder, "skill_panel_boards.yaml"), PanelBoard);
        var stock = Path.Combine(folder, "new_player.yaml");
        File.WriteAllText(stock, File.ReadAllText(stock).Replace("items:\n", $"items:\n  {TestMaster.FirstPilotPieces}: 50\n", StringComparison.Ordinal));
        return folder;
    }
}
