namespace Lorvane.Game.Battle;

// What of the fight lies under the HUD, gathered once a frame after the marks are spaced, and the fade of the blocks over it.
public sealed partial class InGameUIController
{
    private readonly HudFade _fade = new();

    /// <summary>The parts of the screen that the fight takes up this frame, as shares of it; grown as a crowd needs, never shrunk.</summary>
    private Rect[] _play = new Rect[StartingPlayRoom];

    private const int StartingPlayRoom = 64;

    /// <summary>
    /// How near the boss comes before a block fades, in canvas units. The boss is wide and the view swings with the pilot's
    /// steering, so its edge went in and out under a skill button or a count, which came back whole between, and each time
    /// stood solid over the boss while it faded again.
    /// </summary>
    private static readonly Vector2 BossNearReach = new(80f, 80f);

    private int _playCount;

    private readonly List<BossBody> _bossBodies = [];

    /// <summary>How far the fade of a block has gone: 1 while it stands whole, <see cref="HudFade.FadedAlpha"/> once faded.</summary>
    public float fadeOf(RectTransform block) => _fade.fadeOf(block);

    /// <summary>The parts of the screen that the fight took up at the last fade, as shares of it.</summary>
    public ReadOnlySpan<Rect> PlayShown => _play.AsSpan(0, _playCount);

    /// <summary>Fades each lasting block that the fight lies under, and brings back those it has left, on the game's clock.</summary>
    private void fadeOverPlay()
    {
        _playCount = 0;
        if (FwUIManager.checkInstance() && FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is { } root
            && FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is { } camera)
            gatherPlay(root.Rect, camera);
        _fade.update(Blocks, PlayShown, Clock.DeltaTime);
    }

    /// <summary>
    /// The foes with the gauges over them, the boss as wide as it is drawn and the room round it, every gauge and hit's number,
    /// the bases with their docked ships, the ships that fly apart and the downed ships' hearts, and the lesson's guide ring.
    /// </summary>
    private void gatherPlay(Rect screen, Camera camera)
    {
        if (InGameEnemyManager.Instance is { } enemies)
        {
            for (var i = 0; i < enemies.getEnemyCount(); i++)
            {
                if (InGameGraphicsManager.foeAt(enemies, i) is { } foot && enemies.getEnemy(i) is { } foe
                    && BossStand.onScreen(BossBody.of(foe, foot), camera, above: 0f) is { } body)
                    addPlay(body, screen);
            }

            // The boss's copies are clones, which the walk above leaves out, yet each strikes as the boss does.
            InGameGraphicsManager.bossBodies(enemies, _bossBodies);
            foreach (var boss in _bossBodies)
            {
                if (BossStand.onScreen(boss, camera, above: 0f) is { } body)
                    addPlay(Rect.FromMinMax(body.Min - BossNearReach, body.Max + BossNearReach), screen);
            }
        }

        // The gauges, the numbers and the squad stand where this frame's layout left them and read them.
        foreach (var gauge in _markLayout.Gauges)
            addPlay(gauge, screen);
        foreach (var number in _markLayout.Numbers)
            addPlay(number, screen);
        foreach (var stand in _markLayout.SquadStands)
            addPlay(stand, screen);

        if (InGameManager.Instance?.GraphicsManager?.ShownGuide is { } guide
            && SquadStand.onScreen(new SquadDisc(guide, InGameMarkerModel.RING_RADIUS), camera) is { } ring)
            addPlay(ring, screen);
    }

    private void addPlay(Rect onCanvas, Rect screen)
    {
        if (_playCount == _play.Length)
            Array.Resize(ref _play, _play.Length * 2);
        _play[_playCount++] = HudBlocks.shareOf(onCanvas, screen);
    }
}
