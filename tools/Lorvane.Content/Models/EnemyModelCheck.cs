using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// The model that an enemy's row names is one that the battle can load and hit: it lies in the pack that the battle loads it from,
/// under the name that the battle asks for, and marks a part as its body, by which the battle sizes its hit box. A model given
/// another model's pack path leaves its own pack without it (the battle loads nothing, or the other's), and a model with no body
/// is one that no shot hits. The first is refused at the row's model, the second at the model.
/// </summary>
internal sealed class EnemyModelCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var columns = build.Service<RowColumns>();
        var places = build.Service<NodePlaces>();
        var told = new HashSet<string>(StringComparer.Ordinal);
        var packs = build.Exports.ToDictionary(export => export.Path, export => export.Assets, StringComparer.OrdinalIgnoreCase);
        foreach (var (enemy, at) in rows.Rows<DataRecordBattleEnemy>().Where(entry => entry.Row.resouce_name.Length > 0))
        {
            if (!told.Add(enemy.resouce_name))
                continue;
            var (path, name) = InGameResourceManager.enemyPath(enemy.resouce_name);
            // A pack that is not there at all is the missing asset that the rows' own check names.
            if (!packs.TryGetValue(path, out var packed))
                continue;

            if (packed.OfType<SceneObject>().FirstOrDefault(model => model.Name == name) is not { } model)
            {
                var elsewhere = packs.Where(pack => pack.Value.OfType<SceneObject>().Any(other => other.Name == name)).Select(pack => pack.Key).FirstOrDefault();
                var where = elsewhere != null ? $"{name} is packed at {elsewhere}" : $"the content has no {name}";
                build.Guard(() => throw columns.At(enemy, nameof(enemy.resouce_name), at).Error($"Enemy {enemy.id}'s model is loaded as {name} from {path}, but {where}: the battle would load no model for it. Give {name} the path {path}."));
                continue;
            }

            if (!model.GetComponentsInChildren<MeshRenderer>().Exists(part => part.IsBody && part.Mesh is { } mesh && mesh.Bounds.Size.LengthSquared > 0))
                build.Guard(() => throw places.Of(model, build.Declared.FirstOrDefault(asset => asset.Value == model)?.Position ?? at).Error($"{name} marks no part that it shows as its body (body: true on a shape): the battle sizes an enemy's hit box by its body, so no shot would hit enemy {enemy.id}."));
        }
    }
}
