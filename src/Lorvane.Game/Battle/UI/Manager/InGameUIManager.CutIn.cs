/*
 * Lets the strike ship's view drive the close-up frame through InGameGraphicsManager.CutInHud,
 * where joinCutIns puts this manager. The interface's methods pass through the public ones to
 * _uiController.
 */
namespace Lorvane.Game.Battle;

// The HUD's frame over a skill's close-up, as the strike ship's view asks for it.
public sealed partial class InGameUIManager : IInGameSkillCutInHud
{
    public void setSkillCutInVisible(bool visible) => _uiController?.setSkillCutInVisible(visible);

    public bool isPlayingSkillCutInAnim() => _uiController?.isPlayingSkillCutInAnim() ?? false;

    public void stopSkillCutInAnime() => _uiController?.stopSkillCutInAnime();

    public void playSkillCutInAnimeIn() => _uiController?.playSkillCutInAnimeIn();

    public void playSkillCutInAnimeOut() => _uiController?.playSkillCutInAnimeOut();

    void IInGameSkillCutInHud.startSkillCutInIn() => playSkillCutInAnimeIn();

    void IInGameSkillCutInHud.startSkillCutInOut() => playSkillCutInAnimeOut();

    /// <summary>
    /// Without a controller nothing counts as playing, so this gives true and a caller waiting for
    /// the end is not held up.
    /// </summary>
    bool IInGameSkillCutInHud.isSkillCutInAnimEnd() => !isPlayingSkillCutInAnim();

    void IInGameSkillCutInHud.stopSkillCutInAnim() => stopSkillCutInAnime();

    private void joinCutIns() => InGameGraphicsManager.CutInHud = this;

    private void leaveCutIns()
    {
        // Clears the slot only while it still holds this manager, so another one that has joined
        // since stays registered.
        if (InGameGraphicsManager.CutInHud == this)
            InGameGraphicsManager.CutInHud = null;
    }
}
