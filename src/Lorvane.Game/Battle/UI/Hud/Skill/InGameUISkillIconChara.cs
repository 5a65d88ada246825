/*
 * Adds to the skill button an effect object that starts hidden; enableEffect shows and tints it,
 * and disableEffect hides it again.
 */
namespace Lorvane.Game.Battle;

/// <summary>The character skill's button, with a coloured frame that an ability effect may light.</summary>
public sealed class InGameUISkillIconChara : InGameUISkillIcon
{
    [Stored]
    public FwPlayableAnimator? _effAnim { get; set; }

    [Stored]
    public Image? _image0 { get; set; }

    [Stored]
    public Image? _image1 { get; set; }

    [Stored]
    public Image? _image2 { get; set; }

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color toColor(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// May be called repeatedly: the clip starts only when the object was hidden, while the colours
    /// are repainted on each call. The first colour goes to the first and third images.
    /// </summary>
    public void enableEffect(int color1, int color2)
    {
        if (_effAnim.OrNull() is { } anim && !anim.SceneObject.IsActive)
        {
            anim.SceneObject.SetActive(true);
            HudAnim.play(anim, 0);
        }

        paint(_image0, color1);
        paint(_image1, color2);
        paint(_image2, color1);
    }

    public void disableEffect() => _effAnim.OrNull()?.SceneObject.SetActive(false);

    protected override void processInitialize()
    {
        base.processInitialize();
        disableEffect();
    }

    private static void paint(Image? image, int rgb)
    {
        // For example, 0xFF8000 becomes red 1, green 128/255 and blue 0.
        if (image.OrNull() is { } live)
            live.Color = toColor(rgb);
    }
}
