namespace Lorvane.Game.Screens.Gacha;

/// <summary>The mark of a first-time result on a rarity panel: it pops in with a ring of its own, and stays off for a unit owned already.</summary>
public sealed class TimeLineRarityNewUI() : StatefulAnimUIBase<TimeLineRarityNewUI.State>(State.End)
{
    public const string NEW_SE_NAME = "SE_system_gacha_new";

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    // It stays as its template has it until it is played in.
    protected override bool startsHidden => false;

    public void startIn()
    {
        _stateCtrl.show(State.Stay);
        playAnimation(0);
        SoundAcc.playSoundRequest(NEW_SE_NAME, null);
    }

    public void startOut() => _stateCtrl.hide();
}
