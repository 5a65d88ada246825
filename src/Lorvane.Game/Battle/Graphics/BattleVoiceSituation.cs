/*
 * Numbers the battle occasions that call for a pilot's voice; the values are written out, with -1
 * for no valid one, so entries can be added or reordered without shifting the others.
 */
namespace Lorvane.Game.Battle;

/// <summary>The moments of a battle at which a pilot speaks.</summary>
public sealed partial class BattleVoiceSituation
{
    public enum eVoiceSituationType
    {
        __Invalid__ = -1,
        GameStart = 0,
        StrikeSkill = 1,
        NormalShot = 2,
        Damage = 3,
        GameOver = 4,
        StageClear = 5,
        FriendSkill = 6,
        CharaSkill = 7,
        ShipSkill = 8,
        GetCharaCube = 9,
        GetQuestionCube = 10,
        GetRereQuestionCube = 11,
        GetExpRunnerCube = 12,
        GetRecoverItem = 13,
        GetBuffItem = 14,
        Dead = 15,
    }
}
