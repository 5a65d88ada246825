using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>A row of a player list: the pilot's icon, name, rank, comment, last flight, and up to four buttons in three groups.</summary>
public sealed class CmnListPlayerInfoUISet : CmnListRowBase
{
    public enum eButton
    {
        Button1 = 0,
        Button2 = 1,
        Button3 = 2,
        Button4 = 3,
    }

    public enum eButtonGroup
    {
        Group1 = 0,
        Group2 = 1,
        Group3 = 2,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eButtonGroup, SceneObject> _buttonGroupDic { get; set; } = [];

    [Stored]
    public FwTextUI? _nameText { get; set; }

    [Stored]
    public FwTextUI? _levelNumText { get; set; }

    [Stored]
    public FwTextUI? _playerText { get; set; }

    [Stored]
    public FwTextUI? _lastPlayTimeText { get; set; }

    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public CharaIconSet? _charaIconSet { get; set; }

    /// <summary>A tag that says where the pilot stands when there is nothing to press; a row may have none.</summary>
    [Stored]
    public SceneObject? _stateTag { get; set; }

    [Stored]
    public FwTextUI? _stateText { get; set; }

    public Action<eButton>? onClickCallback { get; set; }

    public void setup()
    {
    }

    public void setIconInfo(IconCreater.IconCreateData iconCreateData) =>
        FwUISSManager.IconCreater?.setIconData(iconCreateData, _charaIconSet.OrNull(), iconCreateData.isOnClickCallback);

    /// <summary>A pilot known only by id and rank, drawn from the common master; its taps stay unwired.</summary>
    public void setIconInfo(ObjectIDValue iconObjectId, uint level)
    {
        if (NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(iconObjectId) is not { } master)
            return;
        var data = IconCreater.IconCreateData.createCharaData(0, iconObjectId, master.iconResId, level, master.initRarity, isOnClickCallback: true, isAutoDetailDialog: true);
        FwUISSManager.IconCreater?.setIconData(data, _charaIconSet.OrNull(), isSendOnClickEvent: false);
    }

    public void setName(string text) => _nameText.OrNull()?.setPlainText(text);

    public void setLevelNum(uint level) => _levelNumText.OrNull()?.setText(AmountText.of(level));

    public void setPlayerText(string text) => _playerText.OrNull()?.setPlainText(text);

    public void setLastPlayTimeText(string text) => _lastPlayTimeText.OrNull()?.setText(text);

    public void setActiveButtonGroup(eButtonGroup group, bool isVisible) => _buttonGroupDic.GetValueOrDefault(group).OrNull()?.SetActive(isVisible);

    /// <summary>Shows the tag with these words, or hides it when there are none.</summary>
    public void setStateTag(string? text)
    {
        _stateText.OrNull()?.setText(text ?? "");
        _stateTag.OrNull()?.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>The tag's words while it shows, else empty.</summary>
    public string shownState => _stateTag.OrNull() is { IsActiveInTree: true } ? _stateText.OrNull()?.getText() ?? "" : "";

    protected override void processAwake()
    {
        base.processAwake();
        foreach (var (key, button) in _buttonDic)
            if (button.OrNull() is { } live)
                live.onClick += () => onClickCallback?.Invoke(key);
    }

    protected override void processOnDestroy()
    {
        foreach (var button in _buttonDic.Values)
            button.OrNull()?.removeAllClickListeners();
        base.processOnDestroy();
    }
}
