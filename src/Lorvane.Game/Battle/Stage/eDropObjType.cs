namespace Lorvane.Game.Battle;

/// <summary>What a drop is: an item, or one of the four cube kinds.</summary>
public enum eDropObjType : uint
{
    None = 0,
    InGameItem = 1,
    InGameCharaCube = 2,
    QuestionCube = 3,
    RareQuestionCube = 4,
    ExpEnemyCube = 5,
}
