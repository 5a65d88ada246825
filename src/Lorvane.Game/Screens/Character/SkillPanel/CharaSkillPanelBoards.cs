namespace Lorvane.Game.Screens;

/// <summary>One gain of a panel level: the picture of its kind and its name.</summary>
public abstract class CharaSkillPanel_BaseStatusSkillBoardUISet : BaseUISet
{
    [Stored]
    public Image? _skillTypeIconImage { get; set; }

    [Stored]
    public FwTextUIBase? _skillNameText { get; set; }

    public void setSkillTypeIcon(Sprite? picture)
    {
        if (_skillTypeIconImage.OrNull() is { } image)
            image.Sprite = picture;
    }

    public void setSkillName(string text) => _skillNameText.OrNull()?.setText(text);
}

/// <summary>A gain that raises a skill, a shot or an ability: its icon, its name at the level reached and what it then does.</summary>
public sealed class CharaSkillPanel_SkillBoardUISet : CharaSkillPanel_BaseStatusSkillBoardUISet
{
    [Stored]
    public Image? _skillIconImage { get; set; }

    [Stored]
    public FwTextUIBase? _descriptionText { get; set; }

    public void setInfo(Sprite? typeIcon, string name, IAbilitySkillBase asData, string description)
    {
        setSkillTypeIcon(typeIcon);
        setInfo(name, asData, description);
    }

    public void setInfo(string name, IAbilitySkillBase asData, string description) =>
        setInfo(name, asData.asType, asData.iconId, asData.lv, asData.maxLv, description);

    /// <summary>The type plays no part: a shot, a skill and an ability look the same.</summary>
    public void setInfo(string name, DataRecordAbility.eASType asType, uint iconId, uint lv, uint maxLv, string description)
    {
        setSkillName(SkillPanelTexts.text(ML.home.common.ABILITY_NAME_FORMAT, name, lv, maxLv));
        if (_skillIconImage.OrNull() is { } icon)
            FwUISSManager.CacheManager.add(TextureCacheManager.eMode.SpriteAsset, TextureCacheManager.eCacheType.AbilitySkillIcon, [iconId], icon.SceneObject);
        _descriptionText.OrNull()?.setText(description);
        _templateHeight = GrowingBoard.fit(this, _descriptionText, _templateHeight);
    }

    // The board's height as its template has it, which a short description keeps; stored, so that a board copied from a grown
    // one still knows it.
    [Stored]
    private float _templateHeight = -1f;
}

/// <summary>A gain of a figure: its name and how much it adds.</summary>
public sealed class CharaSkillPanel_StatusBoardUISet : CharaSkillPanel_BaseStatusSkillBoardUISet
{
    [Stored]
    public FwTextUIBase? _valueText { get; set; }

    public string valueText { get; private set; } = "";

    // The game's font has no full-width plus, so the plain one stands in for it.
    public void setInfoStatusUp(Sprite? typeIcon, string name, uint value) =>
        setInfo(typeIcon, name, AmountText.change(value));

    public void setInfo(Sprite? typeIcon, string name, string valueText)
    {
        setSkillTypeIcon(typeIcon);
        setSkillName(name);
        this.valueText = valueText;
        _valueText.OrNull()?.setText(valueText);
    }
}
