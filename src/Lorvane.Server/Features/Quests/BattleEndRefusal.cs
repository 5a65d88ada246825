namespace Lorvane.Server;

/// <summary>
/// Why the server turns a battle's end down, in the words the player reads: the battle is over on the screen, so the dialog says
/// that its result was not recorded and what the server found, rather than that something went wrong.
/// </summary>
internal static class BattleEndRefusal
{
    public const string NoBattle = "no battle of this stage is under way for you; it may have been started again on another device.";

    public const string AlreadyRecorded = "this battle's end has already been recorded.";

    public const string TimeBeyondClock = "it reports more time left than the stage's clock holds.";

    public const string LongerThanFlown = "it reports more time flown than the server saw pass since the battle began.";

    public const string SoonerThanPossible = "it came sooner than this stage can be cleared.";

    public const string PickupsNotDropped = "it reports pickups that this battle never dropped.";

    /// <summary>The whole text that the player reads for one of the reasons above.</summary>
    public static string Text(string why) => $"This battle's result could not be recorded, and its rewards were not paid: {why}";

    public static ApiRefusal Of(string why) => new(eServerErrorCode.INVALID_BATTLE, message: Text(why));
}
