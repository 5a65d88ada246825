using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The set on which a drawn pilot makes its entrance, with its lights.</summary>
public sealed class GachaBgModelPosController : BaseBgModelController;
