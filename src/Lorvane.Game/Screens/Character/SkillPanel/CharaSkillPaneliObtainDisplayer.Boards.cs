/*
 * Turns a list of gains into rows on the status and skill boards. showObject_Grouping first
 * reduces the list with merge and then goes through showObject_Individually, so both modes draw
 * their rows alike. Each row takes a board from the reusable lists and moves it to the end, which
 * keeps the rows in the order of the gains. Nothing here hides boards left from an earlier
 * showing, so that has to happen before either method is called.
 */
using Obtain = Lorvane.Game.Screens.CharaSkillPanelData.IconData.Obtain;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPaneliObtainDisplayer
{
    private void showObject_Individually(ICacheDataChara chara, IEnumerable<Obtain> obtainList)
    {
        // The limit the character's rarity gives before the gain. With a limit of 60, a gain of 5
        // is shown as 65; without a record the limit counts as 0 and the gain stands alone.
        var levelLimit = DataTableCharacterRarity._Data?.getRecordFromIndexKey(chara.rarity)?.level_limit ?? 0;
        // Categories that already have their heading. The set is new for each call, so headings
        // start afresh with each showing.
        var titled = new HashSet<DataRecordAbility.eASCategory>();
        foreach (var obtain in obtainList)
        {
            var icon = typeIcon(obtain.obtainType);
            switch (obtain.obtainType)
            {
                case ObtainType.HP_Up:
                    statusBoard().setInfoStatusUp(icon, SkillPanelTexts.text(ML.home.common.PARAM_HP), obtain.value_1);
                    break;
                case ObtainType.ShotAtk_Up:
                    statusBoard().setInfoStatusUp(icon, SkillPanelTexts.text(ML.home.common.PARAM_ATK_SHOT), obtain.value_1);
                    break;
                case ObtainType.SkillAtk_Up:
                    statusBoard().setInfoStatusUp(icon, SkillPanelTexts.text(ML.home.common.PARAM_ATK_SKIL), obtain.value_1);
                    break;
                case ObtainType.NormalShot_LvUp:
                    // For skills and abilities value_1 is the level to show, not an amount to add
                    // as in the figures above. The board therefore describes the skill as it is at
                    // that level.
                    skillBoard(icon, CacheASNormalShot.cloneAnotherLvData(chara.normalShot, obtain.value_1), titled);
                    break;
                case ObtainType.StrikeSkill_LvUp:
                    skillBoard(icon, CacheASSkill.cloneAnotherLvData(chara.strikeSkill, obtain.value_1), titled);
                    break;
                case ObtainType.CharaSkill_LvUp:
                    skillBoard(icon, CacheASSkill.cloneAnotherLvData(chara.charaSkill, obtain.value_1), titled);
                    break;
                case ObtainType.FriendSkill_LvUp:
                    skillBoard(icon, CacheASSkill.cloneAnotherLvData(chara.friendSkill, obtain.value_1), titled);
                    break;
                case ObtainType.Ability_Get:
                case ObtainType.Ability_LvUp:
                    skillBoard(icon, CacheASAbility.cloneAnotherLvData(abilityOf(chara, obtain.value_id), obtain.value_1), titled);
                    break;
                case ObtainType.LvLimitUp:
                    statusBoard().setInfo(icon, SkillPanelTexts.text(ML.home.skillPanel.OBTAIN_LV_LIMIT_UP_NAME),
                        SkillPanelTexts.text(ML.home.skillPanel.OBTAIN_LV_LIMIT_UP_VALUE, obtain.value_1 + levelLimit));
                    break;
                default:
                    FwDebugLog.PrintWarningFormat("Invalit obtainType! {0}", obtain.obtainType);
                    break;
            }
        }
    }

    private void showObject_Grouping(ICacheDataChara chara, IEnumerable<Obtain> obtainList, bool isShowZeroStatus) =>
        showObject_Individually(chara, merge(obtainList, isShowZeroStatus));

    /// <summary>
    /// Gains summed by kind: figures add up, level-ups keep the highest level reached, and abilities gained and raised count as one.
    /// With <paramref name="isShowZeroStatus"/> the three figures are there even at nothing.
    /// </summary>
    public static List<Obtain> merge(IEnumerable<Obtain> obtainList, bool isShowZeroStatus)
    {
        // A list of its own, so adding the zero entries does not touch the caller's collection.
        // Being zero, they leave the sums unchanged.
        var all = obtainList.ToList();
        if (isShowZeroStatus)
            all.AddRange([new Obtain(ObtainType.HP_Up, 0, 0), new Obtain(ObtainType.ShotAtk_Up, 0, 0), new Obtain(ObtainType.SkillAtk_Up, 0, 0)]);

        var merged = new List<Obtain>();
        // Sorting first makes the groups follow the order of the enum. Ability_Get shares the key
        // of Ability_LvUp, so gaining ability 7 at level 1 and raising it to 3 ends as one
        // Ability_LvUp entry for 7 at level 3.
        foreach (var group in all.OrderBy(obtain => obtain.obtainType).GroupBy(obtain => obtain.obtainType == ObtainType.Ability_Get ? ObtainType.Ability_LvUp : obtain.obtainType))
        {
            var isFigure = group.Key is ObtainType.HP_Up or ObtainType.ShotAtk_Up or ObtainType.SkillAtk_Up;
            // Added up as long and then cast to uint. It is worked out for each group but used
            // only for the three figures.
            var sum = (uint)group.Aggregate(0L, (total, obtain) => total + obtain.value_1);
            // Entries stay apart by value_id, so two different abilities keep a row each. Figures
            // of 100 and 50 under the same id become one entry of 150, while levels 2 and 3 become
            // 3.
            foreach (var byId in group.GroupBy(obtain => obtain.value_id))
                merged.Add(new Obtain(group.Key, isFigure ? sum : byId.Max(obtain => obtain.value_1), byId.Key));
        }

        return merged;
    }

    private static IASAbility abilityOf(ICacheDataChara chara, uint abilityId) =>
        chara.abilityList.FirstOrDefault(ability => ability.abilityId == abilityId)
        ?? new CacheASAbility(DataRecordAbility.eASCategory.Ability, abilityId, DataTableAbilityLevel._Data?.calcMinLv(abilityId) ?? 1, null);

    private CharaSkillPanel_StatusBoardUISet statusBoard()
    {
        // A reused board may stand anywhere among its siblings, so it is moved to the end to keep
        // the order of the rows.
        var board = FwEngineObj.useGameObj(_statusBoardUISetList);
        board.Transform.MoveToLast();
        return board;
    }

    private void skillBoard(Sprite? icon, IAbilitySkillBase copy, HashSet<DataRecordAbility.eASCategory> titled)
    {
        // Add is true only the first time a category comes up, so one that returns after another
        // gets no second heading. Without a title template no headings are made at all.
        if (_skillCategoryUISetList.Count > 0 && titled.Add(copy.asCategory))
        {
            var title = FwEngineObj.useGameObj(_skillCategoryUISetList);
            title.Transform.MoveToLast();
            title.setTitle(AbilityUtility.getCategoryMessageText(copy.asDispCategory));
        }

        // Taken after the title, so that moving each to the end leaves the heading above its first
        // board.
        var board = FwEngineObj.useGameObj(_skillBoardUISetList);
        board.Transform.MoveToLast();
        board.setInfo(icon, AbilityUtility.createName(copy), copy, AbilityUtility.createDescription(copy));
    }
}
