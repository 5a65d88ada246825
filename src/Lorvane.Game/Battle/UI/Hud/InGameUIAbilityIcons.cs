using ActiveEffectData = Lorvane.Game.Battle.InGameStatus.ActiveEffectData;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's running effects as a row of icons. More effects than slots page through, each page fading in and out; an
/// effect's icon fades in as it starts and warns in its last seconds.
/// </summary>
public sealed class InGameUIAbilityIcons : FwUIBase
{
    public const float PAGE_TIME = 1.5f;
    public const float FADE_TIME = 0.2f;
    public const float ICON_IN_TIME = 0.2f;
    public const float BLINK_TIME = 5.0f;

    // Every strip reads its unit's effects into this one list and is done with it before the next strip runs.
    private static readonly List<ActiveEffectData> _abilityEffects = [];

    private readonly List<InGameUIAbilityIcon> _icons = [];
    private IInGameGetStatus? _obj;
    private InGameTime _startTime;
    private bool _visible;

    // Hiding gathers the strip's graphics afresh, which is dear for the strip of every enemy in every frame: it is done once,
    // until the strip shows again or gets new slots.
    private bool _isHidden;

    [Stored]
    public int _iconMax { get; set; } = 3;

    [Stored]
    public InGameUIAbilityIcon? _icon { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>In the pad layout the row grows to the left and ends at the template.</summary>
    [Stored]
    public bool _isPad { get; set; }

    public IReadOnlyList<InGameUIAbilityIcon> Icons => _icons;

    public void setObject(IInGameGetStatus? unit)
    {
        if (ReferenceEquals(unit, _obj))
            return;

        _obj = unit;
        setGameObjectActive(unit is not null);
        setUpdateFlag(FwScriptDef.UpdateType.Update, unit is not null);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, _obj is not null);
    }

    protected override void processUpdate()
    {
        // The pad's slots stay where they were made in their first frame.
        if (!prepareSlots() && _isPad)
            placePadSlots();
        base.processUpdate();

        var now = HudBattle.Now;
        if (_obj?.getStatus() is not { } status)
        {
            hideStrip();
            return;
        }

        status.getActiveEffects(now, _abilityEffects, InGameStatus.GetActiveEffectsType.Icon);
        if (_abilityEffects.Count == 0 || _icons.Count == 0)
        {
            hideStrip();
            return;
        }

        if (!_visible)
        {
            _visible = true;
            _startTime = now;
        }

        int page = choosePage(now, out float alpha);
        showPage(page, now);
        _abilityEffects.Clear();
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = alpha;
        setDrawFlag(true);
        _isHidden = false;
    }

    private int choosePage(InGameTime now, out float alpha)
    {
        int pages = (_abilityEffects.Count + _icons.Count - 1) / _icons.Count;
        float elapsed = now.diffTime(_startTime);
        if (pages <= 1)
        {
            alpha = elapsed < FADE_TIME ? elapsed / FADE_TIME : 1f;
            return 0;
        }

        int page = (int)MathF.Floor(elapsed / PAGE_TIME);
        if (page >= pages)
        {
            // The cycle wraps: this frame is drawn clear and the first page fades in from the next.
            _startTime = now;
            alpha = 0f;
            return 0;
        }

        float intoPage = elapsed - (page * PAGE_TIME);
        alpha = intoPage < FADE_TIME ? intoPage / FADE_TIME
            : intoPage > PAGE_TIME - FADE_TIME ? (PAGE_TIME - intoPage) / FADE_TIME
            : 1f;
        return page;
    }

    private void showPage(int page, InGameTime now)
    {
        for (int i = 0; i < _icons.Count; i++)
        {
            var icon = _icons[i];
            int index = (page * _icons.Count) + i;
            if (index >= _abilityEffects.Count)
            {
                icon.setActive(false);
                continue;
            }

            var effect = _abilityEffects[index];
            icon.setActive(true);
            uint iconId = InGameStatusExtension.getRecord(effect.effectId) is { } record ? (uint)record.icon_id : 0;
            icon.setIcon(InGameResourceManager.ResourceType.AbilityIcon, iconId);
            icon.setColor(1f, 1f, 1f, Math.Clamp(now.diffTime(effect.startTime) / ICON_IN_TIME, 0f, 1f));
            icon.setCount(effect.stack);
            if (effect.endTime.diffTime(now) < BLINK_TIME)
                icon.playLimit();
            else
                icon.playNormal();
        }
    }

    /// <summary>What holds the strip drew every graphic under it again, those that the strip had hidden among them.</summary>
    public void shownFromAbove() => _isHidden = false;

    private void hideStrip()
    {
        _abilityEffects.Clear();
        _visible = false;
        if (_isHidden)
            return;

        setDrawFlag(false);
        _isHidden = true;
    }

    /// <summary>
    /// Makes the strip's slots from its template, once. A gauge asks for them as it is made, so the first effect on a unit met
    /// in the thick of a fight does not clone them among the fight's frames.
    /// </summary>
    /// <returns>Whether the slots were made now.</returns>
    public bool prepareSlots()
    {
        if (_icons.Count > 0 || _icon.OrNull() is not { } template)
            return false;

        if (_isPad)
            createSlots(template, static (slot, _, start, _) => slot.setAnchoredPosition(start));
        else
            createSlots(template, static (slot, i, start, width) => slot.setAnchoredPosition(start + new Vector2(i * width, 0)));
        return true;
    }

    // The pad's row ends at the template, so the shown slots are placed again each frame.
    private void placePadSlots()
    {
        if (_icon.OrNull() is not { } template)
            return;

        var origin = template.getAnchoredPosition();
        float width = template.getRectTransWidth();
        int shown = 0;
        foreach (var icon in _icons)
        {
            if (icon.isActive())
                shown++;
        }

        float x0 = shown > 0 ? origin.X - (width * (shown - 1)) : origin.X;
        int placed = 0;
        foreach (var icon in _icons)
        {
            if (icon.isActive())
                icon.setAnchoredPosition(x0 + (width * placed++), origin.Y);
        }
    }

    private void createSlots(InGameUIAbilityIcon template, Action<InGameUIAbilityIcon, int, Vector2, float> place)
    {
        var parent = template.getParent();
        var start = template.getAnchoredPosition();
        float width = template.getRectTransWidth();
        for (int i = 0; i < _iconMax; i++)
        {
            var slot = template.SceneObject.Clone(parent).GetComponent<InGameUIAbilityIcon>()!;
            place(slot, i, start, width);
            _icons.Add(slot);
        }

        template.setGameObjectActive(false);
        _isHidden = false;
    }
}
