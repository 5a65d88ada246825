namespace Lorvane.Game.Screens;

/// <summary>Stores the saved settings at once: a screen that changes one must not lose it to a crash before the next quit.</summary>
public static class SavedSettings
{
    public static PlayerConfigData player => PlayerConfigDataManager.Instance.ConfigData;

    public static SystemConfigData system => SystemConfigDataManager.Instance.ConfigData;

    public static void savePlayer()
    {
        PlayerConfigDataManager.Instance.saveConfig();
        PlayerConfigDataManager.Instance.writeConfig();
    }

    public static void saveSystem()
    {
        SystemConfigDataManager.Instance.saveConfig();
        SystemConfigDataManager.Instance.writeConfig();
    }
}
