/*
 * Fills the rows and boards that compare a value before and after a growth: figures, stars, and
 * skills or abilities. The first three sets are written once by setInfo and hold no state of their
 * own. RResult_AfterRarityUISet is different: setInfo shows the old stars and keeps the new
 * rarity, playAnim starts the burst, and processUpdate swaps the stars when the burst ends. Call
 * its setInfo before playAnim, since the burst's place and the final stars both come from the
 * stored rarity.
 */
namespace Lorvane.Game.Screens;

/// <summary>A figure before and after, with the rise beside the after figure when there is one.</summary>
public sealed class RResult_BeforeAfterNumberUISet : BaseUISet
{
    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public FwTextUIBase? _beforeValueText { get; set; }

    [Stored]
    public FwTextUIBase? _afterValueText { get; set; }

    [Stored]
    public FwTextUIBase? _afterPlusValueText { get; set; }

    [Stored]
    public List<SceneObject?> _afterPlusVisibeList { get; set; } = [];

    // The game's font has no full-width plus, so the plain one stands in for it.
    public void setInfo(string title, uint before, uint after, uint addValue, Color colour)
    {
        // Must run first, because this overload ends by hiding the plus parts that the next line
        // shows.
        setInfo(title, before, after, colour);
        setPlusVisible(true);
        _afterPlusValueText.OrNull()?.setText(AmountText.change(addValue));
        _afterPlusValueText.OrNull()?.setTextColor(colour);
    }

    public void setInfo(string title, uint before, uint after, Color colour)
    {
        _titleText.OrNull()?.setText(title);
        _beforeValueText.OrNull()?.setText(AmountText.of(before));
        _afterValueText.OrNull()?.setText(AmountText.of(after));
        _afterValueText.OrNull()?.setTextColor(colour);
        // Hides the rise again, so a row filled earlier with an added value does not keep showing
        // it.
        setPlusVisible(false);
    }

    private void setPlusVisible(bool visible)
    {
        foreach (var entry in _afterPlusVisibeList)
            entry.OrNull()?.SetActive(visible);
    }
}

/// <summary>The stars before and after.</summary>
public sealed class RResult_BeforeAfterRarityUISet : BaseUISet
{
    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public RarityStarGroupUISet? _beforeRarityUISet { get; set; }

    [Stored]
    public RarityStarGroupUISet? _afterRarityUISet { get; set; }

    public void setInfo(string title, uint before, uint after)
    {
        _titleText.OrNull()?.setText(title);
        _beforeRarityUISet.OrNull()?.setup(before);
        _afterRarityUISet.OrNull()?.setup(after);
    }
}

/// <summary>A skill or ability as it was and as it is now; a level that rose is coloured.</summary>
public sealed class RResult_BeforeAfterAbilityUISet : BaseUISet
{
    [Stored]
    public CharaInfoStatusSkillBoardUISet? _beforeSkillAbilityUISet { get; set; }

    [Stored]
    public CharaInfoStatusSkillBoardUISet? _afterSkillAbilityUISet { get; set; }

    public void setInfo(IAbilitySkillBase before, IAbilitySkillBase after)
    {
        fill(_beforeSkillAbilityUISet, before);
        fill(_afterSkillAbilityUISet, after);
        // Runs after fill, so the colour goes on a level text that is already written. A rise from
        // 3 to 4 is coloured, while 4 to 4 is left as it is.
        if (after.lv > before.lv)
            _afterSkillAbilityUISet.OrNull()?._skillLvText.OrNull()?.setTextColor(AppDef.LevelUpColor);
    }

    private static void fill(CharaInfoStatusSkillBoardUISet? board, IAbilitySkillBase entry)
    {
        if (board.OrNull() is not { } target)
            return;

        // A skill's description comes as a pair, of which the board takes the second part; other
        // entries have a single text.
        string description = entry is CacheASSkill skill ? AbilityUtility.createSkillDescription(skill).second : AbilityUtility.createDescription(entry);
        target.setInfo(AbilityUtility.createName(entry), entry, description);
        // The lock text goes on after the board's normal content, and only for an entry that is
        // not open yet.
        if (!entry.isOpen)
            target.setLockInfo(AbilityUtility.createLockTest(entry));
    }
}

/// <summary>The stars of the result, which take the new rarity only once the burst on its star has played.</summary>
public sealed class RResult_AfterRarityUISet : BaseUISet
{
    private uint _beforeRarity;
    private uint _afterRarity;
    /// <summary>
    /// Spans the time from playAnim until the stars have been swapped, so it outlasts the
    /// animator's own playing state. The result dialog waits on it.
    /// </summary>
    private bool _isPlayAnim;

    public enum eRarityAnim
    {
        EffectIn = 0,
    }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public RarityStarGroupUISet? _afterRarityUISet { get; set; }

    [Stored]
    public FwPlayableAnimator? _rarityAnimator { get; set; }

    /// <summary>
    /// Indexed by the rarity value itself: an after rarity of 3 takes the entry at index 3, the
    /// fourth in the list.
    /// </summary>
    [Stored]
    public List<RectTransform?> _rarityEffectPosList { get; set; } = [];

    public bool isPlayAnim() => _isPlayAnim;

    public void setInfo(string title, uint before, uint after)
    {
        (_beforeRarity, _afterRarity) = (before, after);
        _titleText.OrNull()?.setText(title);
        // Shows the old rarity on purpose; processUpdate puts in the new one when the burst is
        // over.
        _afterRarityUISet.OrNull()?.setup(before);
    }

    public void playAnim()
    {
        // Without an animator the flag stays false, so a caller that polls isPlayAnim goes on at
        // once.
        if (_rarityAnimator.OrNull() is not { } animator)
            return;

        // An index past the end of the list, or an empty entry, leaves the burst where it stands.
        if (_rarityEffectPosList.ElementAtOrDefault((int)_afterRarity).OrNull() is { } place && animator.SceneObject.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = place.AnchoredPosition;
        // processUpdate switches this object off after each burst, so it has to be active again
        // before the clip is played.
        animator.SceneObject.SetActive(true);
        animator.play((int)eRarityAnim.EffectIn);
        _isPlayAnim = true;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Goes on only in the first update after the clip has stopped; clearing the flag below
        // keeps the swap from repeating.
        if (!_isPlayAnim || _rarityAnimator.OrNull()?.isPlayingAnimation() == true)
            return;

        _afterRarityUISet.OrNull()?.setup(_afterRarity);
        _rarityAnimator.OrNull()?.SceneObject.SetActive(false);
        _isPlayAnim = false;
    }

    public uint beforeRarity => _beforeRarity;
}
