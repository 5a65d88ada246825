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

    /// <summary>The bodies of the foes in view this frame, which no pin lies on either.</summary>
    private readonly List<Rect> _foesInView = [];

    /// <summary>Every foe up and fighting this frame, as the pins weigh them.</summary>
    private EdgePinFoes.Foe[] _pinFoes = new EdgePinFoes.Foe[FoePins * 4];

    /// <summary>Points every pin at what it shows, or hides it; every render, after the blocks are read.</summary>
    public void pointEdgePins(Vector3? guide, InGameStrikeShip? ship, InGameStrikeBase? strikeBase)
    {
        var camera = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main);
        SquadStand.gatherInWorld(_pinSquad);
        var enemies = InGameEnemyManager.Instance;
        var boss = enemies?.getBossIndex() ?? -1;
        var (foes, bossAt) = enemies != null && ship != null && camera != null ? gatherFoes(enemies, boss, ship.getPosition(), camera) : (0, -1);
        var pinned = HudCanvas.screen() is { } screen
            ? EdgePinFoes.sort(_pinFoes.AsSpan(0, foes), boss, screen, _foesInView, _pinnedFoes)
            : 0;
        _guidePin.OrNull()?.point(guide, guide is { } ring && camera != null ? ringOnScreen(ring, camera.getCamera()) : null, _pinSquad, _foesInView);
        var flownFrom = ship != null && !ship.isDocking() ? strikeBase : null;
        _basePin.OrNull()?.point(flownFrom?.getPosition(), flownFrom != null && camera != null ? SquadStand.onScreen(SquadDisc.ofBase(flownFrom), camera.getCamera()) : null, _pinSquad, _foesInView);
        // The boss half behind a panel is in view: its body, not only where it stands, keeps its pin away.
        _bossPin.OrNull()?.point(bossAt >= 0 ? InGameGraphicsManager.foeAt(enemies!, boss) : null, bossAt >= 0 ? _pinFoes[bossAt].Body : null, _pinSquad, _foesInView);
        for (var k = 0; k < FoePins; k++)
        {
            var pin = _foePins[k].OrNull();
            if (pin == null && k < pinned && _foePin.OrNull() is { } template)
                _foePins[k] = pin = template.SceneObject.Clone(template.Transform.Parent).GetComponent<InGameUIEdgePin>();
            pin?.point(k < pinned ? InGameGraphicsManager.foeAt(enemies!, _pinnedFoes[k].Index) : null, null, _pinSquad, _foesInView);
        }
    }

    /// <summary>
    /// Weighs every foe up and fighting: its body on the canvas and how far it stands from the ship. Answers how many there are,
    /// and where among them the boss is (or -1).
    /// </summary>
    private (int Count, int Boss) gatherFoes(InGameEnemyManager enemies, int boss, Vector3 ship, FwCamera camera)
    {
        var (count, bossAt) = (0, -1);
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (InGameGraphicsManager.foeAt(enemies, i) is not { } at || enemies.getEnemy(i) is not { } enemy)
                continue;
            if (count == _pinFoes.Length)
                Array.Resize(ref _pinFoes, count * 2);
            if (i == boss)
                bossAt = count;
            var point = camera.worldToScreenPoint(at).Z > 0f ? HudCanvas.toCanvas(at) : (Vector2?)null;
            _pinFoes[count++] = new EdgePinFoes.Foe(i, EdgePinFoes.bodyOnCanvas(enemy, at, camera), point, (at - ship).LengthSquared);
        }

        return (count, bossAt);
    }

    /// <summary>The guide ring's rim on the HUD's canvas; null while part of it is behind the camera.</summary>
    private static Rect? ringOnScreen(Vector3 middle, Camera camera) => SquadStand.onScreen(new SquadDisc(middle, InGameGraphicsMarker.RING_REACH), camera, lift: 0f);
}
