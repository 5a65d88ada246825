namespace Lorvane.Game.Multiplay;

/// <summary>Who an event goes to.</summary>
public enum FwMultiplayReceivers
{
    Others,

    /// <summary>The sender too, in the one order that every member sees.</summary>
    All,

    MasterClient,
}

/// <summary>How an event is addressed. Target actors, when given, are the only receivers; a group of 0 means none.</summary>
public readonly record struct FwMultiplayRaiseOptions(FwMultiplayReceivers Receivers, int[]? TargetActors = null, byte InterestGroup = 0);
