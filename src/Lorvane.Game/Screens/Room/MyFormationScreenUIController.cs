using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Room;

/// <summary>The deck screen's view: the deck's name, the arrows to the next and previous deck, and the buttons to edit and to train.</summary>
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
    public FwTextUIBase? _pageText { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    public Action<eButton>? onButtonClick { get; set; }

    public uint pageCount { get; private set; }

    public void setup(uint maxDeckNum) => pageCount = maxDeckNum;

    /// <summary>Names the shown deck and where it stands among the decks.</summary>
    public void switchSelectPageButton(uint deckNo, string deckName)
    {
        _inputDeckName.OrNull()?.setText(deckName);
        _pageText.OrNull()?.setText($"{deckNo} / {pageCount}");
    }

    protected override void subAwake()
    {
        foreach (var (type, button) in _buttonDic)
            addButtonEvent(button, () => onButtonClick?.Invoke(type));
    }
}
