/*
 * Receives the battle's messages and turns them into HUD actions. Progress changes drive the start
 * signal, the entrance and the closing of dialogs, while the other messages go to the controller,
 * to showDamage or to the stamp sound. Work that lasts beyond one message is added to
 * _oneTimeUpdate as a function that tells whether it is over. Most handlers do nothing without a
 * controller, but the boss alert still has to answer the battle.
 */
using ProgressState = Lorvane.Game.Battle.InGameProgress.State;

namespace Lorvane.Game.Battle;

// What the battle tells the HUD.
public sealed partial class InGameUIManager :
    IFwMessage2Listener<InGameMessage.ProgressStateChange>, IFwMessage2Listener<InGameMessage.BossAlertStart>,
    IFwMessage2Listener<FwMultiplaySystemMessage.MemberLeftRoom>, IFwMessage2Listener<InGameMessage.VisibleResultUI>,
    IFwMessage2Listener<InGameMessage.ActivationStamp>, IFwMessage2Listener<InGameMessage.RegisterState>,
    IFwMessage2Listener<InGameMessage.GameClearEffect>, IFwMessage2Listener<InGameMessage.MissionFailed>
{
    public void receiveMessage(InGameMessage.ProgressStateChange message)
    {
        if (_uiController is not { } hud)
            return;
        var state = message.Payload;
        // The 3D UI shows only in states ordered after Go, so the order of the State values
        // matters here.
        hud.set3DUIvisible(state > ProgressState.Go);
        switch (state)
        {
            case ProgressState.MissionStart:
                initializeAlly();
                hud.setConditionText(InGameResourceManager.Instance?.getStageClearConditionText() ?? "");
                hud.setSignalStart();
                _oneTimeUpdate.Add(hud.playSignal(InGameUISignal.SignalType.MissionStart, 0f));
                break;
            case ProgressState.Go:
                _oneTimeUpdate.Add(hud.playInAnim());
                break;
            case ProgressState.Stay:
                // Takes down the GameOver signal that MissionFailed may have put up.
                hud.hideSignal(InGameUISignal.SignalType.GameOver);
                break;
            case ProgressState.GameEndWait or ProgressState.StageClear:
                abortDialog();
                break;
            case ProgressState.GameOver:
                // The failure is told once the continue is turned down, not over the offer.
                abortDialog();
                break;
        }
    }

    /// <summary>The warning banner plays, and the battle hears when it has played out.</summary>
    public void receiveMessage(InGameMessage.BossAlertStart message)
    {
        // The banner is the HUD's; a battle without a HUD hears at once that the warning is over.
        var waitOut = _uiController?.playBossAlert() ?? (static () => true);
        // The wait goes through the list even without a HUD, so BossAlertEnd is sent when this
        // function runs and not from inside the handler. It returns true straight after sending,
        // which marks the wait as over.
        _oneTimeUpdate.Add(() =>
        {
            if (!waitOut())
                return false;
            FwMessage2Manager.create<InGameMessage.BossAlertEnd>().send();
            return true;
        });
    }

    public void receiveMessage(FwMultiplaySystemMessage.MemberLeftRoom message) => _uiController?.removePlayer(message.Payload.Id);

    public void receiveMessage(InGameMessage.VisibleResultUI message) => _uiController?.SceneObject.SetActive(false);

    public void receiveMessage(InGameMessage.ActivationStamp message)
    {
        var (memberId, stampId) = message.Payload;
        // A member without a player entry gets neither picture nor sound.
        if (Battle?.ReplicatorManager?.Players.GetValueOrDefault(memberId) is not { } player)
            return;
        // The picture needs a ship to stand at, but the sound plays without one.
        if (player.ControlStrikeShip is { } ship)
            _uiController?.activationStamp(ship, stampId);
        _stampSound.playSound(memberId, stampId);
    }

    public void receiveMessage(InGameMessage.RegisterState message) => showDamage(message.Payload);

    public void receiveMessage(InGameMessage.GameClearEffect message) => effectGameClear();

    public void receiveMessage(InGameMessage.MissionFailed message) => _uiController?.playSignalIn(InGameUISignal.SignalType.GameOver);

    /// <summary>The stage is cleared: whatever dialog is open gives way to the clear's banner.</summary>
    public void effectGameClear()
    {
        abortDialog();
        _uiController?.playSignalIn(InGameUISignal.SignalType.MissionClear);
    }

    private void initializeAlly()
    {
        if (Battle?.ReplicatorManager?.StrikeShips.GetValueOrDefault(0) is not { } ships || _uiController is not { } hud)
            return;
        // Slots are filled without gaps and are not docking positions: with ships only at Front
        // and Back, they take slots 0 and 1.
        var slot = 0;
        for (var pos = InGameDef.DockingPos.Front; pos <= InGameDef.DockingPos.Back; pos++)
        {
            if (ships.get(pos) is { } ship)
                hud.initializeAlly(slot++, ship.ReplicatorId);
        }

        // The slots left over, up to four in all, get the Invalid id, so each of the four is set
        // on every MissionStart that finds the ships.
        for (; slot < 4; slot++)
            hud.initializeAlly(slot, FwMultiplayReplicatorId.Invalid);
    }
}
