/*
 * Holds the script kinds, the update types and their bit flags, on which scripts and their manager
 * both rely. The enum values serve as array indexes, so their order and lack of gaps matter.
 */
namespace Lorvane.Game.Framework;

/// <summary>What scripts and their manager share.</summary>
public static class FwScriptDef
{
    /// <summary>
    /// One bit for each UpdateType, at the index of its value: FixedUpdate is 3 and gives 8. A new
    /// type needs an entry here as well.
    /// </summary>
    public static readonly uint[] UPDATE_FLAG = [1, 2, 4, 8];

    /// <summary>The group in which a script is updated and paused. Kinds update in this order.</summary>
    public enum ScriptKind
    {
        Default,
        Manager,
        DebugManager,
        Input,
        SceneDirector,
        Scene,
        UIScene,
        Sound,
        PadVibration,
        Model,
        Model_A,
        Model_B,
        Model_C,
        Model_D,
        SystemUI,
        DebugUI,
        UI,
        UI_A,
        UI_B,
        UI_C,
        UI_D,
        Particle,
        Camera,
        Animation,
        ExtraAnimation,
        Movie,
        Tutorial,
        Debug,
        TalkEvent,
        /// <summary>
        /// Not a kind but the number of them, so new kinds go before it.
        /// </summary>
        __Count__,
        __Default__ = Default,
    }

    public enum UpdateType
    {
        Update,
        LateUpdate,
        LastUpdate,
        FixedUpdate,
        __Count__,
    }

    public static uint updateTypeToFlag(UpdateType type) => UPDATE_FLAG[(int)type];

    /// <summary>
    /// In enum order. Only without exclusions does a position in the list equal the value of the
    /// kind.
    /// </summary>
    public static List<ScriptKind> createScriptKindList(params ScriptKind[] excludeKinds) =>
        [.. Enumerable.Range(0, (int)ScriptKind.__Count__).Select(kind => (ScriptKind)kind).Except(excludeKinds)];

    public static List<int> createScriptKindIntList(params ScriptKind[] excludeKinds) =>
        createScriptKindList(excludeKinds).ConvertAll(kind => (int)kind);
}
