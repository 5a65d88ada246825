namespace Lorvane.Game.Talk;

/// <summary>Control of a story scene: hosts start and stop it, the player announces its end, and skip and restart come in.</summary>
public static class TalkEventCtrlMessage
{
    /// <summary>Plays the scene of this id, when no scene is playing.</summary>
    public sealed class EventPlay : FwMessage2<uint>;

    /// <summary>The scene has ended, or is to end now; a host leaving a battle sends no id.</summary>
    public sealed class EventEnd : FwMessage2<uint>;

    /// <summary>The player confirmed the skip: every view goes to its end at once.</summary>
    public sealed class EventSkip : FwMessage2;

    /// <summary>Loads scenes ahead of playing them.</summary>
    public sealed class EventLoad : FwMessage2<uint[]>;

    /// <summary>Lets a script that waits on the outside go on.</summary>
    public sealed class EventReStart : FwMessage2;

    public sealed class Speed_Normal : FwMessage2;

    public sealed class Speed_High : FwMessage2;

    public sealed class Speed_Auto : FwMessage2;

    public sealed class EventLog : FwMessage2;
}

/// <summary>What the player and its loader report about loading and playing.</summary>
public static class TalkEventStateMessage
{
    public sealed class EventLoadStarted : FwMessage2<uint[]>;

    public sealed class EventLoadEnded : FwMessage2<uint[]>;

    /// <summary>The scene's first batch is about to run.</summary>
    public sealed class EventPlayed : FwMessage2<uint>;

    public sealed class EventEnded : FwMessage2<uint>;

    /// <summary>The script stands at a wait that only the outside can end.</summary>
    public sealed class EventWait : FwMessage2;
}
