namespace Lorvane.Game.Battle;

/// <summary>
/// What steers a strike ship: a steering vector (x right, y forward, length up to about one) and the one-frame button inputs.
/// A player's input, or the computer's for the ships a solo player does not steer.
/// </summary>
public interface IInGameInput
{
    Vector2 getInputVec();

    bool isInputDocking();

    bool isInputDash();

    bool isInputSkill(SkillType skillType);
}
