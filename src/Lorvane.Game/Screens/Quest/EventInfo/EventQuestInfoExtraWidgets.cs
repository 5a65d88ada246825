namespace Lorvane.Game.Screens.Quest;

/// <summary>An event material and how many of it the player holds.</summary>
public sealed class EventQuestInfoMaterialBoardUI : FwUIBase
{
    [Stored]
    public Image? _iconImage { get; set; }

    [Stored]
    public FwTextUIBase? _textUI { get; set; }

    public void Setup(ObjectIDValue itemId, long num)
    {
        FwUISSManager.CacheManager?.addObjectIcon(itemId, _iconImage.OrNull()?.SceneObject, isShowLoaedingIcon: true, 0, 0);
        _textUI.OrNull()?.setText(AmountText.of(num));
    }
}

/// <summary>The picture and caption of an event's box draw or its exchange.</summary>
public sealed class EventQuestInfoBoxTradeUI : SimpleWidget
{
    public enum ButtonType
    {
        Gacha,
        Exchange,
    }

    public enum TextType
    {
        ButtonText,
    }

    [Stored]
    public Image? _image { get; set; }

    [Stored]
    public List<Sprite?> _sprites { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> _titleText { get; set; } = [];

    public void startIn(uint stageId, int type)
    {
        enterStay();
        if (_image.OrNull() is { } image && type >= 0 && type < _sprites.Count)
            image.Sprite = _sprites[type];
        _titleText.setSlotText((int)TextType.ButtonText, QuestText.message(type == (int)ButtonType.Gacha ? ML.home.quest.CAPTION_BOX_GACHA : ML.home.quest.CAPTION_EXCHANGE));
    }
}

/// <summary>The player's best score on a high-score stage; "---" until the window has chosen a stage.</summary>
public sealed class EventQuestInfoChallengeHiScoreHiScore : SimpleWidget
{
    private const string NoScore = "---";

    public enum TextType
    {
        HiScore,
    }

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    public string text => _texts.slotText((int)TextType.HiScore);

    public void startIn()
    {
        enterStay();
        show(NoScore);
    }

    public void setScore(long hiscore) => show(AmountText.of(hiscore));

    // Unlike the other widgets it stays in sight after its initialisation.
    protected override bool hideAtInitialize => false;

    private void show(string score) => _texts.setSlotText((int)TextType.HiScore, QuestText.format(ML.home.quest.EVENT_QUEST_POINT, score));
}
