namespace Lorvane.Game.Screens.Room;

/// <summary>The deck screen's view: the deck's name between the arrows to the next and previous deck, a page button for each deck, and the buttons to edit and to train.</summary>
public sealed class MyFormationScreenUIController : FormationScreenUIControllerBase
{
    public enum eButton
    {
        Formation = 0,
        TrainingMode = 1,
        DeckChange_Left = 2,
        DeckChange_Right = 3,
    }

    [Stored]
    public FwTextUIBase? _inputDeckName { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public PageButtonListUISet? _pageButtonList { get; set; }

    public Action<eButton>? onButtonClick { get; set; }

    public Action<uint>? onPageButtonClickCallback { get; set; }

    /// <summary>One page button for each deck; a press on one asks for that deck.</summary>
    public void setup(uint maxDeckNum)
    {
        if (_pageButtonList.OrNull() is not { } pages)
            return;

        pages.setup((int)maxDeckNum);
        foreach (var (index, page) in pages.pageButtons)
        {
            if (page.button.OrNull() is { } button)
                addButtonEvent(button, () => onPageButtonClickCallback?.Invoke((uint)index));
        }
    }

    /// <summary>Names the shown deck and lights its page button.</summary>
    public void switchSelectPageButton(uint deckNo, string deckName)
    {
        _pageButtonList.OrNull()?.switchSelectPageButton((int)deckNo - 1);
        _inputDeckName.OrNull()?.setPlainText(deckName);
    }

    protected override void subAwake()
    {
        addButtonEvents(_buttonDic, type => onButtonClick?.Invoke(type));
    }
}
