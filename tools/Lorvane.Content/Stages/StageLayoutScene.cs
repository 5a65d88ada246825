using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// One stage's layout as a designer leaves it: the layout asset with its placements, and beside each placement the marker that
/// carries its spawn data and the line of the source it came from.
/// </summary>
internal sealed class StageLayoutScene(string name)
{
    public AppStagePositionSto Layout { get; } = new() { Name = name };

    /// <summary>In the order of the layout's enemy list.</summary>
    public List<EnemyMarker> Enemies { get; } = [];

    /// <summary>In the order of the layout's gimmick list.</summary>
    public List<GimmickMarker> Gimmicks { get; } = [];

    /// <summary>In the order of the layout's drop-spot list.</summary>
    public List<SourcePosition> PlaceObjs { get; } = [];

    /// <summary>In the order of the layout's area list, which is measured from them once they are validated.</summary>
    public List<AreaMarker> Areas { get; } = [];

    public sealed record EnemyMarker(AppStagePositionEnemySpawn Spawn, uint MoveDataId, SourcePosition At);

    public sealed record GimmickMarker(AppStagePositionGimmickSpawn Spawn, SourcePosition At);

    public sealed record AreaMarker(AppStagePositionArea Marker, uint Id, SourcePosition At);

    /// <summary>A marker is an object of its own, as it would be in the scene a designer edits.</summary>
    public static T NewMarker<T>(string name) where T : Component => SceneObject.CreateTemplate(name).AddComponent<T>();
}
