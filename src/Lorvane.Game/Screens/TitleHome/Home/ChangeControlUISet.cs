namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The switch between the two ways of steering in battle: a pad under the finger, or tilting (the arrow keys on a desktop).</summary>
public interface IChangeControlUISet
{
    void applyOptionSetting();

    void changeControl();

    void upadteAnim();

    bool canChange();
}

/// <summary>The status bar's control switch: it shows the way of steering the options hold, and turns it over with a flip.</summary>
public sealed class ChangeControlUISet : Component, IChangeControlUISet
{
    public enum eAnimIndex
    {
        Gyro = 0,
        Pad = 1,
        ChangeGyro = 2,
        ChangePad = 3,
    }

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    public static bool isPadControl => Option.getValue(Option.Type.BattleVirtualPad) != 0;

    public void applyOptionSetting() => play(isPadControl ? eAnimIndex.Pad : eAnimIndex.Gyro);

    /// <summary>Turns the option over and keeps it, so the next start steers the same way.</summary>
    public void changeControl()
    {
        if (!canChange())
            return;

        bool toGyro = isPadControl;
        Option.setValue(Option.Type.BattleVirtualPad, toGyro ? 0 : 1);
        Option.save();
        play(toGyro ? eAnimIndex.ChangeGyro : eAnimIndex.ChangePad);
        SoundAcc.play(SoundData.SE_system_function_change);
    }

    /// <summary>A flip that has ended settles on the way of steering it turned to.</summary>
    public void upadteAnim()
    {
        if (_anim.OrNull() is not { } anim || anim.isPlayingAnimation())
            return;

        switch ((eAnimIndex)anim.getCurrentAnimIndex())
        {
            case eAnimIndex.ChangeGyro:
                play(eAnimIndex.Gyro);
                break;
            case eAnimIndex.ChangePad:
                play(eAnimIndex.Pad);
                break;
        }
    }

    public bool canChange() => _anim.OrNull()?.getCurrentAnimIndex() is not ((int)eAnimIndex.ChangeGyro or (int)eAnimIndex.ChangePad);

    private void play(eAnimIndex index) => _anim.OrNull()?.play((int)index);
}
