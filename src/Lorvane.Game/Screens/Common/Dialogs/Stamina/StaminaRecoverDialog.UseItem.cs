/*
 * Confirms and carries out one stamina refill. subStartup shows stamina and stock before and
 * after; OK then checks that stamina is not full, blocks input and sets the first step. From there
 * okButtonAfterFunc advances by _step: it sends the request, waits for onAnswer, announces the
 * gain, and closes once the announcement is dismissed. Cancel goes back to a new refill list
 * instead.
 */
using Lorvane.Game.Network.User;
using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.Screens;

// The confirmation of one refill: fuel and stock before and after, the request, and what it brought.
public sealed partial class StaminaRecoverDialog
{
    public sealed class UseItemDialog_StaminaRecover(ObjectIDValue useObjId, uint useNum, string useObjName) : BaseUseItemDialog(null)
    {
        public const float ButtonWidth = 620.0f;

        /// <summary>
        /// _step goes from 0 (send) to 1 (waiting for the answer), 10 (answered), 11 (announcement
        /// open) and 20 (announcement closed); a failed request sets -1. Only the three named
        /// values do work in okButtonAfterFunc, and the rest fall to its default branch and wait.
        /// </summary>
        private const int StepSend = 0;
        private const int StepAnswered = 10;
        private const int StepShown = 20;

        private readonly ObjectIDValue _useObjId = useObjId;
        private readonly uint _useNum = useNum;
        private readonly string _useObjName = useObjName;
        private int _step;

        protected override ulong getDialogTitleMsgKey() => ML.commonGame.common.USE_ITEM_CONFIRM_TITLE;

        protected override ButtonSet getButtonTemplate() => ButtonSet.DecideCancel;

        protected override void subStartup()
        {
            if (uiController is not { } controller)
                return;

            bool isOrb = _useObjId.isOrb();
            controller.setInfoText(text(ML.commonGame.common.STAMINA_RECOVER_TEXT, _useObjName, AmountText.of(_useNum)),
                isOrb ? text(ML.commonGame.common.STAMINA_RECOVER_TEXT_SUB) : "");

            var stamina = NetCachePlayerInfo.Instance.get()?.staminaObj ?? default;
            int now = stamina.getValue();
            long recovered = NetCachePlayerInfo.Instance.calcStaminRecoverNum(_useObjId);
            // The sum is passed uncapped, so the value after the refill can exceed the maximum: 90
            // of 100 with a refill of 50 gives 140 of 100.
            controller.addInfo_DiffNumMax(text(ML.system.common.NAME_STAMINA), now, stamina.maxStamina, now + recovered, stamina.maxStamina);

            long before = stockBefore();
            // The subtraction is done in long, so a stock below the use count goes negative
            // instead of wrapping, and Max then shows it as 0: 3 held with 5 needed gives -2,
            // shown as 0.
            controller.addInfo_DiffItemNum(_useObjId, text(ML.commonGame.common.STOCK_NUM), before, Math.Max(before - _useNum, 0));
            if (!isOrb)
                return;

            // Only orbs get the extra button to the commercial terms page; item refills returned
            // above.
            controller.addPartition();
            controller.addExtraButton_SetButtonWidth(eButtonCategory.Other, eButtonInnerType.Positive, ML.commonGame.common.SETTLEMENT_BUTTON, openCommercePage, ButtonWidth);
        }

        protected override bool subOnButtonOK()
        {
            // Full stamina is refused before anything is sent, so no item or orb is spent on it.
            // Returning false leaves the step and the input counter untouched. Without cached
            // player info the check is passed over.
            if (NetCachePlayerInfo.Instance.get()?.staminaObj is { } stamina && stamina.isMax())
            {
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.commonGame.common.STAMINA_RECOVER_FAIL_DIALOG_TITLE,
                    ML.commonGame.common.STAMINA_RECOVER_FAIL_DIALOG_MESSAGE, null));
                return false;
            }

            // This block on input is lifted exactly once, by onAnswer on failure or by announce on
            // success. A new way out of the sequence must lift it as well, or the buttons stay
            // dead.
            prohibitInputCounter++;
            _step = StepSend;
            return true;
        }

        protected override void subOnButtonClose()
        {
            setResult(eResult.Cancel);
            // The list is built anew, so it reads the stock again. It gets no end callback, so
            // closing it notifies nobody.
            changeDialog(new StaminaRecoverDialog(null));
        }

        /// <summary>
        /// Returns false only at the last step, after the dialog has been closed; until then true
        /// keeps the sequence going.
        /// </summary>
        protected override bool okButtonAfterFunc()
        {
            switch (_step)
            {
                case StepSend:
                    send();
                    return true;
                case StepAnswered:
                    announce();
                    return true;
                case StepShown:
                    setResult(eResult.OK);
                    closeScreen();
                    FwMessage2Base.create<UseItemDialogMessage.RecoverStamina>().send();
                    return false;
                default:
                    return true;
            }
        }

        private void send()
        {
            SoundAcc.play(SoundData.SE_system_stamina_recovery);
            // The request asks for one recovery of this object; the use count shown to the player
            // is not sent.
            var request = new StaminaRecoverRequest(new StaminaRecoverRequest.RequestData { _useObjId = _useObjId, _recoveryCount = 1 });
            request.addFinishHandler(onAnswer);
            request.request();
            _step = 1;
        }

        // A refused or failed refill gives the buttons back and leaves the confirmation up, so the player can try again or leave.
        private void onAnswer(RequestBase<bool> request)
        {
            if (request.IsSuccess)
            {
                _step = StepAnswered;
                return;
            }

            prohibitInputCounter--;
            _step = -1;
        }

        private void announce()
        {
            prohibitInputCounter--;
            uint recovered = NetCachePlayerInfo.Instance.calcStaminRecoverNum(_useObjId);
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.commonGame.common.STAMINA_RECOVER_SUCCESS_DIALOG_TITLE,
                text(ML.commonGame.common.STAMINA_RECOVER_SUCCESS_DIALOG_MESSAGE, AmountText.of(recovered)), _ => _step = StepShown));
            // Moves off StepAnswered so that the next pass does not open a second announcement.
            // The announcement's own callback later sets StepShown.
            _step = StepAnswered + 1;
        }

        private long stockBefore()
        {
            if (_useObjId.isOrb())
                return NetCacheOrbInfo.Instance.getTotal();
            if (_useObjId.isStockItem())
                return NetCacheItemInfo.Instance.getCount(_useObjId);
            // An object that is neither orb nor stock item is logged and counted as none held.
            FwDebugLog.PrintErrorFormat("Invalid Type={0}", _useObjId.Type);
            return 0;
        }

        private static void openCommercePage()
        {
            playSE_Decie();
            FwUISSManager.ScreenManager?.openDialog(null, new WebViewDialog(ServicePages.getSpecifiedCommercialTransactionsURL(),
                ML.commonGame.common.BUTTON_LAWS_AND_ORDINANCES, null), LayerManager.eLayerType.UI);
        }

        private static string text(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
    }
}
