namespace Lorvane.Game.Screens.Gacha;

/// <summary>Plays the timelines of a presentation block by block, making and binding what their tracks drive.</summary>
public partial class TimeLinePlayerBase : FwScriptBase
{
}
