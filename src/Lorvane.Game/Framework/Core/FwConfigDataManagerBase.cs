using System.Text.Json;

namespace Lorvane.Game.Framework;

/// <summary>Keeps a settings object across runs, as one JSON document in the preferences.</summary>
public abstract class FwConfigDataManagerBase<T>
    where T : class, new()
{
    protected FwConfigDataManagerBase() => loadConfig();

    /// <summary>Replaced by every load and reset, so do not keep it.</summary>
    public T ConfigData { get; set; } = new();

    protected abstract string Key { get; }

    public void manualLoadConfig() => loadConfig();

    /// <summary>Stores the settings in memory. They reach the disk with <see cref="writeConfig"/> or when the game quits.</summary>
    public virtual void saveConfig() => Host.Current.Preferences.Set(Key, FwJson.toJson(ConfigData));

    public virtual void writeConfig() => Host.Current.Preferences.Save();

    /// <summary>Lasts only if the caller saves afterwards.</summary>
    public void resetConfigData()
    {
        ConfigData = new T();
        FwDebugLog.Print("resetConfigData !!");
    }

    public virtual void loadConfig()
    {
        if (Host.Current.Preferences.Get(Key) is not { Length: > 0 } document)
            return;

        try
        {
            ConfigData = FwJson.fromJson<T>(document);
        }
        catch (JsonException exception)
        {
            FwDebugLog.PrintWarning($"The saved {typeof(T).Name} is damaged, so the defaults apply: {exception.Message}");
            ConfigData = new T();
        }
    }
}
