namespace Lorvane.Game.Battle;

/// <summary>
/// The root of the battle HUD. It holds every widget and offers one small operation for each thing the HUD shows; the HUD
/// manager calls them from the battle's state. It owns the pools of marks that hang over the 3D scene, the name plates and
/// revival gauges of the members, the shake, the zoom-in entry and the choice between the normal and the pad layout.
/// </summary>
public sealed partial class InGameUIController : FwUIBase
{
    public const float START_POS_ADD = 6000.0f;
    public const int DAMAGE_COUNT_MAX = 20;
    public const int STAMP_COUNT_MAX = 6;
    public const int NumberTextsCount = 100;
    public const int NOISE_SCORE_COUNT_MAX = 20;
    public const float NOISE_SCORE_CUBE_POS = 430.0f;

    private static readonly string[] NumberTexts = new string[NumberTextsCount];
    private static readonly string[] NumberTextsDD = new string[NumberTextsCount];

    // A ship's HP counts through the same few thousand numbers all battle long, a new text every frame it moves: each text is
    // kept once made, in blocks made as they are first needed, so that the counting allocates nothing after the first pass.
    private const int KeptNumberLimit = 1 << 20;
    private const int KeptNumberBlockSize = 256;
    private static readonly string?[]?[] KeptNumberBlocks = new string?[]?[KeptNumberLimit / KeptNumberBlockSize];

    private readonly List<InGameUIGauge3D> _enemyHpGauges = [];
    private readonly List<InGameUIGauge3D> _playerHpGauges = [];
    private readonly Queue<InGameUIDamage3D> _damages = new();
    private readonly Queue<InGameUIStamp3D> _stamps = new();
    private readonly Queue<InGameUINoiseScore3D> _noiseScores = new();
    private readonly Dictionary<Multiplay.FwMultiplayMemberId, InGamePlayerNameUI> _playerNames = [];
    private readonly Dictionary<Multiplay.FwMultiplayMemberId, InGameUITRespawnGauge> _respawnGauges = [];
    private bool _isScoreBoardScoreNumObjectActive;
    private bool _isNoiseScoreActive;
    private bool _isVPad;

    static InGameUIController()
    {
        for (int i = 0; i < NumberTextsCount; i++)
        {
            NumberTexts[i] = string.Intern(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            NumberTextsDD[i] = string.Intern(i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public InGameUIController()
    {
        _shakeState = new(ShakeState.Normal);
        _markLayout = new(_enemyHpGauges, _playerHpGauges, _damages, _playerNames, _respawnGauges);
    }

    /// <summary>Keeps the marks over the fight apart, off the squad and off the HUD, once a frame.</summary>
    private readonly MarkLayout _markLayout;

    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        _markLayout.lay();
        settleGauges(_enemyHpGauges);
        settleGauges(_playerHpGauges);
        fadeOverPlay();
    }

    private static void settleGauges(List<InGameUIGauge3D> gauges)
    {
        foreach (var gauge in gauges)
        {
            if (gauge.IsAlive())
                gauge.settleAlpha();
        }
    }

    /// <summary>
    /// The text of a HUD figure in bare decimal ("1200", "-1"), cached from 0 to 99 and kept once made up to
    /// <see cref="KeptNumberLimit"/>. The HUD's counts and HP stay bare, unlike the grouped amounts of the menus.
    /// </summary>
    public static string getNumberText(int i)
    {
        if (i is >= 0 and < NumberTextsCount)
            return NumberTexts[i];
        if (i is < 0 or >= KeptNumberLimit)
            return AmountText.plain(i);
        var block = KeptNumberBlocks[i / KeptNumberBlockSize] ??= new string?[KeptNumberBlockSize];
        return block[i % KeptNumberBlockSize] ??= AmountText.plain(i);
    }

    /// <summary>The text of a number with at least two digits, cached from 0 to 99.</summary>
    public static string getNumberTextDD(int i) =>
        i is >= 0 and < NumberTextsCount ? NumberTextsDD[i] : i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    protected override void processInitialize()
    {
        base.processInitialize();
        // The HUD rests where its shake returns it; left at the pose it was built with, its banners would stand off screen until
        // the first hit shook it into place.
        Transform.LocalPosition = Vector3.Zero;
        setPosRectSize(START_POS_ADD);
        _skillIconChara.OrNull()?.setTapEnable(true);
        _skillIconStrike.OrNull()?.setTapEnable(true);
        _continueButton.OrNull()?.SceneObject.SetActive(false);
        _isVPad = readVPadOption();
        _buttons.OrNull()?.switchPosMenuButton(_isVPad);
        if (InGameManager.Instance?.StageType == AppDef.StageType.HighScore)
            moveCubeBoard();
        registerShakeStates();
        setUpdateFlag(FwScriptDef.UpdateType.LateUpdate, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _shakeState.update();
    }

    private static bool readVPadOption() => Option.getValue(Option.Type.BattleVirtualPad) == 1;

    private void setPosRectSize(float size)
    {
        if (_posTransform.OrNull() is { } rect)
            rect.SizeDelta = new Vector2(size, size);
    }

    private void moveCubeBoard()
    {
        if ((_scoreBoardCubePos.OrNull() ?? _scoreBoardCube.OrNull()?.getParent()) is { } parent)
            parent.LocalPosition = parent.LocalPosition with { X = NOISE_SCORE_CUBE_POS };
    }
}
