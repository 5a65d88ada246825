namespace Lorvane.Game.Battle;

/// <summary>Battle-wide definitions shared by many battle parts: docking frames, group ids and a few constants.</summary>
public static class InGameDef
{
    public const uint TUTORIAL_STAGE_ID = 0x00FF0102;
    public const float CUBE_SIZE = 1.2f;
    public const float CUBE_SIZE_HALF = 0.6f;
    public const float APPEARANCE_Y = 100f;
    public const float PHYSICS_RATE = 1.3f;
    public const int MAIN_CAMERA_MASK = 1536;
    public const float MAX_STAGE_RANGE = 100f;
    public const float FIXED_FPS = 60f;

    /// <summary>The label of the column of light in which a ship warps onto the field.</summary>
    public const string APPEARANCE_PARTICLE_LABEL = "BaseAppear0";

    /// <summary>The particle row of <see cref="APPEARANCE_PARTICLE_LABEL"/>; no particle while the master data lacks it.</summary>
    public static uint APPEARANCE_PARTICLE_ID =>
        MasterData.DataTableParticle._MasterTable?.TryFindBylabel(APPEARANCE_PARTICLE_LABEL, out var row) == true ? row.id : InGameAttackCommand.NoParticle;

    /// <summary>A docking position is also a start position: player k of a room docks at position k of the base.</summary>
    public enum DockingPos
    {
        __Invalid__ = -1,
        Front = 0,
        Right = 1,
        Left = 2,
        Back = 3,
        __Count__ = 4,
    }

    public enum DockingState
    {
        Docking = 0,
        UnDocking = 1,
        __Count__ = 2,
    }

    /// <summary>The weights of the noise high score; all start at 1 except the chain count.</summary>
    public sealed class NoiseScore
    {
        public float baseRate = 1f;
        public float nearRateMin = 1f;
        public float nearRateMax = 1f;
        public int chainCount;
        public float chainRate = 1f;
        public float nodamage = 1f;
        public float formation = 1f;
    }

    /// <summary>The input direction that is "front" for a docking position.</summary>
    public static Vector2 getInputFront(DockingPos pos) => pos switch
    {
        DockingPos.Right => new(1f, 0f),
        DockingPos.Left => new(-1f, 0f),
        DockingPos.Back => new(0f, -1f),
        _ => new(0f, 1f),
    };

    /// <summary>Turns a world vector into the frame of a docking position, by quarter turns.</summary>
    public static Vector2 toLocal(DockingPos pos, Vector2 v) => pos switch
    {
        DockingPos.Right => new(-v.Y, v.X),
        DockingPos.Left => new(v.Y, -v.X),
        DockingPos.Back => new(-v.X, -v.Y),
        _ => v,
    };

    public static Vector2 toWorld(DockingPos pos, Vector2 v) => pos switch
    {
        DockingPos.Right => new(v.Y, -v.X),
        DockingPos.Left => new(-v.Y, v.X),
        DockingPos.Back => new(-v.X, -v.Y),
        _ => v,
    };

    /// <summary>Docked and undocked ships of one team travel in different multiplay groups.</summary>
    public static int calcGroupId(int teamId, DockingState dockingState) => teamId + ((int)dockingState * InGameConfig.TEAM_MAX);
}
