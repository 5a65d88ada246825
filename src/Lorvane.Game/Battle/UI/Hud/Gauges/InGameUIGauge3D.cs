namespace Lorvane.Game.Battle;

/// <summary>
/// An HP gauge that hangs over an enemy or a ship in the 3D scene, bound to it through a handle that its owner ends when the
/// unit goes; a freed gauge serves the next unit.
/// </summary>
public sealed class InGameUIGauge3D : FwAnimUIBase
{
    public const float GaugeBlueDelay = HpGaugeBars.BlueDelay;
    public const float GaugeWhiteDelay = HpGaugeBars.WhiteDelay;
    public const float GaugeBlueSpeed = HpGaugeBars.BlueSpeed;
    public const float GaugeWhiteSpeed = HpGaugeBars.WhiteSpeed;

    // A bar counts as settled only on its exact target.
    private readonly HpGaugeBars _bars = new(approximateSettle: false);
    private float _offset3d;
    private float _offset2d;
    private IInGameGraphicTransform_Hp? _transform;
    private Handle? _handle;
    private bool _isActiveLevelHud;

    // Whether the gauge's graphics were last drawn or hidden: showing them again walks every graphic under the gauge, which
    // is done only when that changes, not in every frame of every enemy.
    private bool? _drawn;

    // The alpha that the frame settles on once the marks' layout has had its say. The gauge's update shows it and the layout may
    // then hide it again, where it found it no room or lifted it onto the HUD: written straight away, a gauge hidden so in every
    // frame changed twice a frame, and the canvas gathered the whole gauge afresh each time.
    private float? _settling;

    // What the gauge draws round its place at the largest that its own clips scale it, taken again only when its level shows or
    // hides: laid out at rest, two gauges under fire swelled into each other with each hit's pulse.
    private Rect _footprint;
    private bool? _footprintWithLevel;

    public enum AnimType
    {
        Default = 0,
        Damage = 1,
    }

    /// <summary>What the gauge's owner holds: it ends the gauge when the unit goes, and may hide it meanwhile.</summary>
    public sealed class Handle
    {
        public bool IsEnd { get; private set; }

        public bool Visible { get; private set; } = true;

        public void end() => IsEnd = true;

        public void setVisible(bool visible) => Visible = visible;
    }

    [Stored]
    public FwPlayableAnimator? _gaugeAnimator { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    [Stored]
    public InGameUIAbilityIcons? _abilityIcons { get; set; }

    [Stored]
    public Image? _elementImage { get; set; }

    [Stored]
    public FwTextUIBase? _levelNumText { get; set; }

    [Stored]
    public SceneObject? _levelObject { get; set; }

    public bool isActive() => _handle is not null;

    /// <summary>Whether the gauge stands drawn over its unit this frame.</summary>
    public bool IsShown => _handle is { IsEnd: false } && _drawn == true;

    /// <summary>The unit that the gauge hangs over, while it is bound to one.</summary>
    public IInGameGraphicTransform_Hp? Unit => _transform;

    /// <summary>Where the gauge's bars, element and level stand on the marks' layer.</summary>
    public Rect Placed => new(getAnchoredPosition() + _footprint.Min, _footprint.Size);

    /// <summary>
    /// Moves the gauge so that its bars, element and level stand at <paramref name="placed"/>; lifted onto a HUD block, it waits
    /// out of sight as a gauge beside the HUD does.
    /// </summary>
    public void placeAt(Rect placed)
    {
        setAnchoredPosition(placed.Min - _footprint.Min);
        if (getRectTransform() is { } rect && HudCanvas.isOnHud(rect))
            setAlpha(0f);
    }

    /// <summary>The gauge waits out of sight this frame, where the marks' layout found it no room on the screen.</summary>
    public void giveWay() => setAlpha(0f);

    /// <summary>Gives the gauge the alpha that its update and the marks' layout decided on this frame.</summary>
    public void settleAlpha()
    {
        if (_settling is not { } alpha)
            return;
        _settling = null;
        canvasGroup().Alpha = alpha;
    }

    private void setAlpha(float alpha)
    {
        if (_settling.HasValue)
            _settling = alpha;
        else
            canvasGroup().Alpha = alpha;
    }

    public Handle setTransform(IInGameGraphicTransform_Hp unit, float offset3d, float offset2d)
    {
        var group = canvasGroup();
        _settling = null;
        group.Alpha = 0f;
        (_transform, _offset3d, _offset2d) = (unit, offset3d, offset2d);
        float rate = unit.getMaxHp() > 0 ? Math.Clamp(unit.getHp() / (float)unit.getMaxHp(), 0f, 1f) : 0f;
        _bars.jump(rate);
        drawBars();
        _handle = new Handle();
        setGameObjectActive(true);
        _levelObject.OrNull()?.SetActive(_isActiveLevelHud);
        takeFootprint();
        playAnimation((int)AnimType.Default);
        updatePos(force: true);
        return _handle;
    }

    public void setEnemyParam(Sprite? element, int level)
    {
        if (_elementImage.OrNull() is { } image)
            image.Sprite = element;
        _levelNumText.OrNull()?.setText(InGameUIController.getNumberText(level));
        _isActiveLevelHud = true;
        _levelObject.OrNull()?.SetActive(true);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        canvasGroup().Alpha = 0f;
        _bars.bind(_gaugeAnimator.OrNull());
        _abilityIcons.OrNull()?.prepareSlots();
        bool bound = _handle is { IsEnd: false };
        setGameObjectActive(bound);
        if (bound)
        {
            _bars.trailToBlue();
            drawBars();
        }

        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_handle is null)
            return;

        if (_handle.IsEnd || _transform is null)
        {
            _transform = null;
            _handle = null;
            setGameObjectActive(false);
            return;
        }

        // Outside a battle's HUD nothing settles the alpha after the layout, so what the last frame decided lands now.
        settleAlpha();
        updatePos(force: false);

        // A gauge beside the HUD's panels showed through them, over the squad's own bars: it waits until its unit comes clear.
        bool visible = _handle.Visible && _transform.isVisible()
            && !(getRectTransform() is { } rect && HudCanvas.isOnHud(rect));
        showGraphics(visible);
        _settling = visible ? 1f : 0f;
        _bars.step(FwGameTime.getTime(), _gaugeAnimator.OrNull()?.SceneObject);
        _abilityIcons.OrNull()?.setObject(visible ? _transform as IInGameGetStatus : null);
    }

    private void showGraphics(bool visible)
    {
        if (_drawn == visible)
            return;

        _drawn = visible;
        setDrawFlag(visible);

        // Showing the gauge shows the graphics its effect strip had hidden too, so the strip looks again at what it should show.
        if (visible)
            _abilityIcons.OrNull()?.shownFromAbove();
    }

    private void updatePos(bool force)
    {
        if (_transform is null)
            return;

        var point = HudCanvas.toCanvas(_transform.getPosition() + new Vector3(0, _offset3d, 0));
        setAnchoredPosition(point.X, point.Y + _offset2d);
        setHp(_transform.getMaxHp(), _transform.getHp(), force);
    }

    private void setHp(int maxHp, int hp, bool force)
    {
        hp = Math.Clamp(hp, 0, Math.Max(maxHp, 0));
        if (force)
        {
            _bars.settleOn(maxHp, hp);
            return;
        }

        if (hp == _bars.TargetHp && maxHp == _bars.MaxHp)
            return;

        if (_bars.aim(maxHp, hp, FwGameTime.getTime()))
            playAnimation((int)AnimType.Damage);
    }

    /// <summary>The gauge's running effects come and go under it, so only its bars, element and level count.</summary>
    private void takeFootprint()
    {
        if (_footprintWithLevel == _isActiveLevelHud || getRectTransform() is not { } rect)
            return;
        _footprintWithLevel = _isActiveLevelHud;
        // The footprint is taken about the gauge's pivot, which its clips scale it about.
        var (atRest, pulse) = (MarkFootprint.of(rect, _abilityIcons.OrNull()?.Transform), largestPulse());
        _footprint = Rect.FromMinMax(atRest.Min * pulse, atRest.Max * pulse);
    }

    /// <summary>The most that any clip of the gauge's own animator scales the gauge across, its hit's pulse among them.</summary>
    private float largestPulse()
    {
        var largest = 1f;
        if (getPlayableAnimator() is { } animator)
        {
            for (var i = 0; i < animator.getAnimationClipCount(); i++)
                largest = Math.Max(largest, animator.getAnimationClip(i)?.LargestScale() ?? 1f);
        }

        return largest;
    }

    private void drawBars() => _bars.draw(_gaugeAnimator.OrNull()?.SceneObject);

    // One made here lets touches through to the HUD below.
    private CanvasGroup canvasGroup() =>
        _canvasGroup.OrNull() ?? (_canvasGroup = SceneObject.GetComponent<CanvasGroup>() ?? addPassiveGroup());

    private CanvasGroup addPassiveGroup()
    {
        var group = SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return group;
    }
}
