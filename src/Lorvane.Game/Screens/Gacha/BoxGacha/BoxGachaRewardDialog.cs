/*
 * Lists the prizes of one box at a time and lets the arrows turn from box to box. On setup,
 * setupDialog sizes the page index, opens it at the current box and maps pages to box numbers;
 * setupPage then builds the rows for the page shown. An arrow press goes through the dialog to
 * pageChange, which moves the index and calls setupPage again. The index and rewardPageDict
 * together decide which box is shown, so both must be ready before any rows are built.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Every box of the set, a page each, with each prize and how many packs a full box holds of it.</summary>
public sealed class BoxGachaRewardDialog(BoxGachaUIInfo info)
    : GachaButtonDialogBase<BoxGachaRewardDialogUIController, BoxGachaUIInfo, BoxGachaRewardDialogUIController.eButton>(
        info, "UISS/Home/BoxGacha/Prefabs/Pf_CmnPopup_Lay_BoxGacha_RewardList")
{
    public override void onButtonClick(BoxGachaRewardDialogUIController.eButton button)
    {
        playSE_Select();
        // Any button other than RightArrow counts as a step back.
        uiController?.pageChange(button == BoxGachaRewardDialogUIController.eButton.RightArrow);
    }
}

public sealed class BoxGachaRewardDialogUIController()
    : GachaButtonDialogUIControllerBase<BoxGachaRewardDialogUIController.State, BoxGachaRewardDialogUIController.TextType,
        BoxGachaRewardDialogUIController.eButton, BoxGachaUIInfo>(State.End, State.In)
{
    private readonly List<BoxGachaRewardItemUI> rewardItemUIList = [];
    /// <summary>
    /// Maps a page index, counted from 0, to the box number that keys rewardList.
    /// </summary>
    private readonly Dictionary<int, uint> rewardPageDict = [];
    private readonly FwIndex pageIndex = new(isLoopEnable: true);
    private BoxGachaUIInfo? gachaInfo;

    public enum eButton
    {
        LeftArrow = 0,
        RightArrow = 1,
        __Count__ = 2,
    }

    public enum TextType
    {
        Title = 0,
        Caution = 1,
        BoxCount = 2,
        __Count__ = 3,
    }

    public enum ObjectType
    {
        RewardItem = 0,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
    }

    [Stored] public BoxGachaRewardItemUI? rowTemplate { get; set; }

    [Stored] public Transform? position { get; set; }

    /// <summary>
    /// Gives 0 when the page has no entry; setupPage then shows no rows unless rewardList has a key
    /// 0.
    /// </summary>
    public uint shownBoxNum => rewardPageDict.GetValueOrDefault(pageIndex.getIndex());

    public IReadOnlyList<BoxGachaRewardItemUI> rows => rewardItemUIList;

    protected override void setup(BoxGachaUIInfo info)
    {
        gachaInfo = info;
        setupDialog();
        setupPage();
    }

    public void setupDialog()
    {
        var info = gachaInfo!;
        int pageCount = info.rewardList.Count;
        pageIndex.setIndexCount(pageCount);
        // The box number is capped at the total and turned into an index from 0: box 7 of 5 gives
        // page 4. The cast to int comes before the subtraction, so box 0 gives -1, which the check
        // below rejects.
        int current = (int)Math.Min(info.currentBoxNum, info.boxTotalCount) - 1;
        if (current >= 0 && current < pageCount)
            pageIndex.jumpTo(current);
        rewardPageDict.Clear();
        // Pages follow the order of the dictionary's keys. The jump above lands on the current box
        // only if those keys run 1, 2, 3 and so on.
        foreach (var (boxNum, page) in info.rewardList.Keys.Select((boxNum, page) => (boxNum, page)))
            rewardPageDict[page] = boxNum;
        setText(TextType.Title, message(ML.home.gacha.BOX_GACHA_REWARD_DIALOG_TITLE_LABEL));
        setText(TextType.BoxCount, format(ML.home.gacha.BOX_GACHA_REWARDLIST_DIALOG_BOX_COUNT_TEXT, shownBoxNum));
        if (textAt(TextType.Caution) is { } caution)
        {
            caution.SceneObject.SetActive(info.IsLoop);
            if (info.IsLoop)
                caution.setText(format(ML.home.gacha.BOX_GACHA_REWARD_DIALOG_CAUTION_LABEL, pageCount));
        }
    }

    public void setupPage()
    {
        // Rows are built anew for each page, so the old ones are destroyed and the list cleared
        // before new ones are added.
        foreach (var row in rewardItemUIList)
            row.OrNull()?.SceneObject.Destroy();
        rewardItemUIList.Clear();
        var rows = gachaInfo!.rewardList.GetValueOrDefault(shownBoxNum) ?? [];
        if (rowTemplate.OrNull() is { } template && position.OrNull() is { } parent)
        {
            // Higher reward_type values come first, and box_index settles the order within a type.
            foreach (var record in rows.OrderByDescending(row => row.reward_type).ThenBy(row => row.box_index))
            {
                var row = FwUIManager.Instance?.instantiate<BoxGachaRewardItemUI>(template.SceneObject, parent);
                if (row == null)
                    continue;
                // The copy is switched on explicitly, so the template itself can stay hidden in
                // the layout.
                row.SceneObject.SetActive(true);
                row.setupReward(record);
                rewardItemUIList.Add(row);
            }
        }

        // Set again here because pageChange calls only this method, and the count must follow the
        // page.
        setText(TextType.BoxCount, format(ML.home.gacha.BOX_GACHA_REWARDLIST_DIALOG_BOX_COUNT_TEXT, shownBoxNum));
    }

    public void pageChange(bool isNext)
    {
        // The index was created with looping on, so stepping past either end wraps round instead
        // of stopping.
        if (isNext)
            pageIndex.next();
        else
            pageIndex.next(-1);
        setupPage();
    }
}
