namespace Lorvane.Game.Talk;

/// <summary>A label of the talk books: the framework's label, read from the talk folder.</summary>
public class DBTextLabel : Assets.DBTextLabel, DBTextInterface.ILabelBase
{
    public const string PathRoot = "TalkEvent/DBText/";

    public override string getDBTextPathRoot() => PathRoot;
}

public abstract class DBTextBookBase : BaseDBTextBookBase<DBTextLabel>;

public abstract class DBTextBase : BaseDBTextBase<DBTextBookBase, DBText.eBook>;
