using BgmType = Lorvane.Game.Battle.InGameSoundManager.QuestBgmType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's music as the fight goes: small-fry music while small enemies are about, the base music a moment after the last
/// one falls, the boss's once its warning has played (and the climax music when it is low), and the fades at the end.
/// </summary>
public sealed class InGameBattleMusic
    : IFwMessage2Listener<InGameMessage.BossAlertStart>, IFwMessage2Listener<InGameMessage.BossAlertEnd>, IDisposable
{
    /// <summary>Seconds of real time without enemies before the base music comes back, so a lull between waves keeps the beat.</summary>
    private const float NoEnemiesDelay = 1f;

    private readonly Func<InGameSoundManager?> _sound;
    private readonly Func<InGameBattleMode?> _battleModeNow;
    private readonly Func<float?> _bossHpRate;
    private readonly IDisposable _listening;

    private InGameBattleMode _battleMode = InGameBattleMode.NoEnemies;
    private float _battleModeChangeTime;
    private bool _stopControlBgm;
    private bool _bossClimaxBgmChack;

    /// <param name="battleMode">What stands on the field now, or none before the enemies are there.</param>
    /// <param name="bossHpRate">The share of HP the boss has left, or none while no boss is out.</param>
    public InGameBattleMusic(Func<InGameSoundManager?> sound, Func<InGameBattleMode?> battleMode, Func<float?> bossHpRate)
    {
        (_sound, _battleModeNow, _bossHpRate) = (sound, battleMode, bossHpRate);
        _listening = FwMessage2Manager.attachListener(this);
    }

    private InGameSoundManager? Sound => _sound();

    /// <summary>Play begins, or begins again after a continue: the music picks up where it paused.</summary>
    public void startPlay()
    {
        Sound?.setFadeTime(InGameProgress.BGM_FADE_TIME_MS);
        changeMode(InGameBattleMode.NoEnemies);
        Sound?.resumeBGM();
    }

    /// <summary>One step of play: follow the enemies on the field, or, after a boss warning, watch the boss's HP.</summary>
    public void update()
    {
        if (_battleModeNow() is { } mode && mode != _battleMode)
            changeMode(mode);

        if (!_stopControlBgm)
        {
            if (_battleMode == InGameBattleMode.Zako)
                Sound?.playBGM(BgmType.Zako);
            else if (_battleMode == InGameBattleMode.NoEnemies && FwGameTime.getRealTime() - _battleModeChangeTime >= NoEnemiesDelay)
                Sound?.playBGM(BgmType.Normal);
        }
        else if (_bossClimaxBgmChack && _bossHpRate() is { } rate && rate < Sound?.getBossClimaxBgmHpRate() / 100f)
        {
            Sound?.playBGM(BgmType.BossClimax);
            _bossClimaxBgmChack = false;
        }
    }

    /// <summary>The fight is decided: the music fades out and holds.</summary>
    public void decided()
    {
        Sound?.setFadeTime(InGameProgress.BGM_FADE_TIME_MS);
        Sound?.stopBGM(fade: true, pause: true);
    }

    /// <summary>The clear's fanfare takes over from the music.</summary>
    public void clearEffect()
    {
        Sound?.stopBGM(fade: true, pause: false);
        SoundAcc.play(SoundData.SE_system_battleclear);
    }

    /// <summary>The result brings its own music; what held is let go at once.</summary>
    public void result()
    {
        Sound?.resumeBGM();
        Sound?.stopBGM(fade: false, pause: false);
    }

    public void end() => Sound?.stopBGM(fade: true, pause: false);

    public void receiveMessage(InGameMessage.BossAlertStart message)
    {
        if (Sound is { BossAlertBgmStop: true } music)
            music.stopBGM(fade: false, pause: true);
        _stopControlBgm = true;
        if (Sound?.isBosClimaxBgm() == true)
            _bossClimaxBgmChack = true;
    }

    public void receiveMessage(InGameMessage.BossAlertEnd message) => Sound?.playBGM(BgmType.Boss);

    public void Dispose() => _listening.Dispose();

    private void changeMode(InGameBattleMode mode)
    {
        _battleMode = mode;
        _battleModeChangeTime = FwGameTime.getRealTime();
    }
}
