/*
 * Draws the slots and the pages of owned stamps, and reports clicks through onButtonClickCallback
 * without changing the model. initialize builds the three list sets and wires the buttons, so it
 * must run before setup passes in the data. The controller keeps the current page and one
 * selection index, and the screen's state tells whether that index means a slot or a list cell.
 * For a page change the screen calls playPageAnim, polls isPlayPageAnim, then calls addPage, which
 * redraws through setPage.
 */
using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>
/// The stamp editor's template: the slots in a row and the owned stamps in pages of nine, three pages laid side by side on a
/// strip that slides by a page and springs back once the pages have moved on.
/// </summary>
public sealed class StampEditScreenUIController : ScreenUIControllerBase
{
    public const int STAMPLIST_MAX = StampEditStampListSet.STAMPLIST_MAX;
    public const int NOT_SELECT = -1;
    /// <summary>
    /// Place in _stampListList of the set that shows the current page; selection frames are set on
    /// this one.
    /// </summary>
    public const int LIST_CENTER = 1;
    public const float STAMPLIST_WIDTH = 885f;
    public static readonly Vector3 INIT_POS = new(-STAMPLIST_WIDTH, 0f, 0f);

    /// <summary>
    /// Entry 0 is the template's own set and the other two are clones, a difference that release
    /// depends on.
    /// </summary>
    private readonly List<StampEditStampListSet> _stampListList = [];
    /// <summary>
    /// New stamps that have been on the current page, without repeats; the screen sends them when
    /// it leaves so that they lose their mark.
    /// </summary>
    private readonly List<ObjectIDValue> _newList = [];
    private IReadOnlyList<StampInfo> _stampDatas = [];
    private IReadOnlyList<StampEdit> _stampEdit = [];
    private IReadOnlyList<StampList> _stampList = [];
    private int _nowPage;
    private int _maxPage;
    /// <summary>
    /// A slot index after setSelectEdit, a cell index of the current page after setSelectList.
    /// </summary>
    private int _selectIndex = NOT_SELECT;

    public enum eButton
    {
        StampEdit = 0,
        StampList = 1,
        PageLeft = 2,
        PageRight = 3,
    }

    public enum ePageAnim
    {
        Left = 0,
        Right = 1,
    }

    [Stored]
    public StampSet?[] _stampEditList { get; set; } = [];

    [Stored]
    public StampEditStampListSet? _stampListSet { get; set; }

    [Stored]
    public FwTextUI? _textPageNum { get; set; }

    [Stored]
    public FwTextUI? _textPageNax { get; set; }

    [Stored]
    public CustomButton? _buttonLeft { get; set; }

    [Stored]
    public CustomButton? _buttonRight { get; set; }

    [Stored]
    public SceneObject? _rootButtonLeft { get; set; }

    [Stored]
    public SceneObject? _rootButtonRight { get; set; }

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    [Stored]
    public Transform? _rootStampList { get; set; }

    [Stored]
    public Transform? _stampListMovePos { get; set; }

    /// <summary>
    /// Arguments are the button, the index of the slot or cell, and for a list cell the index of
    /// its set; the other buttons pass 0.
    /// </summary>
    public Action<eButton, long, long>? onButtonClickCallback { get; set; }

    public int SelectIndex => _selectIndex;

    public IReadOnlyList<ObjectIDValue> NewList => _newList;

    public int maxPage => _maxPage;

    public IReadOnlyList<StampEditStampListSet> stampListList => _stampListList;

    public void initialize()
    {
        for (int i = 0; i < _stampEditList.Length; i++)
        {
            // A missing slot is passed over without shifting the others, so Index still matches
            // the place in the palette.
            if (_stampEditList[i].OrNull() is not { } slot)
                continue;
            slot.Index = i;
            addButtonEvent(slot.Button, () => onButtonClickCallback?.Invoke(eButton.StampEdit, slot.Index, 0));
        }

        if (_stampListSet.OrNull() is not { } template || _rootStampList.OrNull() is not { } root)
            return;
        _stampListList.Add(template);
        // The clones are taken before initialize fills the template with cells, so each set starts
        // without cells and makes its own nine.
        _stampListList.Add(template.Clone(root));
        _stampListList.Add(template.Clone(root));
        for (int k = 0; k < _stampListList.Count; k++)
        {
            var set = _stampListList[k];
            set.initialize(k);
            // Sets 0, 1 and 2 stand at x = -885, 0 and 885, which puts the current page in the
            // middle.
            if (set.Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2(INIT_POS.X + k * STAMPLIST_WIDTH, INIT_POS.Y);
            foreach (var cell in set.StampList)
                addButtonEvent(cell.Button, () => onButtonClickCallback?.Invoke(eButton.StampList, cell.Index, set.Index));
        }

        addButtonEvent(_buttonLeft, () => onButtonClickCallback?.Invoke(eButton.PageLeft, 0, 0));
        addButtonEvent(_buttonRight, () => onButtonClickCallback?.Invoke(eButton.PageRight, 0, 0));
    }

    public void setup(IReadOnlyList<StampInfo> stampDatas, IReadOnlyList<StampEdit> stampEdit, IReadOnlyList<StampList> stampList)
    {
        _stampDatas = stampDatas;
        _stampEdit = stampEdit;
        _stampList = stampList;
        setupStampEdit(isReset: false);
        setupStampList();
    }

    /// <summary>Each slot shows its stamp, or the empty picture, with its number.</summary>
    public void setupStampEdit(bool isReset)
    {
        for (int i = 0; i < _stampEdit.Count && i < _stampEditList.Length; i++)
        {
            if (_stampEditList[i].OrNull() is not { } cell || getStampInfo(_stampEdit[i]._id) is not { } info)
                continue;
            // Read before the cell is set up again and applied afterwards, so a plain redraw keeps
            // the chosen slot's frame while a reset drops it.
            bool keepFrame = !isReset && cell._select.OrNull()?.IsActive == true;
            cell.setup(info._sprite, info._isVoice, isnew: false, i + 1);
            cell.setSelect(keepFrame);
        }
    }

    public void setupStampList()
    {
        _nowPage = 0;
        _maxPage = StampPaletteRules.pageCount(_stampList.Count);
        setPage();
    }

    /// <summary>The three list sets show the previous, the current and the next page; what the current page shows counts as seen.</summary>
    public void setPage()
    {
        for (int k = 0; k < _stampListList.Count; k++)
        {
            // For page 0 the left set asks for page -1 and gets an empty list, which hides its
            // cells.
            var shown = stampsOfPage(_nowPage + k - 1);
            // The neighbours are filled in advance but lie beside the current page, so their
            // stamps do not count as seen yet. setPage also runs after each placement, hence the
            // check for repeats.
            if (k == LIST_CENTER)
            {
                foreach (var stamp in shown.Where(stamp => stamp._isNew && !_newList.Contains(stamp._id)))
                    _newList.Add(stamp._id);
            }

            _stampListList[k].setStampInfo(shown, _stampEdit);
        }

        _rootButtonLeft.OrNull()?.SetActive(_nowPage != 0);
        // Pages count from 0: with three pages, the right arrow goes dark on page 2.
        _rootButtonRight.OrNull()?.SetActive(_maxPage != _nowPage + 1);
        _textPageNum.OrNull()?.setText(AmountText.of(_nowPage + 1));
        _textPageNax.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.stampEdit.STAMPLIST_PAGE, _maxPage) ?? "");
        // The sets now hold the pages around the new one, so the strip returns to the middle and
        // the same stamps stay in view.
        if (_stampListMovePos.OrNull() is RectTransform strip)
            strip.AnchoredPosition = Vector2.Zero;
    }

    public void addPage(int step)
    {
        int page = _nowPage + step;
        // Stops at the last page; with no pages this gives -1, which the Max below lifts to 0.
        if (page >= _maxPage)
            page = _maxPage - 1;
        page = Math.Max(page, 0);
        if (page == _nowPage)
            return;
        _nowPage = page;
        setPage();
    }

    public void subPage(int step) => addPage(-step);

    /// <summary>
    /// Null for an id that the master data does not hold; the invalid id finds the empty stamp.
    /// </summary>
    public StampInfo? getStampInfo(ObjectIDValue id) => _stampDatas.FirstOrDefault(info => info._id == id);

    /// <summary>The owned stamp under a cell of the current page, or the invalid id past the owned stamps.</summary>
    public ObjectIDValue getStampListID(int index)
    {
        // Cell 4 of page 2 is owned stamp 2 * 9 + 4 = 22.
        int at = _nowPage * STAMPLIST_MAX + index;
        return index >= 0 && at < _stampList.Count && getStampInfo(_stampList[at]._id) != null ? _stampList[at]._id : ObjectIDValue.InvalidID;
    }

    public void updateStampEdit(IReadOnlyList<StampEdit> stampEdit)
    {
        _stampEdit = stampEdit;
        setupStampEdit(isReset: true);
        _selectIndex = NOT_SELECT;
        // The list is redrawn too, since its cells show the number of the slot that holds their
        // stamp; the current page stays.
        setPage();
    }

    public void setSelectEdit(int index)
    {
        // An index without a cell leaves the selection as it was.
        if (index < 0 || index >= _stampEditList.Length || _stampEditList[index].OrNull() is not { } cell)
            return;
        cell.setSelect(true);
        _selectIndex = index;
    }

    /// <summary>Selects a cell of the current page; a second tap on the selected one clears the selection and answers false.</summary>
    public bool setSelectList(int index)
    {
        // Tells the screen to go back to Stay, as nothing is chosen any more.
        if (index == _selectIndex)
        {
            resetSelectList();
            return false;
        }

        var page = _stampListList.ElementAtOrDefault(LIST_CENTER);
        if (_selectIndex != NOT_SELECT)
            page?.setSelect(_selectIndex, false);
        page?.setSelect(index, true);
        _selectIndex = index;
        return true;
    }

    public void resetSelectList()
    {
        _stampListList.ElementAtOrDefault(LIST_CENTER)?.resetSelectAll();
        _selectIndex = NOT_SELECT;
    }

    /// <summary>
    /// The enum's value is the animation's number, so the order of ePageAnim must match the
    /// animator's.
    /// </summary>
    public void playPageAnim(ePageAnim anim) => _anim.OrNull()?.play((int)anim);

    /// <summary>
    /// Without an animator this is false, and the page changes without a slide.
    /// </summary>
    public bool isPlayPageAnim() => _anim.OrNull()?.isPlayingAnimation() == true;

    public void release()
    {
        // Entry 0 belongs to the template and is not destroyed here; the clones were made by
        // initialize.
        foreach (var set in _stampListList.Skip(1))
            set.OrNull()?.SceneObject.Destroy();
        _stampListList.Clear();
    }

    private List<StampInfo> stampsOfPage(int page)
    {
        var shown = new List<StampInfo>();
        for (int i = 0; i < STAMPLIST_MAX; i++)
        {
            int at = page * STAMPLIST_MAX + i;
            if (at >= _stampList.Count)
                break;
            // Skips the negative places of page -1. A listed stamp without an info would shift the
            // later cells against getStampListID, but buildEditModel lists just stamps that have a
            // master record.
            if (at < 0 || getStampInfo(_stampList[at]._id) is not { } info)
                continue;
            shown.Add(info);
        }

        return shown;
    }
}
