namespace Lorvane.Game.Battle;

/// <summary>The battle resources that a phase machine asks for while it loads: gimmicks, the scramble laser and voices.</summary>
public interface IInGamePhaseResourceLoader
{
    bool hasGimmickRequest(uint gimmickId);

    void loadGimmick(uint gimmickId);

    bool isLoadEndGimmick(uint gimmickId);

    void loadScrambleLaser();

    bool isLoadEndScrambleLaser();

    /// <summary>The battle voices of the pilot whose number a phase's sound names.</summary>
    void loadResourceVoice(uint characterResId);

    bool isLoadEndVoice(uint characterResId);
}
