namespace Lorvane.Game.Screens;

/// <summary>How the editor moves stamps between the slots: a swap of two slots, and a put that never leaves a stamp in two.</summary>
public static class StampPaletteRules
{
    public static bool isSlot(IReadOnlyList<StampEdit> slots, int index) => index >= 0 && index < slots.Count;

    /// <summary>Two slots trade their stamps; a slot swapped with itself keeps its stamp.</summary>
    public static bool swap(IReadOnlyList<StampEdit> slots, int selected, int index)
    {
        if (!isSlot(slots, selected) || !isSlot(slots, index))
            return false;
        (slots[selected]._id, slots[index]._id) = (slots[index]._id, slots[selected]._id);
        return true;
    }

    /// <summary>A stamp goes into a slot; where it sat before, the slot's old stamp takes its place.</summary>
    public static bool put(IReadOnlyList<StampEdit> slots, ObjectIDValue stamp, int target)
    {
        if (!isSlot(slots, target))
            return false;
        var old = slots[target]._id;
        for (int i = 0; i < slots.Count; i++)
        {
            if (i != target && slots[i]._id == stamp)
            {
                slots[i]._id = old;
                break;
            }
        }

        slots[target]._id = stamp;
        return true;
    }

    /// <summary>The pages of nine that hold the owned stamps; none for none.</summary>
    public static int pageCount(int owned) => ListPaging.pageCount(owned, StampEditStampListSet.STAMPLIST_MAX);
}
