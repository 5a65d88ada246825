using System.Text.Json.Serialization;

namespace Lorvane.Data.Api;

/// <summary>The part of a request envelope that the request key covers. The members are written in this order.</summary>
public class APIRequestData
{
    public const int PLATFORM_IOS = 0;
    public const int PLATFORM_ANDROID = 1;

    public long date;
    public int platform;
    public string? session;
    public string? appVer;
    public string? masterVer;
    public string? assetVer;
    public string? param;
}

/// <summary>The body of every request: the envelope and its key.</summary>
public class APIPostRequestData : APIRequestData
{
    public string? requestKey;

    /// <summary>The envelope alone, as the key was computed over it.</summary>
    public APIRequestData toRequestData() => new()
    {
        date = date,
        platform = platform,
        session = session,
        appVer = appVer,
        masterVer = masterVer,
        assetVer = assetVer,
        param = param,
    };
}

/// <summary>The body of every reply.</summary>
public class APIResponseData
{
    public const int RESULT_SUCCESS = 0;
    public const int RESULT_FAILURE = 1;

    public string? session;
    public int result;
    public int date;
    public int code;
    public int status;
    public string? emsg;
    public string? param;

    // The two views below are read from the reply's own members and are not written with it.
    [JsonIgnore]
    public bool isAppResultSuccess => result == RESULT_SUCCESS;

    /// <summary>What the server tells the game to do about a failed call.</summary>
    [JsonIgnore]
    public eErrorClientStatus status_enumType => (eErrorClientStatus)status;
}

/// <summary>The record of an operation that carries nothing; written as <c>{}</c>.</summary>
public class EmptyParam;
