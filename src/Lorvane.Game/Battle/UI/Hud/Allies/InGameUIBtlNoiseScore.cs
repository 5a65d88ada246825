/*
 * Writes the score's factors and their product, touching a text only when its number has changed.
 * setMultiplaying compares each value with the last one written and rewrites the product if any
 * differs. Closing runs apart from this: stateUpdate lets the current animation end, plays Out,
 * then hides the object and returns to the None state.
 */
using System.Globalization;
using BattleTexts = Lorvane.Game.MessageLabels.ingame.battle;

namespace Lorvane.Game.Battle;

/// <summary>On high-score stages, the factors of the score's multiplier, the chain count, and their product.</summary>
public sealed class InGameUIBtlNoiseScore : InGameUINoiseScoreBase
{
    // The first call writes every text, since nothing real equals these.
    private float _basic = float.MaxValue;
    private float _near = float.MaxValue;
    private float _noDamage = float.MaxValue;
    private float _chain = float.MaxValue;
    private float _formation = float.MaxValue;
    private int _chainNum = int.MaxValue;

    [Stored]
    public FwTextUIBase? _basicMultiplayngText { get; set; }

    [Stored]
    public FwTextUIBase? _nearMultiplayngText { get; set; }

    [Stored]
    public FwTextUIBase? _noDamageMultiplayngText { get; set; }

    [Stored]
    public FwTextUIBase? _chainNumText { get; set; }

    [Stored]
    public FwTextUIBase? _chainMultiplayngText { get; set; }

    [Stored]
    public FwTextUIBase? _formationMultiplayngText { get; set; }

    [Stored]
    public FwTextUIBase? _scoreMultiplayngText { get; set; }

    /// <summary>
    /// The invariant culture keeps a decimal point in every locale: 1.5 gives "x1.50".
    /// </summary>
    public static string rateText(float value) => "x" + value.ToString("F2", CultureInfo.InvariantCulture);

    public void setMultiplaying(float basic, float near, float noDamage, int chainNum, float chain, float formation)
    {
        bool changed = write(ref _basic, basic, _basicMultiplayngText);
        // The |= operator runs each write even after an earlier change; a short-circuiting ||
        // would leave the later texts stale.
        changed |= write(ref _near, near, _nearMultiplayngText);
        changed |= write(ref _noDamage, noDamage, _noDamageMultiplayngText);
        changed |= write(ref _chain, chain, _chainMultiplayngText);
        changed |= write(ref _formation, formation, _formationMultiplayngText);
        if (chainNum != _chainNum)
        {
            _chainNum = chainNum;
            _chainNumText.OrNull()?.setText(chainText(chainNum));
            changed = true;
        }

        // The chain count is no factor itself, only its rate is: 1.5 * 2 * 1 * 1.1 * 1 shows
        // "x3.30".
        if (changed)
            _scoreMultiplayngText.OrNull()?.setText(rateText(basic * near * noDamage * chain * formation));
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        registerStates();
        setGameObjectActive(true);
    }

    protected override void stateUpdate()
    {
        if (isPlayingAnimation())
            return;

        // Step 0 starts the Out animation once; the next step is reached only when that animation
        // has ended.
        if (_stateCtrl.getStateStep() == 0)
        {
            playAnimation((int)eAnimType.Out);
            _stateCtrl.nextStep();
            return;
        }

        setGameObjectActive(false);
        _stateCtrl.changeState(eState.None);
    }

    private static string chainText(int chainNum)
    {
        var format = HudBattle.message(BattleTexts.NOISE_SCORE_CHAIN_RATE);
        // An empty message would format to nothing, so the bare number is shown instead.
        return format.Length > 0 ? string.Format(CultureInfo.InvariantCulture, format, chainNum) : chainNum.ToString(CultureInfo.InvariantCulture);
    }

    private static bool write(ref float stored, float value, FwTextUIBase? text)
    {
        if (value == stored)
            return false;

        // Stored even when the text is missing, so a text assigned later stays unwritten until the
        // value changes.
        stored = value;
        text.OrNull()?.setText(rateText(value));
        return true;
    }
}
