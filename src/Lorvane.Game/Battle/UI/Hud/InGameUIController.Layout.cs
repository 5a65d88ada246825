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

    /// <summary>The members whose names were placed over their ships this frame.</summary>
    private readonly HashSet<FwMultiplayMemberId> _namesPlaced = new(MaxNames);

    /// <summary>A room holds four.</summary>
    private const int MaxNames = 4;

    /// <summary>
    /// Once every name stands over its ship: a name that was not placed this frame goes, as its member has left, its ship is gone
    /// or the room is lost, and it would hang where the ship last stood. The rest are kept apart when the frame's marks are laid
    /// out, once the foes' gauges stand where they are drawn.
    /// </summary>
    public void finishPlacingNames()
    {
        foreach (var (memberId, plate) in _playerNames)
        {
            if (!_namesPlaced.Contains(memberId))
                plate.OrNull()?.SceneObject.SetActive(false);
        }

        _namesPlaced.Clear();
        _markLayout.namesPlaced();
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
