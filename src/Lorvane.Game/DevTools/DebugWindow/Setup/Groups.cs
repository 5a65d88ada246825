/*
 * Describes entries that hold other entries: rows, columns, foldouts and paged lists. A group
 * keeps its entries as one Value, whichever form the caller passes, and the derived types add only
 * their SetupType and, for a foldout, a bound title. Page stands apart from Group: it keeps a
 * count, a function from page index to entries, and a flag that its setters raise and resetUpdate
 * lowers.
 */
namespace Lorvane.Game.DW.Setup;

/// <summary>Entries shown together; entries from a function without a check are rebuilt on every refresh.</summary>
public abstract class Group : SetupBase<Group>
{
    private Value<IEnumerable<ISetup?>>? _setups;

    protected Group(Value<IEnumerable<ISetup?>> entries) => _setups = entries;

    protected Group(IEnumerable<ISetup?> entries) => _setups = Value.v(entries);

    /// <summary>
    /// The function runs once during construction, so whatever it reads must already be in place.
    /// </summary>
    protected Group(Func<IEnumerable<ISetup?>> entries) => _setups = Value.v(entries);

    /// <summary>
    /// Typed as IEnumerable by hand, since an array would otherwise be inferred as its own type and
    /// not fit the field.
    /// </summary>
    protected Group(ISetup?[] entries) => _setups = Value.v<IEnumerable<ISetup?>>(entries);


    /// <summary>
    /// Replaces the whole Value, check included. The result is typed Group, so in a chain on a
    /// foldout setText has to come before this call.
    /// </summary>
    public Group setGroup(Value<IEnumerable<ISetup?>> entries) => with(() => _setups = entries);

    public Group setGroup(IEnumerable<ISetup?> entries) => setGroup(Value.v(entries));

    public Group setGroup(Func<IEnumerable<ISetup?>> entries) => setGroup(Value.v(entries));

    public Group setGroup(ISetup?[] entries) => setGroup(Value.v<IEnumerable<ISetup?>>(entries));

    /// <summary>
    /// Hands out the binding rather than the entries, which leaves the reader to ask isUpdate and
    /// to choose a forced read.
    /// </summary>
    public Value<IEnumerable<ISetup?>>? getSetups() => _setups;
}

public sealed class HorizontalGroup : Group
{
    public HorizontalGroup(Value<IEnumerable<ISetup?>> entries) : base(entries) { }

    public HorizontalGroup(IEnumerable<ISetup?> entries) : base(entries) { }

    public HorizontalGroup(Func<IEnumerable<ISetup?>> entries) : base(entries) { }

    public HorizontalGroup(ISetup?[] entries) : base(entries) { }

    public override SetupType type => SetupType.HorizontalGroup;
}

public sealed class VerticalGroup : Group
{
    public VerticalGroup(Value<IEnumerable<ISetup?>> entries) : base(entries) { }

    public VerticalGroup(IEnumerable<ISetup?> entries) : base(entries) { }

    public VerticalGroup(Func<IEnumerable<ISetup?>> entries) : base(entries) { }

    public VerticalGroup(ISetup?[] entries) : base(entries) { }

    public override SetupType type => SetupType.VerticalGroup;
}

public sealed class Foldout : Group
{
    private Value<string>? _textValue;

    public Foldout(Value<string> text, Value<IEnumerable<ISetup?>> entries) : base(entries) => _textValue = text;

    /// <summary>
    /// The title converts to a Value implicitly; C# allows no such conversion from an interface
    /// type, which is why the entries go through the base constructor's overloads instead.
    /// </summary>
    public Foldout(string text, IEnumerable<ISetup?> entries) : base(entries) => _textValue = text;

    public Foldout(Func<string> text, IEnumerable<ISetup?> entries) : base(entries) => _textValue = text;

    public Foldout(string text, Func<IEnumerable<ISetup?>> entries) : base(entries) => _textValue = text;

    public Foldout(Func<string> text, Func<IEnumerable<ISetup?>> entries) : base(entries) => _textValue = text;

    public Foldout(string text, ISetup?[] entries) : base(entries) => _textValue = text;

    public Foldout(Func<string> text, ISetup?[] entries) : base(entries) => _textValue = text;

    public override SetupType type => SetupType.Foldout;

    // The group's own setters hand back the group; this one keeps the foldout's type for the chain.
    public Foldout setText(Value<string> text)
    {
        _textValue = text;
        return this;
    }

    public Value<string>? getTextValue() => _textValue;
}

/// <summary>A paged list; the page widget takes a new page count only when the update request is raised.</summary>
public sealed class Page : SetupBase<Page>
{
    private int _pageCount;
    private Func<int, Value<IEnumerable<ISetup?>>>? _setupFunc;
    private bool _updateRequest;

    /// <summary>
    /// The request starts raised, so the first page count counts as new.
    /// </summary>
    public Page(int pageCount, Func<int, Value<IEnumerable<ISetup?>>> setupFunc) =>
        (_pageCount, _setupFunc, _updateRequest) = (pageCount, setupFunc, true);

    public Page(Value<IEnumerable<ISetup?>>[] pages) => setSetups(pages);

    public override SetupType type => SetupType.Page;

    public Page setPageCount(int count) => with(() => (_pageCount, _updateRequest) = (count, true));

    public Page setSetupFunc(Func<int, Value<IEnumerable<ISetup?>>> setupFunc) => with(() => (_setupFunc, _updateRequest) = (setupFunc, true));

    /// <summary>
    /// The array is kept, not copied: an element replaced later is seen by the next call for that
    /// page, but the count stays as it was here. Three pages give a count of 3 and valid indexes 0
    /// to 2; any other index throws when the function is called.
    /// </summary>
    public Page setSetups(Value<IEnumerable<ISetup?>>[] pages) => with(() => (_pageCount, _setupFunc, _updateRequest) = (pages.Length, index => pages[index], true));

    /// <summary>
    /// For content that changed behind the same count and function.
    /// </summary>
    public Page setUpdateRequest() => with(() => _updateRequest = true);

    public int getPageCount() => _pageCount;

    public Func<int, Value<IEnumerable<ISetup?>>>? getSetupFunc() => _setupFunc;

    /// <summary>
    /// Reading leaves the request raised; only resetUpdate lowers it.
    /// </summary>
    public bool getUpdateRequest() => _updateRequest;

    public void resetUpdate() => _updateRequest = false;
}
