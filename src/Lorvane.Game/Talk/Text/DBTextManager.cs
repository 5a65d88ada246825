namespace Lorvane.Game.Talk;

/// <summary>Owns the talk books for the story player while it exists.</summary>
public sealed class DBTextManager : DBTextManagerBase<DBText, DBTextBookBase, DBText.eBook>
{
    public DBTextInterface.IDBText? DBText => Texts;

    public DBText? Books => Texts;
}
