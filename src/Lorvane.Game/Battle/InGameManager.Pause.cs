namespace Lorvane.Game.Battle;

/// <summary>The local pause nesting of the solo modes, the tutorial's switches and the four members' equipment.</summary>
public sealed partial class InGameManager
{
    private int _pauseCounter;
    private TutorialFlags _tutorialFlags;
    private readonly MultiplayEquipData?[] _equipDatas = new MultiplayEquipData?[(int)InGameDef.DockingPos.__Count__];

    [Flags]
    public enum TutorialFlags
    {
        None = 0,
        Pause = 1,
        EnemySpawnStop = 2,
        AttackDisable = 4,
        InputStop = 8,
        DisableMenu = 16,
    }

    /// <summary>The continue and retire dialogs.</summary>
    public IInGameContinue? Continue { get; set; }

    public bool TutorialPause => isTutorialFlags(TutorialFlags.Pause);

    public bool TutorialEnemySpawnStop => isTutorialFlags(TutorialFlags.EnemySpawnStop);

    public bool TutorialAttackDisable => isTutorialFlags(TutorialFlags.AttackDisable);

    /// <summary>A dialog opened over a solo battle pauses it; in multiplay the battle never stops for one member.</summary>
    public void startPause()
    {
        if (Mode == StageMode.Multiplay)
            return;
        ReplicatorManager?.Progress?.startPause();
        _pauseCounter++;
    }

    public void endPause()
    {
        if (Mode == StageMode.Multiplay)
            return;
        // Never below nothing: an end after a forced end must not make a later pair of nested pauses end early.
        _pauseCounter = Math.Max(_pauseCounter - 1, 0);
        if (_pauseCounter <= 0)
            ReplicatorManager?.Progress?.endPause();
    }

    public void endPauseForce()
    {
        if (Mode == StageMode.Multiplay)
            return;
        _pauseCounter = 0;
        ReplicatorManager?.Progress?.endPause();
    }

    public void setTutorialFlags(TutorialFlags flags) => _tutorialFlags |= flags;

    public void resetTutorialFlags(TutorialFlags flags) => _tutorialFlags &= ~flags;

    public void setTutorialFlags(TutorialFlags flags, bool on)
    {
        if (on)
            setTutorialFlags(flags);
        else
            resetTutorialFlags(flags);
    }

    public bool isTutorialFlags(TutorialFlags flags) => (_tutorialFlags & flags) != 0;

    /// <summary>The equipment of a start position; empty where nobody plays.</summary>
    public MultiplayEquipData? getEquipData(InGameDef.DockingPos startPos) =>
        startPos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? _equipDatas[(int)startPos] : null;

    /// <summary>
    /// Each member's equipment under its start position. A position outside the four is a peer's error and is skipped, so
    /// that one bad property cannot stop every member's battle from starting.
    /// </summary>
    public void setupEquipDatasMultiplay(IFwMultiplayRoom room)
    {
        foreach (var member in room.Members)
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is not { } property)
                continue;
            if (property.StartPos is < InGameDef.DockingPos.Front or >= InGameDef.DockingPos.__Count__)
                continue;
            _equipDatas[(int)property.StartPos] = property.getEquipData();
        }
    }

    /// <summary>Marks the local member as playing once the opening guide is over.</summary>
    public void startGame()
    {
        if (FwMultiplayManager.CurrentRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self)
            return;
        self.setAutoChangeRoomMaster(true);
        self.State = InGameLobby.MemberState.InGame;
    }
}
