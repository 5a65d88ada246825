namespace Lorvane.Game.Foundation;

/// <summary>Keeps <see cref="PlayerConfigData"/>. The key names the preference entry and never changes.</summary>
public sealed class PlayerConfigDataManager : FwConfigDataManagerBase<PlayerConfigData>
{
    public const string SEED_KEY = "q7rn2xtv";

    /// <summary>The preference entry that holds the player's settings.</summary>
    public const string PREFERENCE_KEY = SEED_KEY + "App.PlayerConfigData";

    private static PlayerConfigDataManager? s_instance;

    static PlayerConfigDataManager() => FrameLoop.Stopped += () => s_instance = null;

    /// <summary>Made, and loaded, on first use.</summary>
    public static PlayerConfigDataManager Instance => s_instance ??= new();

    protected override string Key => PREFERENCE_KEY;
}

/// <summary>Keeps <see cref="SystemConfigData"/>. The key names the preference entry and never changes.</summary>
public sealed class SystemConfigDataManager : FwConfigDataManagerBase<SystemConfigData>
{
    public const string SEED_KEY = "Lp8Tz6mc";

    private static SystemConfigDataManager? s_instance;

    static SystemConfigDataManager() => FrameLoop.Stopped += () => s_instance = null;

    public static SystemConfigDataManager Instance => s_instance ??= new();

    protected override string Key => SEED_KEY + "App.SystemConfigData";
}
