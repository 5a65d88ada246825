using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Screens;

/// <summary>
/// One owned pilot's skill panel: where its cells lie and how they look (the panel file), what each level costs and gives (the
/// master rows) and which levels are open (the pilot's cache). The skill panel screen makes one each time it opens.
/// </summary>
public sealed partial class CharaSkillPanelData : ICharaSkillPanelIconGetChecker
{
    public const string LOAD_PATH_DIR = "SkillPanel/PanelUIData";
    private const string FileNamePrefix = "CharaSkillPanelData_";

    private readonly long _charaDataIndex;
    private uint _cacheSkillPanelId;
    private IFwAssetRequest? _loadReq;
    private Func<bool>? _updateFunc;
    private int _updateFuncStep;

    public CharaSkillPanelData(long charaDataIndex) => _charaDataIndex = charaDataIndex;

    public enum eIconCategory
    {
        Hidden = 0,
        Center = 1,
        Effect = 2,
    }

    public enum eIconClass
    {
        Normal = 0,
        Silver = 1,
        Gold = 2,
    }

    public enum eLockType
    {
        None = 0,
        Lock = 1,
    }

    /// <summary>The picture of a cell, numbered as the panel file stores it; the master counts its gains otherwise.</summary>
    public enum eIconEffectType
    {
        HP_Up = 0,
        ShotAtk_Up = 1,
        Ability_Get = 2,
        NormalShot_LvUp = 3,
        StrikeSkill_LvUp = 4,
        CharaSkill_LvUp = 5,
        FriendSkill_LvUp = 6,
        SkillAtk_Up = 7,
        Ability_LvUp = 8,
        LvLimitUp = 9,
    }

    public long charaDataIndex => _charaDataIndex;

    public uint skillPanelId => _cacheSkillPanelId;

    public static string getFileName(uint skillPanelId) => FileNamePrefix + skillPanelId.ToString("0000", System.Globalization.CultureInfo.InvariantCulture);

    public static string getLoadPath(uint skillPanelId) => LOAD_PATH_DIR + "/" + getFileName(skillPanelId);

    /// <summary>
    /// The picture that shows a gain of the master's kind. The panel files are written from the master rows with this, and it is
    /// the one place where the two numberings meet.
    /// </summary>
    public static eIconEffectType effectTypeOf(ObtainType obtainType) => obtainType switch
    {
        ObtainType.HP_Up => eIconEffectType.HP_Up,
        ObtainType.ShotAtk_Up => eIconEffectType.ShotAtk_Up,
        ObtainType.SkillAtk_Up => eIconEffectType.SkillAtk_Up,
        ObtainType.Ability_Get => eIconEffectType.Ability_Get,
        ObtainType.NormalShot_LvUp => eIconEffectType.NormalShot_LvUp,
        ObtainType.StrikeSkill_LvUp => eIconEffectType.StrikeSkill_LvUp,
        ObtainType.CharaSkill_LvUp => eIconEffectType.CharaSkill_LvUp,
        ObtainType.FriendSkill_LvUp => eIconEffectType.FriendSkill_LvUp,
        ObtainType.Ability_LvUp => eIconEffectType.Ability_LvUp,
        ObtainType.LvLimitUp => eIconEffectType.LvLimitUp,
        _ => throw new ArgumentOutOfRangeException(nameof(obtainType), obtainType, "No picture shows this gain."),
    };

    /// <summary>Starts loading the panel file of the pilot's panel; poll <see cref="updateData"/> until it is false.</summary>
    public void dateaUpdateInitData()
    {
        readPanelId();
        setUpdateFunc(updateLoad);
    }

    /// <summary>The pilot's panel, as its character record names it.</summary>
    internal void readPanelId()
    {
        var chara = NetCacheCharaInfo.Instance.get(_charaDataIndex)
            ?? throw new InvalidOperationException($"No pilot {_charaDataIndex} in the cache.");
        var record = DataTableCharacter._Data?.getRecordFromIndexKey(chara.commonMaster.objId.CharaId)
            ?? throw new KeyNotFoundException($"No character {chara.commonMaster.objId.CharaId}.");
        _cacheSkillPanelId = record.character_skill_panel_id;
    }

    public void setUpdateFunc(Func<bool> func)
    {
        _updateFunc = func;
        _updateFuncStep = 0;
    }

    /// <summary>True while the running step is busy; once it reports done it is dropped.</summary>
    public bool updateData()
    {
        if (_updateFunc is not { } func)
            return false;
        if (func())
            return true;
        if (_updateFunc == func)
            _updateFunc = null;
        return false;
    }

    private bool updateLoad()
    {
        switch (_updateFuncStep)
        {
            case 0:
                _loadReq = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(getLoadPath(_cacheSkillPanelId), isArrowError: true));
                _updateFuncStep++;
                return true;
            case 1:
                if (_loadReq is not { } request || !request.isDone() || !request.isSuccess())
                    return true;
                buildPanel(request.getAsset<DataFile>()?.Text ?? "");
                _updateFuncStep++;
                return true;
            default:
                return false;
        }
    }
}
