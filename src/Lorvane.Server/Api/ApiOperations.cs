using Lorvane.Data.Api;

namespace Lorvane.Server;

/// <summary>The game's operations by path, each with its request and reply record.</summary>
internal sealed class ApiOperations(ApiParamCodec codec)
{
    private readonly Dictionary<string, Operation> _byPath = [];

    public delegate TResponse Handler<in TRequest, out TResponse>(ApiCall call, TRequest request);

    /// <param name="readsOnly">
    /// Whether the operation never writes, so that it can run beside others on a snapshot; one that tries to write anyway fails.
    /// </param>
    public void Map<TRequest, TResponse>(string path, Handler<TRequest, TResponse> handler, bool needsSession = true, bool readsOnly = false) =>
        _byPath.Add(path, new Operation(needsSession, readsOnly, (call, param) => codec.encryptAPIGameParam(handler(call, decode<TRequest>(param)))));

    public void Map<TResponse>(string path, Func<ApiCall, TResponse> handler, bool needsSession = true, bool readsOnly = false) =>
        Map<EmptyParam, TResponse>(path, (call, _) => handler(call), needsSession, readsOnly);

    /// <summary>Leading slashes are dropped, so a path posted after a doubled slash finds its operation.</summary>
    public Operation? Find(string path) => _byPath.GetValueOrDefault(path.TrimStart('/'));

    private T decode<T>(string? param)
    {
        try
        {
            return codec.decryptAPIGameParam<T>(param);
        }
        catch (FormatException)
        {
            throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);
        }
    }

    /// <summary>Runs inside the request's transaction and yields the reply's scrambled record.</summary>
    public sealed record Operation(bool NeedsSession, bool ReadsOnly, Func<ApiCall, string?, string> Run);
}
