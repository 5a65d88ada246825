using Lorvane.Game.MasterData;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens.Quest;

/// <summary>The area's number and name over the window.</summary>
public sealed class QuestInfoTitleUI : QuestSimpleWidget
{
    public enum TextType
    {
        TitleNum,
        TitleName,
    }

    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    public void startIn(uint areaId)
    {
        enterStay();
        setText(_titleText, (int)TextType.TitleNum, QuestText.areaNumName(areaId));
        setText(_titleText, (int)TextType.TitleName, QuestText.areaName(areaId));
    }

    internal static void setText(List<FwTextUIBase?> texts, int index, string text)
    {
        if (index < texts.Count)
            texts[index].OrNull()?.setText(text);
    }
}

/// <summary>What clearing the stage asks: a story stage only asks to be watched.</summary>
public sealed class QuestInfoVictoryTermsUI : QuestSimpleWidget
{
    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    public string text => _titleText.Count > 0 ? _titleText[0].OrNull()?.getText() ?? "" : "";

    public void startIn(uint stageId)
    {
        enterStay();
        var record = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        string terms = record == null ? ""
            : record.content_id == (uint)QuestInfoBannerUI.ContentType.Story ? QuestText.message(ML.home.quest.STORY_INFO_TEXT)
            : QuestText.conditionName(record.clear_condition_id);
        if (_titleText.Count > 0 && _titleText[0].OrNull() is { } line)
        {
            line.SceneObject.SetActive(true);
            line.setText(terms);
        }
    }
}

/// <summary>The stage's time limit in minutes and seconds; a story stage has none to show.</summary>
public sealed class QuestInfoTimeTermsUI : QuestSimpleWidget
{
    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    public string text => _titleText.Count > 0 ? _titleText[0].OrNull()?.getText() ?? "" : "";

    public void startIn(uint stageId)
    {
        setGameObjectActive(true);
        var record = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        if (record == null)
            return;
        if (record.content_id == (uint)QuestInfoBannerUI.ContentType.Story)
        {
            setGameObjectActive(false);
            return;
        }

        QuestInfoTitleUI.setText(_titleText, 0, formatLimit(record.limit_time));
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// The limit as mm:ss. Limits of an hour or more show their total minutes rather than dropping the hours, so 3600 s reads 60:00.
    /// </summary>
    public static string formatLimit(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)span.TotalMinutes, span.Seconds);
    }
}

/// <summary>The attributes of the stage's enemies, one icon each; a stage with an unknown type shows none.</summary>
public sealed class QuestInfoEnemyTypeUI : QuestSimpleWidget
{
    [Stored]
    public List<HomeToolTypeIconUI?> _typeIcons { get; set; } = [];

    public void startIn(uint stageId)
    {
        var record = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        startIn(record?.enemy_type ?? []);
    }

    public void startIn(uint[] enemyTypes)
    {
        foreach (var icon in _typeIcons)
            icon.OrNull()?.startOut();
        if (enemyTypes.Contains(0u))
        {
            startOut();
            return;
        }

        for (int j = 0; j < enemyTypes.Length && j < _typeIcons.Count; j++)
        {
            enterStay();
            _typeIcons[j].OrNull()?.startIn((int)enemyTypes[j]);
        }
    }
}
