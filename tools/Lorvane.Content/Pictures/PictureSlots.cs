namespace Lorvane.Content;

/// <summary>
/// A picture that a screen loads by its path into an image of its own is drawn for that image: the image stretches whatever it
/// is given to its frame, so a picture of another shape is squeezed, and one far larger costs its size in memory and shows no
/// more; one that keeps its shape shows smaller, with bands beside it. A picture at such a path has the slot's proportion and at
/// most twice its size; a sliced one stretches by design.
/// </summary>
internal sealed class PictureSlots : IContentCompiler
{
    /// <summary>How far a picture's proportion may stray from its slot's before the squeeze shows: a frame's edge takes a little.</summary>
    private const float ProportionTolerance = 0.06f;

    /// <summary>How much larger than its slot a picture may be drawn, for a window sharper than the reference screen.</summary>
    private const float LargestScale = 2f;

    /// <summary>Each path whose pictures a screen loads into one image, and that image: its template and node.</summary>
    private static readonly (string PathStart, string Template, string Node)[] s_slots =
    [
        ("UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_", "Pf_Shop_Lay", "menus/menuCell/menuButton/banner"),
        ("UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_", "Pf_Trade_Lay", "menus/menuCell/menuButton/banner"),
        ("UIIcon/Shop/ShopContent_S/Sto/Sto_Icon_ShopContent_S_Shop_", "Pf_CmnItemButton", "picture"),
    ];

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var (pathStart, template, node) in s_slots)
        {
            var pictures = build.LoadPaths.Where(path => path.StartsWith(pathStart, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToList();
            if (pictures.Count == 0)
                continue;
            if (ReferenceLayout.Find(build, template, node)?.GetComponent<Image>() is not { } image)
            {
                build.Guard(() => throw (build.PositionOf(pictures[0]) ?? new SourcePosition(build.SourceFolder)).Error(
                    $"The pictures at {pathStart}... are shown in {template}/{node}, which is no image: the build measures them against it."));
                continue;
            }

            var slot = ReferenceLayout.SizeOf(image.RectTransform);
            foreach (var path in pictures)
                build.Guard(() => Refuse(build, path, slot, $"{template}/{node}", image.PreserveAspect));
        }
    }

    private static void Refuse(ContentBuild build, string path, Vector2 slot, string slotName, bool keepsShape)
    {
        foreach (var sprite in build.ExportedAt(path).Select(asset => asset is Lorvane.Game.UI.SpriteLoadAsset loaded ? loaded.sprite : asset as Sprite))
        {
            if (sprite == null || sprite.Border != Vector4.Zero)
                continue;
            var size = sprite.Size;
            float proportion = size.X / size.Y, wanted = slot.X / slot.Y;
            bool isSqueezed = MathF.Abs(proportion / wanted - 1f) > ProportionTolerance;
            bool isTooLarge = size.X > slot.X * LargestScale || size.Y > slot.Y * LargestScale;
            if (!isSqueezed && !isTooLarge)
                continue;

            var at = build.Declared.FirstOrDefault(declared => ReferenceEquals(declared.Value, sprite.Texture))?.Position ?? build.PositionOf(path) ?? new SourcePosition(build.SourceFolder);
            string why = !isSqueezed ? $"more than {LargestScale:0} times the frame shows no more and costs its size in memory"
                : keepsShape ? "it would show smaller than its frame, with bands beside it"
                : "its frame would squeeze it out of shape";
            throw at.Error($"{sprite.Texture.Name} is {size.X:0} x {size.Y:0}, and {path} is shown in {slotName}, {slot.X:0} x {slot.Y:0}: {why}. Draw it at the frame's size, or its proportion.");
        }
    }
}
