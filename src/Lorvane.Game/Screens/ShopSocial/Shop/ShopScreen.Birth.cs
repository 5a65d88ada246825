/*
 * Runs the GetShopList state as a chain of numbered steps, one step for each call of
 * stateGetShopList. The chain asks for the shops, waits for their banners, shows the lists, and
 * then either opens the shop or goes through the birth month form, its confirmation and the
 * request that stores it. Dialogs never continue the work themselves: their callbacks only set a
 * step or leave an answer in _birthAnswer, which the next run picks up. Each way out puts the
 * state back to None.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Shop;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens;

// Opening the shop: the list from the server, then, for a pilot who never gave one, the birth month, checked here and
// confirmed before it is sent.
public sealed partial class ShopScreen
{
    /// <summary>
    /// The state is entered at step 0, which sends the list request. Only equality with these
    /// numbers matters, not their order or gaps. StepBirthConfirming and StepBirthRefused have no
    /// case in the switch on purpose of waiting: the state idles there until a dialog callback sets
    /// another step.
    /// </summary>
    private const int StepListAsked = 1;
    private const int StepBannersLoading = 2;
    private const int StepListShown = 3;
    private const int StepAskBirth = 10;
    private const int StepBirthAsked = 11;
    private const int StepConfirmBirth = 12;
    private const int StepBirthConfirming = 13;
    private const int StepSendBirth = 14;
    private const int StepBirthSent = 15;
    private const int StepRefuseBirth = 20;
    private const int StepBirthRefused = 21;

    private ChangeUserBirthDay? _networkChangeUserBirthDay;
    /// <summary>
    /// Year and month change only when checkBirthMonth accepts an answer, so the confirmation
    /// dialog and the request both use a checked pair.
    /// </summary>
    private uint _year = ShopAgeRules.EarliestBirthYear;
    private uint _month = 1;
    /// <summary>
    /// Replaced in start() by the server's SHOP_LIMIT_YEAR, where a missing or negative value
    /// becomes 0 and so sets no lower bound.
    /// </summary>
    private uint _limitYear = ShopAgeRules.EarliestBirthYear;
    private BirthAnswer _birthAnswer;

    /// <summary>
    /// Written by the form's callback and read by takeBirthAnswer, which does nothing while it is
    /// Waiting.
    /// </summary>
    private enum BirthAnswer
    {
        Waiting,
        Cancelled,
        Refused,
        Accepted,
    }

    /// <summary>
    /// A birth that the shop takes: a month of the year, no earlier than the limit year, and not after the present month.
    /// </summary>
    public static bool isAcceptedBirth(uint year, uint month, uint limitYear, int nowYear, int nowMonth) =>
        year >= limitYear && month is >= 1 and <= 12 && year <= nowYear && !(year == nowYear && month > nowMonth);

    /// <summary>
    /// Waiting steps return without changing the step, so the same check is made again on the next
    /// run.
    /// </summary>
    private void stateGetShopList()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                FwDebugLog.Print("GetBillingShopList() ... start");
                setActiveButton(false);
                _networkGetBillingShopList = new GetBillingShopList();
                sendThenWait(_stateCtrl, _networkGetBillingShopList, StepListAsked);
                break;
            case StepListAsked:
                takeShopList();
                break;
            case StepBannersLoading:
                if (!FwUISSManager.CacheManager.isLoadEnd())
                    return;
                // The pack grid is filled only once the cache has finished loading, while the menu
                // cells were already built in takeShopList. The panels are set before showUI, so
                // the screen appears with its lists in place.
                createItemListUI();
                _uiController?.setActiveTabButton(isEnabledTabButton());
                _uiController?.setListType(ShopScreenUIController.eListType.Item);
                showUI();
                _stateCtrl.setStep(StepListShown);
                break;
            case StepListShown:
                refreshLists();
                // A player whose birth data is already valid skips the form and is greeted at
                // once.
                if (NetCachePlayerInfo.Instance.get()?.birthData.isValid == true)
                {
                    openShop();
                    return;
                }

                _stateCtrl.setStep(StepAskBirth);
                break;
            case StepAskBirth:
                // The answer is cleared before the form opens; otherwise a Refused left from the
                // last round would be taken again before the player had answered.
                _birthAnswer = BirthAnswer.Waiting;
                openDialog(new ShopConfirmationDialog(checkBirthMonth));
                _stateCtrl.setStep(StepBirthAsked);
                break;
            case StepBirthAsked:
                takeBirthAnswer();
                break;
            case StepConfirmBirth:
                // Anything but Ok returns to the form for a new entry; only Ok goes on to send the
                // pair.
                openDialog(new ShopRegisterDialog(_year, _month, result => _stateCtrl.setStep(result == ShopRegisterDialog.eResult.Ok ? StepSendBirth : StepAskBirth)));
                _stateCtrl.setStep(StepBirthConfirming);
                break;
            case StepSendBirth:
                FwDebugLog.Print("ChangeUserBirthDay() ... start");
                _networkChangeUserBirthDay = new ChangeUserBirthDay(new() { birthData = new UserBirthData(_year, _month) });
                sendThenWait(_stateCtrl, _networkChangeUserBirthDay, StepBirthSent);
                break;
            case StepBirthSent:
                takeBirthReply();
                break;
            case StepRefuseBirth:
                // Closing the notice reopens the form, so the player goes round until a month is
                // accepted or the form is cancelled.
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.shop.BIRTHDAY_REGISTER_ERROR_DIALOG_TITLE,
                    ML.home.shop.BIRTHDAY_REGISTER_ERROR_DIALOG_DESCRIPTION, _ => _stateCtrl.setStep(StepAskBirth)));
                _stateCtrl.setStep(StepBirthRefused);
                break;
        }
    }

    private void takeShopList()
    {
        if (_networkGetBillingShopList is not { IsFinished: true } request)
            return;
        if (!request.IsSuccess || request.Result is not { } result)
        {
            // With no list there is nothing to look through: the player goes back rather than waiting at a black screen.
            leaveShop();
            return;
        }

        FwDebugLog.Print("GetBillingShopList() ... end");
        // The menus must be stored first, because getCurrentMenuInfo looks up the chosen index in
        // them. If no shop is left, it gives null and the pack list comes out empty.
        _shopMenuInfoList = createShopMenuInfoList(result.billingShopList);
        _shopItemInfoList = createShopItemInfoList(getCurrentMenuInfo());
        createMenuButtonUI();
        requestBanners();
        _stateCtrl.setStep(StepBannersLoading);
    }

    /// <summary>The age form's answer, checked against the limit year and today on the server's clock.</summary>
    private void checkBirthMonth(ShopConfirmationDialog.eResult result, uint year, uint month)
    {
        if (result != ShopConfirmationDialog.eResult.Ok)
        {
            _birthAnswer = BirthAnswer.Cancelled;
            return;
        }

        var now = TimeValueObject.Now;
        // With a limit year of 1900 and a present month of May 2024, 2024/5 and 2023/12 pass,
        // while 2024/6, 1899/12 and any month 0 or 13 are refused.
        if (!isAcceptedBirth(year, month, _limitYear, now.Year, now.Month))
        {
            _birthAnswer = BirthAnswer.Refused;
            return;
        }

        _year = year;
        _month = month;
        _birthAnswer = BirthAnswer.Accepted;
    }

    private void takeBirthAnswer()
    {
        switch (_birthAnswer)
        {
            case BirthAnswer.Cancelled:
                _stateCtrl.changeState(eState.None);
                backScreen();
                break;
            case BirthAnswer.Refused:
                _stateCtrl.setStep(StepRefuseBirth);
                break;
            case BirthAnswer.Accepted:
                _stateCtrl.setStep(StepConfirmBirth);
                break;
        }
    }

    /// <summary>
    /// Success ends the state right after the dialog opens, but the greeting waits for the dialog's
    /// callback, so the navigator speaks once the player has closed it.
    /// </summary>
    private void takeBirthReply()
    {
        if (_networkChangeUserBirthDay is not { IsFinished: true } request)
            return;
        if (!request.IsSuccess)
        {
            // A refusal that the pipeline did not explain leaves the shop unusable: go back, as a cancel would.
            leaveShop();
            return;
        }

        FwDebugLog.Print("ChangeUserBirthDay() ... end");
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.shop.BIRTHDAY_REGISTER_SCCESS_DIALOG_TITLE,
            ML.home.shop.BIRTHDAY_REGISTER_SCCESS_DIALOG_DESCRIPTION, _ => startShop()));
        releaseAndRest(_stateCtrl, eState.None);
    }

    private void openShop()
    {
        startShop();
        releaseAndRest(_stateCtrl, eState.None);
    }

    /// <summary>
    /// Shared by a failed list request and a failed birth request; the state is put to rest before
    /// the screen goes back.
    /// </summary>
    private void leaveShop()
    {
        releaseAndRest(_stateCtrl, eState.None);
        backScreen();
    }
}
