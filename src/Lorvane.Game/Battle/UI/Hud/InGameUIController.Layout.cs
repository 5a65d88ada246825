using System.Runtime.InteropServices;

namespace Lorvane.Game.Battle;

// The entry zoom, the 3D layer, the members' marks and the switch between the normal and the pad layout.
public sealed partial class InGameUIController
{
    private const float ZoomShrink = 0.7f;
    private const float ZoomFineSize = 10f;

    /// <summary>Zooms the HUD in from far outside; the test answers true once it has landed and takes touches again.</summary>
    public Func<bool> playInAnim()
    {
        float size = START_POS_ADD;
        return () =>
        {
            if (size > ZoomFineSize)
            {
                size *= ZoomShrink;
            }
            else if (size > 0)
            {
                size -= 1f;
            }
            else
            {
                setPosRectSize(0f);
                setBlocksRaycasts(true);
                return true;
            }

            setPosRectSize(size);
            return false;
        };
    }

    /// <summary>Where the HUD's blocks stand on the screen, as the last frame drawn laid them out.</summary>
    public HudBlocks Blocks => _blocks ??= getRectTransform() is { } root ? HudBlocks.of(root, _posTransform) : HudBlocks.None;

    private HudBlocks? _blocks;

    /// <summary>Every render, once the HUD has taken its layout for the frame.</summary>
    public void readBlocks() => Blocks.read();

    public void set3DUIvisible(bool visible)
    {
        // The revival gauges stay: a ship's countdown shows whatever the rest of the layer does.
        foreach (var top in (ReadOnlySpan<Transform?>)[_hpGaugeTop, _damageTop, _playerNameTop, _stampTop, _noiseScoreTop])
        {
            if (top.OrNull() is { } live && live.SceneObject.IsActive != visible)
                live.SceneObject.SetActive(visible);
        }
    }

    /// <summary>Every render: follows the pad option, and updates all eight ally panels.</summary>
    public void updateAlly()
    {
        bool vpad = readVPadOption();
        foreach (var ally in _allys)
            ally.OrNull()?.update();
        foreach (var ally in _allysPad)
            ally.OrNull()?.update();
        if (vpad == _isVPad)
            return;

        _isVPad = vpad;
        _buttons.OrNull()?.switchPosMenuButton(_isVPad);
        if (_isNoiseScoreActive)
            setActiveNoiseScoreMultiplaying(true);
    }

    public void setActiveNoiseScoreMultiplaying(bool active)
    {
        _isNoiseScoreActive = active;
        _btlNoiseScoreLeft.OrNull()?.setGameObjectActive(active && _isVPad);
        _btlNoiseScoreRight.OrNull()?.setGameObjectActive(active && !_isVPad);
        if (active)
            moveCubeBoard();
    }

    public void setNoiseScoreMultiplaying(float basic, float near, float noDamage, int chainNum, float chain, float formation) =>
        (_isVPad ? _btlNoiseScoreLeft : _btlNoiseScoreRight).OrNull()?.setMultiplaying(basic, near, noDamage, chainNum, chain, formation);

    public void setPlayerRespawnGauge(FwMultiplayMemberId memberId, InGameUITRespawnGauge.State state, float rate)
    {
        if (!_respawnGauges.TryGetValue(memberId, out var gauge) || !gauge.IsAlive())
        {
            if (_respawnGauge.OrNull() is not { } template)
                return;

            gauge = template.SceneObject.Clone(_respawnGaugeTop.OrNull()).GetComponent<InGameUITRespawnGauge>()!;
            _respawnGauges[memberId] = gauge;
        }

        gauge.setGauge(state, rate);
    }

    public void setPlayerName(FwMultiplayMemberId memberId, string name)
    {
        if (!_playerNames.TryGetValue(memberId, out var plate) || !plate.IsAlive())
        {
            if (_playerName.OrNull() is not { } template)
                return;

            plate = template.SceneObject.Clone(_playerNameTop.OrNull()).GetComponent<InGamePlayerNameUI>()!;
            _playerNames[memberId] = plate;
        }

        plate.SceneObject.SetActive(true);
        plate.setText(name);
    }

    public void setPlayerNamePos(FwMultiplayMemberId memberId, float x, float y, float z)
    {
        if (_playerNames.TryGetValue(memberId, out var plate))
        {
            plate.OrNull()?.setWorldPosition(x, y, z);
            _namesPlaced.Add(memberId);
        }

        if (_respawnGauges.TryGetValue(memberId, out var gauge))
            gauge.OrNull()?.setWorldPosition(x, y, z);
    }

    private readonly InGamePlayerNameUI?[] _shownNames = new InGamePlayerNameUI?[NameSlots];
    private readonly Rect[] _shownNamePlaces = new Rect[NameSlots];

    /// <summary>A room holds four, so three names at most show over the others' ships.</summary>
    private const int NameSlots = 4;

    /// <summary>How many times the names stack and step off the boss at most in a frame.</summary>
    private const int NameSettleTurns = 3;

    /// <summary>
    /// What the names keep off this frame, on the canvas: the boss's bodies, a skill's cut-in and the foes' gauges, and after
    /// them the squad's own stands.
    /// </summary>
    private readonly List<Rect> _nameKeepOff = [];

    /// <summary>The bases' decks with their ships and the downed ships' hearts this frame, which the names rise above.</summary>
    private readonly List<Rect> _squadStands = [];

    /// <summary>The members whose names were placed over their ships this frame.</summary>
    private readonly HashSet<FwMultiplayMemberId> _namesPlaced = new(NameSlots);

    /// <summary>Whether the names were placed over their ships this frame, and are still to be kept apart from the marks.</summary>
    private bool _namesDue;

    /// <summary>
    /// Once every name stands over its ship: a name that was not placed this frame goes, as its member has left, its ship is gone
    /// or the room is lost, and it would hang where the ship last stood. The rest are kept apart when the frame's marks are spaced,
    /// once the foes' gauges stand where they are drawn.
    /// </summary>
    public void finishPlacingNames()
    {
        foreach (var (memberId, plate) in _playerNames)
        {
            if (!_namesPlaced.Contains(memberId))
                plate.OrNull()?.SceneObject.SetActive(false);
        }

        _namesPlaced.Clear();
        _namesDue = true;
    }

    /// <summary>
    /// The names that would run into each other stack, kept under the clear part's top and under any banner across it, and step off
    /// the boss, a cut-in and the foes' gauges as they stand this frame, <paramref name="foeGauges"/> where their stacking left
    /// them: a name kept off where a gauge stood before its foe moved and the gauges stacked lay on the gauge, the more so the
    /// longer the frame.
    /// </summary>
    private void separatePlayerNames(ReadOnlySpan<Rect> foeGauges)
    {
        if (!_namesDue)
            return;
        _namesDue = false;
        var count = 0;
        foreach (var plate in _playerNames.Values)
        {
            if (count < NameSlots && plate.IsAlive() && plate.SceneObject.IsActiveInTree)
                (_shownNames[count], _shownNamePlaces[count++]) = (plate, plate.Placed);
        }

        // Up over the base and the hearts, so that each name still stands over its own ship; apart from each other, upwards;
        // then off the boss, a cut-in and the foes' gauges, sideways, and off the base where the screen's top held a name down
        // on it. A name moved one way could meet another name or stand, so they take turns until the names stand still.
        var plates = _shownNamePlaces.AsSpan(0, count);
        BossStand.gather(_nameKeepOff);
        for (var i = 0; i < _nameKeepOff.Count; i++)
            _nameKeepOff[i] = onLayers(_nameKeepOff[i]);
        HudCanvas.addCutIns(_nameKeepOff);
        _nameKeepOff.AddRange(foeGauges);
        _nameKeepOff.AddRange(_squadStands);
        var (left, right) = HudCanvas.clearSides();
        var top = HudCanvas.clearTopOfBanners();
        for (var turn = 0; turn < NameSettleTurns; turn++)
        {
            NamePlateStack.riseOver(plates, CollectionsMarshal.AsSpan(_squadStands));
            NamePlateStack.separate(plates, _shownNames.AsSpan(0, count), top);
            if (!NamePlateStack.stepAside(plates, CollectionsMarshal.AsSpan(_nameKeepOff), left, right))
                break;
        }

        for (var i = 0; i < count; i++)
        {
            _shownNames[i]!.setAnchoredPosition(_shownNamePlaces[i].Center);
            _shownNames[i] = null;
        }
    }

    public void removePlayer(FwMultiplayMemberId memberId)
    {
        if (_playerNames.Remove(memberId, out var plate))
            plate.OrNull()?.SceneObject.Destroy();
        if (_respawnGauges.Remove(memberId, out var gauge))
            gauge.OrNull()?.SceneObject.Destroy();
    }

    /// <summary>Shows the boss warning; the test answers true once it has played out.</summary>
    public Func<bool> playBossAlert() => _bossAlert.OrNull()?.playAlert() ?? (static () => true);
}
