/*
 * Carries the figures of a finished stage to the result scene, registering itself under the Result
 * director type. The caller fills it through the setters, and ResultSceneController hands it on to
 * the result screen when that is loaded. Values are stored as given, with no range checks; only
 * times given in seconds are converted. Whatever is not set keeps its default: no verdict, zero
 * times and counts, and null for the team and the cube lists.
 */
namespace Lorvane.Game.DevTools;

/// <summary>What the developer result scene shows: a verdict, a team and the figures that its four scored rows are made from.</summary>
public sealed class AppResultSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.Result)
{
    private ResultType _resultType = ResultType.__Count__;
    private string? _teamName;
    private TimeSpan _stageLimitTime = TimeSpan.Zero;
    private TimeSpan _clearTime = TimeSpan.Zero;
    private int _life;
    private int _enemy;
    private int _cube;
    private uint[]? _cubeBaseIDs;
    private uint[]? _cubeIDs;
    /// <summary>
    /// Until setQuestID is called, getQuestID returns the largest uint, not 0.
    /// </summary>
    private uint _questID = 0xFFFFFFFF;

    /// <summary>The verdict; <see cref="ResultType.__Count__"/>, the default, is none.</summary>
    public enum ResultType
    {
        /// <summary>
        /// The four verdicts index the sprite and clip tables of ResultJudgeUI, so their order and
        /// those tables must change together.
        /// </summary>
        Win = 0,
        Lose = 1,
        QuestClear = 2,
        QuestFailed = 3,
        __Count__ = 4,
    }

    public void setResultType(ResultType resultType) => _resultType = resultType;

    public ResultType getResultType() => _resultType;

    public void setTeamName(string? teamName) => _teamName = teamName;

    public string? getTeamName() => _teamName;

    /// <summary>Seconds, kept to the nearest millisecond.</summary>
    public void setStageLimitTime(float seconds) => _stageLimitTime = fromSeconds(seconds);

    public void setStageLimitTime(TimeSpan time) => _stageLimitTime = time;

    public TimeSpan getStageLimitTime() => _stageLimitTime;

    /// <summary>Seconds, kept to the nearest millisecond.</summary>
    public void setClearTime(float seconds) => _clearTime = fromSeconds(seconds);

    public void setClearTime(TimeSpan time) => _clearTime = time;

    public TimeSpan getClearTime() => _clearTime;

    public void setLife(int life) => _life = life;

    public int getLife() => _life;

    public void setEnemy(int enemy) => _enemy = enemy;

    public int getEnemy() => _enemy;

    public void setCube(int cube) => _cube = cube;

    public int getCube() => _cube;

    /// <summary>
    /// Keeps the caller's array itself, so later changes to its elements show through the getter.
    /// </summary>
    public void setCubeBaseIDs(uint[]? cubeBaseIDs) => _cubeBaseIDs = cubeBaseIDs;

    public uint[]? getCubeBaseIDs() => _cubeBaseIDs;

    public void setCubeIDs(uint[]? cubeIDs) => _cubeIDs = cubeIDs;

    public uint[]? getCubeIDs() => _cubeIDs;

    public void setQuestID(uint questID) => _questID = questID;

    public uint getQuestID() => _questID;

    /// <summary>
    /// Widened to double before the multiplication, to keep float rounding out of the product.
    /// Halves go away from zero: 0.0625 s is 62.5 ms and becomes 63 ms. NaN or a value beyond
    /// TimeSpan's range throws.
    /// </summary>
    private static TimeSpan fromSeconds(float seconds) => TimeSpan.FromMilliseconds(Math.Round((double)seconds * 1000d, MidpointRounding.AwayFromZero));
}
