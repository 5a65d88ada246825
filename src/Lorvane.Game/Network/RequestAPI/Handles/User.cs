/*
 * Covers registration, the logins and the changes to a user's own data. Registration, Login and
 * ClosedLogin are partial: their other halves pass the user to the crash reporter once accepted,
 * and Registration also saves the Udid. The remaining handles only pair a path with records.
 */
namespace Lorvane.Game.Network.RequestAPI.User;

// The operations of this group: each handle names its path and its two records.
public sealed partial class Registration(ReqRegistration request) : APITaskHandle<ReqRegistration, ResRegistration>(request)
{
    public override string getApiName() => "registration";

    /// <summary>
    /// A new player has no session yet. With the check on, classify would turn a refusal such as
    /// EXCLUSIVELY_ERROR into a session time-out.
    /// </summary>
    public override bool isCheckSessionError() => false;
}

public sealed partial class Login(ReqLogin request) : APITaskHandle<ReqLogin, ResLogin>(request)
{
    public override string getApiName() => "login";
}

/// <summary>
/// Replies with ResUser, as do ChangeBirth, ChangeMessage and ChangeFavoriteCharacter, so a change
/// to that record reaches all four.
/// </summary>
public sealed class UserChangeName(ReqUserChangeName request) : APITaskHandle<ReqUserChangeName, ResUser>(request)
{
    public override string getApiName() => "user/change_name";
}

public sealed class ChangeBirth(ReqUserBirth request) : APITaskHandle<ReqUserBirth, ResUser>(request)
{
    public override string getApiName() => "user/change_birth";
}

public sealed class GetDetail(ReqUserDetail request) : APITaskHandle<ReqUserDetail, ResUserDetail>(request)
{
    public override string getApiName() => "user/detail";
}

public sealed class ChangeMessage(ReqUserChangeMessage request) : APITaskHandle<ReqUserChangeMessage, ResUser>(request)
{
    public override string getApiName() => "user/change_message";
}

public sealed class ChangeFavoriteCharacter(ReqUserChangeFavoriteCharacter request) : APITaskHandle<ReqUserChangeFavoriteCharacter, ResUser>(request)
{
    public override string getApiName() => "user/change_favorite_character";
}

public sealed class SetGameFlag(ReqUserSetGameFlag request) : APITaskHandle<ReqUserSetGameFlag, ResUserSetGameFlag>(request)
{
    public override string getApiName() => "user/set_game_flag";
}

public sealed class StaminaRecovery(ReqUserStaminaRecovery request) : APITaskHandle<ReqUserStaminaRecovery, ResUserStaminaRecovery>(request)
{
    public override string getApiName() => "user/stamina_recovery";
}

/// <summary>
/// Carries nothing either way, so the caller learns only whether it succeeded.
/// </summary>
public sealed class UserDelete() : APITaskHandle_NoRequestAndResponseParam
{
    public override string getApiName() => "user/delete";
}

public sealed partial class ClosedLogin(ReqLoginClosedLogin request) : APITaskHandle<ReqLoginClosedLogin, ResLoginClosedLogin>(request)
{
    public override string getApiName() => "login/closed_login";
}
