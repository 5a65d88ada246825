/*
 * Keeps a figure animated by checking each update whether a clip is still playing and starting
 * BattleWait when none is. play starts another clip over it, and the return to waiting needs no
 * call.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Battle;

/// <summary>A small pilot figure that plays one of four clips and goes back to waiting whenever nothing plays.</summary>
public sealed class PlayerAvatorModel : FwModelBase
{
    public enum Anim
    {
        BattleWait = 0,
        Attack = 1,
        Damage = 2,
        SPAttack = 3,
    }

    private FwPlayableAnimator? _playableAnimator;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(UpdateType.Update, true);
        _playableAnimator = GetComponent<FwPlayableAnimator>();
        if (_playableAnimator?.isScriptReady() == true)
            _playableAnimator.play((int)Anim.BattleWait, 0f);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Looked up again here in case the component was not there at initialization.
        _playableAnimator ??= GetComponent<FwPlayableAnimator>();
        if (_playableAnimator?.isScriptReady() == true && !_playableAnimator.isPlayingAnimation())
            _playableAnimator.play((int)Anim.BattleWait, 0f);
    }

    public void play(Anim anim)
    {
        // A clip asked for before the animator is ready is dropped, not queued.
        if (_playableAnimator?.isScriptReady() == true)
            _playableAnimator.play((int)anim, 0f);
    }
}
