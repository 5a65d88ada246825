using SkiaSharp;

namespace Lorvane.Content;

/// <summary>
/// A texture written as a picture of a model, drawn by the builder from the model itself so that the two cannot drift apart:
/// <c>{ model: Pf_EnemyDrone, card: enemy }</c>, or <c>icon: boss</c>, or <c>{ model: Pf_SS0004, over: Tex_Bay, box: [x, y, w, h] }</c>
/// to stand the model in a box (in pixels, from the top left) of another picture, or <c>portrait: whole</c> (or a list of nodes
/// to fill it with) for the face of a card whose layout frames it. <c>turn</c> turns the model from the usual three-quarter
/// view, in degrees, <c>leave</c> names nodes to leave out, with all that hangs under them, and <c>pose</c> names a clip whose
/// first moment (or the <c>moment</c> in seconds) the model takes, as it does in play.
/// </summary>
internal sealed class ModelPictureReader : IValueReader
{
    // A new drawing of every such picture follows a change of this code.
    private const string Version = "model pictures 6";

    /// <summary>A little above the model and a little to its left, as the gallery's stands and the drawn cards look at their units.</summary>
    private static readonly Vector3 Look = new(20, 168, 0);

    public object? TryRead(Source source, Type type, ValueBinder binder)
    {
        if (type != typeof(Texture) || source is not SourceMap written || written["model"] == null)
            return null;

        var map = written.Copy();
        var model = binder.Build.Find<SceneObject>(map.TakeRequired("model"));
        var framed = ReadFramed(map, model);
        var (look, ground, groundKey) = ReadLook(map, binder.Build, isFramed: framed != null);
        var turn = map.Take("turn")?.AsFloat() ?? 0;
        var leftOut = ReadLeftOut(map, model);
        var pose = map.Take("pose") is { } clip ? binder.Build.Find<AnimationClip>(clip) : null;
        var moment = ReadMoment(map, pose);
        map.RefuseLeftovers();

        ModelScene scene;
        try
        {
            scene = Posed(model, pose, moment, () => ModelScene.Of(model, leftOut, framed?.Nodes));
        }
        catch (InvalidOperationException error)
        {
            throw source.Error(error.Message);
        }

        // Turning the model one way is turning the view and its light the other.
        var view = Quaternion.FromEuler(Look.X, Look.Y - turn, Look.Z);
        var inputs = string.Join('\n', Version, scene.Digest(), look, turn, groundKey, string.Join(',', framed?.Names ?? []));
        byte[] png = binder.Build.Cached(inputs, () =>
        {
            using var backdrop = ground == null ? null : ToBitmap(ground);
            return ModelPainter.Paint(scene, view, turn, look, backdrop);
        });

        var texture = Texture.FromPng(png);
        texture.Mipmaps = false;
        binder.Build.Service<ModelPictures>().Drew(texture, model.Name);
        return texture;
    }

    /// <summary>A portrait's nodes: none for the whole model, else those that fill it.</summary>
    private static (IReadOnlySet<Transform> Nodes, string[] Names)? ReadFramed(SourceMap map, SceneObject model)
    {
        if (map["portrait"] is not SourceList { Items: var list } portrait)
            return null;

        HashSet<Transform> nodes = [];
        foreach (var node in list)
            nodes.Add(model.Transform.Find(node.AsText()) ?? throw node.Error($"{model.Name} has no node at {node.AsText()} to frame."));
        if (nodes.Count == 0)
            throw portrait.Error("Name the nodes that fill the portrait, or say whole.");
        return (nodes, [.. list.Select(node => node.AsText())]);
    }

    private static float ReadMoment(SourceMap map, AnimationClip? pose)
    {
        if (map.Take("moment") is not { } moment)
            return 0;
        if (pose == null)
            throw moment.Error("A moment is of a clip: name it with pose.");
        return moment.AsFloat() is var seconds && seconds >= 0 && seconds <= pose.Length
            ? seconds
            : throw moment.Error($"{pose.Name} runs from 0 to {pose.Length} seconds.");
    }

    private static HashSet<string> ReadLeftOut(SourceMap map, SceneObject model)
    {
        HashSet<string> leftOut = [];
        foreach (var node in map.Take("leave")?.AsList() ?? [])
        {
            if (model.Transform.FindDescendant(node.AsText()) == null)
                throw node.Error($"{model.Name} has no node named {node.AsText()} to leave out.");
            leftOut.Add(node.AsText());
        }

        return leftOut;
    }

    /// <summary>
    /// What the model shows at the start of a clip, which is how a player always sees it: a wait clip that turns a part sets its
    /// whole rotation. The template is put back as it was.
    /// </summary>
    private static ModelScene Posed(SceneObject model, AnimationClip? clip, float moment, Func<ModelScene> take)
    {
        if (clip == null)
            return take();

        var nodes = model.GetComponentsInChildren<Transform>(includeInactive: true);
        var rest = nodes.Select(node => (node.LocalPosition, node.LocalRotation, node.LocalScale)).ToArray();
        try
        {
            clip.Sample(model, moment);
            return take();
        }
        finally
        {
            for (var i = 0; i < nodes.Count; i++)
                (nodes[i].LocalPosition, nodes[i].LocalRotation, nodes[i].LocalScale) = rest[i];
        }
    }

    private static (PictureLook Look, Texture? Ground, string GroundKey) ReadLook(SourceMap map, ContentBuild build, bool isFramed)
    {
        if (map.Take("portrait") is { } portrait)
        {
            if (!isFramed && portrait.AsText() != "whole")
                throw portrait.Error("A portrait is of the whole model (whole) or of a list of its nodes.");
            return (PictureLook.Portrait(isWhole: !isFramed), null, "");
        }

        if (map.Take("card") is { } card)
            return (PictureLook.Card(ReadFrame(card)), null, "");
        if (map.Take("icon") is { } icon)
            return (PictureLook.Icon(ReadFrame(icon)), null, "");
        if (map.Take("over") is not { } over)
            throw map.Error("Say how the picture is framed: card: or icon: with the kind of card, portrait:, or over: a picture with a box: in it.");

        var ground = build.Find<Texture>(over);
        var box = map.TakeRequired("box");
        var (x, y, width, height) = box.AsFloats() switch
        {
            [var a, var b, var c, var d] when c > 0 && d > 0 && a + c <= ground.Width && b + d <= ground.Height => (a, b, c, d),
            _ => throw box.Error($"Expected [x, y, width, height] inside the {ground.Width} by {ground.Height} picture."),
        };

        var key = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(ground.Pixels));
        return (new PictureLook(ground.Width, ground.Height, new(x, y, width, height), null), ground, key);
    }

    private static Frame ReadFrame(Source name) =>
        Frame.All.FirstOrDefault(frame => frame.Name == name.AsText())
        ?? throw name.Error($"There is no card of the kind '{name.AsText()}'. There are: {string.Join(", ", Frame.All.Select(frame => frame.Name))}.");

    /// <summary>The texture's rows, which run from the bottom, as a picture whose rows run from the top.</summary>
    private static SKBitmap ToBitmap(Texture texture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = texture.Pixels;
        var row = texture.Width * Texture.BytesPerPixel;
        var flipped = new byte[pixels.Length];
        for (var y = 0; y < texture.Height; y++)
            pixels.Slice((texture.Height - 1 - y) * row, row).CopyTo(flipped.AsSpan(y * row));
        System.Runtime.InteropServices.Marshal.Copy(flipped, 0, bitmap.GetPixels(), flipped.Length);
        return bitmap;
    }
}
