namespace Lorvane.Game.DevTools;

/// <summary>The offline battle test's controller: it does what every scene controller does, and nothing of its own.</summary>
public sealed class InGameOfflineTestSceneController : FwSceneControllerBase;
