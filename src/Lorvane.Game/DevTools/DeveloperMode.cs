using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.DevTools;

/// <summary>
/// Whether this run was started for development, and at which developer director. Off, nothing names a developer director, so
/// none of the developer scenes can be reached.
/// </summary>
public static class DeveloperMode
{
    public static bool isOn { get; private set; }

    /// <summary>The director the run starts at when developer mode is on.</summary>
    public static AppSceneDirectorType startDirector { get; private set; } = AppSceneDirectorType.DeveloperMenu;

    /// <summary>The developer directors that a run can start at, by name.</summary>
    public static IEnumerable<string> directorNames =>
        APP_DIRECTOR_DICT.Where(entry => isDeveloperDirector(entry.Value)).Select(entry => ((AppSceneDirectorType)entry.Key).ToString()).Order(StringComparer.Ordinal);

    /// <summary>Turns developer mode on at the named director (the menu when none is named), or off.</summary>
    /// <returns>False, with the mode off, when the name is not a developer director's.</returns>
    public static bool set(bool isOn, string? directorName = null)
    {
        DeveloperMode.isOn = false;
        startDirector = AppSceneDirectorType.DeveloperMenu;
        if (!isOn)
            return true;

        if (!string.IsNullOrEmpty(directorName))
        {
            var match = directorNames.FirstOrDefault(name => string.Equals(name, directorName, StringComparison.OrdinalIgnoreCase));
            if (match == null)
                return false;
            startDirector = Enum.Parse<AppSceneDirectorType>(match);
        }

        DeveloperMode.isOn = true;
        return true;
    }

    /// <summary>The director a run starts at: the developer one in developer mode, else the title.</summary>
    public static int gameStartDirectorType() => (int)(isOn ? startDirector : AppSceneDirectorType.UISS_Title);

    private static bool isDeveloperDirector(Type director) =>
        director == typeof(AppDeveloperMenuSceneDirector) || director.IsAssignableTo(typeof(IAppDeveloperSceneDirector));
}
