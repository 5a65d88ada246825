using System.Globalization;
using Lorvane.Game.Screens.Gacha;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Content;

/// <summary>
/// Holds the draws' direction rows to the timelines: every preset that a pilots' or a ships' direction can take must give each block
/// that the presentation plays at least one row, and each row must name a timeline that the content has, in the folder of that kind.
/// A row's timeline is a load path put together from its columns, which nothing else checks: a typo would only show when the draw
/// asked for it.
/// </summary>
internal sealed class GachaDirectionCheck : IContentCompiler
{
    private static readonly Block[] CharacterBlocks = [Block.TimeLineA, Block.TimeLineB, Block.TimeLineC, Block.TimeLineD, Block.TimeLineE];
    private static readonly Block[] StrikeShipBlocks = [.. CharacterBlocks, Block.TimeLineF];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var paths = build.LoadPaths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var presets = rows.Rows<DataRecordGachaDirectionPreset>().ToDictionary(entry => entry.Row.preset_id);
        var groups = rows.Rows<DataRecordGachaDirectionGroup>().ToLookup(entry => entry.Row.group_id);
        var charaDirections = rows.Rows<DataRecordGachaDirectionChara>().Select(entry => entry.Row.direction_id)
            .Append((uint)GachaAppearController.DirectionDefaultId.Chara_Normal).ToHashSet();
        var shipDirections = rows.Rows<DataRecordGachaDirectionStrikeShip>().Select(entry => entry.Row.direction_id)
            .Append((uint)GachaAppearController.DirectionDefaultId.StrikeShip_Normal).ToHashSet();

        // A preset that several directions take is checked once for each kind that takes it.
        var checkedPresets = new HashSet<(uint Preset, bool IsShip)>();
        foreach (var (direction, _) in rows.Rows<DataRecordGachaDirection>())
        {
            foreach (var presetId in new[] { direction.normal_preset_id, direction.confirm_preset_id })
            {
                if (!presets.TryGetValue(presetId, out var preset))
                    continue;
                if (charaDirections.Contains(direction.direction_id) && checkedPresets.Add((presetId, false)))
                    checkPreset(build, preset, groups, paths, CharacterBlocks, GachaAppearController.TIME_LINE_CHARA_DATA_NAME, "pilots'");
                if (shipDirections.Contains(direction.direction_id) && checkedPresets.Add((presetId, true)))
                    checkPreset(build, preset, groups, paths, StrikeShipBlocks, GachaAppearController.TIME_LINE_SS_DATA_NAME, "ships'");
            }
        }
    }

    private static void checkPreset(ContentBuild build, (DataRecordGachaDirectionPreset Row, SourcePosition Position) preset,
        ILookup<uint, (DataRecordGachaDirectionGroup Row, SourcePosition Position)> groups, HashSet<string> paths, Block[] blocks, string pathFormat, string kind)
    {
        var row = preset.Row;
        uint[] groupOf = [row.a_block_group_id, row.b_block_group_id, row.c_block_group_id, row.d_block_group_id, row.e_block_group_id, row.f_block_group_id];
        foreach (var block in blocks)
        {
            var group = groups[groupOf[(int)block]].ToList();
            if (group.Count == 0)
                build.Guard(() => throw preset.Position.Error($"Preset {row.preset_id} plays a {kind} draw, whose block {block} its group {groupOf[(int)block]} gives no timeline."));
            foreach (var (timeline, position) in group)
            {
                var path = string.Format(CultureInfo.InvariantCulture, pathFormat, timeline.block_name, timeline.timeline_file_name);
                if (!paths.Contains(path))
                    build.Guard(() => throw position.Error($"The {kind} block {block} of preset {row.preset_id} would play \"{path}\", which is no timeline of the content."));
            }
        }
    }
}
