/*
 * Carries the choice as a director type, its parameters or both, fixed at construction, while the
 * UI screen scene can still be set afterwards.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The developer menu's choice, from its scene to its director.</summary>
public sealed class FwDeveloperMenuResultMessage : FwMessage
{
    public FwDeveloperMenuResultMessage(int nextSceneDirectorType, FwSceneDirectorInitParam? nextSceneDirectorInitParam)
    {
        _nextSceneDirectorType = nextSceneDirectorType;
        _nextSceneDirectorInitParam = nextSceneDirectorInitParam;
    }

    /// <summary>
    /// Passes -1 as the type, the same value FwDeveloperPageResult holds when no type was set, so
    /// the parameters alone name the director.
    /// </summary>
    public FwDeveloperMenuResultMessage(FwSceneDirectorInitParam nextSceneDirectorInitParam)
        : this(-1, nextSceneDirectorInitParam)
    {
    }

    public int _nextSceneDirectorType { get; }

    public FwSceneDirectorInitParam? _nextSceneDirectorInitParam { get; }

    public int nextUIScreenSystemScene { get; set; }
}
