namespace Lorvane.Content.Tests.Templates;

/// <summary>
/// Every enemy stands in play as its model is built: its wait clip, which the battle starts it on and its card is drawn from,
/// begins from the model's own turn of every node it moves, and the body that the battle sizes the hit box by keeps the bounds
/// it has at rest; its wind-up starts from that stance too, so that no part jumps as an attack begins. A clip that set a turned
/// part's whole rotation once stood a hull on end and laid a wheel flat.
/// </summary>
public sealed class ShippedEnemyPoseTests
{
    private const float Degrees = 0.5f;
    private const float Units = 0.001f;

    [Fact]
    public void Each_enemys_wait_and_attack_clips_start_from_the_pose_its_model_is_built_in()
    {
        var assets = ShippedContent.Build.Exports.SelectMany(export => export.Assets).ToList();
        var clips = assets.OfType<AnimationClip>().ToDictionary(clip => clip.Name);
        var enemies = assets.OfType<SceneObject>().Where(template => template.Name.StartsWith("Pf_Enemy", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(enemies);
        List<string> faults = [];
        foreach (var enemy in enemies)
        {
            if (clips.TryGetValue($"Anim{enemy.Name[2..]}Wait00", out var wait))
                faults.AddRange(Drift(enemy, wait));
            if (clips.TryGetValue($"Anim{enemy.Name[2..]}Attack00", out var attack))
                faults.AddRange(Drift(enemy, attack));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>What the clip's first moment moves away from the model's rest: a node's turn, or the body's bounds.</summary>
    private static List<string> Drift(SceneObject model, AnimationClip clip)
    {
        var nodes = model.GetComponentsInChildren<Transform>(includeInactive: true);
        var rest = nodes.Select(node => (node.LocalPosition, node.LocalRotation, node.LocalScale)).ToArray();
        var bodies = model.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Where(renderer => renderer.IsBody).ToList();
        var restBounds = bodies.Select(body => body.Bounds).ToArray();
        List<string> faults = [];
        try
        {
            clip.Sample(model, 0);
            for (var i = 0; i < nodes.Count; i++)
            {
                if (Quaternion.Angle(rest[i].LocalRotation, nodes[i].LocalRotation) > Degrees)
                    faults.Add($"{clip.Name} turns {nodes[i].TreePath} away from its model's pose.");
            }

            for (var i = 0; i < bodies.Count; i++)
            {
                var (was, now) = (restBounds[i], bodies[i].Bounds);
                if (Vector3.Distance(was.Min, now.Min) > Units || Vector3.Distance(was.Max, now.Max) > Units)
                    faults.Add($"{clip.Name} moves the bounds of {bodies[i].SceneObject.Name}, which size the hit box, from {was} to {now}.");
            }
        }
        finally
        {
            for (var i = 0; i < nodes.Count; i++)
                (nodes[i].LocalPosition, nodes[i].LocalRotation, nodes[i].LocalScale) = rest[i];
        }

        return faults;
    }
}
