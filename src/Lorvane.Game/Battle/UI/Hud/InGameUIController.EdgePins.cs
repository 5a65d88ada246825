namespace Lorvane.Game.Battle;

// The pins at the screen's edge for what of the fight lies beyond it: the guide marker, the boss, the nearest foes, and the base
// while the ship flies apart from it. Each kind has its own colour and shape, as its template draws it.
public sealed partial class InGameUIController
{
    /// <summary>The lesson's guide marker: an amber ring.</summary>
    [Stored]
    public InGameUIEdgePin? _guidePin { get; set; }

    /// <summary>The squad's base, while the player's ship flies apart from it: a cyan hexagon with the deck at its heart.</summary>
    [Stored]
    public InGameUIEdgePin? _basePin { get; set; }

    /// <summary>The boss: a large red facet.</summary>
    [Stored]
    public InGameUIEdgePin? _bossPin { get; set; }

    /// <summary>The template of a foe's pin, a small red facet; as many are made as <see cref="FoePins"/>.</summary>
    [Stored]
    public InGameUIEdgePin? _foePin { get; set; }

    /// <summary>How many of the nearest foes beyond the screen are pinned at once: more reads as noise along the edge.</summary>
    public const int FoePins = 4;

    private readonly InGameUIEdgePin?[] _foePins = new InGameUIEdgePin?[FoePins];

    /// <summary>The nearest foes beyond the screen this frame, nearest first, by their enemy record.</summary>
    private readonly (int Index, float Distance)[] _pinnedFoes = new (int, float)[FoePins];

    /// <summary>Where the squad's bases and the ships flying apart stand on the screen this frame, which no pin lies on.</summary>
    private readonly List<Rect> _pinSquad = [];

    /// <summary>Points every pin at what it shows, or hides it; every render, after the blocks are read.</summary>
    public void pointEdgePins(Vector3? guide, InGameStrikeShip? ship, InGameStrikeBase? strikeBase)
    {
        var camera = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera();
        SquadStand.gatherInWorld(_pinSquad);
        _guidePin.OrNull()?.point(guide, guide is { } ring && camera != null ? ringOnScreen(ring, camera) : null, _pinSquad);
        var flownFrom = ship != null && !ship.isDocking() ? strikeBase : null;
        _basePin.OrNull()?.point(flownFrom?.getPosition(), flownFrom != null && camera != null ? SquadStand.onScreen(SquadDisc.ofBase(flownFrom), camera) : null, _pinSquad);
        var enemies = InGameEnemyManager.Instance;
        var boss = enemies?.getBossIndex() ?? -1;
        _bossPin.OrNull()?.point(enemies != null && boss >= 0 ? InGameGraphicsManager.foeAt(enemies, boss) : null, null, _pinSquad);
        var pinned = enemies != null && ship != null ? nearestBeyondScreen(enemies, boss, ship.getPosition()) : 0;
        for (var k = 0; k < FoePins; k++)
        {
            var pin = _foePins[k].OrNull();
            if (pin == null && k < pinned && _foePin.OrNull() is { } template)
                _foePins[k] = pin = template.SceneObject.Clone(template.Transform.Parent).GetComponent<InGameUIEdgePin>();
            pin?.point(k < pinned ? InGameGraphicsManager.foeAt(enemies!, _pinnedFoes[k].Index) : null, null, _pinSquad);
        }
    }

    /// <summary>Fills the pinned foes with the nearest, the boss aside, that stand beyond the screen; answers how many there are.</summary>
    private int nearestBeyondScreen(InGameEnemyManager enemies, int boss, Vector3 ship)
    {
        if (HudCanvas.screen() is not { } screen)
            return 0;
        var count = 0;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (i == boss || InGameGraphicsManager.foeAt(enemies, i) is not { } at || isOnScreen(at, screen))
                continue;
            var distance = (at - ship).LengthSquared;
            // Kept in order as they come: a handful, sorted without a delegate.
            var place = count < FoePins ? count++ : FoePins;
            for (; place > 0 && _pinnedFoes[place - 1].Distance > distance; place--)
            {
                if (place < FoePins)
                    _pinnedFoes[place] = _pinnedFoes[place - 1];
            }

            if (place < FoePins)
                _pinnedFoes[place] = (i, distance);
        }

        return count;
    }

    /// <summary>The guide ring's rim on the HUD's canvas; null while part of it is behind the camera.</summary>
    private static Rect? ringOnScreen(Vector3 middle, Camera camera) => SquadStand.onScreen(new SquadDisc(middle, InGameGraphicsMarker.RING_REACH), camera, lift: 0f);

    private static bool isOnScreen(Vector3 world, Rect screen) =>
        FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.worldToScreenPoint(world).Z > 0f
        && screen.Contains(HudCanvas.toCanvas(world));
}
