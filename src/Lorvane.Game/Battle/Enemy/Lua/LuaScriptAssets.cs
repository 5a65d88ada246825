namespace Lorvane.Game.Battle;

/// <summary>Phase scripts as text assets of the game's content, each loaded once and kept for the battle.</summary>
public sealed class LuaScriptAssets : ILuaScriptSource
{
    private readonly Dictionary<string, string?> _loaded = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _requested = new(StringComparer.OrdinalIgnoreCase);

    public void requestScript(string path)
    {
        if (!_requested.Add(path))
            return;

        // A missing script is not worth a reboot: its enemy keeps its first phase, and the log says why.
        var started = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(path, isArrowError: false, loadEndCallback: request =>
        {
            _loaded[path] = request is { } done && done.isSuccess() && done.getAsset<DataFile>() is { } file ? file.Text : null;
            request?.destroyRequest();
        }));

        // A path that the content has no asset at fails at once and never calls back: without this its boss would wait for it forever.
        if (started.isError())
            _loaded.TryAdd(path, null);
    }

    public bool isScriptLoaded(string path) => _loaded.ContainsKey(path);

    public string? getScriptText(string path) => _loaded.GetValueOrDefault(path);
}
