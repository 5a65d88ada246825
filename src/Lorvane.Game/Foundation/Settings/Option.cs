/*
 * Reads and writes the options as one int array in the player config, indexed by Type, with
 * Default standing in for entries the array lacks. setValue clamps, stores and then calls
 * updateSystem, which passes volume and mute to FwAudioManager and graphics quality to the
 * cameras; setup does the same for the whole set when the scene type changes. resetVolume and
 * resetMute store without applying. Writers call setupOptionConfig first, because an element can
 * only be set once the array is whole. Saving is a separate step.
 */
namespace Lorvane.Game.Foundation;

/// <summary>The player's thirteen options: stored in the player settings, clamped, reset, and applied to sound and graphics.</summary>
public static class Option
{
    public const int VolumeBGM_Default = 70;
    public const int VolumeSE_Default = 70;
    public const int VolumeVoice_Default = 70;
    public const int BattleGyro_Default = 70;
    public const int BattleCutIn_Default = 1;
    public const int SystemGraphicsQuality_Default = 1;
    public const int VolumeBGMMute_Default = 0;
    public const int VolumeSEMute_Default = 0;
    public const int VolumeVoiceMute_Default = 0;
    public const int BattleViewDock_Default = 75;
    public const int BattleViewUndock_Default = 75;
    public const int BattleVirtualPad_Default = 1;
    public const int BattleAbilityBanner_Default = 1;
    public const int QualityLevelMax = 2;

    /// <summary>
    /// The distance from a volume option to its mute option, 6 - 0 = 6. It serves all three
    /// categories only while the mutes keep the same order as the volumes.
    /// </summary>
    private const int MuteTypeOffset = Type.VolumeBGMMute - Type.VolumeBGM;

    /// <summary>
    /// Indexed by Type, as Max is, so a new option needs an entry at the same position in both
    /// arrays.
    /// </summary>
    public static readonly int[] Default =
    [
        VolumeBGM_Default, VolumeSE_Default, VolumeVoice_Default, BattleGyro_Default, BattleCutIn_Default, SystemGraphicsQuality_Default,
        VolumeBGMMute_Default, VolumeSEMute_Default, VolumeVoiceMute_Default, BattleViewDock_Default, BattleViewUndock_Default,
        BattleVirtualPad_Default, BattleAbilityBanner_Default,
    ];

    public static readonly int[] Max = [100, 100, 100, 100, 1, QualityLevelMax, 1, 1, 1, 100, 100, 1, 1];

    /// <summary>
    /// The scene type last applied. It goes back to __Invalid__ when the frame loop stops, so that
    /// the first setup of the next run is not skipped as a repeat.
    /// </summary>
    private static SceneType _nowSceneType = SceneType.__Invalid__;

    static Option() => FrameLoop.Stopped += () => _nowSceneType = SceneType.__Invalid__;

    /// <summary>
    /// The numbers are positions in the stored array, so reordering or inserting members would give
    /// saved values another meaning. New options go just before __Count__, which has to stay last
    /// as the length.
    /// </summary>
    public enum Type
    {
        VolumeBGM,
        VolumeSE,
        VolumeVoice,
        BattleGyro,
        BattleCutIn,
        SystemGraphicsQuality,
        VolumeBGMMute,
        VolumeSEMute,
        VolumeVoiceMute,
        BattleViewDock,
        BattleViewUndock,
        BattleVirtualPad,
        BattleAbilityBanner,
        __Count__,
    }

    public enum SceneType
    {
        __Invalid__ = -1,
        Title,
        OutGame,
        InGame,
    }

    /// <summary>The sound categories, in the order of their volume options.</summary>
    public enum SoundCategory
    {
        BGM,
        SE,
        VOICE,
    }

    /// <summary>The graphics quality in force: the stored one, held to the default on the title screen.</summary>
    public static int qualityLevel { get; private set; } = SystemGraphicsQuality_Default;

    private static PlayerConfigData config => PlayerConfigDataManager.Instance.ConfigData;

    /// <summary>
    /// An array that is missing or too short gives the default for that entry, so reading works
    /// before setupOptionConfig has run.
    /// </summary>
    public static int getValue(Type type) =>
        config._optionDatas is { } stored && (int)type < stored.Length ? stored[(int)type] : Default[(int)type];

    /// <summary>
    /// Callers must use the returned array, since a null or short buffer is replaced by a new one.
    /// In a longer buffer the entries from 13 on are left untouched.
    /// </summary>
    public static int[] getValues(int[]? outBuffer)
    {
        if (outBuffer == null || outBuffer.Length < (int)Type.__Count__)
            outBuffer = new int[(int)Type.__Count__];

        for (var type = Type.VolumeBGM; type < Type.__Count__; type++)
            outBuffer[(int)type] = getValue(type);

        return outBuffer;
    }

    /// <summary>Makes the stored array whole: older documents keep their values and take the defaults for the rest.</summary>
    public static void setupOptionConfig()
    {
        var stored = config._optionDatas ?? [];
        if (stored.Length >= (int)Type.__Count__)
            return;

        // The clone keeps later writes to the stored array from changing Default itself. With nine
        // stored values, entries 0 to 8 are kept and 9 to 12 become 75, 75, 1 and 1.
        var whole = (int[])Default.Clone();
        stored.CopyTo(whole, 0);
        config._optionDatas = whole;
    }

    /// <summary>Stores and applies the value, held within its range. Nothing is saved.</summary>
    public static void setValue(Type type, int value)
    {
        // A volume of 130 becomes 100 and a mute of 5 becomes 1. Clamping comes before the
        // comparison, so an excessive value counts as no change when the option is already at its
        // maximum.
        value = Math.Clamp(value, 0, Max[(int)type]);
        if (value == getValue(type))
            return;

        setupOptionConfig();
        config._optionDatas![(int)type] = value;
        // The value has to be stored by now, because updateVolume reads it back through getValue
        // instead of taking it as an argument.
        updateSystem(_nowSceneType, type, value);
    }

    /// <summary>
    /// Returns whether the option differed from its default and so was changed.
    /// </summary>
    public static bool reset(Type type)
    {
        if (getValue(type) == Default[(int)type])
            return false;

        setValue(type, Default[(int)type]);
        return true;
    }

    public static bool resetAll()
    {
        var isChanged = false;
        // The |= operator still calls reset once isChanged is true; a short-circuiting || would
        // stop resetting after the first change.
        for (var type = Type.VolumeBGM; type < Type.__Count__; type++)
            isChanged |= reset(type);

        return isChanged;
    }

    /// <summary>Stores the settings and writes them out at once, so that a crash before the next quit keeps them.</summary>
    public static void save()
    {
        PlayerConfigDataManager.Instance.saveConfig();
        PlayerConfigDataManager.Instance.writeConfig();
    }

    /// <summary>Applies every option for a scene of this type, unless that is the type in force.</summary>
    public static void setup(SceneType scene)
    {
        if (scene == _nowSceneType)
            return;

        _nowSceneType = scene;
        for (var type = Type.VolumeBGM; type < Type.__Count__; type++)
            updateSystem(scene, type, getValue(type));
    }

    /// <summary>Stores a category's volume from 0..1, without applying or saving it.</summary>
    public static void resetVolume(SoundCategory category, float volume)
    {
        setupOptionConfig();
        var type = volumeTypeOf(category);
        // Halves round to the even number: 0.125 gives 12.5 and stores 12, while 0.375 gives 37.5
        // and stores 38. No clamp follows, so the caller has to keep the volume within 0..1.
        config._optionDatas![(int)type] = (int)MathF.Round(Max[(int)type] * volume, MidpointRounding.ToEven);
    }

    public static void resetMute(SoundCategory category, bool mute)
    {
        setupOptionConfig();
        config._optionDatas![(int)volumeTypeOf(category) + MuteTypeOffset] = mute ? 1 : 0;
    }

    /// <summary>The volume of a category as the sound manager takes it, 0 when muted.</summary>
    public static float getCategoryVolume(SoundCategory category)
    {
        var type = volumeTypeOf(category);
        // The cast to float avoids integer division, which would turn 70 / 100 into 0 instead of
        // 0.7.
        return getValue(type + MuteTypeOffset) != 0 ? 0 : getValue(type) / (float)Max[(int)type];
    }

    /// <summary>
    /// Works by position: SE is 1 and gives VolumeSE, also 1, whose mute is then 1 + 6 = 7,
    /// VolumeSEMute.
    /// </summary>
    private static Type volumeTypeOf(SoundCategory category) => Type.VolumeBGM + (int)category;

    private static readonly FwCameraManager.CameraType[] PostProcessedCameras =
    [
        FwCameraManager.CameraType.Main, FwCameraManager.CameraType.UI, FwCameraManager.CameraType.Front, FwCameraManager.CameraType.SystemUI,
    ];

    private static void updateSystem(SceneType scene, Type type, int value)
    {
        value = Math.Clamp(value, 0, Max[(int)type]);
        // Options without a case, such as BattleGyro or BattleCutIn, have nothing to apply here;
        // they take effect where their stored value is read.
        switch (type)
        {
            case Type.VolumeBGM or Type.VolumeBGMMute:
                updateVolume(SoundCategory.BGM);
                break;
            case Type.VolumeSE or Type.VolumeSEMute:
                updateVolume(SoundCategory.SE);
                break;
            case Type.VolumeVoice or Type.VolumeVoiceMute:
                updateVolume(SoundCategory.VOICE);
                break;
            case Type.SystemGraphicsQuality:
                // On the title screen a stored 2 is applied as 1, while 0 stays 0. The stored
                // value is not changed, so the next setup for another scene brings the 2 back.
                updateQuality(scene == SceneType.Title ? Math.Min(value, SystemGraphicsQuality_Default) : value);
                break;
        }
    }

    private static void updateVolume(SoundCategory category)
    {
        if (FwAudioManager.Instance is not { } manager)
            return;

        var volumeType = volumeTypeOf(category);
        // The cast goes by number, so the members of both SoundCategory enumerations have to
        // correspond in value.
        var soundCategory = (FwSoundDef.SoundCategory)(int)category;
        // Volume and mute are sent separately, so muting leaves the volume in place for when the
        // mute is lifted.
        manager.setCategoryVolume(soundCategory, getValue(volumeType) / (float)Max[(int)volumeType]);
        manager.setCategoryMute(soundCategory, getValue(volumeType + MuteTypeOffset) != 0);
    }

    private static void updateQuality(int level)
    {
        qualityLevel = level;
        // Level 0 turns post-processing off and levels 1 and 2 turn it on. A missing camera
        // manager or camera is skipped, but qualityLevel is set all the same.
        foreach (var cameraType in PostProcessedCameras)
            FwCameraManager.Instance?.getFwCamera(cameraType)?.setPostProcessEnable(level > 0);
    }
}
