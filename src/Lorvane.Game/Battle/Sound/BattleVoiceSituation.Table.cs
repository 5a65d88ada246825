namespace Lorvane.Game.Battle;

/// <summary>
/// Every pilot's battle voices, one for each situation, read from the master data with a priority. The battle's resources keep one
/// table for the whole battle; every ship speaks through a <see cref="CharaVoice"/> of its rider over it.
/// </summary>
public sealed partial class BattleVoiceSituation
{
    private readonly Dictionary<uint, Dictionary<eVoiceSituationType, VoiceData>> _charaVoiceDictionary = [];

    /// <summary>One voice of one pilot.</summary>
    public sealed class VoiceData(eVoiceSituationType situationType, string voiceLabel, uint priority)
    {
        public eVoiceSituationType situationType { get; } = situationType;

        public string voiceLabel { get; } = voiceLabel;

        public uint priority { get; } = priority;

        /// <summary>Resolved on first play, and then shared by every ship of that pilot.</summary>
        public SoundData.CueId cueId { get; set; } = SoundData.CueId.__Invalid__;
    }

    /// <summary>Builds a pilot's voices once and starts loading its voice sheet.</summary>
    public void preparation(uint charaResId)
    {
        if (_charaVoiceDictionary.ContainsKey(charaResId))
            return;

        // A pack that names a situation twice keeps its first voice for it.
        var voices = new Dictionary<eVoiceSituationType, VoiceData>();
        foreach (var voice in getData(charaResId))
            voices.TryAdd(voice.situationType, voice);
        _charaVoiceDictionary.Add(charaResId, voices);
        SoundAcc.loadCharaVoiceCueSheet(FwSoundDef.eCharaVoiceType.InGame, charaResId);
    }

    public bool isLoadEnd(uint charaResId) => _charaVoiceDictionary.ContainsKey(charaResId) && SoundAcc.isLoadFinish();

    public bool isLoadEndAll() => SoundAcc.isLoadFinish();

    public void dispose()
    {
        foreach (var charaResId in _charaVoiceDictionary.Keys)
            SoundAcc.unloadCharaVoiceCueSheet(FwSoundDef.eCharaVoiceType.InGame, charaResId);
        _charaVoiceDictionary.Clear();
    }

    /// <summary>A pilot's voices in master-data order; none without a voice record.</summary>
    public static IEnumerable<VoiceData> getData(uint charaResId)
    {
        if (DB.Tables?.DataRecordBattleCharaVoiceTable.TryFindByres_id(charaResId, out var record) != true
            || DataTableBattleCharaVoicePack._Data is not { } packs)
            yield break;

        foreach (var pack in packs.findByPackId(record!.pack_id))
        {
            if (pack.voice_label_suffix.Length == 0)
                continue;
            yield return new VoiceData(
                (eVoiceSituationType)pack.situation_type,
                FwSoundDef.convCharaVoiceLabel(charaResId, pack.voice_label_suffix),
                pack.priority);
        }
    }

    private Dictionary<eVoiceSituationType, VoiceData>? voicesOf(uint charaResId) => _charaVoiceDictionary.GetValueOrDefault(charaResId);
}
