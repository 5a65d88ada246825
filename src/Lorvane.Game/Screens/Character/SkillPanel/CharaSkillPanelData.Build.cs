/*
 * Joins three sources into the panel's cells: the panel file gives the looks, the master rows the
 * costs and gains, and the pilot's cache the open levels. buildPanel reads the header, has
 * readLooks group the other lines by cell, then has buildLevel make each level from its master
 * row. The result is kept in _iconDataDic, which the lookups read, and the position calculator is
 * made from its keys. Before buildPanel has run, icons is empty and getIconData gives null, while
 * isGetIcon throws.
 */
using System.Globalization;
using ConditionType = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelData
{
    /// <summary>
    /// Header cells 1 to 4 are the centre's index, the cell total, the columns and the rows; cell 0
    /// is parsed but not used.
    /// </summary>
    private const int HeaderCells = 5;
    /// <summary>
    /// Level line cells 1 to 5 are the icon index, category, lock type, effect type and class; cell
    /// 0 is parsed but not used.
    /// </summary>
    private const int LevelCells = 6;

    private CharaSkillPanelIconPosCalculator? _iconPosCalculator;
    private int _centerIconIndex;
    private SortedDictionary<uint, IconData>? _iconDataDic;

    public int totalIconNum { get; private set; }

    public int centerIconIndex => _centerIconIndex;

    public IconData? getIconData(uint iconIndex) => _iconDataDic?.GetValueOrDefault(iconIndex);

    public IEnumerable<IconData> icons => _iconDataDic?.Values ?? Enumerable.Empty<IconData>();

    /// <summary>
    /// Level 1 alone decides whether a cell counts as open. The index must be one that buildPanel
    /// kept, or the lookup throws.
    /// </summary>
    public bool isGetIcon(uint iconIndex) => _iconDataDic![iconIndex].getLevelData(1).isGet;

    public bool isPosGetIcon(uint iconIndex) => _iconPosCalculator?.isPosGetIcon(iconIndex) == true;

    public void calcPosGetIconIndexList() => _iconPosCalculator?.calcPosGetIconIndexList(this);

    /// <summary>
    /// The centre is left out because a reset does not close it; with only the centre open there is
    /// nothing to reset.
    /// </summary>
    public bool checkCanAllReset() =>
        icons.Any(icon => icon.iconIndex != _centerIconIndex && icon.levelDataList.Any(level => level.isGet));

    /// <summary>Builds the panel from the file's text, the master rows and the pilot's open levels, once.</summary>
    public void buildPanel(string fileText)
    {
        if (_iconDataDic != null)
            return;

        // Takes both kinds of line ending and drops empty lines, so the header is the first line
        // with text; a text without one throws at lines[0].
        var lines = fileText.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToList();
        var header = parseCells(lines[0], HeaderCells, cell => int.Parse(cell, CultureInfo.InvariantCulture));
        (_centerIconIndex, totalIconNum) = (header[1], header[2]);
        var (columns, rows) = (header[3], header[4]);
        var looks = readLooks(lines.Skip(1));

        var chara = NetCacheCharaInfo.Instance.get(_charaDataIndex)!;
        // A lookup gives an empty sequence for a cell the pilot has no entries for, so buildLevel
        // needs no null check.
        var reached = chara.skillPanelGetIconList.ToLookup(entry => entry.iconIndex);
        _iconDataDic = [];
        foreach (var group in NetMaster.tables.DataRecordCharacterSkillPanelTable.FindBycharacter_skill_panel_id(_cacheSkillPanelId).GroupBy(row => row.icon_index))
        {
            // A cell in the master but not in the file is logged and left out; one in the file
            // alone is never visited. So totalIconNum, which comes from the header, can differ
            // from the number of icons.
            if (!looks.TryGetValue(group.Key, out var look))
            {
                FwDebugLog.PrintErrorFormat("UIデータ側にデータがありません iconIndex={0}", group.Key);
                continue;
            }

            // getLevelData takes the item at level - 1, so the rows must be in order and run from
            // 1 without gaps: with levels 1 and 3 alone, asking for 2 would give level 3.
            var levels = group.OrderBy(row => row.level).Select(row => buildLevel(chara, row, reached[row.icon_index])).ToList();
            _iconDataDic[group.Key] = new IconData(look, levels);
        }

        // Made only after the loop, so that it knows just the cells that were kept; the first
        // calculation then reads their open state through this object.
        _iconPosCalculator = new CharaSkillPanelIconPosCalculator((uint)_centerIconIndex, columns, rows, _iconDataDic.Keys.ToHashSet());
        calcPosGetIconIndexList();
    }

    private static Dictionary<uint, IconUIData> readLooks(IEnumerable<string> lines)
    {
        var levels = new OrderedDictionary<uint, List<uint[]>>();
        foreach (var line in lines)
        {
            var cells = parseCells(line, LevelCells, cell => uint.Parse(cell, CultureInfo.InvariantCulture));
            if (!levels.TryGetValue(cells[1], out var list))
                levels[cells[1]] = list = [];
            list.Add(cells);
        }

        // A look's level number comes from the order of its lines, not from a cell: the third line
        // for icon 7 becomes its level 3. The category is taken from the cell's last line.
        return levels.ToDictionary(entry => entry.Key, entry => new IconUIData(
            entry.Key,
            (eIconCategory)entry.Value[^1][2],
            [.. entry.Value.Select((cells, i) => new IconUIData.LevelData(i + 1, (eLockType)cells[3], (eIconEffectType)cells[4], (eIconClass)cells[5]))]));
    }

    private static T[] parseCells<T>(string line, int needed, Func<string, T> parse)
    {
        var cells = line.Split(',');
        // Extra cells are allowed, but they are parsed too, so they must also be numbers.
        if (cells.Length < needed)
            throw new FormatException($"A skill panel line has {cells.Length} cells of the {needed} it needs: {line}");
        return [.. cells.Select(parse)];
    }

    private IconData.LevelData buildLevel(ICacheDataChara chara, DataRecordCharacterSkillPanel row, IEnumerable<Network.Common.CharaData.SkillPanelIconData> reached)
    {
        var entry = reached.FirstOrDefault(entry => entry.level == row.level);
        var tables = NetMaster.tables;
        var obtains = tables.DataRecordCharacterSkillPanelObtainTable.FindBychara_skill_panel_obtain_id(row.chara_skill_panel_obtain_id)
            .Select(gain => new IconData.Obtain((ObtainType)gain.obtain_type, gain.value, gain.value_uid)).ToList();
        var consumes = tables.DataRecordCharacterSkillPanelConsumeObjectGroupTable.FindBycharacter_skill_panel_consume_object_group_id(row.character_skill_panel_consume_object_group_id)
            .Select(item => new IconData.Consume(new ObjectIDValue(item.consume_object_id), item.num)).ToList();
        // Only unmet conditions are kept, so an empty list means unlocked. This is worked out once
        // here; a condition met later does not clear the lock on this object.
        var locks = tables.DataRecordCharacterSkillPanelOpenConditionTable.FindBycharacter_skill_panel_open_condition_id(row.character_skill_panel_open_condition_id)
            .Select(condition => new IconData.LockConditions((ConditionType)condition.condition_type, condition.value))
            .Where(condition => !checkUnlockCondtions(condition, chara)).ToList();

        var level = new IconData.LevelData(row.level, obtains, locks, consumes, row.consume_skill_point);
        // Any entry means the level was opened at some time, and isAcquired that it is open now.
        // An entry with isAcquired false is therefore closed but costs skill points alone.
        level.setLevelGetStatus(entry?.isAcquired == true, entry != null);
        // A pilot already at the top of the level limit can gain nothing from this level, so it
        // counts as open whatever the server says; the past flag stays as it was.
        if (obtains.Any(gain => gain.obtainType == ObtainType.LvLimitUp) && chara.expObj.isMaxOverLimitCount)
        {
            FwDebugLog.PrintWarningFormat(
                "これ以上Lv上限の上昇できないので、スキルパネルのデータを獲得済みにします。panelId={0} iconIndex={1} iconLevel={2}", _cacheSkillPanelId, row.icon_index, row.level);
            level.setLevelGetStatus(true, level.isGetInThePast);
        }

        return level;
    }
}
