namespace Lorvane.Game.Screens.Gacha;

public partial class TimeLinePlayerBase
{
    public enum State
    {
        Load = 0,
        Play = 1,
        Pause = 2,
        Stop = 3,
    }

    public enum TrackType
    {
        Info = 0,
        Object = 1,
        Camera = 2,
        UI = 3,
        Particle = 4,
        Sound = 5,

        /// <summary>No kind of ours, or a track already bound.</summary>
        __Count__ = 6,
    }

    public enum BlockType
    {
        TimeLineA = 0,
        TimeLineB = 1,
        TimeLineC = 2,
        TimeLineD = 3,
        TimeLineE = 4,
        TimeLineF = 5,
        __Count__ = 6,

        /// <summary>A pilot's presentation has blocks A to E.</summary>
        __CharacterCount__ = 5,

        /// <summary>A ship's has A to F.</summary>
        __StrikeShipCount__ = 6,
    }

    /// <summary>When a reported particle or sound stops: at the end of that block, or at its clip's end by the track itself.</summary>
    public enum EndTimingType
    {
        TimeLineA = 0,
        TimeLineB = 1,
        TimeLineC = 2,
        TimeLineD = 3,
        TimeLineE = 4,
        TimeLineF = 5,
        ClipEnd = 6,
    }

    /// <summary>How a particle or sound that a track started is reported to the player.</summary>
    public delegate void PlayIdReport(TrackType trackType, uint id, EndTimingType endTiming);
}
