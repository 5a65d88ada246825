namespace Lorvane.Game.Battle;

/// <summary>The HUD's share of a skill cut-in: its frame over the close-up, which slides in and out.</summary>
public interface IInGameSkillCutInHud
{
    void setSkillCutInVisible(bool visible);

    void startSkillCutInIn();

    void startSkillCutInOut();

    /// <summary>The frame's last slide has ended.</summary>
    bool isSkillCutInAnimEnd();

    void stopSkillCutInAnim();
}
