namespace Lorvane.Game.Presentation;

// The movie UI objects, once the screen framework can hold them.
public partial class FwMovieManager
{
    private void clearMovieUIList()
    {
    }

    private bool anyMovieUIPlayer(Func<FwMovieBase, bool> test) => false;
}
