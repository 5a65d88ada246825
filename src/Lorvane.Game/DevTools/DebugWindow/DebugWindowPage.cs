/*
 * Keeps an index into a paged list and swaps the widgets built for it. The page buttons change the
 * index and call updatePage, which clamps it, refreshes buttons and counter, and requests a
 * rebuild if the index differs from the one shown; the next updateContent carries that out through
 * the base class. The built entries become siblings of this widget, so navigation and destruction
 * need handling of their own here.
 */
using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// One page of a paged list at a time, with buttons to the previous and next page. The shown page's entries lie beside the
/// page widget in the enclosing container, and go with it.
/// </summary>
public sealed class DebugWindowPage : DebugWindowGroup
{
    private const string PageFormat = "PAGE {0}/{1}";

    [Stored] public Text? _pageCount;
    [Stored] public Lorvane.Engine.Button? _left;
    [Stored] public Lorvane.Engine.Button? _right;
    private int _nowPage;
    private int _nowPageCount;
    /// <summary>
    /// The index last shown. It starts at -1, which no real page has, so the first updatePage of a
    /// non-empty list sees a change.
    /// </summary>
    private int _viewPage = -1;

    public override SceneObject parentTransform => Transform.Parent?.SceneObject ?? SceneObject;

    // A list of no pages has no page to ask for.
    public override Value<IEnumerable<ISetup?>>? groupSetup =>
        _nowPageCount > 0 && (_setup as Page)?.getSetupFunc() is { } pageOf ? pageOf(_nowPage) : null;

    public override void setupContent()
    {
        if (_setup is Page page)
        {
            _nowPageCount = page.getPageCount();
            page.resetUpdate();
        }

        updatePage();
        _left?.OnClick.AddListener(onPageLeft);
        _right?.OnClick.AddListener(onPageRight);
        _ = resize;
        setupGroup(true);
    }

    public void updatePage()
    {
        // Indexes count from 0 and the counter from 1: at index 4, if the count falls to 3, the
        // index becomes 2 and the text PAGE 3/3. With no pages the second check leaves -1, shown
        // as PAGE 0/0.
        _nowPage = Math.Max(_nowPage, 0);
        if (_nowPage >= _nowPageCount)
            _nowPage = _nowPageCount - 1;
        _left.OrNull()?.SceneObject.SetActive(_nowPage > 0);
        _right.OrNull()?.SceneObject.SetActive(_nowPage < _nowPageCount - 1);
        if (_pageCount.OrNull() is { } text)
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, PageFormat, _nowPage + 1, _nowPageCount);
        if (_viewPage == _nowPage)
            return;

        _viewPage = _nowPage;
        requestSetupGroup();
    }

    public override void updateContent()
    {
        // Handled before the base update, so a rebuild requested by updatePage happens in this
        // same call.
        if (_setup is Page { } page && page.getUpdateRequest())
        {
            page.resetUpdate();
            _nowPageCount = page.getPageCount();
            updatePage();
        }

        base.updateContent();
    }

    public void onPageLeft()
    {
        _nowPage--;
        updatePage();
        if (!isShown(_left))
            setSelectObject(_right);
    }

    public void onPageRight()
    {
        _nowPage++;
        updatePage();
        if (!isShown(_right))
            setSelectObject(_left);
    }

    /// <summary>
    /// The alive check comes first because a null control would otherwise equal an unassigned
    /// button.
    /// </summary>
    public override bool isChild(Selectable? control) =>
        control.IsAlive() && (control == _left || control == _right || base.isChild(control));

    public override void onInput(InputWork keys, Selectable control)
    {
        if (control == _left || control == _right)
        {
            onPageButtonInput(keys, control);
            return;
        }

        onInput(keys, control, InputKey.Up, InputKey.Down);
        // Up is still set here only if no entry above took it; the nearer page button then gets
        // the selection, the left one on a tie.
        if (!keys.isKey(InputKey.Up))
            return;

        var target = (isShown(_left), isShown(_right)) switch
        {
            (true, true) => checkComponentDistance(control, _right) < checkComponentDistance(control, _left) ? _right : _left,
            (true, false) => _left,
            (false, true) => _right,
            _ => null,
        };
        if (target == null)
            return;
        setSelectObject(target);
        keys.unsetKey(InputKey.Up);
    }

    public override Selectable? getNextSelectObject(Selectable? prev) =>
        nearest(prev, [base.getNextSelectObject(prev), isShown(_left) ? _left : null, isShown(_right) ? _right : null]);

    /// <summary>
    /// The entries hang under the enclosing object, so destroying this widget's own object would
    /// leave them behind.
    /// </summary>
    protected override void callbackDestroyed() => destroyContents();

    private void onPageButtonInput(InputWork keys, Selectable control)
    {
        var isLeft = control == _left;
        if (keys.consume(InputKey.Decide))
            (control as Lorvane.Engine.Button)?.OnClick.Invoke();
        if (keys.consume(isLeft ? InputKey.Right : InputKey.Left))
        {
            var other = isLeft ? _right : _left;
            if (isShown(other))
                setSelectObject(other);
        }

        // Down leaves the buttons for the nearest entry; with none to select, the key stays set
        // for later handlers.
        if (keys.isKey(InputKey.Down) && nearest(control, _contents.Select(content => content.getNextSelectObject(control))) is { } next)
        {
            setSelectObject(next);
            keys.unsetKey(InputKey.Down);
        }
    }

    private static bool isShown(Component? control) => control.IsAlive() && control.SceneObject.IsActive;
}
