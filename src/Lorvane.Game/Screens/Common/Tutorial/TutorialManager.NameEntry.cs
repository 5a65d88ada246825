using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens;

// The name entry and the registration that makes the pilot's account.
public sealed partial class TutorialManager
{
    private const int NickNameMaxLength = AppDef.INPUT_NAME_CHARA_MAX;

    /// <summary>
    /// Asks for the pilot's name and registers it. Only a name the player confirmed is sent: a dialog that went away otherwise asks
    /// again. A name the server refuses asks again after a word on why.
    /// </summary>
    public void openDialogNameEntry(GameScreenBase parent, Action? onSuccess, Action? onNgWord)
    {
        parent.openDialog(new NickNameInputDialog("", NickNameMaxLength, (result, nickName) =>
        {
            if (result == NickNameInputDialog.eResult.OK && nickName.Length > 0)
                register(parent, nickName, onSuccess, onNgWord);
            else
                onNgWord?.Invoke();
        }, isAttentionVisible: true, isEdit: false));
    }

    private void register(GameScreenBase parent, string nickName, Action? onSuccess, Action? onNgWord)
    {
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = nickName });
        registration.addFinishHandler(request =>
        {
            if (request.IsSuccess)
            {
                onSuccess?.Invoke();
                return;
            }

            if (request.serverErrorCode is eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY or eServerErrorCode.INVALID_NG_WORD_USED)
            {
                parent.openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.tutorial.common.NGWORD_TITLE, ML.tutorial.common.NGWORD_TEXT, _ => onNgWord?.Invoke()));
                return;
            }

            m_start = false;
        });
        registration.request();
    }
}
