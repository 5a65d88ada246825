/*
 * Turns a character, a place and a situation of the home hub into animation and voice choices. The
 * character's resource id finds an action record, whose pack id, together with the index from
 * searchIndex, picks the matching rows of the pack table. getRandomChoice draws one of the rows
 * that getList yields, or gives null when there are none.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>What a home character does, and says, in a place and situation of the home hub.</summary>
public sealed class HomeActionData
{
    /// <summary>
    /// A situation's value has to stay below 100, or its index would land in the next place's
    /// block.
    /// </summary>
    private const uint PlaceStride = 100;

    public enum ePlace
    {
        HomeTop,
        FormationTop,
        FormationCharaPowerUp,
        LoginBonus,
    }

    public enum eSituation
    {
        Touch = 0,
        FormationDecision = 1,
        CharaLevelUp = 2,
        GetLoginBonus = 3,
        NextLoginBonus = 4,
        HomeTransition = 5,
        FormationTransition = 6,
        ShopTransition = 8,
        TouchShopItem = 9,
        ChangeShopTab = 10,
        LimitBreak2 = 11,
        LimitBreak3 = 12,
        LimitBreak4 = 13,
        LimitBreak5 = 14,
        PresentBox = 15,
        Mission = 16,
    }

    /// <summary>The index that the action packs file an action under.</summary>
    public static uint searchIndex(ePlace place, eSituation situation) => ((uint)place * PlaceStride) + PlaceStride + (uint)situation;

    /// <summary>
    /// Runs lazily: the lookup and its warning happen when the result is enumerated, and again on
    /// each further enumeration.
    /// </summary>
    public IEnumerable<ActionData> getList(uint charaResId, ePlace place, eSituation situation)
    {
        if (DB.Tables is not { } tables || !tables.DataRecordHomeActionTable.TryFindBychara_res_id(charaResId, out var action))
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.DB, $"No home action for the character {charaResId}");
            yield break;
        }

        // FormationTop (1) with CharaLevelUp (3) gives 1 * 100 + 100 + 3 = 203; HomeTop's block
        // starts at 100.
        uint index = searchIndex(place, situation);
        foreach (var pack in tables.DataRecordHomeActionPackTable.All)
        {
            if (pack.pack_id != action.pack_id || pack.index != index)
                continue;

            // A voice number below 1 marks a silent row, which keeps its animation but has no
            // label.
            yield return pack.voice_no >= 1
                ? new ActionData(pack.anim_no, FwSoundDef.convCharaVoiceLabel(charaResId, pack.voice_no), (uint)pack.voice_no)
                : new ActionData(pack.anim_no, null, 0);
        }
    }

    public ActionData? getRandomChoice(uint charaResId, ePlace place, eSituation situation) =>
        getList(charaResId, place, situation).ToList() is { Count: > 0 } actions ? ViewRandom.randomChoice(actions) : null;

    public sealed record ActionData(int animType, string? voiceLabel, uint voiceNo);
}
