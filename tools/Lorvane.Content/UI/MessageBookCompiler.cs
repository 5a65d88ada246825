using System.Text;

namespace Lorvane.Content;

/// <summary>
/// Writes each message book as the game reads it, at Text/Message/Ja/msg_BOOK: a line for each message, its id within the
/// book in decimal, a comma, and the Base64 of its text.
/// </summary>
internal sealed class MessageBookCompiler : IContentCompiler
{
    // The loader's language folder is fixed; the texts themselves are English.
    private const string BookFolder = "Text/Message/Ja/msg_";

    public void Declare(ContentBuild build)
    {
        foreach (var (book, messages) in build.Service<MessageBooks>().Books)
        {
            var text = new StringBuilder();
            foreach (var (group, name, message) in messages)
            {
                uint id = (uint)MessageBooks.IdOf(book, group, name);
                text.Append(id).Append(',').Append(Convert.ToBase64String(Encoding.UTF8.GetBytes(message))).Append('\n');
            }

            build.Export(BookFolder + book, DataFile.FromText("msg_" + book, text.ToString()));
        }
    }
}
