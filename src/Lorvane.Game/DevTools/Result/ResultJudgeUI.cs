using ResultType = Lorvane.Game.DevTools.AppResultSceneDirectorInitParam.ResultType;

namespace Lorvane.Game.DevTools;

/// <summary>The verdict's picture: the win, lose, clear or failed sprite with its clip; with no verdict it shows bare and stays.</summary>
public sealed class ResultJudgeUI : ResultRevealPartBase
{
    public const string SpriteBundle = "ui/battle_abpack";

    public static readonly string[] SpriteName = ["Battle_BtlResult_Win_0", "Battle_BtlResult_Lose_0", "Battle_BtlResult_Clear_0", "Battle_BtlResult_Failed_0"];

    public static readonly AnimId[] AnimIdTable = [AnimId.Win, AnimId.Lose, AnimId.Win, AnimId.Lose];

    private readonly ResultSpriteLoader _spriteLoader = new();
    private ResultType _resultType = ResultType.__Count__;

    public enum AnimId
    {
        Win = 0,
        Lose = 1,
    }

    [Stored]
    public Image? _judgeSprite { get; set; }

    /// <summary>The clip of a verdict, or null for none: the table has an entry for each of the four verdicts only.</summary>
    public static AnimId? animIdOf(ResultType resultType) => resultType is >= ResultType.Win and < ResultType.__Count__ ? AnimIdTable[(int)resultType] : null;

    public static string? spriteNameOf(ResultType resultType) => resultType is >= ResultType.Win and < ResultType.__Count__ ? SpriteName[(int)resultType] : null;

    public void initialize(ResultType resultType) => _resultType = resultType;

    // With no verdict nothing plays, so the picture is in at once.
    protected override void playIn()
    {
        if (_judgeSprite.OrNull() is { } image && spriteNameOf(_resultType) is { } name)
            image.Sprite = _spriteLoader.getSprite(name);
        if (animIdOf(_resultType) is { } clip)
            playAnimation((int)clip);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _spriteLoader.startSpriteLoad(SpriteBundle);
    }

    protected override bool processLoadWait() => base.processLoadWait() && _spriteLoader.isSpriteLoadEnd();

    protected override void processOnDestroy()
    {
        _spriteLoader.release();
        base.processOnDestroy();
    }
}
