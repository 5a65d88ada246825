namespace Lorvane.Game.Presentation;

// Category volumes and mutes, shaped by a loudness curve before the mixer gets them.
public partial class FwAudioManager
{
    private const float NeverSet = -1f;

    private readonly float[] _volumes = [NeverSet, NeverSet, NeverSet];
    private uint _mutes;

    /// <summary>Each halving of the option lowers the level by 10 dB.</summary>
    public static float calcLoudnessVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume is 0f or 1f)
            return volume;

        return MathF.Pow(10f, -0.5f * MathF.Log2(1f / volume));
    }

    public void setCategoryVolume(FwSoundDef.SoundCategory category, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (_volumes[(int)category] == volume)
            return;

        _volumes[(int)category] = volume;
        updateVolume(category);
        FwMessage2Base.create<UpdateVolumeMessage>().send((category, volume));
    }

    /// <summary>The option's value, before the curve; -1 until it is first set.</summary>
    public float getCategoryVolume(FwSoundDef.SoundCategory category) => _volumes[(int)category];

    public void setCategoryMute(FwSoundDef.SoundCategory category, bool mute)
    {
        var bit = 1u << (int)category;
        if (((_mutes & bit) != 0) == mute)
            return;

        _mutes = mute ? _mutes | bit : _mutes & ~bit;
        updateVolume(category);
        FwMessage2Base.create<UpdateMuteMessage>().send((category, mute));
    }

    public bool isCategoryMute(FwSoundDef.SoundCategory category) => (_mutes & (1u << (int)category)) != 0;

    private void updateVolume(FwSoundDef.SoundCategory category) =>
        SoundMixer.Current.SetCategoryVolume(
            FwSoundDef.toMixerCategory(category), isCategoryMute(category) ? 0f : calcLoudnessVolume(_volumes[(int)category]));
}
