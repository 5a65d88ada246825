namespace Lorvane.Game.Screens;

/// <summary>The base of the small panels of many screens: on its first frame it lays out its groups at once.</summary>
public abstract class BaseUISet : FwScriptBase
{
    [Stored]
    public bool _isAutoRebuildLayout { get; set; } = true;

    [Stored]
    public List<LayoutGroup?> _layoutGroupList { get; set; } = [];

    private bool _isInitialize = true;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_isAutoRebuildLayout || !_isInitialize)
            return;

        manualRayoutGroupRebuild();
        _isInitialize = false;
    }

    public void manualRayoutGroupRebuild()
    {
        foreach (var group in _layoutGroupList)
            group.OrNull()?.Rebuild();
    }
}

/// <summary>The sprites of each way a skill panel can be obtained.</summary>
public sealed class CharaSkillPanelObtainResourceList : Asset
{
    [Stored]
    public Dictionary<DataRecordCharacterSkillPanelObtain.eObtainType, Sprite?> _iconObtainTypeSpriteDic { get; set; } = [];

    public IReadOnlyDictionary<DataRecordCharacterSkillPanelObtain.eObtainType, Sprite?> iconObtainTypeSpriteDic => _iconObtainTypeSpriteDic;
}
