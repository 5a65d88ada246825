using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>Each ship speaks with its rider's voices, from the battle's one table of them.</summary>
public static class InGameShipVoices
{
    private static readonly ConditionalWeakTable<InGameStrikeShip, BattleVoiceSituation.CharaVoice> s_voices = [];

    /// <summary>The voice of the ship's rider; none before the battle has its table or when the rider has no model record.</summary>
    public static BattleVoiceSituation.CharaVoice? getCharaVoice(this InGameStrikeShip ship)
    {
        if (s_voices.TryGetValue(ship, out var voice))
            return voice;
        if (InGameManager.Instance?.ResourceManager is not { } resources || ship.Param?.EquipData is not { } equip
            || DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id, false) is not { } rider)
            return null;
        voice = resources.getCharaVoiceData(rider.res_id);
        s_voices.AddOrUpdate(ship, voice);
        return voice;
    }
}
