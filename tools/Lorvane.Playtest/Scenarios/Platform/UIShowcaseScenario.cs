/*
 * Shows the UI kit's dialog over a lit stage, works it with simulated input and fails when the
 * result is off. ShowDialog sets up stage, sparks, name plate and dialog, takes a picture, counts
 * draw calls, then types, scrolls and clicks. ShowcaseDialog builds the controls and keeps two
 * counters that their events raise, which the last check reads. The dialog's boxes share the one
 * pair of sprites in PanelSprites, tinted for each use.
 */
namespace Lorvane.Playtest;

/// <summary>A dialog of the engine's own UI over the lit stage: wrapped English and Japanese, a text field, a scrolling list.</summary>
internal static class UIShowcaseScenario
{
    private static readonly Color Panel = Color.FromHex("#1B2350");
    private static readonly Color Edge = Color.FromHex("#4DE1FF");
    private static readonly Color Primary = Color.FromHex("#FFB547");
    private static readonly Color Ink = Color.FromHex("#F2F5FF");

    [Scenario("ui-showcase", Description = "A dialog with wrapped text, a text field and a scrolling list, typed into and scrolled, over a lit scene.")]
    private static void ShowDialog(PlaytestGame game)
    {
        ShowcaseScene.Build();
        // Needs the stage built first, because it looks up the camera that the stage made.
        FrameTheStage();
        AddSparks();
        AddNamePlate();
        var canvas = new SceneObject("Dialog canvas").AddComponent<Canvas>();
        var dialog = ShowcaseDialog.Build(canvas.RectTransform);
        // The frames let the new canvas be laid out and drawn before its batch is counted below.
        game.RunFrames(2);
        game.Shot("ui-showcase-open");

        // Panels, frames, texts and list cells all come from one atlas page, and so are one draw call.
        if (canvas.Batch.Runs.Length != 1)
            game.Fail($"The dialog takes {canvas.Batch.Runs.Length} draw calls.");

        // The click gives the field the focus, without which the typed text would have nowhere to
        // go.
        game.Click(EventSystem.ScreenCenterOf(dialog.Field.RectTransform));
        // These 15 characters fit the field's limit of 24, so the whole text must come back
        // unchanged.
        game.Type("Captain Mira ミラ");
        // The wheel acts on what lies under the pointer, so the pointer moves over the list before
        // the wheel turns.
        InputQueue.MovePointer(EventSystem.ScreenCenterOf(dialog.List.Scroll.ViewRect));
        game.TurnWheel(-3);
        game.RunFrames(10);
        game.Shot("ui-showcase-typed");

        if (dialog.Field.Text != "Captain Mira ミラ")
            game.Fail($"The field holds \"{dialog.Field.Text}\" after typing.");
        // The negative turn above must carry the list forward from its start at 0.
        if (dialog.List.ScrollPosition < 1f)
            game.Fail($"The wheel scrolled the list only to {dialog.List.ScrollPosition}.");

        // This one click does two things: it takes the focus from the field, which ends the edit,
        // and it presses the button. Both counters must then stand at exactly 1, so an event that
        // is lost or raised twice fails the scenario.
        game.Click("Decide");
        if (dialog.EndedEdits != 1 || dialog.Decisions != 1)
            game.Fail($"The edit ended {dialog.EndedEdits} times and the button acted {dialog.Decisions} times.");
    }

    /// <summary>Looks at the stage from a little to the right, so that it shows beside the dialog, with bloom on what glows.</summary>
    private static void FrameTheStage()
    {
        var camera = Scenes.Find<Camera>()!;
        camera.Transform.SetPose(new(3.2f, 2.6f, -6.5f), Quaternion.FromEuler(16f, -8f, 0f));
        camera.SceneObject.AddComponent<PostLayer>();
        var volume = new SceneObject("Glow").AddComponent<PostVolume>();
        // Only what is brighter than the threshold feeds the bloom.
        volume.Profile = new PostProfile { Bloom = 1.2f, BloomThreshold = 0.8f };
    }

    /// <summary>A plate over the first toy on a canvas that stands in the world, which the toys in front of it hide.</summary>
    private static void AddNamePlate()
    {
        var plate = new SceneObject("Name plate").AddComponent<Canvas>();
        plate.RenderMode = CanvasRenderMode.WorldSpace;
        // Canvas units become world units through the scale: 360 by 90 at 0.005 is a plate 1.8
        // wide and 0.45 high. Its x of -2.2 and z of 1 are those of Toy 0, whose top is at 0.5,
        // well below the plate's centre at 1.5.
        var rect = plate.RectTransform;
        (rect.SizeDelta, rect.LocalScale, rect.Position) = (new(360f, 90f), Vector3.One * 0.005f, new(-2.2f, 1.5f, 1f));
        var back = new SceneObject("Back").AddComponent<Image>();
        back.RectTransform.SetParent(rect, keepWorldPose: false);
        back.RectTransform.Stretch();
        back.Color = Panel.WithAlpha(0.85f);
        // Made after the backing, so the name is drawn over it.
        var name = new SceneObject("Name").AddComponent<Text>();
        name.RectTransform.SetParent(rect, keepWorldPose: false);
        name.RectTransform.Stretch();
        (name.FontSize, name.Alignment, name.Color) = (44, TextAnchor.MiddleCenter, Primary);

        // A pilot's name, as its player typed it.
        name.SetPlainText("Aster アスター");
    }

    /// <summary>A fountain of glowing sparks behind the dialog, so that bloom and particles show through.</summary>
    private static void AddSparks()
    {
        // At 40 sparks a second, living 1 to 1.6 seconds, between 40 and 64 are in the air once
        // the flow is steady. Prewarming starts it in that state, as the first picture comes after
        // only two frames.
        var recipe = new ParticleRecipe
        {
            Loops = true,
            Rate = 40f,
            Life = new(1f, 1.6f),
            Speed = new(2f, 3.5f),
            Gravity = 3f,
            Size = new(0.15f, 0.3f),
            SpreadAngle = 30f,
            Shape = EmitterShape.Fountain,
            Sprite = ParticleSprite.Sparkle,
            Palette = [Primary, Edge],
            Prewarms = true,
        };
        var sparks = new SceneObject("Sparks");
        // Kept inactive while it is put together, so that the emitter first wakes with its recipe
        // and renderer in place.
        sparks.SetActive(false);
        sparks.Transform.LocalPosition = new(-1.1f, 0f, 0.5f);
        sparks.AddComponent<ParticleEmitter>().Recipe = recipe;
        sparks.AddComponent<ParticleRenderer>();
        sparks.SetActive(true);
    }

    /// <summary>The dialog's parts, kept for the scenario to act on.</summary>
    private sealed class ShowcaseDialog
    {
        /// <summary>
        /// Null only until Build, which sets the controls before it returns the dialog.
        /// </summary>
        public InputField Field { get; private set; } = null!;
        public ShowcaseList List { get; private set; } = null!;
        public Button Decide { get; private set; } = null!;
        /// <summary>
        /// Raised by the field's end-of-edit event, whatever the text then is.
        /// </summary>
        public int EndedEdits { get; private set; }
        public int Decisions { get; private set; }

        public static ShowcaseDialog Build(RectTransform canvas)
        {
            var dialog = new ShowcaseDialog();
            // Centred 360 to the right, the panel spans from -190 to 910 and leaves the left of
            // the picture to the stage.
            var panel = Box("Dialog", canvas, new(1100f, 760f), new(360f, 0f), Panel.WithAlpha(0.94f));
            panel.SceneObject.AddComponent<CanvasGroup>();
            var title = Label("Title", panel, new(1000f, 70f), new(0f, 320f), "Crew roster", 48);
            title.Color = Edge;
            Label("Body", panel, new(1000f, 140f), new(0f, 210f),
                "Name your pilot and choose a wingmate from the crew below. A long line like this one wraps within its frame, and the names show in whatever script their pilots typed them.", 30);

            var fieldBox = Box("Name field", panel, new(640f, 80f), new(-180f, 90f), Color.FromHex("#0E1330"));
            dialog.Field = fieldBox.SceneObject.AddComponent<InputField>();
            // 600 wide in a box of 640, so the text keeps 20 clear at either side. The hint below
            // has the same frame and alignment, and so stands just where the typed words will.
            var fieldText = Label("Text", fieldBox, new(600f, 70f), default, "", 34);
            fieldText.Alignment = TextAnchor.MiddleLeft;
            var hint = Label("Hint", fieldBox, new(600f, 70f), default, "Pilot name", 34);
            (hint.Alignment, hint.Color) = (TextAnchor.MiddleLeft, Ink.WithAlpha(0.4f));
            (dialog.Field.TextComponent, dialog.Field.Placeholder, dialog.Field.CharacterLimit) = (fieldText, hint, 24);
            dialog.Field.OnEndEdit.AddListener(_ => dialog.EndedEdits++);

            // The field ends at 140 (-180 + 320) and the button begins at 180 (330 - 150), a gap
            // of 40 in the same row.
            dialog.Decide = Button("Decide", panel, new(300f, 90f), new(330f, 90f), "Decide", Primary);
            dialog.Decide.OnClick.AddListener(() => dialog.Decisions++);
            dialog.List = BuildList(panel);
            return dialog;
        }

        /// <summary>
        /// Turns a box into a scrolling window: a mask and a scroll view on the box, a content node
        /// within it, and a cell template for the list to copy. The list gets its data last, once
        /// template and measures are set.
        /// </summary>
        private static ShowcaseList BuildList(RectTransform panel)
        {
            var view = Box("Wingmates", panel, new(1000f, 330f), new(0f, -170f), Color.FromHex("#0E1330"));
            // Clips the cells to the window as they scroll past its edges.
            view.SceneObject.AddComponent<RectMask>();
            var scroll = view.SceneObject.AddComponent<ScrollRect>();
            // Box has already made its Frame child, so this later sibling would cover it; that is
            // why the frame is moved to the end further down.
            scroll.Content = Node("Content", view, default, default);
            var cell = SceneObject.CreateTemplate("Wingmate");
            cell.AddComponent<RectTransform>();
            cell.AddComponent<Image>().Color = Panel;
            // The text is a child of the cell's template, so that a copy of the cell brings its
            // own text along.
            var label = SceneObject.CreateTemplate("Name");
            label.AddComponent<RectTransform>().SetParent(cell.Transform, keepWorldPose: false);
            var text = label.AddComponent<Text>();
            (text.FontSize, text.Alignment, text.Color) = (30, TextAnchor.MiddleLeft, Ink);
            // Anchored to all four sides of the cell, with 24 taken off at left and right, the
            // text follows whatever size the cell is given.
            var labelRect = (RectTransform)label.Transform;
            (labelRect.AnchorMin, labelRect.AnchorMax, labelRect.OffsetMin, labelRect.OffsetMax) = (Vector2.Zero, Vector2.One, new(24f, 0f), new(-24f, 0f));
            cell.AddComponent<WingmateCell>();

            // The frame lies over the cells that scroll under it.
            view.Find("Frame")!.MoveToLast();
            // Forty rows of 72, 39 gaps of 8 and padding of 12 at both ends come to 3216, against
            // a window of 330, so the wheel has plenty to scroll.
            var list = view.SceneObject.AddComponent<ShowcaseList>();
            (list.CellTemplate, list.CellSize, list.Spacing, list.Padding) = (cell, new(0f, 72f), new(0f, 8f), new RectOffset(12, 12, 12, 12));
            string[] names = ["Aster アスター", "Bolt ボルト", "Comet コメット", "Dune デューン", "Ember エンバー", "Flare フレア", "Gale ゲイル", "Halo ハロー"];
            // The eight names repeat in turn. The first row reads 01, Aster, Lv.10; the last has i
            // = 39, so it reads 40, takes name 39 % 8 = 7, Halo, and shows Lv.127.
            list.UpdateData([.. Enumerable.Range(0, 40).Select(i => $"{i + 1:00}  {names[i % names.Length]}  Lv.{10 + i * 3}")]);
            return list;
        }

        private static RectTransform Node(string name, RectTransform parent, Vector2 size, Vector2 position)
        {
            var rect = new SceneObject(name).AddComponent<RectTransform>();
            rect.SetParent(parent, keepWorldPose: false);
            (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
            return rect;
        }

        /// <summary>A filled panel with cut corners, and over it a thin bright frame of the same shape.</summary>
        private static RectTransform Box(string name, RectTransform parent, Vector2 size, Vector2 position, Color color)
        {
            var rect = Node(name, parent, size, position);
            var fill = rect.SceneObject.AddComponent<Image>();
            (fill.Sprite, fill.Type, fill.Color) = (PanelSprites.Value.Fill, ImageType.Sliced, color);
            // The frame is the box's first child, so content added later lies over it unless the
            // frame is moved.
            var frame = Node("Frame", rect, default, default);
            // Node made it with no size; stretching ties it to the box, whatever size that has.
            frame.Stretch();
            var edge = frame.SceneObject.AddComponent<Image>();
            (edge.Sprite, edge.Type, edge.Color, edge.RaycastTarget) = (PanelSprites.Value.Frame, ImageType.Sliced, Edge.WithAlpha(0.8f), false);
            return rect;
        }

        private static Text Label(string name, RectTransform parent, Vector2 size, Vector2 position, string words, int fontSize)
        {
            var text = Node(name, parent, size, position).SceneObject.AddComponent<Text>();
            (text.Text, text.FontSize, text.Color, text.RaycastTarget) = (words, fontSize, Ink, false);
            return text;
        }

        private static Button Button(string name, RectTransform parent, Vector2 size, Vector2 position, string caption, Color color)
        {
            // The button's image is the box's fill. Frame and caption both ignore the pointer, so
            // a press anywhere on them lands on the fill.
            var rect = Box(name, parent, size, position, color);
            var label = Label("Label", rect, size, default, caption, 34);
            (label.Alignment, label.Color) = (TextAnchor.MiddleCenter, Color.FromHex("#0E1330"));
            return rect.SceneObject.AddComponent<Button>();
        }
    }

    /// <summary>A panel's fill and frame with cut corners, white so that each use can colour them.</summary>
    private static readonly Lazy<(Sprite Fill, Sprite Frame)> PanelSprites = new(() =>
    {
        // Runs once, when the first Box asks for a sprite. Sizes are in pixels of a 64-pixel
        // square: the cut takes 16 along either edge of a corner, and the frame's line is 3 wide.
        const int Side = 64, Cut = 16, Line = 3;
        // Wider than the cut of 16, so the slanted corners lie whole within the slices that keep
        // their shape when a panel is stretched.
        var border = new Vector4(22f, 22f, 22f, 22f);
        // The half softens the slanted edge over one step: a corner value of 15.5 is clear, 16
        // half covered and 16.5 solid.
        var fill = Texture.Paint(Side, Side, uv => Color.White.WithAlpha(Maths.Clamp01(Corner(uv) - Cut + 0.5f)));
        var frame = Texture.Paint(Side, Side, uv =>
        {
            // How far the pixel lies within the shape, by the nearer of slanted and straight
            // edges. The two clamped factors keep a band from 0 to 3: a depth of 1 is solid, 3 is
            // half covered, and 4 is clear.
            float inside = MathF.Min(Corner(uv) - Cut, Inset(uv));
            return Color.White.WithAlpha(Maths.Clamp01(inside + 0.5f) * Maths.Clamp01(Line - inside + 0.5f));
        });
        // Both sprites have the same border, so fill and frame stretch alike and their corners
        // stay in step.
        return (Sprite.Create(fill, border: border), Sprite.Create(frame, border: border));

        static float Corner(Vector2 uv)
        {
            // For each corner, adds the distances along its two edges and keeps the smallest sum.
            // The pixel at (10, 10) gives 20, which is 4 past the cut.
            var (x, y) = (uv.X * Side, uv.Y * Side);
            return MathF.Min(MathF.Min(x + y, Side - x + y), MathF.Min(x + Side - y, Side - x + Side - y)) / MathF.Sqrt(2f) * MathF.Sqrt(2f);
        }

        // Distance to the nearest straight edge, scaled from the 0 to 1 range to pixels: (0.25,
        // 0.5) gives 16.
        static float Inset(Vector2 uv) => MathF.Min(MathF.Min(uv.X, 1f - uv.X), MathF.Min(uv.Y, 1f - uv.Y)) * Side;
    });

    /// <summary>
    /// Fixes the item type to string, the same as WingmateCell takes; its behaviour is all
    /// inherited.
    /// </summary>
    private sealed class ShowcaseList : ListView<string>;

    /// <summary>
    /// Fills one row from its string. It looks for the Text among its children, so the cell's
    /// template must keep one.
    /// </summary>
    private sealed class WingmateCell : ListViewCell<string>
    {
        // The crew's names are their players' own words.
        public override void UpdateContent(string item) => GetComponentInChildren<Text>()!.SetPlainText(item);
    }
}
