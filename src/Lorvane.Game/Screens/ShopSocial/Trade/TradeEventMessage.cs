namespace Lorvane.Game.Screens;

/// <summary>What the exchange's lists tell their screen: taps on a menu or a product, and a menu list that wants refreshing.</summary>
public static class TradeEventMessage
{
    public readonly record struct IndexParam(long index);

    public readonly record struct DummyParam(long dummy);

    public sealed class MenuButtonClick : FwMessage2<IndexParam>;

    public sealed class MenuButtonScrollViewUpdate : FwMessage2<DummyParam>;

    public sealed class ItemButtonClick : FwMessage2<IndexParam>;

    public sealed class ItemButtonLongClick : FwMessage2<IndexParam>;
}
