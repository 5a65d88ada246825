namespace Lorvane.Game.Screens;

/// <summary>
/// How a list shown a page at a time counts, keeps and steps its pages. The friends, the gift box, the missions, the mentor's
/// missions and the stamp palette all page by these rules, so a change of them lands in every list at once.
/// </summary>
public static class ListPaging
{
    /// <summary>Pages of <paramref name="perPage"/> rows; none for an empty list or a page size of 0.</summary>
    public static int pageCount(int entries, int perPage) => entries <= 0 || perPage <= 0 ? 0 : (entries + perPage - 1) / perPage;

    /// <summary>A page beyond the last comes back to the last one, and never below the first.</summary>
    public static int clampPage(int page, int pageCount) => Math.Max(0, Math.Min(page, pageCount - 1));

    /// <summary>The rows of one page; none for a page size of 0 or a page past the end.</summary>
    public static T[] pageOf<T>(IEnumerable<T> entries, int page, int perPage) =>
        perPage <= 0 ? [] : [.. entries.Skip(page * perPage).Take(perPage)];

    /// <summary>
    /// The page that an arrow leads to from <paramref name="page"/>, kept within the pages; false when there is none to go to, so
    /// the list is left as it is.
    /// </summary>
    public static bool tryStep(int page, int pageCount, int add, out int next)
    {
        next = page;
        if (add == 0 || pageCount < 1)
            return false;

        next = Math.Clamp(page + add, 0, pageCount - 1);
        return next != page;
    }

    /// <summary>
    /// New bounds for the list of one tab of a list that keeps a page for each tab: its page count, and its page kept within it.
    /// </summary>
    public static void setTabBounds(int[] pages, int[] pageCounts, int tab, int entries, int perPage)
    {
        pageCounts[tab] = pageCount(entries, perPage);
        pages[tab] = clampPage(pages[tab], pageCounts[tab]);
    }

    /// <summary>An arrow's step on one tab of a list that keeps a page for each tab; false, and the page kept, when there is none to go to.</summary>
    public static bool tryStepTab(int[] pages, int[] pageCounts, int tab, int add)
    {
        if (!tryStep(pages[tab], pageCounts[tab], add, out int next))
            return false;

        pages[tab] = next;
        return true;
    }

    /// <summary>
    /// What a list's Receive all takes: the rows of the page on show that can be received, in page order. Rows on other pages wait
    /// for their page, so the button is offered only while the page on show gives one.
    /// </summary>
    public static T[] receivableOnPage<T>(IEnumerable<T> pageRows, Func<T, bool> canReceive) => [.. pageRows.Where(canReceive)];

    public static bool hasPrevious(int page) => page > 0;

    public static bool hasNext(int page, int pageCount) => page < pageCount - 1;
}
