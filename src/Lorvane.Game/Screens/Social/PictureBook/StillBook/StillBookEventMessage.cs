namespace Lorvane.Game.Screens.Social;

/// <summary>What the still book's cells say of their buttons: which entry was pressed, or held.</summary>
public static class StillBookEventMessage
{
    public readonly record struct ItemButtonClickParam(long index);

    public readonly record struct ItemButtonLongClickParam(long index);

    public sealed class ItemButtonClick : FwMessage2<ItemButtonClickParam>;

    public sealed class ItemButtonLongClick : FwMessage2<ItemButtonLongClickParam>;
}
