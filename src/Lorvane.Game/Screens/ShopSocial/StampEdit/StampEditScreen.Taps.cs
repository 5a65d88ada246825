/*
 * Turns button events from the template into changes of the slots or of the page. onButtonClick
 * hands an event to a tap handler, and the screen's state decides whether the tap makes a first
 * choice or completes a move. A completed move edits _stampEdit in place and goes through settle,
 * which redraws and returns to Stay. An arrow stores its step in _addPage and enters MovePage,
 * where stateMovePage waits for the animation before it changes the page.
 */
using Button = Lorvane.Game.Screens.StampEditScreenUIController.eButton;

namespace Lorvane.Game.Screens;

// The taps: a slot, a stamp of the page, or an arrow. Taps while the page moves or the screen leaves are let pass unheard.
public sealed partial class StampEditScreen
{
    /// <summary>
    /// Step of the move under way, +1 or -1; stateMovePage puts it back to 0 once the page has
    /// changed.
    /// </summary>
    private int _addPage;
    private eState _stateBeforeMove;

    /// <summary>
    /// param0 is the place of the tapped slot or cell; for a stamp, param1 is the index of its list
    /// set, which is not read here.
    /// </summary>
    public void onButtonClick(Button button, long param0, long param1)
    {
        switch (button)
        {
            case Button.StampEdit:
                tapStampEdit((int)param0);
                break;
            case Button.StampList:
                tapStampList((int)param0);
                break;
            case Button.PageLeft:
                tapPageLeft();
                break;
            case Button.PageRight:
                tapPageRight();
                break;
        }
    }

    /// <summary>
    /// Also vouches for _uiController, which the ! in the handlers relies on.
    /// </summary>
    private bool isTapHeard() => state is not (eState.MovePage or eState.End) && _uiController != null;

    private void tapStampEdit(int index)
    {
        if (!isTapHeard())
            return;
        playSE_Decie();
        switch (state)
        {
            case eState.Stay:
                _uiController!.setSelectEdit(index);
                _stateCtrl.changeState(eState.SelectEdit);
                break;
            case eState.SelectEdit:
                // Here SelectIndex is the slot chosen first; in SelectList it is a cell of the
                // current page, so that case looks up the stamp's id.
                if (changeEdit2Edit(_uiController!.SelectIndex, index))
                    settle();
                break;
            case eState.SelectList:
                if (changeList2Edit(_uiController!.getStampListID(_uiController.SelectIndex), index))
                {
                    settle();
                    // settle drops the frames of the slots; the frame of the chosen list cell is
                    // cleared here.
                    _uiController.resetSelectList();
                }

                break;
        }
    }

    private void tapStampList(int index)
    {
        if (!isTapHeard())
            return;
        playSE_Decie();
        switch (state)
        {
            case eState.Stay:
                _uiController!.setSelectList(index);
                _stateCtrl.changeState(eState.SelectList);
                break;
            case eState.SelectEdit:
                if (changeEdit2List(_uiController!.getStampListID(index), _uiController.SelectIndex))
                    settle();
                break;
            case eState.SelectList:
                // False means the chosen cell was tapped again; on true the choice moves to the
                // new cell and the state stays.
                if (!_uiController!.setSelectList(index))
                    _stateCtrl.changeState(eState.Stay);
                break;
        }
    }

    private void tapPageLeft() => tapPage(-1);

    private void tapPageRight() => tapPage(1);

    private void tapPage(int step)
    {
        if (!isTapHeard())
            return;
        playSE_Decie();
        _addPage = step;
        // Read before the change below, since stateMovePage goes back to this state; a second
        // arrow tap would store MovePage here, but isTapHeard stops it.
        _stateBeforeMove = state;
        _stateCtrl.changeState(eState.MovePage, 0);
    }

    /// <summary>Two slots trade their stamps; tapping the chosen slot again only lets it go.</summary>
    private bool changeEdit2Edit(int selected, int index)
    {
        if (!isSlot(selected) || !isSlot(index))
            return false;
        (_stampEdit[selected]._id, _stampEdit[index]._id) = (_stampEdit[index]._id, _stampEdit[selected]._id);
        return true;
    }

    private bool changeList2Edit(ObjectIDValue stamp, int slot) => put(stamp, slot);

    private bool changeEdit2List(ObjectIDValue stamp, int slot) => put(stamp, slot);

    /// <summary>A stamp goes into a slot; where it sat before, the slot's old stamp takes its place, so no stamp sits twice.</summary>
    private bool put(ObjectIDValue stamp, int target)
    {
        if (!isSlot(target))
            return false;
        // With slots A, B, empty, putting B in the first gives B, A, empty; putting an unplaced C
        // there gives C, B, empty, and A leaves the palette.
        var old = _stampEdit[target]._id;
        for (int i = 0; i < _stampEdit.Length; i++)
        {
            if (i != target && _stampEdit[i]._id == stamp)
            {
                _stampEdit[i]._id = old;
                break;
            }
        }

        _stampEdit[target]._id = stamp;
        return true;
    }

    private bool isSlot(int index) => index >= 0 && index < _stampEdit.Length;

    private void settle()
    {
        _uiController?.updateStampEdit(_stampEdit);
        _stateCtrl.changeState(eState.Stay);
    }

    private void stateMovePage()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                if (_addPage == 0)
                    FwDebugLog.Print("addPgae == 0 ?!");
                else
                    _uiController?.playPageAnim(_addPage > 0 ? StampEditScreenUIController.ePageAnim.Left : StampEditScreenUIController.ePageAnim.Right);
                _stateCtrl.nextStep();
                break;
            default:
                if (_uiController?.isPlayPageAnim() == true)
                    return;
                // Waits for the slide to end, because changing the page also puts the strip back
                // in the middle.
                _uiController?.addPage(_addPage);
                _addPage = 0;
                // A chosen cell would stand for another stamp on the new page, so that choice is
                // dropped; a chosen slot does not depend on the page and survives.
                if (_stateBeforeMove == eState.SelectList)
                {
                    _uiController?.resetSelectList();
                    _stateCtrl.changeState(eState.Stay);
                }
                else
                {
                    _stateCtrl.changeState(_stateBeforeMove);
                }

                break;
        }
    }
}
