/*
 * Fills the texts of one result row and plays its clip when the base class brings it in. The
 * setters write straight to the texts and skip one that is not assigned, so they have no effect on
 * a row whose texts are missing.
 */
namespace Lorvane.Game.DevTools;

/// <summary>One scored row of the result panel, also the total row: its title, its score and its points.</summary>
public sealed class ResultPointUI : ResultRevealPartBase
{
    private const string PointUnit = "pt";

    public enum AnimId
    {
        In = 0,
    }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public FwTextUIBase? _scoreText { get; set; }

    [Stored]
    public FwTextUIBase? _pointNumText { get; set; }

    [Stored]
    public FwTextUIBase? _ptText { get; set; }

    public void setTitle(string text) => _titleText.OrNull()?.setText(text);

    public void setScore(string text) => _scoreText.OrNull()?.setText(text);

    public void setPoint(int points) => _pointNumText.OrNull()?.setText(AmountText.plain(points));

    protected override void playIn() => playAnimation((int)AnimId.In);

    protected override void processInitialize()
    {
        base.processInitialize();
        // The unit is the same for any score, so it is written once here and setPoint changes the
        // number alone.
        _ptText.OrNull()?.setText(PointUnit);
    }
}
