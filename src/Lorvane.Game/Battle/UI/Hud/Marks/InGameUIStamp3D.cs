/*
 * Shows a stamp icon beside a moving transform for a set time. activationStamp sets the icon and
 * starts the timed show; each update then places the stamp anew and hides it once _shown reports
 * the time is up.
 */
namespace Lorvane.Game.Battle;

/// <summary>A stamp that a member sent, near that member's ship, kept inside the middle of the screen.</summary>
public sealed class InGameUIStamp3D : FwAnimUIBase
{
    public const float MAX_X = 760f;
    public const float MAX_Y = 340f;

    private readonly HudTimedShow _shown;
    private IInGameGraphicTransform? _transform;

    /// <summary>
    /// Built here because a field initializer cannot pass this.
    /// </summary>
    public InGameUIStamp3D() => _shown = new(this, (int)AnimId.In, (int)AnimId.Out);

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public InGameUIIcon? _stamp { get; set; }

    [Stored]
    public Vector3 _offset3d { get; set; } = new(0, 10, 0);

    [Stored]
    public Vector2 _offset2d { get; set; } = new(100, 20);

    public bool isActive() => isGameObjectActive();

    public void activationStamp(IInGameGraphicTransform transform, InGameStampId stampId)
    {
        HudSound.playSE2D("SE_system_battle_stamp_appear");
        _transform = transform;
        _stamp.OrNull()?.setIcon(ResourceType.StampIcon, stampId.getRecord()?.res_id ?? 0xFFFFFFFF);
        _shown.show(InGameConfig.STAMP_DISP_TIME_INGAME);
        // Placed at once, so the stamp does not first appear where the last one stood.
        place();
    }

    /// <summary>Pulls a canvas point towards the centre along its direction until it lies inside the stamp box.</summary>
    public static Vector2 clampToBox(Vector2 point)
    {
        // Scaling both axes keeps the direction: (1520, 1360) becomes (760, 680), then the Y check
        // makes it (380, 340). The second step only shrinks, so X stays within its limit.
        if (MathF.Abs(point.X) > MAX_X)
            point *= MAX_X / MathF.Abs(point.X);
        if (MathF.Abs(point.Y) > MAX_Y)
            point *= MAX_Y / MathF.Abs(point.Y);
        return point;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        place();
        if (_shown.step())
            _shown.hide();
    }

    private void place()
    {
        if (_transform is null)
            return;

        // The canvas offset goes in before the clamp, so it cannot push the stamp out of the box.
        setAnchoredPosition(clampToBox(HudCanvas.toCanvas(_transform.getPosition() + _offset3d) + _offset2d));
    }
}
