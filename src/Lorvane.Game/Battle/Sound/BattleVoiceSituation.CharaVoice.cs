/*
 * Plays one ship's battle voices from the table it shares with the other ships. The constructor
 * has the table prepare the pilot's voices, and play looks one up, weighs its priority against the
 * voice still sounding and remembers the new handle and priority.
 */
namespace Lorvane.Game.Battle;

public sealed partial class BattleVoiceSituation
{
    /// <summary>One ship's voice: a lower priority does not interrupt what its pilot is saying.</summary>
    public sealed class CharaVoice
    {
        private readonly BattleVoiceSituation _data;
        private readonly uint _charaResId;
        private uint _voiceHandle = SoundAcc.INVALID_HANDLE;
        private uint _voicePriority;

        public CharaVoice(BattleVoiceSituation data, uint charaResId)
        {
            _data = data;
            _charaResId = charaResId;
            data.preparation(charaResId);
        }

        /// <param name="deleteIfNotExist">A voice whose cue no sheet holds is dropped for the rest of the battle.</param>
        public void play(eVoiceSituationType situationType, bool deleteIfNotExist)
        {
            if (_data.voicesOf(_charaResId) is not { } voices || !voices.TryGetValue(situationType, out var voice))
                return;
            var isSpeaking = SoundAcc.isPlaying(_voiceHandle);
            // An equal priority does interrupt, and the stored priority counts only while its
            // voice is still playing.
            if (isSpeaking && voice.priority < _voicePriority)
                return;

            // The id is kept in the shared voice, so a successful lookup serves every ship of this
            // pilot.
            if (voice.cueId == SoundData.CueId.__Invalid__)
                voice.cueId = SoundData.convCueNameToCueId(voice.voiceLabel, true);
            if (voice.cueId == SoundData.CueId.__Invalid__)
            {
                // Removes it from the shared table, and so for the pilot's other ships too.
                if (deleteIfNotExist)
                    voices.Remove(situationType);
                return;
            }

            if (isSpeaking)
                SoundAcc.stop(_voiceHandle, false);
            _voiceHandle = SoundAcc.playCharaVoice(FwSoundDef.eCharaVoiceType.InGame, voice.cueId);
            _voicePriority = voice.priority;
        }
    }
}
