/*
 * Turns button presses and icon taps into changes of the screen. Presses arrive through the
 * controller's callback and go on to the list methods or the receive state. Icon taps arrive as
 * messages and open a detail dialog chosen by what was tapped.
 */
using Button = Lorvane.Game.Screens.PresentBoxScreenUIController.eCustomButton;

namespace Lorvane.Game.Screens;

// The screen's buttons, and a tap on a present's icon, which shows the present.
public sealed partial class PresentBoxScreen
{
    public void onCustomButtonClick(Button button, long param0, long param1)
    {
        FwDebugLog.Print($"PresentBox: OnClick type={button}");
        switch (button)
        {
            case Button.Sort:
                // changeSort works on lists already in memory, so the buttons can go off and on
                // again within this one call.
                setActiveButton(false);
                playSE_Decie();
                changeSort();
                setActiveButton(true);
                break;
            case Button.Filter:
                playSE_Decie();
                // The answer comes later, through this callback. A result other than Ok leaves the
                // filter and the rows alone.
                openDialog(new PresentBoxFilterDialog(_filterType, (result, filter) =>
                {
                    if (result != PresentBoxFilterDialog.eResult.Ok)
                        return;
                    _filterType = filter;
                    changeFilter();
                }));
                break;
            case Button.AllReceive:
                receiveAll();
                break;
            case Button.Info:
                playSE_Decie();
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.presentbox.DIALOG_INFO_TITLE, ML.home.presentbox.DIALOG_INFO_TEXT, null));
                break;
            case Button.PageLeft or Button.PageRight:
                setActiveButton(false);
                playSE_Decie();
                changePage(button == Button.PageLeft ? -1 : 1);
                setActiveButton(true);
                break;
            case Button.Present:
                // The buttons are not switched back on here: changeSelectTab turns them off and
                // starts a request that outlasts this call.
                changeSelectTab(eTab.Present, isOnlySeclectEnable: false, isSe: true, isSetup: false);
                break;
            case Button.History:
                changeSelectTab(eTab.History, isOnlySeclectEnable: false, isSe: true, isSetup: false);
                break;
        }
    }

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (message.heardBy(this) is not { } click)
            return;

        // Tested first, so an object with a not-owned dialog shows that one even if it is a stamp.
        if (NotOwnedStatus.dialogFor(click.objId, null) is { } status)
        {
            playSE_Decie();
            openDialog(status);
            return;
        }

        if (click.iconType == BaseIconSet.eIconType.Stamp)
        {
            playSE_Decie();
            // Must stay paired with the decrement in the dialog's callback.
            prohibitInputCounter++;
            openDialog(new ItemInfoDialog(click.objId, _ => prohibitInputCounter--));
            return;
        }

        // createListUI gave the icon its row's index. On a page of three rows, 0 to 2 pass, while
        // -1 and 3 are ignored.
        if (click.dataIndex < 0 || click.dataIndex >= _pagePresentInfoList.Length)
            return;
        prohibitInputCounter++;
        openDialog(new PresentBoxItemInfoDialog(_pagePresentInfoList[click.dataIndex], () => prohibitInputCounter--));
    }
}
