using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;
using Rules = Lorvane.Game.Screens.Gacha.GachaAppearController;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The direction that the draw under way took: each result's own, the rarity whose look each capsule block took, and for ships
/// whether the special preset came up, with the place of its timeline in each block's list. The rules themselves are the controller's.
/// </summary>
public sealed class GachaDirectionChoice
{
    private readonly int[] _ssCollabPlayableAseetIndex = new int[(int)Block.__StrikeShipCount__];
    private uint[] _resultDirectorIds = [];
    private int[] _blockRarities = [];
    private bool _isCollab;

    /// <summary>The random numbers of the staging, in [0, max); a test can fix them.</summary>
    public Func<int, int> random { get; set; } = max => ViewRandom.random(max);

    public IReadOnlyList<uint> resultDirectorIds => _resultDirectorIds;

    public IReadOnlyList<int> specialIndex => _ssCollabPlayableAseetIndex;

    public bool isCollab => _isCollab;

    /// <summary>The rarity of a capsule block's look, at most the brightest light's.</summary>
    public int blockRarity(Block block) => (int)block < _blockRarities.Length ? Math.Min(_blockRarities[(int)block], 2) : 0;

    /// <summary>The pilots' timelines of a draw: its direction, the preset by chance, and each block's look.</summary>
    public Dictionary<Block, List<string>> chooseForPilots(IReadOnlyList<uint> ids, int rarityMax)
    {
        _resultDirectorIds = Rules.getDirectionIds(ObjectIDValue.eType.Chara, ids);
        return pilotTimelines(Rules.presetOf(random, Rules.getDirectionId(ObjectIDValue.eType.Chara, ids)), rarityMax);
    }

    public Dictionary<Block, List<string>> pilotTimelines(uint presetId, int rarityMax)
    {
        _blockRarities = presetId == (uint)Rules.DirectionDefaultPresetId.Chara ? Rules.stepRarities(random, rarityMax) : [0, 0, 0, 0, 0];
        return Rules.charaDirectionAsset(presetId, _blockRarities);
    }

    /// <summary>The ships' timelines of a draw: its direction, whether the special preset came up, and every block's list.</summary>
    public Dictionary<Block, List<string>> chooseForShips(IReadOnlyList<uint> ids)
    {
        _resultDirectorIds = Rules.getDirectionIds(ObjectIDValue.eType.StrikeShip, ids);
        var direction = DB.Tables!.DataRecordGachaDirectionTable.FindBydirection_id(Rules.getDirectionId(ObjectIDValue.eType.StrikeShip, ids));
        _isCollab = random(100) < direction.percent;
        return shipTimelines(_isCollab ? direction.confirm_preset_id : direction.normal_preset_id);
    }

    // The special timeline of a block is its list's last.
    public Dictionary<Block, List<string>> shipTimelines(uint presetId)
    {
        var paths = Rules.strikeShipDirectionAsset(presetId);
        foreach (var (block, list) in paths)
            _ssCollabPlayableAseetIndex[(int)block] = list.Count - 1;
        return paths;
    }
}
