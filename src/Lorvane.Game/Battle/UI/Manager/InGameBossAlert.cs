namespace Lorvane.Game.Battle;

/// <summary>The boss warning banner: it shows, plays its one animation, and hides once that has played out.</summary>
public sealed class InGameBossAlert : FwAnimUIBase
{
    public enum AnimId
    {
        Alert = 0,
    }

    /// <summary>Starts the banner and gives the test of its end; the test hides it once the animation is over.</summary>
    public Func<bool> playAlert()
    {
        SceneObject.SetActive(true);
        playAnimation((int)AnimId.Alert);
        SoundAcc.play(SoundData.SE_system_boss_warning);
        return waitOut;
    }

    public bool waitOut()
    {
        if (isPaused() || isPlayingAnimation())
            return false;
        SceneObject.SetActive(false);
        return true;
    }
}
