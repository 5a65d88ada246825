using System.Reflection;

namespace Lorvane.Content;

/// <summary>
/// A list of pictures that a screen swaps into one image, as the bay's banners are, is drawn at one size: the template's picture in
/// that image, or else the list's first, fixes it. A picture of another size is drawn squeezed or stretched into the image's frame.
/// A sliced picture, whose borders stay as they are and whose middle stretches, may be of any size.
/// </summary>
internal sealed class SpriteSetCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var asset in build.Declared)
        {
            if (asset.Value is not SceneObject template)
                continue;
            foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
            {
                foreach (var (name, sprites) in SpriteLists(component))
                    build.Guard(() => CheckSizes(build, asset, component, name, sprites));
            }
        }
    }

    private static void CheckSizes(ContentBuild build, DeclaredAsset asset, Component component, string field, Sprite?[] sprites)
    {
        // A sliced picture is stretched to its frame by design, whatever its size.
        var drawn = sprites.Where(sprite => sprite != null && sprite.Border == Vector4.Zero).Select(sprite => sprite!).ToList();
        if (drawn.Count < 2)
            return;
        var shown = ImageOf(component, field)?.Sprite is { Border: var border } own && border == Vector4.Zero ? own : null;
        var model = shown ?? drawn[0];
        foreach (var sprite in drawn.Where(sprite => sprite.Size != model.Size))
        {
            var at = build.Declared.FirstOrDefault(declared => ReferenceEquals(declared.Value, sprite))?.Position ?? asset.Position;
            var fixedBy = shown != null ? "the picture that the template shows in that image" : "the first of the list";
            throw at.Error($"{sprite.Name} is {Size(sprite)}, but {component.GetType().Name}.{field} of {asset.Key} swaps its pictures into one image at "
                + $"{Size(model)}, the size of {model.Name} ({fixedBy}): draw it at that size.");
        }
    }

    /// <summary>The image that a list named like <c>bannerSprites</c> fills: a stored image field of the same stem, <c>...BannerImage</c>.</summary>
    private static Image? ImageOf(Component component, string field)
    {
        var stem = field.EndsWith("Sprites", StringComparison.Ordinal) ? field[..^"Sprites".Length] : field;
        return Stored(component).FirstOrDefault(member => member.Type == typeof(Image) && member.Name.EndsWith(stem + "Image", StringComparison.OrdinalIgnoreCase)).Value as Image;
    }

    private static IEnumerable<(string Name, Sprite?[] Sprites)> SpriteLists(Component component) =>
        Stored(component).Where(member => member.Value is Sprite?[]).Select(member => (member.Name, (Sprite?[])member.Value!));

    private static IEnumerable<(string Name, Type Type, object? Value)> Stored(Component component)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        foreach (var field in component.GetType().GetFields(Members).Where(field => field.IsDefined(typeof(StoredAttribute))))
            yield return (field.Name, field.FieldType, field.GetValue(component));
        foreach (var property in component.GetType().GetProperties(Members).Where(property => property.IsDefined(typeof(StoredAttribute)) && property.GetIndexParameters().Length == 0))
            yield return (property.Name, property.PropertyType, property.GetValue(component));
    }

    private static string Size(Sprite sprite) => $"{sprite.Size.X:0} x {sprite.Size.Y:0}";
}
