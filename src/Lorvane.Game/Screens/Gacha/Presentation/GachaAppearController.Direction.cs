using System.Globalization;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.Screens.Gacha;

// Which timelines a draw plays, from the master data: the draw takes the direction of its first result that has one, the direction
// picks a preset by its chance, and the preset gives each block its timelines. The choice of the draw under way is kept by its
// GachaDirectionChoice; these are the rules it follows.
public sealed partial class GachaAppearController
{
    public const string TIME_LINE_CHARA_DATA_NAME = "timeline/gacha/chara/{0}/{1}/tl_gacha_{1}";
    public const string TIME_LINE_SS_DATA_NAME = "timeline/gacha/strikeship/{0}/{1}/tl_gacha_{1}";

    /// <summary>In a hundred, the chance that a block shows a rarity one below the block after it.</summary>
    public const int RarityDownPercent = 30;

    public enum DirectionDefaultId
    {
        Chara_Normal = 0,
        StrikeShip_Normal = 1,
    }

    public enum DirectionDefaultPresetId
    {
        Chara = 0,
        StrikeShip = 1,
    }

    /// <summary>The random numbers of the staging, in [0, max); a test can fix them.</summary>
    public Func<int, int> random
    {
        get => _direction.random;
        set => _direction.random = value;
    }

    /// <summary>Each result's direction: its own row's, or the kind's default.</summary>
    public static uint[] getDirectionIds(ObjectIDValue.eType kind, IEnumerable<uint> ids) => [.. ids.Select(id => ownDirection(kind, id) ?? defaultDirection(kind))];

    /// <summary>The draw's direction: that of the first result with a row of its own.</summary>
    public static uint getDirectionId(ObjectIDValue.eType kind, IEnumerable<uint> ids) =>
        kind is ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip
            ? ids.Select(id => ownDirection(kind, id)).FirstOrDefault(direction => direction != null) ?? defaultDirection(kind)
            : 0;

    public static int getCharaRarity(uint charaId) => DataTableCharacter._Data?.getRecordFromIndexKey(charaId, true) is { } chara ? chara.rarity : -1;

    public static int getSSRarity(uint shipId) => DataTableStrikeship._Data?.getRecordFromIndexKey(shipId, true) is { } ship ? (int)ship.rarity : 0;

    /// <summary>The best rarity of the draw; a result without a record counts as the commonest.</summary>
    public int getCharaRarityMax() => _run.rarities.Count == 0 ? 0 : (int)_run.rarities.Max();

    /// <summary>The rarity given, or one below it by the chance given.</summary>
    public int getCharaRarityRandom(int downPercent, int rarity) => rarityRandom(random, downPercent, rarity);

    public static int rarityRandom(Func<int, int> random, int downPercent, int rarity) =>
        random(100) < downPercent ? Math.Max(rarity - 1, 0) : rarity;

    public static uint presetOf(Func<int, int> random, uint directionId)
    {
        var direction = DB.Tables!.DataRecordGachaDirectionTable.FindBydirection_id(directionId);
        return random(100) < direction.percent ? direction.confirm_preset_id : direction.normal_preset_id;
    }

    /// <summary>
    /// Each block's timeline. Under the pilots' preset a block shows a rarity that may step down from the best one drawn: the last
    /// blocks first, then the middle ones from theirs, then the first from the middle's, so the colour can only rise as the draw goes on.
    /// </summary>
    public Dictionary<Block, List<string>> getCharaDirectionAsset(uint presetId) => _direction.pilotTimelines(presetId, getCharaRarityMax());

    /// <summary>Each block's timeline under a preset, taking the row of the block's rarity where the preset has one for it.</summary>
    public static Dictionary<Block, List<string>> charaDirectionAsset(uint presetId, IReadOnlyList<int> rarities)
    {
        var preset = DB.Tables!.DataRecordGachaDirectionPresetTable.FindBypreset_id(presetId);
        uint[] groups = [preset.a_block_group_id, preset.b_block_group_id, preset.c_block_group_id, preset.d_block_group_id, preset.e_block_group_id];
        var blocks = GachaCapsuleSequence.CharacterBlocks;
        Dictionary<Block, List<string>> paths = [];
        for (int i = 0; i < blocks.Length; i++)
        {
            var rows = DB.Tables.DataRecordGachaDirectionGroupTable.All.Where(row => row.group_id == groups[i]).ToList();
            paths[blocks[i]] = rows.Count == 0 ? [] : [timelinePath(TIME_LINE_CHARA_DATA_NAME, rows[Math.Min(rarities[i], rows.Count - 1)])];
        }

        return paths;
    }

    /// <summary>The rarities of blocks A to E: D and E a step below the best by chance, B and C likewise below D, A below B.</summary>
    public static int[] stepRarities(Func<int, int> random, int best)
    {
        int d = rarityRandom(random, RarityDownPercent, best);
        int b = rarityRandom(random, RarityDownPercent, d);
        int a = rarityRandom(random, RarityDownPercent, b);
        return [a, b, b, d, d];
    }

    /// <summary>
    /// Every block's timelines: the common preset's rows first, in table order, then the rows of the preset given that the block does
    /// not hold yet. The special timeline of a block is its list's last.
    /// </summary>
    public Dictionary<Block, List<string>> getStrikeShipDirectionAsset(uint presetId) => _direction.shipTimelines(presetId);

    public static Dictionary<Block, List<string>> strikeShipDirectionAsset(uint presetId)
    {
        Dictionary<Block, List<string>> paths = GachaShipSequence.StrikeShipBlocks.ToDictionary(block => block, _ => new List<string>());
        addPresetPaths(paths, (uint)DirectionDefaultPresetId.StrikeShip);
        if (presetId != (uint)DirectionDefaultPresetId.StrikeShip)
            addPresetPaths(paths, presetId);
        return paths;
    }

    /// <summary>The object table of a ship's blocks: its model, for the clips that bind the ship.</summary>
    public Dictionary<GameObjectTrackClip.bindType, SceneObject>? getStrikeShipBindObjectDict(int index) => _ships.getStrikeShipBindObjectDict(index);

    private static void addPresetPaths(Dictionary<Block, List<string>> paths, uint presetId)
    {
        var preset = DB.Tables!.DataRecordGachaDirectionPresetTable.FindBypreset_id(presetId);
        uint[] groups = [preset.a_block_group_id, preset.b_block_group_id, preset.c_block_group_id, preset.d_block_group_id, preset.e_block_group_id, preset.f_block_group_id];
        var blocks = GachaShipSequence.StrikeShipBlocks;
        for (int i = 0; i < blocks.Length; i++)
        {
            var list = paths[blocks[i]];
            foreach (var row in DB.Tables.DataRecordGachaDirectionGroupTable.All.Where(row => row.group_id == groups[i]))
            {
                var path = timelinePath(TIME_LINE_SS_DATA_NAME, row);
                if (!list.Contains(path))
                    list.Add(path);
            }
        }
    }

    private static string timelinePath(string pattern, DataRecordGachaDirectionGroup row) =>
        string.Format(CultureInfo.InvariantCulture, pattern, row.block_name, row.timeline_file_name);

    private static uint? ownDirection(ObjectIDValue.eType kind, uint id) => kind switch
    {
        ObjectIDValue.eType.Chara when DataTableCharacter._Data?.getRecordFromIndexKey(id, true) != null =>
            DB.Tables?.DataRecordGachaDirectionCharaTable.All.FirstOrDefault(row => row.character_id == id)?.direction_id,
        ObjectIDValue.eType.StrikeShip when DataTableStrikeship._Data?.getRecordFromIndexKey(id, true) != null =>
            DB.Tables?.DataRecordGachaDirectionStrikeShipTable.All.FirstOrDefault(row => row.strikeship_id == id)?.direction_id,
        _ => null,
    };

    private static uint defaultDirection(ObjectIDValue.eType kind) =>
        (uint)(kind == ObjectIDValue.eType.StrikeShip ? DirectionDefaultId.StrikeShip_Normal : DirectionDefaultId.Chara_Normal);
}
