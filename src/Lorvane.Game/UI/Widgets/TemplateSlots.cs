namespace Lorvane.Game.UI;

/// <summary>
/// A template's list of parts by kind, the kind's number being the index: a kind that the template has no part for, or whose part
/// has gone, answers null, so what is set on it is left alone and what is read from it is empty.
/// </summary>
public static class TemplateSlots
{
    public static T? slot<T>(this IReadOnlyList<T?> slots, int index)
        where T : EngineObject => index >= 0 && index < slots.Count ? slots[index].OrNull() : null;

    public static void setSlotText(this IReadOnlyList<FwTextUIBase?> slots, int index, string text) => slots.slot(index)?.setText(text);

    public static string slotText(this IReadOnlyList<FwTextUIBase?> slots, int index) => slots.slot(index)?.getText() ?? "";
}
