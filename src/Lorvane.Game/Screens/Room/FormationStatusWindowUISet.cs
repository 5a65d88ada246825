namespace Lorvane.Game.Screens.Room;

/// <summary>
/// The member info window: the member's pilot, ship and cubes with their levels, its three values, and its skills. Rows come from
/// pools that grow by copying their first row, so a member with many skills gets new rows and a later one leaves the rest hidden.
/// Holding a skill's row shows its detail board beside it until the finger lets go.
/// </summary>
public sealed partial class FormationStatusWindowUISet : BaseUISet
{
    private const int ClipIn = 0;
    private const int ClipOut = 1;

    private static readonly ulong[] StatusNames = [ML.home.formation.STATUS_HP, ML.home.formation.STATUS_SHOT_ATK, ML.home.formation.STATUS_SKILL_ATK];

    private readonly List<FormationSW_MembarUISet> _membarUISetList = [];
    private readonly List<FormationSW_MembarUISet> _membarStatusUISetList = [];
    private readonly List<FormationSW_SkillUISet> _skillUISetList = [];

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public FormationSW_MembarUISet? _copySrcMembarUISetPrefab { get; set; }

    [Stored]
    public FormationSW_MembarUISet? _copySrcMembarStatusUISetPrefab { get; set; }

    [Stored]
    public FormationSW_SkillUISet? _copySrcSkillUISetPrefab { get; set; }

    public void setup(UIControllerBase interactable)
    {
        _uiControllerInteractable = interactable;
        startPool(_membarUISetList, _copySrcMembarUISetPrefab);
        startPool(_membarStatusUISetList, _copySrcMembarStatusUISetPrefab);
        startPool(_skillUISetList, _copySrcSkillUISetPrefab);
        _copySrcSkillUISetPrefab.OrNull()?.SceneObject.SetActive(false);
        hideSkillDetailInfoBoard();
    }

    public void show(ShowInfoMembar info)
    {
        foreach (var row in _membarUISetList.Concat(_membarStatusUISetList))
            row.SceneObject.SetActive(false);
        foreach (var row in _skillUISetList)
        {
            row.SceneObject.SetActive(false);
            row.setDetailCallback(null);
        }

        foreach (var equip in info.equipDataList)
            take(_membarUISetList, useTemplate: true).setupInfo(equip.name, equip.lv);
        for (var i = 0; i < StatusNames.Length; i++)
            take(_membarStatusUISetList, useTemplate: true).setupInfoByStatusParam(FwUISSManager.MessageManager?.getMessage(StatusNames[i]) ?? "", info.statusParam.getValue(i));
        foreach (var skill in info.skillDataList)
        {
            var row = take(_skillUISetList, useTemplate: false);
            row.setupInfo(skill);
            row.setDetailCallback(onSkillRowPressed);
        }

        SceneObject.SetActive(true);
        _animator.OrNull()?.play(ClipIn, 0);
    }

    public void hide()
    {
        hideSkillDetailInfoBoard();
        _animator.OrNull()?.play(ClipOut, 0);
    }

    public void hideForce()
    {
        hide();
        _animator.OrNull()?.stopAnimationLastFrame();
    }

    public bool isPlayAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();

    private static void startPool<T>(List<T> pool, T? template) where T : Component
    {
        pool.Clear();
        if (template.IsAlive())
            pool.Add(template);
    }

    // The skill pool never shows its template row; the other two use theirs first.
    private static T take<T>(List<T> pool, bool useTemplate) where T : Component
    {
        var free = pool.Skip(useTemplate ? 0 : 1).FirstOrDefault(row => !row.SceneObject.IsActive);
        if (free == null)
        {
            var template = pool[0];
            free = template.SceneObject.Clone(template.Transform.Parent).GetComponent<T>()!;
            pool.Add(free);
        }

        free.SceneObject.SetActive(true);
        return free;
    }
}

/// <summary>One line of the member info: a name and a level, or a name and a value.</summary>
public sealed class FormationSW_MembarUISet : Component
{
    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public FwTextUIBase? _lvText { get; set; }

    public void setupInfo(string name, uint lv)
    {
        _nameText.OrNull()?.setText(name);
        _lvText.OrNull()?.setText(lv == 0 ? "" : RoomText.level(lv));
    }

    public void setupInfoByStatusParam(string name, uint value)
    {
        _nameText.OrNull()?.setText(name);
        _lvText.OrNull()?.setText(AmountText.of(value));
    }
}

/// <summary>One skill of the member info: its picture, name and level. A press on it asks for its detail board.</summary>
public sealed class FormationSW_SkillUISet : Component
{
    private Action<CustomButton.eColorState>? _detailHandler;

    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public FwTextUIBase? _lvText { get; set; }

    [Stored]
    public RectTransform? _detailInfoWindowPos { get; set; }

    [Stored]
    public CustomButton? _detailInfoButton { get; set; }

    public FormationStatusWindowUISet.ShowInfoMembar.SkillData? _showSkillData { get; private set; }

    public void setupInfo(FormationStatusWindowUISet.ShowInfoMembar.SkillData skillData)
    {
        _showSkillData = skillData;
        setupInfoInternal(skillData.iconId, skillData.name, skillData.lv);
    }

    /// <summary>Only the handler of the row's current showing stays on its button; none takes it off.</summary>
    public void setDetailCallback(Action<FormationSW_SkillUISet>? onPressed)
    {
        if (_detailInfoButton.OrNull() is not { } button)
            return;
        if (_detailHandler != null)
            button.onChangeState -= _detailHandler;
        _detailHandler = onPressed == null ? null : state =>
        {
            if (state == CustomButton.eColorState.Pressed)
                onPressed(this);
        };
        if (_detailHandler != null)
            button.onChangeState += _detailHandler;
    }

    private void setupInfoInternal(uint iconId, string name, uint lv)
    {
        if (_iconImage.OrNull() is { } icon)
            FwUISSManager.CacheManager.add(TextureCacheManager.eMode.SpriteAsset, TextureCacheManager.eCacheType.AbilitySkillIcon, [iconId], icon.SceneObject);
        _nameText.OrNull()?.setText(name);
        _lvText.OrNull()?.setText(RoomText.level(lv));
    }
}
