namespace Lorvane.Game.Battle;

/// <summary>
/// How finely a stage's lightmaps are to be baked: texels per unit and the texels left between charts. The battle draws the
/// lightmaps a map brings (<see cref="Presentation.FwLightmapParameter"/>); these settings are for the bake that makes them.
/// </summary>
public sealed class StageLightmapSetting : Component
{
    [Stored] public float _lightmapResolution = 1f;
    [Stored] public int _lightmapPadding = 2;
}
