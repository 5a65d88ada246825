namespace Lorvane.Game.DevTools;

/// <summary>A developer menu page that ends in a result: a next page or a next director.</summary>
public abstract class FwDeveloperPage(string titleName, int menuCount, int[]? menuValues = null) : FwDebugMenu(titleName, menuCount, menuValues)
{
    private FwDeveloperPageResult? _result;

    public void setResult(FwDeveloperPageResult? result) => _result = result;

    public FwDeveloperPageResult? getResult() => _result;

    public override void callbackCancel(int menuIndex)
    {
        var result = new FwDeveloperPageResult();
        result.setNextPage(new DeveloperTopPage());
        _result = result;
    }
}
