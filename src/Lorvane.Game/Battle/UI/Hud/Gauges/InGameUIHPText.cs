namespace Lorvane.Game.Battle;

/// <summary>The player's HP as amounts: the shown value counts towards the real one, an eighth of the gap a frame.</summary>
public sealed class InGameUIHPText : FwUIBase
{
    public static readonly Color TextColorDefault = new(68f / 255f, 232f / 255f, 1f, 1f);
    public static readonly Color TextColorCaution = new(1f, 0f, 0f, 1f);

    private const int CountSteps = 8;

    // Below a fifth of its HP the number turns red, so a player sees the danger without reading it.
    private const int CautionPercent = 20;

    private readonly List<FwTextUIBase> _colorText = [];
    private int _maxHp;
    private int _displayHp;
    private int _targetHp;
    private InGameDef.DockingPos _startPos = InGameDef.DockingPos.__Invalid__;
    private int _displayRate = -1;

    [Stored]
    public FwTextUIBase? _currentHpText { get; set; }

    [Stored]
    public FwTextUIBase? _maxHpText { get; set; }

    public int DisplayHp => _displayHp;

    public void setHp(int maxHp, int hp, InGameDef.DockingPos startPos)
    {
        hp = Math.Clamp(hp, 0, Math.Max(maxHp, 0));
        if (hp == _targetHp && maxHp == _maxHp && startPos == _startPos)
            return;

        if (HudAmount.write(_maxHpText, ref _maxHp, maxHp))
            _displayHp = hp - 1;

        _targetHp = hp;
        if (startPos != _startPos || hp == 0)
        {
            // Another ship is shown at once; so is a downed one, as its bar is, since the fight often stops on that blow.
            _startPos = startPos;
            _displayHp = hp;
            writeHp();
        }
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _colorText.Clear();
        SceneObject.GetComponentsInChildren(_colorText, includeInactive: true);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        int gap = _targetHp - _displayHp;
        if (gap == 0)
            return;

        _displayHp += gap switch
        {
            >= 1 and <= CountSteps => 1,
            >= -CountSteps and <= -1 => -1,
            _ => gap / CountSteps,
        };
        writeHp();
    }

    private void writeHp()
    {
        _currentHpText.OrNull()?.setText(HudAmount.of(_displayHp));
        int rate = _maxHp > 0 ? _displayHp * 100 / _maxHp : 0;
        if (rate == _displayRate)
            return;

        bool wasCaution = _displayRate is >= 0 and <= CautionPercent;
        bool first = _displayRate < 0;
        _displayRate = rate;
        bool caution = rate <= CautionPercent;
        if (caution == wasCaution && !first)
            return;

        foreach (var text in _colorText)
            text.setTextColor(caution ? TextColorCaution : TextColorDefault);
    }
}
