/*
 * Keeps string pairs in memory and mirrors them to one JSON file. The file is read when the values
 * are first touched, not at construction. Changes stay in memory and raise a flag, and Save
 * rewrites the whole dictionary only while that flag is up.
 */
using System.Text.Json;

namespace Lorvane.Engine;

/// <summary>Small texts by key that outlive the process. They are written by <see cref="Save"/> and when the engine stops.</summary>
public sealed class Preferences(string file)
{
    private bool _hasUnsavedChanges;

    private Dictionary<string, string> Values => field ??= Load();

    public bool Has(string key) => Values.ContainsKey(key);

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        // Compared before the assignment below, so storing an equal value causes no write; the |=
        // keeps an earlier change pending.
        _hasUnsavedChanges |= Get(key) != value;
        Values[key] = value;
    }

    public void Remove(string key) => _hasUnsavedChanges |= Values.Remove(key);

    public void Clear()
    {
        _hasUnsavedChanges = true;
        Values.Clear();
    }

    public void Save()
    {
        if (!_hasUnsavedChanges)
            return;

        try
        {
            AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(Values));
            // Reached only when the write succeeds, so after a failure the next Save tries again.
            _hasUnsavedChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? [] : [];
        }
        catch (JsonException exception)
        {
            EngineLog.Warning($"The preferences are damaged, so the defaults apply: {exception.Message}");
            return [];
        }
    }
}
