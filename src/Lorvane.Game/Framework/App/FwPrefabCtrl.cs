namespace Lorvane.Game.Framework;

/// <summary>Lists the objects that a template was made with, for whoever edits it. In the game it takes itself off at once.</summary>
public class FwPrefabCtrl : Component
{
    [Stored]
    private List<SceneObject> _defaultObjList = [];

    protected override void callbackAwake() => DestroyNow();
}
