namespace Lorvane.Game.Battle;

/// <summary>Where phase scripts come from: the battle's resources in a battle, plain texts in a test or a viewer.</summary>
public interface ILuaScriptSource
{
    void requestScript(string path);

    bool isScriptLoaded(string path);

    /// <summary>The script's source text once loaded; null when it could not be loaded.</summary>
    string? getScriptText(string path);
}

/// <summary>Scripts held as texts by path, loaded as soon as asked for.</summary>
public sealed class LuaScriptTexts(IReadOnlyDictionary<string, string> texts) : ILuaScriptSource
{
    public void requestScript(string path)
    {
    }

    public bool isScriptLoaded(string path) => true;

    public string? getScriptText(string path) => texts.GetValueOrDefault(path);
}
