namespace Lorvane.Game.Screens;

/// <summary>One skill or ability told in full: its picture, name, level of its highest, and what it does; a cover hides one not yet open.</summary>
public class CharaInfoStatusSkillBoardUISet : BaseUISet
{
    [Stored]
    public FwTextUIBase? _skillNameText { get; set; }

    [Stored]
    public Image? _skillIconImage { get; set; }

    [Stored]
    public FwTextUIBase? _descriptionText { get; set; }

    [Stored]
    public FwTextUIBase? _skillLvText { get; set; }

    [Stored]
    public FwTextUIBase? _skillLvMaxText { get; set; }

    [Stored]
    public SceneObject? _lockBoardRoot { get; set; }

    [Stored]
    public FwTextUIBase? _lockText { get; set; }

    public virtual void setInfo(string name, IAbilitySkillBase asData, string description) =>
        internalSetInfo(name, asData.iconId, asData.lv, asData.maxLv, description);

    /// <summary>The type is the caller's to know; the board looks the same for a shot, a skill or an ability.</summary>
    public virtual void setInfo(string name, DataRecordAbility.eASType asType, uint iconId, uint lv, uint maxLv, string description) =>
        internalSetInfo(name, iconId, lv, maxLv, description);

    /// <summary>A skill's board: the charge time comes with it, but the board has no place for it.</summary>
    public void setInfo_skill(string name, IAbilitySkillBase asData, string description, string ctText) => setInfo(name, asData, description);

    public void setLockInfo(IAbilitySkillBase asData)
    {
        if (asData.isOpen)
        {
            _lockBoardRoot.OrNull()?.SetActive(false);
            return;
        }

        setLockInfo(AbilityUtility.createLockTest(asData));
    }

    public void setLevelColor(Color color) => _skillLvText.OrNull()?.setTextColor(color);

    public void setLockInfo(string lockText)
    {
        _lockBoardRoot.OrNull()?.SetActive(true);
        _lockText.OrNull()?.setText(lockText);
    }

    private void internalSetInfo(string name, uint iconId, uint lv, uint maxLv, string description)
    {
        _skillNameText.OrNull()?.setText(name);
        _skillLvText.OrNull()?.setText(AmountText.of(lv));
        _skillLvMaxText.OrNull()?.setText(AmountText.of(maxLv));
        if (_skillIconImage.OrNull() is { } icon)
            FwUISSManager.CacheManager.add(TextureCacheManager.eMode.SpriteAsset, TextureCacheManager.eCacheType.AbilitySkillIcon, [iconId], icon.SceneObject);
        _descriptionText.OrNull()?.setText(description);
        _lockBoardRoot.OrNull()?.SetActive(false);
        fitToDescription();
    }

    // The board's height as its template has it, which a short description keeps; stored, so that a board copied from a grown
    // one still knows it.
    [Stored]
    private float _templateHeight = -1f;

    // A long description lengthens the board rather than losing its last lines.
    private void fitToDescription() => _templateHeight = GrowingBoard.fit(this, _descriptionText, _templateHeight);
}
