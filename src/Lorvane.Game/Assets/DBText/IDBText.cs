/*
 * Declares the shape of the main text set as nested get-only interfaces: the root exposes books,
 * and a book exposes members typed either by a sheet interface or by the shared ILabel_Default.
 * Nothing here has behaviour; the generated DBText class supplies it, so changing a member or type
 * here changes the input of that generation. Callers walk from the root to a book and from there
 * to a sheet or label.
 */
namespace Lorvane.Game.Assets;

/// <summary>The main set of database texts, as callers hold it. The class <see cref="DBText"/> is generated from these interfaces.</summary>
[DBTextBooks]
public interface IDBText
{
    IBook_TxAbilityDescription TxAbilityDescription { get; }
    IBook_TxAbility TxAbility { get; }
    IBook_TxChallenge TxChallenge { get; }
    IBook_TxCharaVoice TxCharaVoice { get; }
    IBook_TxChara TxChara { get; }
    IBook_TxEvent TxEvent { get; }
    IBook_TxGacha TxGacha { get; }
    IBook_TxItemDescription TxItemDescription { get; }
    IBook_TxItem TxItem { get; }
    IBook_TxLoadComic TxLoadComic { get; }
    IBook_TxMission TxMission { get; }
    IBook_TxTalunCube TxTalunCube { get; }
    IBook_TxQuest TxQuest { get; }
    IBook_TxShopProduct TxShopProduct { get; }
    IBook_TxStamp TxStamp { get; }
    IBook_TxStillPicture TxStillPicture { get; }
    IBook_TxStrikeShip TxStrikeShip { get; }
    IBook_TxTips TxTips { get; }
}

public interface IBook_TxAbilityDescription
{
    ISheet_TxAbilityDescription_Info Info { get; }
}

/// <summary>
/// An empty body still makes a distinct type: code that takes this sheet rejects another sheet at
/// compile time, while code written against ISheetLabel accepts both.
/// </summary>
public interface ISheet_TxAbilityDescription_Info : ISheetLabel;

public interface IBook_TxAbility
{
    ISheet_TxAbility_Name Name { get; }
}

public interface ISheet_TxAbility_Name : ISheetLabel;

public interface IBook_TxChallenge
{
    /// <summary>
    /// Both members have the type ILabel_Default, so the compiler cannot catch one being used for
    /// the other.
    /// </summary>
    ILabel_Default ChallengeQuestLcokOpen { get; }
    ILabel_Default ChallengeQuestFullName { get; }
}

public interface ISheet_TxChallenge_event_quest_name : ISheetLabel;

public interface IBook_TxCharaVoice
{
    ILabel_Default Text { get; }
}

public interface ISheet_TxCharaVoice_Name : ISheetLabel;

public interface IBook_TxChara
{
    /// <summary>
    /// Both names use one sheet type, so a helper that takes ISheet_TxChara_Name serves either, and
    /// mixing them up still compiles.
    /// </summary>
    ISheet_TxChara_Name FullName { get; }
    ISheet_TxChara_Name ShortName { get; }
}

public interface ISheet_TxChara_Name : ISheetLabel;

public interface IBook_TxEvent
{
    /// <summary>
    /// Unlike in IBook_TxChallenge, the two members differ in type, so a helper written for this
    /// book's EventQuestFullName does not accept ChallengeQuestFullName.
    /// </summary>
    ILabel_Default EventQuestLcokOpen { get; }
    ISheet_TxEvent_event_quest_name EventQuestFullName { get; }
}

public interface ISheet_TxEvent_event_quest_name : ISheetLabel;

public interface IBook_TxGacha
{
    ILabel_Default AppearName { get; }
    ILabel_Default ContentName { get; }
    ILabel_Default Name { get; }
}

public interface ISheet_TxGacha_clear_condition : ISheetLabel;

public interface ISheet_TxGacha_quest_name : ISheetLabel;

public interface ISheet_TxGacha_world_name : ISheetLabel;

public interface IBook_TxItemDescription
{
    ILabel_Default Description { get; }
}

public interface IBook_TxItem
{
    ISheet_TxItem_Name FullName { get; }
}

public interface ISheet_TxItem_Name : ISheetLabel;

public interface IBook_TxLoadComic
{
    ILabel_Default Title { get; }
}

public interface IBook_TxMission
{
    ISheet_TxMission_Description Description { get; }
    ISheet_TxMission_Tab Tab { get; }
}

public interface ISheet_TxMission_Description : ISheetLabel;

public interface ISheet_TxMission_Tab : ISheetLabel;

public interface IBook_TxTalunCube
{
    ISheet_TxTalunCube_Name FullName { get; }
    ISheet_TxTalunCube_Name ShortName { get; }
}

public interface ISheet_TxTalunCube_Name : ISheetLabel;

public interface IBook_TxQuest
{
    /// <summary>
    /// The three area members use ILabel_Default, while the condition, quest and world names each
    /// have their own sheet type and cannot be swapped unnoticed.
    /// </summary>
    ILabel_Default AreaName { get; }
    ILabel_Default AreaNumName { get; }
    ILabel_Default ShortAreaNumName { get; }
    ISheet_TxQuest_clear_condition ConditionName { get; }
    ISheet_TxQuest_quest_name QuestFullName { get; }
    ISheet_TxQuest_world_name WorldFullName { get; }
}

public interface ISheet_TxQuest_clear_condition : ISheetLabel;

public interface ISheet_TxQuest_quest_name : ISheetLabel;

public interface ISheet_TxQuest_world_name : ISheetLabel;

public interface IBook_TxShopProduct
{
    ILabel_Default Name { get; }
}

public interface IBook_TxStamp
{
    /// <summary>
    /// Name and Description share one sheet type, so the type alone does not tell which of them a
    /// caller holds.
    /// </summary>
    ISheet_TxStamp_Name Name { get; }
    ISheet_TxStamp_Name Description { get; }
}

public interface ISheet_TxStamp_Name : ISheetLabel;

public interface IBook_TxStillPicture
{
    ILabel_Default UnlockCondText { get; }
}

public interface IBook_TxStrikeShip
{
    ISheet_TxStrikeShip_Name FullName { get; }
    ISheet_TxStrikeShip_Name ShortName { get; }
}

public interface ISheet_TxStrikeShip_Name : ISheetLabel;

public interface IBook_TxTips
{
    ILabel_Default Title { get; }
}
