using Button = Lorvane.Game.Screens.StampEditScreenUIController.eButton;

namespace Lorvane.Game.Screens;

// The taps: a slot, a stamp of the page, or an arrow. Taps while the page moves or the screen leaves are let pass unheard.
public sealed partial class StampEditScreen
{
    private int _addPage;
    private eState _stateBeforeMove;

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
                if (changeEdit2Edit(_uiController!.SelectIndex, index))
                    settle();
                break;
            case eState.SelectList:
                if (changeList2Edit(_uiController!.getStampListID(_uiController.SelectIndex), index))
                {
                    settle();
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
        _stateBeforeMove = state;
        _stateCtrl.changeState(eState.MovePage, 0);
    }

    /// <summary>Two slots trade their stamps; tapping the chosen slot again only lets it go.</summary>
    private bool changeEdit2Edit(int selected, int index) => StampPaletteRules.swap(_stampEdit, selected, index);

    private bool changeList2Edit(ObjectIDValue stamp, int slot) => StampPaletteRules.put(_stampEdit, stamp, slot);

    private bool changeEdit2List(ObjectIDValue stamp, int slot) => StampPaletteRules.put(_stampEdit, stamp, slot);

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
                _uiController?.addPage(_addPage);
                _addPage = 0;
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
