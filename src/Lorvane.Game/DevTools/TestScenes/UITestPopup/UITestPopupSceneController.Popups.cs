using System.Text;
using Lorvane.Game.Screens;
using ItemType = Lorvane.Game.Screens.CmnPopupContentItemData.CmnPopupContentItemType;

namespace Lorvane.Game.DevTools;

// What each of the four buttons opens. The data is made afresh on every press, so a chain always starts from the same popup.
public sealed partial class UITestPopupSceneController
{
    private const string Close = "Close";
    private const string DoNothing = "Do nothing";

    public void startInPopupL() => open(_popupLCtrl, getPopupLData());

    public void startInPopupS() => open(_popupSCtrl, getPopupSData());

    public void startInPopupL_S() => open(_popupLCtrl, getPopupL_SData());

    public void startInPopupS_L() => open(_popupSCtrl, getPopupS_LData());

    private static void open(CmnPopupUICtrl? popup, CmnPopupData data)
    {
        popup?.setPopupData(data);
        popup?.startIn();
    }

    private CmnPopupData getPopupLData() => popupData(
        "Popup L",
        [button(Close, () => _popupLCtrl?.startOut())],
        text(ItemType.TextScroll, lines("Alpha ", 6, 9)),
        text(ItemType.TextScroll, lines("Bravo ", 6, 9)));

    private CmnPopupData getPopupSData() => popupData(
        "Popup S",
        [button(Close, () => _popupSCtrl?.startOut()), button(DoNothing, null)],
        text(ItemType.TextCenter, lines("Bravo ", 4, 6)));

    // The small popup opens above the large one, which stays open beneath it.
    private CmnPopupData getPopupL_SData() => popupData(
        "L => S",
        [
            button(Close, () => _popupLCtrl?.startOut()),
            button("Popup S", () =>
            {
                startInPopupS();
                _popupSCtrl?.setHierarchyIndex(-1);
            }),
        ],
        text(ItemType.TextCenter, lines("Charlie ", 6, 7)));

    // Closing the small popup opens the large one, once the small one has gone.
    private CmnPopupData getPopupS_LData()
    {
        var data = popupData("S => L", [button("Close => L", () => _popupSCtrl?.startOut()), button(DoNothing, null)], text(ItemType.TextCenter, "Alpha"));
        data.onPopupClosedAction = startInPopupL;
        return data;
    }

    private static CmnPopupData popupData(string title, CmnButtonData[] buttons, params CmnPopupContentItemData[] items) => new()
    {
        titleTextData = TextData.of(title),
        buttonData = buttons,
        contentData = new CmnPopupContentData { contentItemDataList = [.. items] },
    };

    private static CmnButtonData button(string caption, Action? onClick) => new() { textData = TextData.of(caption), onClickAction = onClick };

    private static CmnPopupContentTextData text(ItemType type, string body) => new() { contentType = type, textData = TextData.of(body) };

    /// <summary>The word repeated on each line, every line ended by a break.</summary>
    public static string lines(string word, int repeat, int count)
    {
        var line = new StringBuilder().Insert(0, word, repeat).Append('\n').ToString();
        return new StringBuilder().Insert(0, line, count).ToString();
    }
}
