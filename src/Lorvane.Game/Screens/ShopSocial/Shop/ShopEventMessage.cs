namespace Lorvane.Game.Screens;

/// <summary>What the shop's lists tell their screen: taps on a shop or a pack, and a menu list that wants refreshing.</summary>
public static class ShopEventMessage
{
    public readonly record struct MenuButtonClickParam(long index);

    public readonly record struct MenuButtonScrollViewUpdateParam(long dummy);

    public readonly record struct ItemButtonClickParam(long index);

    public readonly record struct ItemButtonLongClickParam(long index);

    public sealed class MenuButtonClick : FwMessage2<MenuButtonClickParam>;

    public sealed class MenuButtonScrollViewUpdate : FwMessage2<MenuButtonScrollViewUpdateParam>;

    public sealed class ItemButtonClick : FwMessage2<ItemButtonClickParam>;

    public sealed class ItemButtonLongClick : FwMessage2<ItemButtonLongClickParam>;
}
