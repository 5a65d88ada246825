// The wire form of these records is shared with the server: keys are the field names, in this order.

using System.ComponentModel.DataAnnotations;

namespace Lorvane.Data.Api.Request;

// Records of the version check, install, registration, login, the player's own settings, transfer and the home top.
public class ReqInstallation
{
    public string? InstallationId;
}

public class ReqRegistration
{
    public string? Name;
    public string? DeviceInfo;
    public string? InstallationId;
}

public class ReqLogin
{
    public string? Udid;
}

public class ReqLoginClosedLogin
{
    public string? Udid;
}

public class ReqUserChangeName
{
    public string? Name;
}

public class ReqUserBirth
{
    public uint Birth;
}

public class ReqUserChangeMessage
{
    public string? Message;
}

public class ReqUserChangeFavoriteCharacter
{
    public long FavoriteId;
}

public class ReqUserDetail
{
    public long UserId;
}

public class ReqUserSetGameFlag
{
    public long GameFlag;
}

public class ReqUserStaminaRecovery
{
    public long ObjectId;
    public uint RecoveryCount;
}

public class ReqTransferSet
{
    public string? Password;
}

public class ReqTransferPreExecute
{
    public long UserId;
    public string? Password;
    public string? DeviceInfo;
    public string? Udid;
}

public class ReqTransferExecute
{
    public long UserId;
    public string? Password;
    public string? DeviceInfo;
}

public class ReqHome
{
    [MaxLength(RequestBounds.Few)]
    public List<uint>? MissionGroupIdList;
}
