namespace Lorvane.Game.Battle;

/// <summary>
/// The stage, its enemies and the local player's side as the progress reads them to decide the result: the ships, the base and
/// the enemy manager answer through it.
/// </summary>
public interface IInGameBattleField
{
    QuestClearCondition ClearCondition { get; }

    /// <summary>The quest's time limit in seconds.</summary>
    float QuestLimitSeconds { get; }

    bool IsContinueAllowed { get; }

    /// <summary>Enemies still to be defeated for the clear; with bossCount, bosses only.</summary>
    int getRemainCountToClearStage(bool bossCount);

    InGameBattleMode getBattleMode();

    /// <summary>Battle cubes on the local player's strike base.</summary>
    int getLocalBaseCubeCount();

    /// <summary>The local player's strike base, whose cubes a decision keeps; none before it is made.</summary>
    InGameStrikeBase? getLocalBase();

    /// <summary>Every ship of the local player's strike base is down.</summary>
    bool isLocalBaseWipedOut();

    /// <summary>Drops the ships of team 0 at start positions below count in; force puts every one of them on the ground.</summary>
    void updateAppearance(int count, bool force);

    /// <summary>The local player's controlled ship is the first ship of team 0, the one that decides on a continue.</summary>
    bool isLocalFirstShip();

    /// <summary>The member whose ship is the first of team 0, who alone decides on a continue; none while team 0 has no ship.</summary>
    FwMultiplayMemberId getFirstShipMember();

    /// <summary>Gives every ship of team 0 a continue at the time, with invincibility for a while.</summary>
    void continueShips(InGameTime time, float invincibleSeconds);
}


/// <summary>A battle end report to the game server, as the progress polls it.</summary>
public interface IInGameBattleEndRequest
{
    bool IsDone { get; }

    bool IsSuccess { get; }

    /// <summary>The request's and its worker's status, for the time-out log.</summary>
    (string Request, string Worker) Status { get; }

    /// <summary>Why the server would not record the end, in its words; null when it did, or has not answered yet.</summary>
    string? Refusal => null;
}

/// <summary>Sends the local member's battle end report: the field knows the cubes, the kills and the members' logs.</summary>
public interface IInGameBattleEndReporter
{
    IInGameBattleEndRequest sendBattleEnd(bool isClear, uint endTimeSec);
}
