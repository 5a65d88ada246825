/*
 * Shows a score and its multiplier at a fixed world point, then puts itself away. setScore fills
 * the texts and enters the Update state, whose steps in stateUpdate take the base point, play In,
 * wait for it, play Out, wait again and return to None. Every step calls place, so the label keeps
 * to its world point as the view moves.
 */
namespace Lorvane.Game.Battle;

/// <summary>On a high-score stage, the points an enemy was worth and their multiplier, rising over where it fell.</summary>
public sealed class InGameUINoiseScore3D : InGameUINoiseScoreBase
{
    public const float OFFSET_2D_START = 25f;

    /// <summary>
    /// Far up the canvas, where the label waits between setScore and the first step that places it.
    /// </summary>
    private static readonly Vector2 Parked = new(0, 10000);

    private float _offset3d;
    private float _offset2d;
    private IInGameGraphicTransform? _transform;
    private Vector3 _dispBasePos;

    [Stored]
    public FwTextUIBase? _scoreText { get; set; }

    [Stored]
    public FwTextUIBase? _multiplayngText { get; set; }

    /// <summary>
    /// Reads the state, not the scene object; the state goes back to None only once Out has ended.
    /// </summary>
    public bool isActive() => !_stateCtrl.checkCurrentState(eState.None);

    public void setScore(uint score, float multiplier, IInGameGraphicTransform transform, float offset3d, float offset2d)
    {
        (_transform, _offset3d, _offset2d) = (transform, offset3d, offset2d);
        _scoreText.OrNull()?.setText(AmountText.plain(score));
        _multiplayngText.OrNull()?.setText(InGameUIBtlNoiseScore.rateText(multiplier));
        setGameObjectActive(true);
        setAnchoredPosition(Parked);
        _stateCtrl.changeState(eState.Update, 0);
    }

    protected override void processAwake()
    {
        base.processAwake();
        registerStates();
        setGameObjectActive(false);
    }

    protected override void stateUpdate()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                setGameObjectActive(true);
                // Taken once, so the label stays where the enemy was even if the transform moves
                // or goes away later.
                _dispBasePos = (_transform?.getPosition() ?? Vector3.Zero) + new Vector3(0, _offset3d, 0);
                place();
                playAnimation((int)eAnimType.In);
                _stateCtrl.nextStep();
                break;
            case 1:
                place();
                if (isPlayingAnimation())
                    break;

                playAnimation((int)eAnimType.Out);
                _stateCtrl.nextStep();
                break;
            default:
                place();
                if (isPlayingAnimation())
                    break;

                _stateCtrl.changeState(eState.None);
                setGameObjectActive(false);
                break;
        }
    }

    private void place()
    {
        var point = HudCanvas.toCanvas(_dispBasePos);
        // The 3D offset was added in the world before projection; these two are added on the
        // canvas, so their size does not change with distance.
        setAnchoredPosition(point.X, point.Y + _offset2d + OFFSET_2D_START);
    }
}
