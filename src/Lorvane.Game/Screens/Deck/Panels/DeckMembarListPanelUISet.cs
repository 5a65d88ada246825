namespace Lorvane.Game.Screens.Deck;

/// <summary>The deck pages' view: the first member panel (copied for the others), the page buttons, the arrows and the deck's name field.</summary>
public sealed class DeckMembarListPanelUISet : BaseUISet
{
    public enum eButton
    {
        ChangeArrow_L = 0,
        ChangeArrow_R = 1,
    }

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public DeckMembarPanelUISet? copySrcMembarPanelUISetPrafab { get; set; }

    [Stored]
    public PageButtonListUISet? pageButtonList { get; set; }

    [Stored]
    public InputField? deckNameInputField { get; set; }

    public void setInputFieldLimit(int maxLen)
    {
        if (deckNameInputField.IsAlive())
            deckNameInputField.CharacterLimit = maxLen;
    }
}

/// <summary>A template that holds the deck pages' view.</summary>
public interface IDeckMembarListPanelUIDisplayerUIController
{
    DeckMembarListPanelUISet? deckMembarListPanelUISet { get; }

    bool isInteractable { get; }
}
