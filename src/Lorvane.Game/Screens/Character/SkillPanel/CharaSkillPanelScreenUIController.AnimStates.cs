/*
 * Plays the swap between the main menu and the cell's window, one step at a time, from
 * callbackUpdate. changeState enters a state, and swap then works through its steps: the leaving
 * clip, the exchange of the two roots with the entering clip, and the return to Wait.
 * initAnimStates has to register the states first, which subAwake does.
 */
namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreenUIController
{
    private readonly FwStateController<eAnimState> _animStateCtrl = new(eAnimState.Wait);
    /// <summary>
    /// The last side asked for. It is kept when the state returns to Wait, so a repeat is
    /// recognised even after the swap has ended.
    /// </summary>
    private eAnimState _lastAnimState = eAnimState.Wait;

    public eAnimState animState => _animStateCtrl.getCurrentState();

    /// <summary>Swaps the main menu and the cell's window. Asking again for the side already asked for does not play it again.</summary>
    public void changeState(eAnimState state)
    {
        if (state != eAnimState.Wait)
        {
            if (state == _lastAnimState)
                return;
            _lastAnimState = state;
        }

        _animStateCtrl.changeState(state, 0);
    }

    protected override void callbackUpdate()
    {
        base.callbackUpdate();
        _animStateCtrl.update();
    }

    private void initAnimStates()
    {
        _animStateCtrl.registerState(eAnimState.Wait, _ => { });
        _animStateCtrl.registerState(eAnimState.SkillInfoWindow, _ => swap(_mainMenuRoot, eAnim.MainMenu_Out, _skillPanelIconInfoRoot, eAnim.SkillInfoWindow_In));
        _animStateCtrl.registerState(eAnimState.MainMenu, _ => swap(_skillPanelIconInfoRoot, eAnim.SkillInfoWindow_Out, _mainMenuRoot, eAnim.MainMenu_In));
    }

    private void swap(SceneObject? leaving, eAnim outClip, SceneObject? coming, eAnim inClip)
    {
        var animator = _animator.OrNull();
        switch (_animStateCtrl.getStateStep())
        {
            case 0:
                leaving.OrNull()?.SetActive(true);
                playAnim(outClip);
                _animStateCtrl.nextStep();
                break;
            case 1:
                // Without an animator this test is false, so the swap still goes through, one step
                // per update, and does not hang.
                if (animator?.isPlayingAnimation() == true)
                    return;
                leaving.OrNull()?.SetActive(false);
                coming.OrNull()?.SetActive(true);
                playAnim(inClip);
                _animStateCtrl.nextStep();
                break;
            default:
                if (animator?.isPlayingAnimation() == true)
                    return;
                _animStateCtrl.changeState(eAnimState.Wait, 0);
                break;
        }
    }
}
