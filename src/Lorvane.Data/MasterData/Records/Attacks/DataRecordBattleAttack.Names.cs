/*
 * Names battle attacks by number, counting up from 0 in the order listed, so a member's place in
 * the list is its value.
 */
namespace Lorvane.Data;

public sealed partial class DataRecordBattleAttack
{
    public enum BattleAttack : uint
    {
        /// <summary>
        /// Direct000 is 0, so a zero of this type is a real attack and cannot stand for none.
        /// </summary>
        Direct000, PlayerShot000_000, PlayerShot000_001, EnemyShot000, EnemyShot001, PlayerShot000_002, Bomb000, PlayerShot001,
        PlayerShot002, PlayerShot003, PlayerShot004, PlayerShot005, PlayerShot006, PlayerShot007, PlayerShot008, PlayerShot009,
        /// <summary>
        /// The digits in a name are not its value: PlayerShot010 is 16, but PlayerShot011 is 19
        /// because Skill000 and EnemyShot002 come between them.
        /// </summary>
        PlayerShot010, Skill000, EnemyShot002, PlayerShot011, PlayerShot012, PlayerShot013, EnemyShot003, EnemyShot004, EnemyShot005,
        /// <summary>
        /// From PlayerShot014 (32) to PlayerShot093 (111) the value is the name's number plus 18; a
        /// member inserted earlier would shift them all.
        /// </summary>
        EnemyShot006, EnemyShot007, EnemyShot008, EnemyShot009, EnemyShot010, EnemyShot011, EnemyShot012, PlayerShot014, PlayerShot015,
        PlayerShot016, PlayerShot017, PlayerShot018, PlayerShot019, PlayerShot020, PlayerShot021, PlayerShot022, PlayerShot023,
        PlayerShot024, PlayerShot025, PlayerShot026, PlayerShot027, PlayerShot028, PlayerShot029, PlayerShot030, PlayerShot031,
        PlayerShot032, PlayerShot033, PlayerShot034, PlayerShot035, PlayerShot036, PlayerShot037, PlayerShot038, PlayerShot039,
        PlayerShot040, PlayerShot041, PlayerShot042, PlayerShot043, PlayerShot044, PlayerShot045, PlayerShot046, PlayerShot047,
        PlayerShot048, PlayerShot049, PlayerShot050, PlayerShot051, PlayerShot052, PlayerShot053, PlayerShot054, PlayerShot055,
        PlayerShot056, PlayerShot057, PlayerShot058, PlayerShot059, PlayerShot060, PlayerShot061, PlayerShot062, PlayerShot063,
        PlayerShot064, PlayerShot065, PlayerShot066, PlayerShot067, PlayerShot068, PlayerShot069, PlayerShot070, PlayerShot071,
        PlayerShot072, PlayerShot073, PlayerShot074, PlayerShot075, PlayerShot076, PlayerShot077, PlayerShot078, PlayerShot079,
        PlayerShot080, PlayerShot081, PlayerShot082, PlayerShot083, PlayerShot084, PlayerShot085, PlayerShot086, PlayerShot087,
        PlayerShot088, PlayerShot089, PlayerShot090, PlayerShot091, PlayerShot092, PlayerShot093, EnemyShot013, EnemyShot014,
        /// <summary>
        /// __Count__ comes to 120, one past EnemyShot020, and stays right only while new members go
        /// directly before it. __Invalid__ takes the top of the uint range, outside that count.
        /// </summary>
        EnemyShot015, EnemyShot016, EnemyShot017, EnemyShot018, EnemyShot019, EnemyShot020, __Count__, __Invalid__ = uint.MaxValue,
    }
}
