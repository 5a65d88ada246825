/*
 * Shows the reasons a deck cannot be saved, with an optional head line over them. load passes the
 * texts to the controller and then shows the information block that belongs to the mode.
 * applyErrorDialog in MyDeckListScreen builds it without a head line when the front position has
 * an error, and otherwise with a head line and one line per error.
 */
namespace Lorvane.Game.Screens.Deck;

/// <summary>Tells the player why a deck cannot be saved: a head line when there are several reasons, the reasons, and what a position needs.</summary>
public sealed class DeckMembarSetErrorDialog : CommonDialogScreenBase<DeckMembarSetErrorDialogUIController>
{
    private readonly eMode mode;
    private readonly string message;
    private readonly string? headMessage;

    public DeckMembarSetErrorDialog(eMode mode, string message, string? headMessage)
    {
        this.mode = mode;
        this.message = message;
        this.headMessage = headMessage;
        addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_CmnPopup_Lay_FormationChange_CautionShip");
    }

    public enum eMode
    {
        Normal = 0,
        Support = 1,
    }

    public string shownMessage => message;

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        uiController?.setInfo(message, headMessage);
        // Both blocks are set each time, so choosing one also hides the other.
        uiController?.setVisible(DeckMembarSetErrorDialogUIController.eVisibleObj.NormalMembarInfo, mode == eMode.Normal);
        uiController?.setVisible(DeckMembarSetErrorDialogUIController.eVisibleObj.SupportMembarInfo, mode == eMode.Support);
    }
}

public sealed class DeckMembarSetErrorDialogUIController : CommonDialogUIControllerBase
{
    public enum eVisibleObj
    {
        NormalMembarInfo = 0,
        SupportMembarInfo = 1,
    }

    [Stored]
    public FwTextUIBase? headUIText { get; set; }

    [Stored]
    public FwTextUIBase? mainUIText { get; set; }

    [Stored]
    public Dictionary<eVisibleObj, SceneObject?> visibleObjDic { get; set; } = [];

    public void setInfo(string mainText, string? headText)
    {
        mainUIText.OrNull()?.setText(mainText);
        // A null or empty head hides its object and leaves its text untouched; the main text is
        // set either way.
        var hasHead = !string.IsNullOrEmpty(headText);
        headUIText.OrNull()?.SceneObject.SetActive(hasHead);
        if (hasHead)
            headUIText.OrNull()?.setText(headText!);
    }

    /// <summary>
    /// A block with no entry, or with a null object, is passed over.
    /// </summary>
    public void setVisible(eVisibleObj visibleObjType, bool isVisible) => visibleObjDic.GetValueOrDefault(visibleObjType).OrNull()?.SetActive(isVisible);
}
