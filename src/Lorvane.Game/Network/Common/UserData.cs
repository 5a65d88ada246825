namespace Lorvane.Game.Network.Common;

/// <summary>The player's own account as the client keeps it.</summary>
public class UserData
{
    public UserData() { }

    public UserData(ResUser user)
    {
        userId = user.UserId;
        nickName = user.Name;
        lv = user.Level;
        lastLoginAt = new TimeValueObject(user.LastLoginDate);
        totalExp = user.Exp;
        stamina = user.Stamina;
        fullStaminaRecoverTime = user.StaminaMaxRecoveryDate;
        birthData = new UserBirthData((uint)user.Birth);
        message = user.Message;
        favoriteCharaObjId = new ObjectIDValue(user.FavoriteId);
        gameBitFlag = user.GameFlag;
    }

    /// <summary>While the service is closed, the server tells only who the player is.</summary>
    public UserData(ResLoginClosedLogin closed)
    {
        userId = closed.UserId;
        nickName = closed.UserName;
        isCloseData = true;
    }

    public long userId { get; set; }

    public string? nickName { get; set; }

    public int lv { get; set; }

    public TimeValueObject lastLoginAt { get; set; }

    public long totalExp { get; set; }

    public int stamina { get; set; }

    public long fullStaminaRecoverTime { get; set; }

    public UserBirthData birthData { get; init; }

    public string? message { get; init; }

    public ObjectIDValue favoriteCharaObjId { get; init; }

    public long gameBitFlag { get; init; }

    public bool isCloseData { get; set; }
}

/// <summary>Birth year and month as year * 100 + month; 0 when the player has not given it.</summary>
public readonly record struct UserBirthData(uint rawValue)
{
    public const uint CALC_VALUE = 100;

    public UserBirthData(uint year, uint month)
        : this(year * CALC_VALUE + month)
    {
    }

    public bool isValid => rawValue != 0;

    public bool isInvalid => rawValue == 0;

    public uint year => rawValue / CALC_VALUE;

    public uint month => rawValue % CALC_VALUE;
}
