namespace Lorvane.Game.Screens;

/// <summary>
/// The story scenes of the first run, which the tutorial and its battle start by number rather than by a trigger: the content's
/// build holds the story to having each of them, since a number that no scene has stops the first run for every new pilot.
/// </summary>
public static class FirstRunScenes
{
    /// <summary>Before the first flight.</summary>
    public const uint Opening = 0x9000;

    /// <summary>Back on deck after it.</summary>
    public const uint Debrief = 0x9002;

    /// <summary>Once the new pilot has a name.</summary>
    public const uint Welcome = 0x9003;

    /// <summary>The first flight's battle window, at its start and at each lesson.</summary>
    public const uint BattleStart = 37120;

    public const uint BattleControls = 37121;

    public const uint BattleEnemies = 37122;

    public const uint BattleAllies = 37123;

    public const uint BattleCube = 37124;

    public const uint BattleBoss = 37125;

    public static readonly uint[] All = [Opening, Debrief, Welcome, BattleStart, BattleControls, BattleEnemies, BattleAllies, BattleCube, BattleBoss];
}
