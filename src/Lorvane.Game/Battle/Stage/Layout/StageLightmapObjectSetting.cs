namespace Lorvane.Game.Battle;

/// <summary>Marks an object of a stage as standing still, so that a lightmap bake takes it in; the battle itself ignores the mark.</summary>
public sealed class StageLightmapObjectSetting : Component
{
    [Stored] public bool _isStatic;
}
