using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

/// <summary>A player's hands: a held steering vector and buttons pressed for the next step only.</summary>
public sealed class TestInput : IInGameInput
{
    private bool _docking;
    private bool _dash;

    public Vector2 Steer { get; set; }

    public void PressDocking() => _docking = true;

    public void PressDash() => _dash = true;

    public Vector2 getInputVec() => Steer;

    public bool isInputDocking() => take(ref _docking);

    public bool isInputDash() => take(ref _dash);

    public bool isInputSkill(SkillType skillType) => false;

    private static bool take(ref bool pressed)
    {
        var was = pressed;
        pressed = false;
        return was;
    }
}
