/*
 * Asks for a yes or no before one account replaces another, showing the id and name of both. The
 * dialog only keeps the four values and hands them to its controller once the layout exists; the
 * base class is given the two results and the callback.
 */
using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>Shows the account that is coming and the one on this machine that it replaces.</summary>
public sealed class AccountOverWriteDialog : CommonResultDialogBase<AccountOverWriteDialogUIController, AccountOverWriteDialog.eResult>
{
    private readonly long _newPlayerId;
    private readonly string _newPlayerName;
    private readonly long _oldPlayerId;
    private readonly string _oldPlayerName;

    /// <summary>
    /// OK and CANCEL go to the base as the results for its two answers, so their order here
    /// matters.
    /// </summary>
    public AccountOverWriteDialog(long newPlayerId, string newPlayerName, long oldPlayerId, string oldPlayerName, Action<eResult>? callback)
        : base(eResult.OK, eResult.CANCEL, callback)
    {
        (_newPlayerId, _newPlayerName, _oldPlayerId, _oldPlayerName) = (newPlayerId, newPlayerName, oldPlayerId, oldPlayerName);
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_AccountOverWrite");
    }

    public enum eResult
    {
        None,
        OK,
        CANCEL,
    }

    public override void initialize()
    {
        base.initialize();
        // Ids are formatted without culture, so they read the same on every machine; without a
        // controller nothing is filled in.
        uiController?.show(_newPlayerId.ToString(CultureInfo.InvariantCulture), _newPlayerName, _oldPlayerId.ToString(CultureInfo.InvariantCulture), _oldPlayerName);
    }
}

public sealed class AccountOverWriteDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public InputField? _newPlayerIdInput { get; set; }

    [Stored]
    public InputField? _newPlayerNameInput { get; set; }

    [Stored]
    public InputField? _oldPlayerIdInput { get; set; }

    [Stored]
    public InputField? _oldPlayerNameInput { get; set; }

    /// <summary>
    /// Each field is paired with its value, so new and old must keep their order here and in the
    /// call above.
    /// </summary>
    public void show(string newId, string newName, string oldId, string oldName) =>
        ReadOnlyInputs.show((_newPlayerIdInput, newId), (_newPlayerNameInput, newName), (_oldPlayerIdInput, oldId), (_oldPlayerNameInput, oldName));
}
