/*
 * Draws one effect of a strip that feeds it every frame: setActive comes first, since a change
 * there forgets the clip, then the count and one of the two clips.
 */
namespace Lorvane.Game.Battle;

/// <summary>One slot of an effect strip: the effect's icon, its stack count from 2 on, and a clip that warns when it runs out.</summary>
public sealed class InGameUIAbilityIcon : InGameUIIcon
{
    public const int COUNT_MAX = 999;

    private AnimId _animId = AnimId.__Invalid__;

    public enum AnimId
    {
        __Invalid__ = -1,
        Normal = 0,
        Limit = 1,
    }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    public void setCount(int count)
    {
        if (_text.OrNull() is not { } text)
            return;

        // A count of 1200 reads 999; below 2 the text is hidden with its old number left in it.
        bool shown = count >= 2;
        if (shown)
            text.setText(InGameUIController.getNumberText(Math.Min(count, COUNT_MAX)));
        text.setGameObjectActive(shown);
    }

    public void setActive(bool active)
    {
        if (active == isGameObjectActive())
            return;

        setGameObjectActive(active);
        // Forgotten so that a slot shown again starts its clip, even the one it last played.
        _animId = AnimId.__Invalid__;
    }

    public bool isActive() => isGameObjectActive();

    public void playNormal() => playOnce(AnimId.Normal);

    public void playLimit() => playOnce(AnimId.Limit);

    private void playOnce(AnimId anim)
    {
        // Asked every frame, a clip already chosen must not start over.
        if (_animId == anim)
            return;

        _animId = anim;
        HudAnim.play(_anim, (int)anim);
    }
}
