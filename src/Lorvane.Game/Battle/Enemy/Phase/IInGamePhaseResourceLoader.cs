namespace Lorvane.Game.Battle;

/// <summary>The battle resources that a phase machine asks for while it loads: gimmicks, the scramble laser and voices.</summary>
public interface IInGamePhaseResourceLoader
{
    bool hasGimmickRequest(uint gimmickId);

    void loadGimmick(uint gimmickId);

    bool isLoadEndGimmick(uint gimmickId);

    void loadScrambleLaser();

    bool isLoadEndScrambleLaser();

    void loadVoice(uint characterId);

    bool isLoadEndVoice(uint characterId);
}
