/*
 * Drives a small popup and a large scrolling one through the game's UI manager and answers each as
 * a player would. The small one is made directly, and must be ready before its data is set and
 * have its data before it starts in; the large one is opened as a system popup and found again by
 * its type. The callbacks in the popup data write to the locals answers, isClosed and isDimmed,
 * which the waits and the last check read. Text and Button build the data that both popups are
 * filled with.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using Priority = Lorvane.Game.Screens.CmnButtonData.ButtonPriorityType;

namespace Lorvane.Playtest;

/// <summary>The common popups as a player meets them: opened, answered by a button or a tap on the dim, and chained.</summary>
internal static class PopupScenario
{
    [Scenario("popups", Description = "Opens a small popup and a large scrolling one, answers them by button and by the dim, and shows the saving mark.")]
    private static void Popups(PlaytestGame game)
    {
        var app = PlaytestContent.Build(game).Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUIManager.Instance?.isScriptReady() == true, "the UI to start");

        // The title runs on behind the popups; they wait until it rests on its first question, so that it opens nothing over them.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Any(dialog => dialog is TermsOfUseAndPrivacyPolicyDialog { isStarted: true }) == true, "the title's terms");
        var ui = FwUIManager.Instance!;
        var root = ui.getCanvasRoot(FwUIManager.CanvasType.System) ?? game.Fail<RectTransform>("There is no System canvas.");

        var small = ui.createPopup(root, CmnPopupUICtrl.PopupType.Popup_S) ?? game.Fail<CmnPopupUICtrl>("No popup was made.");
        game.WaitUntil(small.isScriptReady, "the small popup to load");
        var answers = new List<string>();
        bool isClosed = false;
        // Four buttons are given, but the check below expects three. Only Launch starts the popup
        // out; the others merely note their label, so pressing a wrong one would leave the wait
        // for closing unfulfilled.
        small.setPopupData(new CmnPopupData
        {
            titleTextData = TextData.of("Launch window"),
            contentData = new CmnPopupContentData { contentItemDataList = [Text("The base is fuelled and the crew is aboard.\nLaunch now?"), Text("A second line has no room.")] },
            buttonData = [Button("Launch", Priority.High, () => { answers.Add("Launch"); small.startOut(); }), Button("Later", Priority.Low, () => answers.Add("Later")),
                Button("Also", Priority.High, () => answers.Add("Also")), Button("Too many", Priority.High, () => answers.Add("Too many"))],
            onPopupClosedAction = () => isClosed = true,
        });
        small.startIn();
        game.WaitUntil(small.isStay, "the small popup to open");
        game.Shot("popup-small");

        // Only enabled slots count, in slot order. Later was given second but is expected last,
        // behind the two High buttons, and the fourth button is expected to be left out. A missing
        // popup gives an empty list, which fails the comparison.
        var shown = small.popup?.buttonCtrl?.popupButtonList.Where(slot => slot.isEnable).Select(slot => slot.getText()).ToList() ?? [];
        if (!shown.SequenceEqual(["Launch", "Also", "Later"]))
            game.Fail($"The popup shows the buttons {string.Join(", ", shown)}.");
        // A popup's button acts on the finger going down, so it is pressed where it shows rather than found by a click handler.
        var launch = small.popup!.buttonCtrl!.popupButtonList.First(slot => slot.getText() == "Launch").button;
        game.Click(EventSystem.ScreenCenterOf((RectTransform)launch.Transform));
        // Both are awaited: the closed callback must have run, and the popup itself must have
        // reached its end.
        game.WaitUntil(() => isClosed && small.isEnd(), "the small popup to close");

        bool isDimmed = false;
        var paragraphs = Enumerable.Range(1, 5).Select(n => Text($"Log entry {n}: the scouts charted another corner of the belt.", CmnPopupContentItemData.CmnPopupContentItemType.TextScroll));
        ui.startInSystemPopup(new CmnPopupData
        {
            titleTextData = TextData.of("Flight log"),
            contentData = new CmnPopupContentData { contentItemDataList = [.. paragraphs] },
            modalBGData = new CmnButtonData { onClickAction = () => { isDimmed = true; ui.startOutSystemPopup(CmnPopupUICtrl.PopupType.Popup_L); } },
        }, CmnPopupUICtrl.PopupType.Popup_L);
        // The system popup is not handed back, so it is looked up by type; while none is found the
        // comparison is false and the wait goes on.
        game.WaitUntil(() => CmnPopupUIManager.Instance.getPopupUICtrl(CmnPopupUICtrl.PopupType.Popup_L)?.isStay() == true, "the large popup to open");
        ui.startSavingIn();
        game.RunSeconds(0.3f);
        game.Shot("popup-large");

        // This point must lie on the dim, outside the window: isDimmed is set only by the
        // background's action, which also starts the popup out.
        game.Click(new Vector2(100, 100));
        game.WaitUntil(() => isDimmed && CmnPopupUIManager.Instance.getPopupUICtrl(CmnPopupUICtrl.PopupType.Popup_L)?.isEnd() == true, "a tap on the dim to close the large popup");
        ui.startSavingOut();
        // Exactly one answer passes, so a press counted twice fails just as a wrong button does.
        if (answers is not ["Launch"])
            game.Fail($"The buttons answered {string.Join(", ", answers)}.");
    }

    private static CmnPopupContentTextData Text(string text, CmnPopupContentItemData.CmnPopupContentItemType type = CmnPopupContentItemData.CmnPopupContentItemType.TextCenter) =>
        new() { contentType = type, textData = TextData.of(text) };

    private static CmnButtonData Button(string label, Priority priority, Action action) =>
        new() { textData = TextData.of(label), buttonPriorityType = priority, onClickAction = action };
}
