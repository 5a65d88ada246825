using System.Collections.Concurrent;
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lorvane.Server;

/// <summary>The most that one battle of a stage can bring home: the enemies it can field and the cubes it can drop.</summary>
internal readonly record struct StageAllowance(uint Enemies, uint Cubes);

/// <summary>
/// Each stage's allowance, worked out once from its placements, its noise waves and its drops. A stage whose waves or enemies keep
/// coming while they are fought, or whose placements cannot be read, is held to the score rules' global bounds instead.
/// </summary>
internal sealed class StageAllowances(string stagesFolder, QuestRules quests, Lorvane.Data.Master.MemoryDatabase master)
{
    /// <summary>A noise wave of this kind comes again for as long as its group is being cut down.</summary>
    private const uint LoopSpawn = 1;

    private readonly ConcurrentDictionary<uint, StageAllowance> _byStage = new();

    public StageAllowance Of(IDataRecordQuestStage stage) => _byStage.GetOrAdd(stage.getStageId(), _ => measure(stage));

    private StageAllowance measure(IDataRecordQuestStage stage)
    {
        var drops = quests.Drops.GetValueOrDefault(stage.getStageId());
        var cubes = (uint)((drops?.Enemies.Count ?? 0) + (drops?.Objects.Count ?? 0));
        return new StageAllowance(Math.Min(enemies(stage.getBattleStageId()) ?? quests.Scoring.MaxEnemies, quests.Scoring.MaxEnemies),
            Math.Min(cubes, quests.Scoring.MaxCubes));
    }

    /// <summary>The placed enemies with their clones and comebacks, and every enemy of the noise waves; none when there is no telling.</summary>
    private uint? enemies(uint battleStageId)
    {
        var waves = master.DataRecordBattleStageNoiseTable.All.Where(wave => wave.battle_stage_id == battleStageId).ToList();
        if (waves.Any(wave => wave.spawn_type == LoopSpawn)
            || !master.DataRecordBattleStageTable.TryFindBybattle_stage_id(battleStageId, out var battle)
            || placedEnemyIds(battle.move_file) is not { } placed)
            return null;

        long fielded = waves.Sum(wave => Math.Max(wave.spawn_count, 0));
        foreach (var id in placed)
        {
            if (fieldedBy(id) is not { } count)
                return null;
            fielded += count;
        }

        return (uint)Math.Min(fielded, uint.MaxValue);
    }

    /// <summary>A placed enemy with its clones, each as often as it may come back; none when it comes back for ever.</summary>
    private long? fieldedBy(uint enemyId)
    {
        if (!master.DataRecordBattleEnemyTable.TryFindByid(enemyId, out var enemy))
            return 1;
        return enemy.revival_count < 0 ? null : (1L + Math.Max(enemy.clone_count, 0)) * (1L + enemy.revival_count);
    }

    private List<uint>? placedEnemyIds(string moveFile)
    {
        var path = Path.Combine(stagesFolder, moveFile + ".yaml");
        if (moveFile.Length == 0 || Path.GetFileName(moveFile) != moveFile || !File.Exists(path))
            return null;

        var yaml = new YamlStream();
        using (var reader = File.OpenText(path))
            yaml.Load(reader);
        if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("enemies"), out var list))
            return [];

        return list is YamlSequenceNode rows
            ? [.. rows.OfType<YamlMappingNode>().Select(row => row.Children.TryGetValue(new YamlScalarNode("enemyId"), out var id) ? idOf(id) : 0)]
            : [];
    }

    private static uint idOf(YamlNode node)
    {
        var text = (node as YamlScalarNode)?.Value ?? "";
        return text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? uint.TryParse(text.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex) ? hex : 0
            : uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
