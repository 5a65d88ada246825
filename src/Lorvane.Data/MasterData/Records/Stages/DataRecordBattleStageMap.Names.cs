/*
 * Gives names to the numbers of stage models, through an enum nested in the record class that
 * holds the model rows. The numbers come from list order, 0 to 128, so a new name belongs just
 * before __Count__ if the others are to keep theirs. They do not match those of BattleStage, even
 * where the names look alike.
 */
namespace Lorvane.Data;

public sealed partial class DataRecordBattleStageMap
{
    /// <summary>
    /// A value must not be cast straight to BattleStage: 6 is StageMap01_01_01 here but Stage04_00
    /// there.
    /// </summary>
    public enum BattleStageMap : uint
    {
        StageMap00_00, StageMap01_00, StageMap02_00, StageMap03_00, StageMap04_00, StageMap05_00, StageMap01_01_01, StageMap01_02_01,
        StageMap01_03_01, StageMap01_04_01, StageMap01_05_01, StageMap02_01_01, StageMap02_02_01, StageMap02_03_01, StageMap02_04_01,
        StageMap02_05_01, StageMap03_01_01, StageMap03_02_01, StageMap03_03_01, StageMap03_04_01, StageMap03_05_01, StageMapTEST,
        StageMapTest01, StageMapTest02, StageMapTest03, StageMapTest04, StageMapTest05, StageMap99_01_00, StageMap99_01_02,
        /// <summary>
        /// StageMapTest07 is 33 and StageMapTest06 is 35, so the digits in a name do not tell its
        /// number.
        /// </summary>
        StageMap99_02_00, StageMap99_02_01, StageMap99_03_00, StageMap99_03_01, StageMapTest07, StageMapTest01_01, StageMapTest06,
        StageMapTest01_03, StageMapTest01_04, StageMap99_01_03, StageMap99_01_10, StageMap99_01_04, StageMapTest01_02_01,
        StageMapTest01_02_02, StageMapTest01_02_03, StageMapTest02_02_01, StageMapTest02_02_02, StageMapTest02_02_03,
        StageMapTest03_02_01, StageMapTest03_02_02, StageMapTest02_03_01, StageMapTest02_03_02, StageMapTest03_03_01,
        StageMapTest03_02_03, StageMapTest01_02_04, StageMapTest03_03_02, StageMapTest02_03_03, StageMapTest02_03_04,
        StageMapTest03_03_03, StageMapTest08, StageMapTest09, StageMapTest10, StageMapTest11, StageMapTest12, StageMapTraining,
        StageMapTest13, StageMapTest14, StageMapTest01_02_05, StageMapTest06_01, StageMapTest09_01, StageMapTest11_01, StageMapTest14_01,
        StageMapTest15, StageMapTest16, StageMap99_01_11, StageMapTestMap_matsu, StageMapTestMap_take, StageMapTestMap_ume,
        /// <summary>
        /// The Merin run starts at 77 and has the same 37 endings in the same order as in
        /// BattleStage, where each number is 20 higher.
        /// </summary>
        StageMapNormal02_Merin_01_01, StageMapNormal02_Merin_01_02, StageMapNormal02_Merin_01_03, StageMapNormal02_Merin_02_01,
        StageMapNormal02_Merin_02_02, StageMapNormal02_Merin_02_03, StageMapNormal02_Merin_03_01, StageMapNormal02_Merin_03_02,
        StageMapNormal02_Merin_03_03, StageMapNormal02_Merin_04_01, StageMapNormal02_Merin_04_02, StageMapNormal02_Merin_04_03,
        StageMapNormal02_Merin_05_01, StageMapNormal02_Merin_06_01, StageMapNormal02_Merin_06_02, StageMapNormal02_Merin_06_03,
        StageMapNormal02_Merin_07_01, StageMapNormal02_Merin_07_02, StageMapNormal02_Merin_07_03, StageMapNormal02_Merin_08_01,
        StageMapNormal02_Merin_08_02, StageMapNormal02_Merin_08_03, StageMapNormal02_Merin_09_01, StageMapNormal02_Merin_09_02,
        StageMapNormal02_Merin_09_03, StageMapNormal02_Merin_10_01, StageMapNormal02_Merin_11_01, StageMapNormal02_Merin_11_02,
        StageMapNormal02_Merin_11_03, StageMapNormal02_Merin_12_01, StageMapNormal02_Merin_12_02, StageMapNormal02_Merin_12_03,
        StageMapNormal02_Merin_13_01, StageMapNormal02_Merin_13_02, StageMapNormal02_Merin_13_03, StageMapNormal02_Merin_14_01,
        /// <summary>
        /// The Dorvan names have one model to a group, 114 to 128, where BattleStage has three
        /// stages: its Dorvan_01_01 to 01_03 are 134 to 136, against the single Dorvan_01 at 114
        /// here.
        /// </summary>
        StageMapNormal02_Merin_15_01, StageMapNormal01_Dorvan_01, StageMapNormal01_Dorvan_02, StageMapNormal01_Dorvan_03,
        StageMapNormal01_Dorvan_04, StageMapNormal01_Dorvan_05, StageMapNormal01_Dorvan_06, StageMapNormal01_Dorvan_07,
        StageMapNormal01_Dorvan_08, StageMapNormal01_Dorvan_09, StageMapNormal01_Dorvan_10, StageMapNormal01_Dorvan_11,
        /// <summary>
        /// __Count__ is 129, one past the last model, and is not a model itself.
        /// </summary>
        StageMapNormal01_Dorvan_12, StageMapNormal01_Dorvan_13, StageMapNormal01_Dorvan_14, StageMapNormal01_Dorvan_15, __Count__,
        /// <summary>
        /// The highest uint, 4294967295, is set by hand to stand clear of the counted numbers.
        /// </summary>
        __Invalid__ = uint.MaxValue,
    }
}
