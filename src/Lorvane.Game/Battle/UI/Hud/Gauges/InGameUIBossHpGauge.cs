/*
 * Passes a boss's name, HP, element and status to child controls, skipping any that is not set,
 * and places the phase marks itself. processInitialize takes the width those marks are spread
 * over, so setPhaseData must come after it; earlier, every mark would land at x 0.
 */
namespace Lorvane.Game.Battle;

/// <summary>The boss's gauge: its name, element, running effects and HP bar, with optional marks where its phases change.</summary>
public sealed class InGameUIBossHpGauge : FwUIBase
{
    /// <summary>
    /// Copies of the template, kept for reuse; the list grows but never shrinks.
    /// </summary>
    private readonly List<RectTransform> _separaters = [];
    private float _separateMax;

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public InGameUIHPGauge? _gauge { get; set; }

    [Stored]
    public RectTransform? _separateObj { get; set; }

    [Stored]
    public InGameUIIcon? _elementIcon { get; set; }

    [Stored]
    public InGameUIAbilityIcons? _abilityIcons { get; set; }

    public void setName(string text) => _nameText.OrNull()?.setText(text);

    public void setHp(int maxHp, int hp, int index) => _gauge.OrNull()?.setHp(maxHp, hp, index);

    public void setStatus(IInGameGetStatus? unit) => _abilityIcons.OrNull()?.setObject(unit);

    public void setElement(Element element) => _elementIcon.OrNull()?.setIcon(ResourceType.ElementIcon, (uint)element);

    public void setPhaseData(float[]? fractions)
    {
        int count = fractions?.Length ?? 0;
        for (int i = 0; i < count && _separateObj.OrNull() is { } template; i++)
        {
            if (i >= _separaters.Count)
                _separaters.Add((RectTransform)template.SceneObject.Clone(template.Parent).Transform);
            var separator = _separaters[i];
            // With a width of 600, a fraction of 0.25 puts the mark at x 150; its height stays as
            // the template had it.
            separator.AnchoredPosition = new Vector2(_separateMax * fractions![i], separator.AnchoredPosition.Y);
            separator.SceneObject.SetActive(true);
        }

        // Marks left over from a longer list are hidden; null or empty fractions hide them all.
        for (int i = count; i < _separaters.Count; i++)
            _separaters[i].SceneObject.SetActive(false);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _separateMax = (_separateObj.OrNull()?.Parent as RectTransform)?.SizeDelta.X ?? 0f;
        _separateObj.OrNull()?.SceneObject.SetActive(false);
        setGameObjectActive(false);
    }
}
