using CueId = Lorvane.Game.Foundation.SoundData.CueId;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's sound: the quest's music in four kinds with cross-fades, the effects and voices that the battle asks for during its
/// ticks (played once a frame, the same effect from many places merged into one), the listener between the camera and its target,
/// the battle's cue sheets, and the pause of battle sounds with the battle.
/// </summary>
public sealed partial class InGameSoundManager : FwScriptBase
{
    public const int MAX_SE_COUNT = 20;
    public const int MAX_VOICE_COUNT = 4;

    /// <summary>The fixed effect sheets of every battle.</summary>
    public static readonly string[] LOAD_CUE_SHEETS = ["SE_Battle", "SE_Gimmick", "SE_Player", "SE_Enemy"];

    // The listener sits this far along the way from the camera to what it looks at, so nearby sounds are heard as the player sees them.
    private const float ListenerCameraToTargetRate = 0.9f;

    public enum QuestBgmType
    {
        Normal = 0,
        Zako = 1,
        Boss = 2,
        BossClimax = 3,
    }

    public enum NaviVoice
    {
        BossAppearance = 0,
        RareCubeDrop = 1,
        ExpRunnerAppearance = 2,
        TimeDanger = 3,
    }

    private bool _pause;
    private SceneObject? _listenerAttachTransform;

    /// <summary>The battle camera and the point it looks at, once the battle is drawn; none places the listener nowhere new.</summary>
    public Func<(Vector3 camera, Vector3 target)?>? CameraView { get; set; }

    protected override void processInitialize()
    {
        base.processInitialize();
        _listenerAttachTransform = new SceneObject("AudioListenerAttach");
        _listenerAttachTransform.Transform.setParent(Transform, false);
        if (FwAudioManager.checkInstance())
            FwAudioManager.Instance.setListenerAttachTarget(_listenerAttachTransform.Transform);
        _bgmSource = new InGameMusicSource(SceneObject.AddComponent<SoundSource>());
    }

    /// <summary>Once a frame after the battle's ticks, and only while the battle is not paused.</summary>
    public void update()
    {
        if (_pause)
            return;
        updateListener();
        updateBgmTime();
        playWaitingSEs();
        updatePlayingSEs();
        _voiceHandles.RemoveAll(handle => !SoundAcc.isPlaying(handle));
        runCommands();
    }

    /// <summary>Pauses battle effects, and voices too when asked; resuming always resumes both.</summary>
    public void setPause(bool pause, bool voice)
    {
        if (pause == _pause)
            return;
        _pause = pause;
        if (!FwAudioManager.checkInstance())
            return;
        var audio = FwAudioManager.Instance;
        audio.pauseAll(FwSoundDef.SoundCategory.SE, pause);
        if (voice || !pause)
            audio.pauseAll(FwSoundDef.SoundCategory.VOICE, pause);
    }

    /// <summary>A guide voice was asked for; the battle has no guide voices, so nothing plays.</summary>
    public void playNaviVoice(NaviVoice kind)
    {
    }

    protected override void processOnDestroy()
    {
        if (FwAudioManager.checkInstance())
        {
            var audio = FwAudioManager.Instance;
            if (_pause)
            {
                audio.pauseAll(FwSoundDef.SoundCategory.SE, false);
                audio.pauseAll(FwSoundDef.SoundCategory.VOICE, false);
            }

            foreach (var sheet in _loadCueSheets)
                audio.removeCueSheet(sheet);
            if (_listenerAttachTransform != null && audio.getListener()?.getAttachTarget() == _listenerAttachTransform.Transform)
                audio.setListenerAttachTarget(null);
        }

        _loadCueSheets.Clear();
        _bgmSource?.stop();
        base.processOnDestroy();
    }

    private void updateListener()
    {
        if (_listenerAttachTransform == null || CameraView?.Invoke() is not var (camera, target))
            return;
        var transform = _listenerAttachTransform.Transform;
        var toTarget = target - camera;
        transform.Position = camera + (ListenerCameraToTargetRate * toTarget);
        var direction = toTarget.Length > 0.00001f ? toTarget / toTarget.Length : Vector3.Zero;
        transform.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
    }

    private static CueId cueOf(string cueName) => SoundData.convCueNameToCueId(cueName, true);
}
