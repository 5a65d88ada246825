namespace Lorvane.Game.Battle;

/// <summary>
/// How far the camera's clear part is cut back, at its foot and at its top, for the HUD's lasting banner: the cut eases out to the
/// banner's edge as it drops in and back as it rises out, so that the view draws in under a notice over a moment, as it does when
/// a block slides in, rather than jumping on the frame that the notice comes.
/// </summary>
internal sealed class BannerCut
{
    /// <summary>
    /// How fast the cut grows or shrinks, as a share of the screen's height each second: across a banner's height in about the
    /// time the banner takes to drop in.
    /// </summary>
    public const float EASE_SPEED = 0.4f;

    private float _foot;
    private float _top;

    /// <summary>Eases the cut one step towards the one that the HUD's lasting banner makes now.</summary>
    public void ease(HudBlocks hud, float deltaTime)
    {
        var (clear, cut, step) = (hud.Clear, hud.ClearOfLastingBanner, EASE_SPEED * Math.Max(deltaTime, 0f));
        _foot = toward(_foot, cut.Y - clear.Y, step);
        _top = toward(_top, clear.YMax - cut.YMax, step);
    }

    /// <summary>The clear part given, cut back as far as the cut has eased.</summary>
    public Rect of(Rect clear)
    {
        var foot = Math.Min(_foot, clear.Height);
        return new Rect(clear.X, clear.Y + foot, clear.Width, Math.Max(0f, clear.Height - foot - _top));
    }

    private static float toward(float from, float to, float step) => from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
