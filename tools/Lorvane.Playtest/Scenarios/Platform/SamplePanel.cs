/*
 * Builds a small panel on a canvas of its own and returns the three controls that a scenario acts
 * on. Build runs from back to front, since siblings made later lie over earlier ones. Its pieces
 * go through Node, which parents and places a bare object; Box then adds an image to it and Label
 * a text, while Button joins both.
 */
namespace Lorvane.Playtest;

/// <summary>A panel in the game's look: a caption, a name field and a Decide button, and a Cancel button that a sheet covers.</summary>
internal sealed record SamplePanel(InputField Name, Button Decide, Button Cancel)
{
    private static readonly Color Panel = Color.FromHex("#1B2350");
    private static readonly Color Edge = Color.FromHex("#4DE1FF");
    private static readonly Color Primary = Color.FromHex("#FFB547");
    private static readonly Color Danger = Color.FromHex("#FF5470");
    private static readonly Color Ink = Color.FromHex("#F2F5FF");

    public static SamplePanel Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>().RectTransform;
        var panel = Box("Panel", canvas, new(900, 560), new(0, 0), Edge);
        // The face is 8 smaller both ways and centred, so a rim 4 wide of the edge-coloured box
        // behind it shows all round.
        Box("Face", panel, new(892, 552), default, Panel);
        Label("Caption", panel, "Who flies today? 今日は誰が飛ぶ？", new(0, 190), 40);

        var field = Box("Name", panel, new(600, 90), new(0, 60), Ink.WithAlpha(0.15f)).SceneObject.AddComponent<InputField>();
        field.TextComponent = Label("Typed", (RectTransform)field.Transform, "", default, 36);

        var decide = Button("Decide", panel, new(200, -140), Primary);
        var cancel = Button("Cancel", panel, new(-200, -140), Danger);

        // A sheet over Cancel, as a half-shown dialog would leave it: a click there reaches the sheet, not the button.
        Box("Sheet", panel, new(300, 140), new(-200, -140), Panel.WithAlpha(0.85f));
        return new(field, decide, cancel);
    }

    private static Button Button(string label, RectTransform parent, Vector2 position, Color colour)
    {
        var face = Box(label, parent, new(300, 110), position, colour);
        // Label colours its text Ink; this turns the caption dark to read against the bright face.
        Label($"{label} text", face, label, default, 40).Color = Panel;
        return face.SceneObject.AddComponent<Button>();
    }

    private static RectTransform Box(string name, RectTransform parent, Vector2 size, Vector2 position, Color colour)
    {
        var image = Node(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image.RectTransform;
    }

    private static Text Label(string name, RectTransform parent, string text, Vector2 position, int size)
    {
        // The height follows the font, at one and a half times its size: 40 gives 60.
        var label = Node(name, parent, new(840, size * 1.5f), position).SceneObject.AddComponent<Text>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        // Texts stay out of the hit test, so a click on a button's caption reaches the face behind
        // it, which holds the Button.
        label.RaycastTarget = false;
        return label;
    }

    private static RectTransform Node(string name, RectTransform parent, Vector2 size, Vector2 position)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        // Parented first, without keeping the world pose, so that the size and position set next
        // are measured within the parent.
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
