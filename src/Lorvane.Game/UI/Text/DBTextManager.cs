namespace Lorvane.Game.UI;

/// <summary>The database text books: the names and descriptions of master-data records, loaded for the screens that show them.</summary>
public sealed class DBTextManager : DBTextManagerBase<DBText, DBTextBookBase, DBText.eBook>
{
    /// <summary>The texts to look up, or null before <see cref="DBTextManagerBase{TText, TBook, TEnum}.Initialize"/>.</summary>
    public DBText? DBText => Texts;
}
