using Lorvane.Game.Network.Battle;
using Lorvane.Game.Screens;
using ContinueTexts = Lorvane.Game.MessageLabels.ingame.battleContinue;

namespace Lorvane.Game.Battle;

/// <summary>What the progress needs of the continue dialogs: open a chain of a kind with its outcome, and close it.</summary>
public interface IInGameContinue
{
    void open(InGameContinue.Type type, Action<InGameContinue.Result> callback);

    void closeRequest();
}

/// <summary>
/// The conversation after a defeat: continue (paying orbs outside practice) or retreat, with a confirmation either way, and the
/// continue request to the server. The progress hears one outcome.
/// </summary>
public sealed partial class InGameContinue : FwScriptBase, IInGameContinue
{
    private const int STEP_IDLE = 0;
    private const int STEP_SEND = 1;
    private const int STEP_WAIT = 2;

    public enum Type
    {
        None = 0,
        Solo = 1,
        Tutorial = 2,
        Training = 3,
        Multi = 4,
        MultiGameOver = 5,
        WaitContinue = 6,
        ContinuConfirm2 = 7,
        RetireConfirm = 8,
        Withdraw = 9,
    }

    public enum Result
    {
        Continue = 0,
        Retire = 1,
    }

    private Type _type;
    private Type _dialogType;
    private Action<Result>? _callback;
    private GameDialogBase? _dialog;
    private bool _callbackCancel;
    private int _step;
    private long _useOrb;
    private Type _srcType;
    private bool _isTraning;
    private BattleContinue? _networkBattleContinue;

    public Type getType() => _type;

    public void open(Type type, Action<Result> callback)
    {
        if (type == _type)
            return;
        _callbackCancel = false;
        (_type, _callback, _srcType) = (type, callback, type);
        _isTraning = type is Type.Tutorial or Type.Training;
    }

    public void closeRequest() => _type = Type.None;

    protected override void processInitialize()
    {
        _step = STEP_IDLE;
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        if (_type != _dialogType)
            showDialog();
        updateRequest();
    }

    protected override void processOnDestroy()
    {
        holdLines(false);
        if (_dialog == null)
            return;
        _callbackCancel = true;
        _dialog.closeScreen();
        _dialog = null;
    }

    private void showDialog()
    {
        if (_dialogType != Type.None)
        {
            _callbackCancel = true;
            _dialog?.closeScreen();
            _dialog = null;
        }

        _dialog = createDialog(_type);
        _dialogType = _type;
        if (_dialog != null)
            FwUISSManager.ScreenManager?.openDialog(null, _dialog, LayerManager.eLayerType.UI);
        holdLines(_dialog != null);
    }

    /// <summary>The battle's lines stand aside while a question of the fight's end is open, so that nothing stands over it.</summary>
    private bool _holdsLines;

    private void holdLines(bool hold)
    {
        if (hold == _holdsLines)
            return;
        _holdsLines = hold;
        FwMessage2Manager.create<Talk.TalkEventUICtrlMessage.BattleWindowHold>().send(hold);
    }

    private GameDialogBase? createDialog(Type type)
    {
        switch (type)
        {
            case Type.Solo:
                _useOrb = commonParam("QUEST_BATTLE_CONTINUE_ORB_NUM_SOLO");
                return continueOrRetire();
            case Type.Tutorial or Type.Training:
                _useOrb = 0;
                return continueOrRetire();
            case Type.Multi or Type.MultiGameOver:
                _useOrb = commonParam("QUEST_BATTLE_CONTINUE_ORB_NUM_MULTI");
                return continueOrRetire();
            case Type.WaitContinue:
                return new GeneralDialog(titleLabel(), waitText(), CommonActionButtonSet.eButtonCategory.Warning, MessageLabels.framework.button.RETIRE, answer(onWait));
            case Type.ContinuConfirm2 when _isTraning || _useOrb < 1:
                return new GeneralDialog(GeneralDialog.eTemplateType.DecideCancel, titleLabel(), text(ContinueTexts.CONTENTS_4), answer(onConfirm));
            case Type.ContinuConfirm2:
                return new ContinueConfirmDialog((uint)Math.Clamp(_useOrb, 0, uint.MaxValue), _isTraning, useItemAnswer(onConfirm), titleLabel());
            case Type.RetireConfirm:
                return new RetireConfirmDialog(heldCubes(), InGameManager.Instance?.UIManager?.getBattleCubeStatusIconUI(), useItemAnswer(onRetire));
            case Type.Withdraw:
                return new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ContinueTexts.WITHDRAW_CONFIRM_DIALOG_TITLE,
                    MessageLabels.ingame.battle.RETREAT_TRAINING, answer(onRetire));
            default:
                return null;
        }
    }

    private GeneralDialog continueOrRetire()
    {
        var message = _isTraning ? text(ContinueTexts.CONTENTS_8) + "\n" + text(ContinueTexts.CONTENTS_9) : text(ContinueTexts.CONTENTS_1, _useOrb);
        if (!_isTraning && InGameSquadLead.isSelfGuestLead())
            message += "\n" + text(ContinueTexts.YOU_LEAD);
        return new GeneralDialog(GeneralDialog.eTemplateType.ContinueRetire, titleLabel(), message, answer(onContinueOrRetire));
    }

    /// <summary>The members who wait are told who decides: the host, or by name the guest who leads the squad once the host has gone.</summary>
    private static string waitText() =>
        InGameSquadLead.guestLeadName() is { } lead ? text(ContinueTexts.WAIT_NEW_LEAD, lead) : text(ContinueTexts.CONTENTS_7);

    /// <summary>A squad that ran out of time is not down: the dialogs say which of the two ended the fight.</summary>
    private static ulong titleLabel() =>
        InGameManager.Instance?.ReplicatorManager?.Progress?.isTimeUp() == true ? ContinueTexts.TITLE_TIME_UP : ContinueTexts.TITLE;

    /// <summary>The cubes on the player's own base, in the base's order: what a retreat leaves behind.</summary>
    private static List<InGameDropId> heldCubes()
    {
        var strikeBase = InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.StrikeBase;
        return [.. Enumerable.Range(0, strikeBase?.getCubeCount() ?? 0).Select(i => strikeBase!.getCubeDropId(i))];
    }

    private static string text(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";

    private static long commonParam(string name) => NetworkClient.Instance.ServerCommonParam?.GetIntValue(name) ?? 0;

    /// <summary>A dialog that this script closed itself never reaches its rule.</summary>
    private Action<GeneralDialog.eResult> answer(Action<GeneralDialog.eResult> rule) => result =>
    {
        if (_callbackCancel)
        {
            _callbackCancel = false;
            return;
        }

        _dialog = null;
        rule(result);
    };

    /// <summary>The spending dialogs answer OK or Cancel; the rules read them as the general dialog's OK and Cancel.</summary>
    private BaseUseItemDialog.UseItemDialogEndCallback useItemAnswer(Action<GeneralDialog.eResult> rule)
    {
        var general = answer(rule);
        return result => general(result == BaseUseItemDialog.eResult.OK ? GeneralDialog.eResult.OK : GeneralDialog.eResult.Cancel);
    }

    private void next(Type type) => (_type, _dialogType) = (type, Type.None);

    private void backToFirst() => next(_srcType);

    private void onContinueOrRetire(GeneralDialog.eResult result) =>
        next(result == GeneralDialog.eResult.OK ? Type.ContinuConfirm2 : _isTraning ? Type.Withdraw : Type.RetireConfirm);

    private void onConfirm(GeneralDialog.eResult result)
    {
        if (result != GeneralDialog.eResult.OK)
        {
            backToFirst();
            return;
        }

        _type = Type.None;
        _step = STEP_SEND;
    }

    private void onRetire(GeneralDialog.eResult result)
    {
        if (result != GeneralDialog.eResult.YES)
        {
            backToFirst();
            return;
        }

        _type = Type.None;
        _callback?.Invoke(Result.Retire);
    }

    private void onWait(GeneralDialog.eResult result) => next(Type.RetireConfirm);

    /// <summary>
    /// No continue before the server accepts one. A request that fails for good goes back to the first dialog, so the player is
    /// never left with neither a dialog nor an outcome.
    /// </summary>
    private void updateRequest()
    {
        switch (_step)
        {
            case STEP_SEND:
                _networkBattleContinue = new BattleContinue();
                _networkBattleContinue.request();
                _step = STEP_WAIT;
                break;
            case STEP_WAIT when _networkBattleContinue is { IsFinished: true } request:
                _step = STEP_IDLE;
                _networkBattleContinue = null;
                if (request.IsSuccess)
                    _callback?.Invoke(Result.Continue);
                else
                    backToFirst();
                break;
        }
    }
}
