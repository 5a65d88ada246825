namespace Lorvane.Game.UI;

/// <summary>
/// The text books that a dialog's labels live in: asked for as it loads and given back as it is released, so each book stays in
/// memory only while a dialog that shows one of its texts is open.
/// </summary>
public static class DialogTextBooks
{
    /// <summary>Notes the book of each label (0 is a text of the dialog's own and needs none) and asks for every book noted.</summary>
    public static void request(MessageManager? messages, HashSet<uint> books, IEnumerable<ulong> labels)
    {
        foreach (var label in labels)
        {
            if (label != 0)
                books.Add(MessageManager.getBookKey(label));
        }

        foreach (uint book in books)
            messages?.requestLoadBook(book, isResident: false);
    }

    public static void release(MessageManager? messages, HashSet<uint> books)
    {
        foreach (uint book in books)
            messages?.releaseBook(book, isForce: false);
    }
}
