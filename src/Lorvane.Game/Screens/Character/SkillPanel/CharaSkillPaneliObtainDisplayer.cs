using Obtain = Lorvane.Game.Screens.CharaSkillPanelData.IconData.Obtain;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Screens;

/// <summary>
/// Turns a list of a panel's gains into boards: one a gain, or summed and merged by kind. Figures get a status board, skills,
/// shots and abilities a skill board at the level reached, with a title before each kind when a title template is given.
/// </summary>
public sealed partial class CharaSkillPaneliObtainDisplayer
{
    public const string ResourceListPath = "UISS/Home/Chara/SkillPanel/Sto/Sto_CSP_ObtainResList";

    private readonly List<CharaSkillPanel_SkillBoardUISet> _skillBoardUISetList = [];
    private readonly List<CharaSkillPanel_StatusBoardUISet> _statusBoardUISetList = [];
    private readonly List<CharaInfoStatusSkillBoardTitleUISet> _skillCategoryUISetList = [];
    private SetupData? _setupData;
    private CharaSkillPanelObtainResourceList? _obtainResList;
    private IFwAssetRequest? _obtainResListLoadReq;

    public enum eShowMode
    {
        Individually = 0,
        Grouping_ShowZeroStatus = 1,
        Grouping = 2,
    }

    public enum eCalcMode
    {
        NowStatus = 0,
        PostAcquisitionPreview = 1,
    }

    /// <summary>The boards on show, in order, for the screen's tests.</summary>
    public IEnumerable<CharaSkillPanel_StatusBoardUISet> shownStatusBoards => _statusBoardUISetList.Skip(1).Where(board => board.SceneObject.IsActive);

    public void load() =>
        _obtainResListLoadReq = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(ResourceListPath, isArrowError: true));

    /// <summary>True once the list of pictures is held, or once its load has failed (the boards then show no kind picture).</summary>
    public bool isLoadFinish()
    {
        if (_obtainResList != null || _obtainResListLoadReq == null)
            return true;
        if (!_obtainResListLoadReq.isDone())
            return false;
        if (_obtainResListLoadReq.isSuccess())
            _obtainResList = _obtainResListLoadReq.getAsset<CharaSkillPanelObtainResourceList>();
        _obtainResListLoadReq = null;
        return true;
    }

    public void setup(SetupData setupData)
    {
        _setupData = setupData;
        addTemplate(_skillBoardUISetList, setupData.skillBoardUISet);
        addTemplate(_statusBoardUISetList, setupData.statusBoardUISet);
        addTemplate(_skillCategoryUISetList, setupData.skillCategoryBoardUISet);
    }

    public void showObject(eShowMode mode, eCalcMode calcMode, IEnumerable<Obtain> obtainList)
    {
        hideAll();
        if (_setupData == null || NetCacheCharaInfo.Instance.get(_setupData.charaDataIndex) is not { } chara)
            return;

        switch (mode)
        {
            case eShowMode.Individually:
                showObject_Individually(chara, obtainList);
                break;
            case eShowMode.Grouping:
            case eShowMode.Grouping_ShowZeroStatus:
                showObject_Grouping(chara, obtainList, mode == eShowMode.Grouping_ShowZeroStatus);
                break;
        }
    }

    /// <summary>Keeps only the templates, which stay where the owner's template put them.</summary>
    public void cleanup()
    {
        cleanupPool(_skillBoardUISetList);
        cleanupPool(_statusBoardUISetList);
        cleanupPool(_skillCategoryUISetList);
    }

    /// <summary>The gains of the given cells at the given levels, in table order, as the dialogs list them.</summary>
    public static List<Obtain> obtainsOf(long charaDataIndex, IEnumerable<(uint IconIndex, uint Level)> icons)
    {
        var chara = NetCacheCharaInfo.Instance.get(charaDataIndex);
        var record = chara == null ? null : DataTableCharacter._Data?.getRecordFromIndexKey(chara.commonMaster.objId.CharaId);
        if (record == null)
            return [];

        var tables = NetMaster.tables;
        var gains = new List<Obtain>();
        foreach (var (iconIndex, level) in icons)
        {
            if (!tables.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel((record.character_skill_panel_id, iconIndex, level), out var row))
                continue;
            gains.AddRange(tables.DataRecordCharacterSkillPanelObtainTable.FindBychara_skill_panel_obtain_id(row.chara_skill_panel_obtain_id)
                .Select(gain => new Obtain((ObtainType)gain.obtain_type, gain.value, gain.value_uid)));
        }

        return gains;
    }

    private static void addTemplate<T>(List<T> pool, T? template) where T : Component
    {
        if (template.OrNull() is not { } shown)
            return;
        shown.SceneObject.SetActive(false);
        pool.Add(shown);
    }

    private static void cleanupPool<T>(List<T> pool) where T : Component
    {
        foreach (var board in pool.Skip(1))
            board.SceneObject.Destroy();
        pool.Clear();
    }

    private void hideAll()
    {
        foreach (var board in _skillBoardUISetList.Cast<Component>().Concat(_statusBoardUISetList).Concat(_skillCategoryUISetList))
            board.SceneObject.SetActive(false);
    }

    private Sprite? typeIcon(ObtainType type) => _obtainResList?.iconObtainTypeSpriteDic.GetValueOrDefault(type);

    public sealed class SetupData(
        long charaDataIndex, CharaSkillPanel_SkillBoardUISet? skillBoardUISet, CharaSkillPanel_StatusBoardUISet? statusBoardUISet,
        CharaInfoStatusSkillBoardTitleUISet? skillCategoryBoardUISet)
    {
        public long charaDataIndex { get; } = charaDataIndex;

        public CharaSkillPanel_SkillBoardUISet? skillBoardUISet { get; } = skillBoardUISet;

        public CharaSkillPanel_StatusBoardUISet? statusBoardUISet { get; } = statusBoardUISet;

        public CharaInfoStatusSkillBoardTitleUISet? skillCategoryBoardUISet { get; } = skillCategoryBoardUISet;
    }
}
