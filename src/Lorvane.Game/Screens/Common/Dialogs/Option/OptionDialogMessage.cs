namespace Lorvane.Game.Screens;

/// <summary>What the option dialog tells the rest of the game: a value changed, or the dialog has closed.</summary>
public static class OptionDialogMessage
{
    /// <summary>An option's new value, and whether a reset made it.</summary>
    public sealed class Update : FwMessage2<(Option.Type type, int value, bool isReset)>;

    public sealed class Close : FwMessage2;
}
