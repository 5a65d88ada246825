/*
 * Builds a column of buttons from message keys or plain texts and reports the index of the tapped
 * one. Loading requests the text books for the keys, loadWait waits for them, and loadEnd adds the
 * buttons in list order by cloning a template. A tap travels from the clone through
 * onButtonClickCallback to onButtonClick. There m_tapToCallback decides: either the opener is told
 * at once and the menu stays open, or the menu closes and release tells the opener.
 */
namespace Lorvane.Game.Screens;

/// <summary>A title and a column of text buttons; it tells its opener which one was tapped, on the tap or when it closes.</summary>
public sealed class MenuListDialog : CommonDialogScreenBase<MenuListDialogUIController>
{
    private readonly TextData m_titleText;
    private readonly List<TextData> m_menuTextList;
    /// <summary>
    /// Filled by the request in load and handed back in release, so both calls must use this same
    /// set.
    /// </summary>
    private readonly HashSet<uint> m_loadBooKKeyList = [];
    private readonly Action<int>? m_callback;
    private readonly bool m_tapToCallback;
    /// <summary>
    /// Stays -1 until a button is tapped, so an opener told on close can recognise a menu closed
    /// without a choice.
    /// </summary>
    private int m_selectIndex = -1;

    public MenuListDialog(ulong titleMsgKey, IEnumerable<ulong> menuMsgKeyList, Action<int>? callback, bool tapToCallback)
        : this(new TextData(titleMsgKey, ""), menuMsgKeyList.Select(key => new TextData(key, "")), callback, tapToCallback)
    {
    }

    public MenuListDialog(string titleMsg, IEnumerable<string> menuMsgList, Action<int>? callback, bool tapToCallback)
        : this(new TextData(0, titleMsg), menuMsgList.Select(text => new TextData(0, text)), callback, tapToCallback)
    {
    }

    private MenuListDialog(TextData title, IEnumerable<TextData> menus, Action<int>? callback, bool tapToCallback)
    {
        m_titleText = title;
        m_menuTextList = [.. menus];
        m_callback = callback;
        m_tapToCallback = tapToCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_MenuList");
    }

    public enum eResult
    {
        None,
        SelectMenu,
    }

    public eResult m_result { get; private set; }

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
            uiController.onButtonClickCallback = onButtonClick;
    }

    public override void load(uint loadStep)
    {
        DialogTextBooks.request(FwUISSManager.MessageManager, m_loadBooKKeyList, m_menuTextList.Prepend(m_titleText).Select(text => text.m_msgKey));
    }

    /// <summary>
    /// The buttons' texts are read in loadEnd, so the dialog also waits for the message manager; a
    /// missing manager does not hold it up.
    /// </summary>
    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || FwUISSManager.MessageManager?.isLoading() == true;

    public override void loadEnd(uint loadStep)
    {
        uiController?.setTitleText(textOf(m_titleText));
        foreach (var menu in m_menuTextList)
            uiController?.addMenu(textOf(menu));
    }

    public override void release()
    {
        // In tap mode the opener has already heard of each tap, so closing reports nothing, not
        // even -1.
        if (!m_tapToCallback)
            m_callback?.Invoke(m_selectIndex);
        DialogTextBooks.release(FwUISSManager.MessageManager, m_loadBooKKeyList);
        uiController?.release();
        base.release();
    }

    public void onButtonClick(MenuListDialogUIController.eButton button, int index)
    {
        if (button != MenuListDialogUIController.eButton.Menu)
            return;

        playSE_Decie();
        m_result = eResult.SelectMenu;
        m_selectIndex = index;
        if (m_tapToCallback)
            m_callback?.Invoke(index);
        else
            closeScreen();
    }

    /// <summary>
    /// Key 0 marks a plain text, which is how the string constructor fills its entries; another key
    /// is looked up and its m_text is ignored.
    /// </summary>
    private static string textOf(TextData text) => text.m_msgKey != 0 ? FwUISSManager.MessageManager?.getMessage(text.m_msgKey) ?? "" : text.m_text;

    public sealed record TextData(ulong m_msgKey, string m_text);
}

public sealed class MenuListDialogUIController : CommonDialogUIControllerBase
{
    private readonly List<CommonActionButtonSet> m_menuButtonList = [];

    public enum eButton
    {
        Menu,
    }

    [Stored]
    public CommonActionButtonSet? m_menuPrefab { get; set; }

    public Action<eButton, int>? onButtonClickCallback { get; set; }

    public void addMenu(string name)
    {
        if (m_menuPrefab is not { } template || !template.IsAlive())
        {
            FwDebugLog.PrintWarning("MenuListDialog _menuPrefab is NULL ?!");
            return;
        }

        // The template is switched on only while it is cloned, so that the copy starts active and
        // the template itself stays hidden.
        template.SceneObject.SetActive(true);
        var copy = template.Clone(template.SceneObject.Transform.Parent);
        template.SceneObject.SetActive(false);
        // Taken before the copy is added, so it equals the entry's position: the third button gets
        // 2. Being a local, it is captured separately for each button.
        int index = m_menuButtonList.Count;
        copy.setButtonText(name);
        addButtonEvent(copy, () => onButtonClickCallback?.Invoke(eButton.Menu, index));
        m_menuButtonList.Add(copy);
    }

    public void release()
    {
        SceneObject.SetActive(false);
        m_menuButtonList.ForEach(button => button.SceneObject.Destroy());
        m_menuButtonList.Clear();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        m_menuPrefab.OrNull()?.SceneObject.SetActive(false);
    }
}
