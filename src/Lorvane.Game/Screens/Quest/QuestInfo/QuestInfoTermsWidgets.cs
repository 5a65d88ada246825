using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>The area's number and name over the window.</summary>
public sealed class QuestInfoTitleUI : SimpleWidget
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

/// <summary>One line of the stage's terms, read from the quest's stages or, in the event twins, the event's.</summary>
public abstract class QuestInfoTermsLineUI : SimpleWidget
{
    public enum TextType
    {
        Terms0,
    }

    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    public string text => _titleText.Count > 0 ? _titleText[0].OrNull()?.getText() ?? "" : "";

    protected virtual QuestInfoFamily family => QuestInfoFamily.Quest;
}

/// <summary>What clearing the stage asks: a story stage only asks to be watched.</summary>
public class QuestInfoVictoryTermsUI : QuestInfoTermsLineUI
{
    public void startIn(uint stageId)
    {
        enterStay();
        var record = QuestInfoStages.find(family, stageId);
        string terms = record == null ? ""
            : QuestInfoStages.isStory(record) ? QuestText.message(ML.home.quest.STORY_INFO_TEXT)
            : QuestText.conditionName((uint)record.getClearConditionId());
        if ((int)TextType.Terms0 < _titleText.Count && _titleText[(int)TextType.Terms0].OrNull() is { } line)
        {
            line.SceneObject.SetActive(true);
            line.setText(terms);
        }

        if (record != null)
            showRecord(record);
    }

    protected virtual void showRecord(IDataRecordQuestStage record) { }
}

/// <summary>The stage's time limit in minutes and seconds; a story stage has none to show.</summary>
public class QuestInfoTimeTermsUI : QuestInfoTermsLineUI
{
    public void startIn(uint stageId)
    {
        setGameObjectActive(true);
        var record = QuestInfoStages.find(family, stageId);
        if (record == null)
            return;
        if (QuestInfoStages.isStory(record))
        {
            setGameObjectActive(false);
            return;
        }

        QuestInfoTitleUI.setText(_titleText, (int)TextType.Terms0, formatLimit(record.getLimitTime()));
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
public class QuestInfoEnemyTypeUI : SimpleWidget
{
    [Stored]
    public List<HomeToolTypeIconUI?> _typeIcons { get; set; } = [];

    public void startIn(uint stageId) => startIn(QuestInfoStages.find(family, stageId)?.getEnemyType() ?? []);

    protected virtual QuestInfoFamily family => QuestInfoFamily.Quest;

    public void startIn(IReadOnlyList<uint> enemyTypes)
    {
        foreach (var icon in _typeIcons)
            icon.OrNull()?.startOut();
        if (enemyTypes.Contains(0u))
        {
            startOut();
            return;
        }

        for (int j = 0; j < enemyTypes.Count && j < _typeIcons.Count; j++)
        {
            enterStay();
            _typeIcons[j].OrNull()?.startIn((int)enemyTypes[j]);
        }
    }
}
