namespace Lorvane.Game.Framework;

/// <summary>The framework's empty director: a run started from a scene other than the entry scene begins with it.</summary>
public class FwDummySceneDirector : FwSceneDirectorBase;
