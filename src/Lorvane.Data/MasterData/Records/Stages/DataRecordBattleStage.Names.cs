/*
 * Gives names to battle stage numbers, through an enum nested in the record class that holds the
 * stage rows. No member but __Invalid__ is given a number, so each takes its place in the list: 0
 * for Stage00_00 up to 178 for the last stage. The order is therefore part of the meaning, and a
 * name put in or taken out midway shifts all that follow it.
 */
namespace Lorvane.Data;

public sealed partial class DataRecordBattleStage
{
    /// <summary>
    /// Built on uint, like battle_stage_id, so a cast between the two loses nothing, though the
    /// cast does not check that a number has a name.
    /// </summary>
    public enum BattleStage : uint
    {
        /// <summary>
        /// The names are not in sorted order: Stage00_01 is 8, after Stage04_01 at 7, and sorting
        /// them would renumber the stages.
        /// </summary>
        Stage00_00, Stage01_00, Stage02_00, Stage02_01, Stage03_00, Stage03_01, Stage04_00, Stage04_01, Stage00_01, Stage05_00,
        Stage01_01_01, Stage01_02_01, Stage01_03_01, Stage01_04_01, Stage01_05_01, Stage02_01_01, Stage02_02_01, Stage02_03_01,
        Stage02_04_01, Stage02_05_01, Stage03_01_01, Stage03_02_01, Stage03_03_01, Stage03_04_01, Stage03_05_01, StageTEST, StageTest01,
        StageTest02, StageTest03, StageTest04, StageTest05, Stage99_01_00, Stage99_01_02, Stage99_02_00, Stage99_02_01, Stage99_03_00,
        Stage99_03_01, StageTest01_00, StageTest01_01, StageTest01_02, StageTest01_03, StageTest01_04, Stage99_01_03, Stage99_01_10,
        /// <summary>
        /// The endings _2 and _3 make separate stages, here 44 and 45 after Stage99_01_10 at 43;
        /// BattleStageMap has only one StageMap99_01_10.
        /// </summary>
        Stage99_01_10_2, Stage99_01_10_3, Stage99_01_04, StageTest01_02_01, StageTest01_02_02, StageTest01_02_02_2, StageTest01_02_02_3,
        StageTest01_02_03, StageTest02_02_01, StageTest02_02_02, StageTest02_02_03, StageTest03_02_01, StageTest03_02_02,
        StageTest02_03_01, StageTest02_03_02, StageTest03_03_01, StageTest03_02_03, StageTest01_02_04, StageTest01_02_04_2,
        /// <summary>
        /// The four names from stage00_0000, at 68, begin in lower case, which matters to C# and to
        /// a case-sensitive parse.
        /// </summary>
        StageTest01_02_04_3, StageTest03_03_02, StageTest02_03_03, StageTest02_03_04, StageTest03_03_03, stage00_0000, stage00_0001,
        stage00_0002, stage00_0003, StageTest08_00, StageTest09_00, StageTest09_00_2, StageTest09_00_3, StageTest10_00, StageTest10_00_2,
        StageTest10_00_3, StageTest11_00, StageTest11_00_2, StageTest11_00_3, StageTest12_00, StageTraining_00, StageTest13_00_00,
        StageTest13_00_01, StageTest13_00_02, StageTest06_00_01, StageTest06_00_02, StageTest14_00_00, StageTest14_00_01,
        StageTest14_00_02, StageTest15_00, StageTest16_00, StageTestMap_matsu, StageTestMap_take, StageTestMap_ume,
        /// <summary>
        /// The Merin run starts at 97.
        /// </summary>
        StageMapNormal02_Merin_01_01, StageMapNormal02_Merin_01_02, StageMapNormal02_Merin_01_03, StageMapNormal02_Merin_02_01,
        StageMapNormal02_Merin_02_02, StageMapNormal02_Merin_02_03, StageMapNormal02_Merin_03_01, StageMapNormal02_Merin_03_02,
        StageMapNormal02_Merin_03_03, StageMapNormal02_Merin_04_01, StageMapNormal02_Merin_04_02, StageMapNormal02_Merin_04_03,
        /// <summary>
        /// Group 05 has one stage where 04 has three, so a Merin number cannot be worked out by a
        /// fixed step: 05_01 is 109 and 06_01 is already 110.
        /// </summary>
        StageMapNormal02_Merin_05_01, StageMapNormal02_Merin_06_01, StageMapNormal02_Merin_06_02, StageMapNormal02_Merin_06_03,
        StageMapNormal02_Merin_07_01, StageMapNormal02_Merin_07_02, StageMapNormal02_Merin_07_03, StageMapNormal02_Merin_08_01,
        StageMapNormal02_Merin_08_02, StageMapNormal02_Merin_08_03, StageMapNormal02_Merin_09_01, StageMapNormal02_Merin_09_02,
        StageMapNormal02_Merin_09_03, StageMapNormal02_Merin_10_01, StageMapNormal02_Merin_11_01, StageMapNormal02_Merin_11_02,
        StageMapNormal02_Merin_11_03, StageMapNormal02_Merin_12_01, StageMapNormal02_Merin_12_02, StageMapNormal02_Merin_12_03,
        StageMapNormal02_Merin_13_01, StageMapNormal02_Merin_13_02, StageMapNormal02_Merin_13_03, StageMapNormal02_Merin_14_01,
        /// <summary>
        /// The Dorvan run starts at 134 with three stages to each group, so group g, stage n is 134
        /// + 3 * (g - 1) + (n - 1); 15_03 gives 134 + 42 + 2 = 178.
        /// </summary>
        StageMapNormal02_Merin_15_01, StageMapNormal01_Dorvan_01_01, StageMapNormal01_Dorvan_01_02, StageMapNormal01_Dorvan_01_03,
        StageMapNormal01_Dorvan_02_01, StageMapNormal01_Dorvan_02_02, StageMapNormal01_Dorvan_02_03, StageMapNormal01_Dorvan_03_01,
        StageMapNormal01_Dorvan_03_02, StageMapNormal01_Dorvan_03_03, StageMapNormal01_Dorvan_04_01, StageMapNormal01_Dorvan_04_02,
        StageMapNormal01_Dorvan_04_03, StageMapNormal01_Dorvan_05_01, StageMapNormal01_Dorvan_05_02, StageMapNormal01_Dorvan_05_03,
        StageMapNormal01_Dorvan_06_01, StageMapNormal01_Dorvan_06_02, StageMapNormal01_Dorvan_06_03, StageMapNormal01_Dorvan_07_01,
        StageMapNormal01_Dorvan_07_02, StageMapNormal01_Dorvan_07_03, StageMapNormal01_Dorvan_08_01, StageMapNormal01_Dorvan_08_02,
        StageMapNormal01_Dorvan_08_03, StageMapNormal01_Dorvan_09_01, StageMapNormal01_Dorvan_09_02, StageMapNormal01_Dorvan_09_03,
        StageMapNormal01_Dorvan_10_01, StageMapNormal01_Dorvan_10_02, StageMapNormal01_Dorvan_10_03, StageMapNormal01_Dorvan_11_01,
        StageMapNormal01_Dorvan_11_02, StageMapNormal01_Dorvan_11_03, StageMapNormal01_Dorvan_12_01, StageMapNormal01_Dorvan_12_02,
        StageMapNormal01_Dorvan_12_03, StageMapNormal01_Dorvan_13_01, StageMapNormal01_Dorvan_13_02, StageMapNormal01_Dorvan_13_03,
        StageMapNormal01_Dorvan_14_01, StageMapNormal01_Dorvan_14_02, StageMapNormal01_Dorvan_14_03, StageMapNormal01_Dorvan_15_01,
        /// <summary>
        /// __Count__ comes to 179 only because it follows the last stage, so new stages go just
        /// before it; a name without a number after __Invalid__ would overflow uint and not
        /// compile.
        /// </summary>
        StageMapNormal01_Dorvan_15_02, StageMapNormal01_Dorvan_15_03, __Count__, __Invalid__ = uint.MaxValue,
    }
}
