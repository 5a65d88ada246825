using System.Text.Json;

namespace Lorvane.Game.Network.RequestAPI;

/// <summary>
/// One exchange of one operation: wraps the request record in a signed envelope, posts it, and turns the reply into the
/// response record or into one error event. A request object starts it, polls it and keeps the deadline.
/// </summary>
public abstract partial class APITaskHandle<TRequest, TResponse>
    : FwAsyncTaskManager.AsyncTaskHandleBase<APITaskHandle<TRequest, TResponse>, Task<TResponse?>>, IAPITaskHandle
    where TResponse : class
{
    public const int TASK_GROUP_ID = -1;

    private static readonly byte[] s_byteOrderMark = [0xEF, 0xBB, 0xBF];

    protected readonly TRequest? requestParam;
    private long _requestDate;

    // Whether this exchange has been dated and signed once: a retry sends the very same envelope, so that the server, which
    // answers an envelope that comes again with its first reply, never does the request twice.
    private bool _isDated;

    protected APITaskHandle(TRequest? requestParam, int groupID = TASK_GROUP_ID)
        : base(groupID)
    {
        this.requestParam = requestParam;
        _requestDate = NetworkClient.RequestAt;
    }

    /// <summary>The parameter scrambling key that the server shares, from the deployment settings.</summary>
    public static string PARAM_XOR_KEY => DeploymentSettings.Current.ParamXorKey;

    /// <summary>The codec of every handle, built from the deployment's key and salt when first used.</summary>
    private static ApiParamCodec _s_xorEncrypter => SharedCodec.Instance;

    public TResponse? result { get; private set; }

    public int TIMEOUT_SEC { get; } = 8;

    /// <summary>
    /// The server said that the session this exchange carried has run out. No dialog is raised for it: the request logs in
    /// again and sends the exchange once more.
    /// </summary>
    public bool IsSessionError { get; private set; }

    private bool _hasSentSession;

    public eServerErrorCode serverErrorCode { get; private set; }

    public eErrorClientStatus errorClientStatus { get; private set; } = eErrorClientStatus.__Invalid__;

    /// <summary>What the server said of a refusal, in the words the player reads; empty when it said nothing.</summary>
    public string serverErrorMessage { get; private set; } = "";

    public bool IsRetryError { get; private set; }

    public bool TellsSilenceItself { get; set; }

    public bool IsServerSilent { get; private set; }

    /// <summary>A background exchange whose failures the player is not shown: they are logged, and the caller tries again later.</summary>
    public bool IsQuiet { get; set; }

    private bool _showsIndicator;

    public bool isRequestAfterSessionUpdate { get; private set; }

    public eHTTPStatus resultHTTPStatus { get; private set; } = eHTTPStatus.__Invalid__;

    public abstract string getApiName();

    /// <summary>Whether a reply without a session, or marked as timed out, counts as a lost session.</summary>
    public virtual bool isCheckSessionError() => true;

    /// <summary>A refusal that the caller tells the player of itself, so no error event is raised for it.</summary>
    protected virtual bool isRefusalToldByCaller(eServerErrorCode code) => false;

    protected override Task<TResponse?> process() => exchange(CancelToken);

    protected override void onResultTask(Task<TResponse?> task)
    {
        if (task.Status == TaskStatus.RanToCompletion)
            result = task.Result;
        else if (task.Status == TaskStatus.Faulted && task.Exception?.InnerException is not ManualException)
            raise(new NetworkErrorUnknownEvent(getApiName(), task.Exception?.InnerException));

        if (_showsIndicator)
            ConnectingIndicator.lower();
    }

    private async Task<TResponse?> exchange(CancellationToken cancellation)
    {
        // A background request (the battle's rescue poll) works unseen: no "contacting" cover over the fight.
        _showsIndicator = !IsQuiet;
        if (_showsIndicator)
            ConnectingIndicator.ConnectingIndicatorCounter++;
        isRequestAfterSessionUpdate = false;
        IsSessionError = false;
        IsServerSilent = false;
        resultHTTPStatus = eHTTPStatus.__Invalid__;
        var api = getApiName();
        var body = requestParam == null ? null : buildBody(api);

        NetworkUtility.log("http request! api=" + api);
        var (status, responseCode, bytes) = await HttpTransport.httpPostRequest(cancellation, api, TIMEOUT_SEC, body);
        if (status == eHTTPStatus.Success && body != null && RequestDates.serverDateOfRefusal(bytes) is { } serverDate)
        {
            // The server turns down a request dated too far from its clock and says what its clock reads: the game takes that
            // and sends the request once more, dated anew.
            NetworkClient.setServerTime(serverDate);
            _requestDate = NetworkClient.RequestAt;
            _isDated = false;
            body = buildBody(api);
            (status, responseCode, bytes) = await HttpTransport.httpPostRequest(cancellation, api, TIMEOUT_SEC, body);
        }
        if (status != eHTTPStatus.Cancel)
            resultHTTPStatus = status;

        switch (status)
        {
            case eHTTPStatus.Success:
                return readReply(api, bytes ?? []);
            case eHTTPStatus.Timeout:
                IsRetryError = true;
                IsServerSilent = true;
                throw new ManualException();
            case eHTTPStatus.Error:
                IsServerSilent = responseCode == NetworkErrorHttpRequetEvent.NoReply;
                if (!IsServerSilent || !TellsSilenceItself)
                    raise(new NetworkErrorHttpRequetEvent(api, responseCode));
                throw new ManualException();
            default:
                // A cancelled exchange has no reply to hand on, so it ends as cancelled and no finish step runs.
                NetworkUtility.logWarning("request cancel api=" + api);
                throw new OperationCanceledException(cancellation);
        }
    }

    private string buildBody(string api)
    {
        try
        {
            var client = NetworkClient.Instance;
            var envelope = new APIPostRequestData
            {
                date = _requestDate,
                platform = APIRequestData.PLATFORM_ANDROID,
                session = client?.SessionKeyCache,
                appVer = NetworkDef.SendServerAppVersion,
                masterVer = client?.MasterVersion ?? "",
                assetVer = client?.AssetVersion ?? "",
                param = _s_xorEncrypter.encryptAPIGameParam(requestParam),
            };
            envelope.requestKey = _s_xorEncrypter.createRequestKey(envelope.toRequestData());

            // A request the same as one sent a moment ago (a second purchase in the same second) is a request of its own: it is
            // dated a second later, so that the server does not take it for the first sent again.
            while (!_isDated && !RequestDates.isNew(envelope.requestKey))
            {
                envelope.date = ++_requestDate;
                envelope.requestKey = _s_xorEncrypter.createRequestKey(envelope.toRequestData());
            }

            _isDated = true;
            _hasSentSession = !string.IsNullOrEmpty(envelope.session);
            return ApiJson.Write(envelope);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            raise(new NetworkErrorRequestSerializeEvent(api, failure.Message));
            throw new ManualException(failure.Message);
        }
    }

    private TResponse? readReply(string api, byte[] bytes)
    {
        var text = bytes.AsSpan().StartsWith(s_byteOrderMark) ? bytes.AsSpan(s_byteOrderMark.Length) : bytes;
        APIResponseData reply;
        try
        {
            reply = ApiJson.Read<APIResponseData>(text);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException)
        {
            raise(new NetworkErrorResponseDeserializeEvent(api, failure.Message));
            throw new ManualException(failure.Message);
        }

        errorClientStatus = reply.status_enumType;
        serverErrorCode = (eServerErrorCode)reply.code;
        serverErrorMessage = reply.emsg ?? "";
        NetworkClient.Instance?.setSessionKey(reply.session);
        isRequestAfterSessionUpdate = true;
        if (!reply.isAppResultSuccess && isSessionRunOut(reply))
        {
            IsSessionError = true;
            NetworkUtility.logWarning($"session run out api={api}");
            throw new ManualException();
        }

        if (!reply.isAppResultSuccess)
            throw checkAPIErrorStatus(api, reply);

        NetworkClient.setServerTime(reply.date);
        TResponse record;
        try
        {
            record = _s_xorEncrypter.decryptAPIGameParam<TResponse>(reply.param);
        }
        catch (FormatException failure)
        {
            raise(new NetworkErrorResponseDeserializeEvent(api, failure.Message));
            throw new ManualException(failure.Message);
        }

        NetworkUtility.log($"api Success! api={api} status={eHTTPStatus.Success}", isleaveBreadcrumb: true);
        return record;
    }

    private bool isSessionRunOut(APIResponseData reply) =>
        isCheckSessionError() && _hasSentSession && reply.code == (int)eServerErrorCode.SESSION_TIME_OUT;

    public Exception checkAPIErrorStatus(string api, APIResponseData reply) =>
        checkAPIErrorStatus(api, reply.session, reply.status_enumType, reply.code, reply.emsg);

    /// <summary>Raises the event that a refused reply calls for, and gives the exception that ends the exchange.</summary>
    public Exception checkAPIErrorStatus(string api, string? session, eErrorClientStatus status, int code, string? emsg)
    {
        NetworkUtility.log($"checkAPIError api={api} status={status} code={code} emsg={emsg}", isleaveBreadcrumb: true);
        if (isRefusalToldByCaller((eServerErrorCode)code))
            return new ManualException();
        var errorEvent = ApiErrorClassifier.classify(api, session, status, code, emsg, isCheckSessionError());
        if (errorEvent != null)
            raise(errorEvent);
        if (errorEvent is NetworkErrorUnknownEvent)
            NetworkUtility.logError($"Invalid Type ={status} code={code}", isleaveBreadcrumb: true);
        return new ManualException();
    }

    private static class SharedCodec
    {
        public static readonly ApiParamCodec Instance = new(PARAM_XOR_KEY, NetworkDef.VERSION_CODE);
    }

    private void raise(NetworkErrorEventBase errorEvent)
    {
        if (IsQuiet)
            NetworkUtility.logWarning($"Quiet request {getApiName()} failed: 0x{errorEvent.ErrorCode:X08}");
        else
            errorEvent.errorRequest();
    }
}
