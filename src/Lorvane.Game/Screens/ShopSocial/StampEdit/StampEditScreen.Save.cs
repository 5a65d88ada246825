using Lorvane.Game.Network.Stamp;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

// Leaving: the slots go to the server when they changed, the stamps seen lose their new mark, and the screen gives way to
// home. A save that fails keeps the player here with the edits, and the next Back may leave without saving.
public sealed partial class StampEditScreen
{
    private const int StepSave = 3;
    private const int StepSaving = 4;
    private const int StepLeaving = 5;

    private ObjectIDValue[] _savedSlots = [];
    private SetStampPos? _networkSetStamp;
    private SetStampNewOff? _networkNewOff;
    private bool _isSaveFailed;

    public bool isSaveFailed => _isSaveFailed;

    public bool isSlotsChanged => !_stampEdit.Select(slot => slot._id).SequenceEqual(_savedSlots);

    // A press while the save runs would send it again, and one while the screen leaves would have nowhere to go.
    private void onClickTopicBack(long type, long param0, long param1, bool isLongTap)
    {
        if (state == eState.End)
            return;
        playSE_Cancel();
        if (_isSaveFailed)
        {
            askLeaveUnsaved();
            return;
        }

        _stateCtrl.changeState(eState.End, 0);
    }

    private void stateEnd()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _stateCtrl.setStep(StepSave);
                break;
            case StepSave:
                requestSave();
                _stateCtrl.setStep(StepSaving);
                break;
            case StepSaving:
                takeSaveReply();
                break;
        }
    }

    private void requestSave()
    {
        _networkSetStamp = null;
        _networkNewOff = null;
        if (isSlotsChanged)
        {
            var data = new SetStampPos.RequestData();
            for (int i = 0; i < _stampEdit.Length; i++)
            {
                if (!_stampEdit[i]._id.isValid())
                    continue;
                FwDebugLog.Print($"StampPosData => posNo:{i + 1} objId:{_stampEdit[i]._id}");
                data.setPosDataList.Add(new() { posNo = (uint)i + 1, objId = _stampEdit[i]._id });
            }

            _networkSetStamp = new SetStampPos(data);
            _networkSetStamp.request();
        }

        if (_uiController?.NewList is { Count: > 0 } seen)
        {
            _networkNewOff = new SetStampNewOff(new() { stampObjIdList = [.. seen] });
            _networkNewOff.request();
        }
    }

    private void takeSaveReply()
    {
        if (_networkSetStamp is { IsFinished: false } || _networkNewOff is { IsFinished: false })
            return;
        if (_networkSetStamp is { IsSuccess: false } failed)
        {
            var code = failed.serverErrorCode;
            FwDebugLog.PrintError(code is >= eServerErrorCode.INVALID_STAMP_REQUEST and <= eServerErrorCode.STAMP_SET_NOT_SET_POSITION
                ? $"Network.Stamp.SetStampPos Error : {code}"
                : $"Network.Stamp.SetStampPos Unknown Error ??? : {code}");
            _isSaveFailed = true;
            _stateCtrl.changeState(eState.Stay);
            return;
        }

        if (_networkNewOff is { IsSuccess: false } newOff)
        {
            FwDebugLog.PrintError($"Network.Stamp.SetStampNewOff Error : {newOff.serverErrorCode}");
            _stateCtrl.changeState(eState.Stay);
            return;
        }

        if (getScreenOpenData()._backScreen != StampEditScreenOpenData.eBackScreen.Home)
        {
            FwDebugLog.PrintError("BackScreen not set ?!");
            _stateCtrl.changeState(eState.Stay);
            return;
        }

        leaveHome();
    }

    /// <summary>After a failed save the player chooses: try again, or go home and keep the slots as the server has them.</summary>
    private void askLeaveUnsaved()
    {
        _stateCtrl.changeState(eState.End, StepLeaving);
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.stampEdit.SAVE_FAILED_TITLE, ML.home.stampEdit.SAVE_FAILED_TEXT, result =>
        {
            if (result == GeneralDialog.eResult.YES)
            {
                leaveHome();
                return;
            }

            _stateCtrl.changeState(eState.End, 0);
        }));
    }

    private void leaveHome()
    {
        _stateCtrl.changeState(eState.End, StepLeaving);
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true), isWaitParentScreenEnd: true, isLeaveBackLog: false);
    }
}
