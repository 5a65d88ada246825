using Lorvane.Game.Talk;

namespace Lorvane.Game.Battle;

/// <summary>
/// Where the battle HUD stands on the screen: each block that is shown (a panel, the clock and the counts, a button, a banner, a
/// member's notice, the battle's lines), as a rect in viewport fractions from the lower left, read from the laid-out HUD on every
/// frame drawn. The camera keeps what the squad fights out from under them and the marks over the world keep off them, so that a
/// block moved in the HUD's template moves what they avoid with it.
/// </summary>
public sealed class HudBlocks
{
    /// <summary>The blocks that stand alone on the screen: the player's panel, the top bar, the corners, every skill button and the dash.</summary>
    public static readonly string[] Widgets =
    [
        "player", "damageUp", "timer", "condition", "crush", "cubes", "boss", "menuButton", "calibration", "stampButton",
        "charaSkill", "strikeSkill", "shipSkill", "friendSkill", "dash", "abilityButton",
    ];

    /// <summary>The members' panels of either column; the pad layout stands them on the right.</summary>
    public static readonly string[][] AllyColumns = [["a0", "a1", "a2", "a3"], ["p0", "p1", "p2", "p3"]];

    /// <summary>
    /// What shows over the field for a few seconds: the banners, a skill's cut-in and the members' notices. They hide what lies
    /// under them as any block does, but the clear part is not narrowed for them, so the view does not swing each time one comes
    /// and goes.
    /// </summary>
    public static readonly string[] Banners = [LastingBanner, "bossAlert", "instruct", CutIn, CutInPad, CubeLoss];

    /// <summary>The line under the cube count that says why it fell: the marks stacked under it as it stood over them.</summary>
    public const string CubeLoss = "cubeLoss";

    /// <summary>
    /// The banner that stands for as long as what it says holds rather than for a few seconds: the lesson's line while its lesson
    /// runs, the notice that the player's own ship is down until it flies again. The clear part stays as it is for it too, but the
    /// camera frames the fight clear of it, easing in under it as it comes and out again as it goes.
    /// </summary>
    public const string LastingBanner = "target";

    /// <summary>A skill's cut-in on either side: the names over the ships step sideways off it, since it stands at a side.</summary>
    public const string CutIn = "cutIn", CutInPad = "cutInPad";

    /// <summary>The window of the battle's lines, the story's bubble over the fight.</summary>
    public const string Lines = "lines";

    /// <summary>A member's notice is named after its panel.</summary>
    public const string NoticeSuffix = ".log";

    /// <summary>A block faded below this covers nothing: the HUD keeps some, such as the ability button, laid out but unseen until needed.</summary>
    public const float MinimumShownAlpha = 0.05f;

    /// <summary>How many reads go by between looks for the battle's lines while they have not come.</summary>
    private const int LinesLookReads = 30;

    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>No HUD at all: nothing covers the screen.</summary>
    public static readonly HudBlocks None = new();

    /// <summary>A shown block: where it stands, whether it only passes over the field, and the node laid out for it.</summary>
    public readonly record struct Block(string Name, Rect Area, bool Passing, RectTransform? Node = null)
    {
        /// <summary>
        /// Whether it stands over the field for good: every block but the passing ones, and the lasting banner. These fade while
        /// the play lies under them.
        /// </summary>
        public bool IsLasting => !Passing || Name == LastingBanner;
    }

    private readonly record struct Node(string Name, RectTransform Rect, RectTransform Frame, bool Passing);

    private readonly List<Node> _nodes = [];
    private readonly List<Block> _shown = [];
    private RectTransform? _lines;
    private int _readsSinceLinesLook = LinesLookReads;
    private bool _readsLines;

    /// <summary>The blocks shown at the last read, in the HUD's own order, the battle's lines last.</summary>
    public IReadOnlyList<Block> Shown => _shown;

    /// <summary>
    /// The largest part of the screen between the blocks that stand there for good, in viewport fractions: the camera aims to
    /// keep what it frames inside it.
    /// </summary>
    public Rect Clear { get; private set; } = Whole;

    /// <summary>
    /// The clear part cut back, above and below, past the banners that cross it: where the lesson's marker is framed, since the
    /// lesson's line stands over the field for as long as its marker shows, and a ring framed inside the clear part alone sat
    /// under that line. Found only when asked for, once a read.
    /// </summary>
    public Rect ClearOfBanners
    {
        get
        {
            if (_clearOfBanners is { } found)
                return found;
            return (_clearOfBanners = cutBack(_shown, Clear, Past.EveryBanner)).Value;
        }
    }

    private Rect? _clearOfBanners;

    /// <summary>Takes the blocks of a laid-out HUD; the battle's lines are looked for as they come.</summary>
    public static HudBlocks of(RectTransform root, RectTransform? pos)
    {
        var blocks = new HudBlocks { _readsLines = true };
        foreach (var rect in root.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            var frame = pos != null && isUnder(rect, pos) ? pos : root;
            if (IsWidget(rect.Name))
                blocks._nodes.Add(new(rect.Name, rect, frame, Passing: false));
            else if (Banners.Contains(rect.Name))
                blocks._nodes.Add(new(rect.Name, rect, frame, Passing: true));
            else if (rect.Name == "log" && rect.Parent is RectTransform { Name: var panel } && AllyColumns.Any(column => column.Contains(panel)))
                blocks._nodes.Add(new(panel + NoticeSuffix, rect, frame, Passing: true));
        }

        blocks.read();
        return blocks;
    }

    /// <summary>Blocks that stand where they are given, as a HUD that never moves lays them out.</summary>
    public static HudBlocks standing(params Block[] blocks)
    {
        var standing = new HudBlocks();
        standing._shown.AddRange(blocks);
        standing.Clear = clearOf(standing._shown);
        return standing;
    }

    /// <summary>Whether a node of the HUD is one of its blocks that stand alone on the screen.</summary>
    public static bool IsWidget(string name) => Widgets.Contains(name) || IsMemberPanel(name);

    /// <summary>Whether a block is a member's panel of either column. A loop, since the fade asks it of every block each frame.</summary>
    public static bool IsMemberPanel(string name)
    {
        foreach (var column in AllyColumns)
        {
            if (Array.IndexOf(column, name) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>Reads where each shown block stands now, and the clear part between them.</summary>
    public void read()
    {
        _shown.Clear();
        _clearOfBanners = null;
        foreach (var node in _nodes)
        {
            if (isShown(node.Rect))
                _shown.Add(new(node.Name, areaOf(node.Rect, node.Frame), node.Passing, node.Rect));
        }

        if (_readsLines && findLines() is { } lines && isShown(lines) && rootOf(lines) is { } frame)
            _shown.Add(new(Lines, areaOf(lines, frame), Passing: false, lines));
        if (lastingMoved())
            Clear = clearOf(_shown);
    }

    /// <summary>The lasting blocks as the clear part was last found between them.</summary>
    private readonly List<Block> _lastingAtClear = [];

    /// <summary>
    /// Whether a lasting block has come, gone or moved since the clear part was last found; the search for it walks every pair of
    /// sides, and the HUD stands still through most frames.
    /// </summary>
    private bool lastingMoved()
    {
        var (at, moved) = (0, false);
        for (var i = 0; i < _shown.Count && !moved; i++)
        {
            if (!cuts(_shown[i], Past.NoBanner))
                continue;
            moved = at >= _lastingAtClear.Count || _lastingAtClear[at] != _shown[i];
            at++;
        }

        if (!moved && at == _lastingAtClear.Count)
            return false;
        _lastingAtClear.Clear();
        for (var i = 0; i < _shown.Count; i++)
        {
            if (cuts(_shown[i], Past.NoBanner))
                _lastingAtClear.Add(_shown[i]);
        }

        return true;
    }

    /// <summary>The shown block that covers a viewport point, if one does.</summary>
    public string? over(Vector2 viewport)
    {
        foreach (var block in _shown)
        {
            if (block.Area.Contains(viewport))
                return block.Name;
        }

        return null;
    }

    /// <summary>The shown block that overlaps a part of the screen given in viewport fractions, if one does.</summary>
    public string? overlapping(Rect area)
    {
        foreach (var block in _shown)
        {
            if (block.Area.Overlaps(area))
                return block.Name;
        }

        return null;
    }

    /// <summary>
    /// The clear part: the largest rect of the screen that no lasting block reaches into. Cut back past one block at a time, it
    /// could lose the most: a member's panel on the right cut the whole screen's top half away, and the camera kept the base
    /// under the skill buttons.
    /// </summary>
    public static Rect clearOf(IReadOnlyList<Block> blocks)
    {
        Span<float> lefts = stackalloc float[blocks.Count + 1];
        Span<float> rights = stackalloc float[blocks.Count + 1];
        Span<(float Bottom, float Top)> across = stackalloc (float, float)[blocks.Count];
        var (leftCount, rightCount) = (1, 1);
        (lefts[0], rights[0]) = (0f, 1f);
        // By place here and below: walked through the read-only list, every pair of sides made an enumerator a frame.
        for (var i = 0; i < blocks.Count; i++)
        {
            if (blocks[i] is not { Passing: false, Area: var area })
                continue;
            if (area.XMax is > 0f and < 1f)
                lefts[leftCount++] = area.XMax;
            if (area.X is > 0f and < 1f)
                rights[rightCount++] = area.X;
        }

        var best = new Rect(0f, 0f, 0f, 0f);
        foreach (var left in lefts[..leftCount])
        {
            foreach (var right in rights[..rightCount])
            {
                if (right <= left || (right - left) <= best.Width * best.Height)
                    continue;
                var (bottom, height) = tallestGap(blocks, left, right, across);
                if ((right - left) * height > best.Width * best.Height)
                    best = new Rect(left, bottom, right - left, height);
            }
        }

        return best;
    }

    /// <summary>Which banners a cut of the clear part steps past, besides the lasting blocks.</summary>
    private enum Past
    {
        NoBanner,
        EveryBanner,
    }

    private static bool cuts(Block block, Past past) =>
        !block.Passing || past == Past.EveryBanner;

    /// <summary>A clear part cut back, above and below, past the banners that cross it, as far as <paramref name="past"/> says.</summary>
    private static Rect cutBack(IReadOnlyList<Block> blocks, Rect clear, Past past)
    {
        Span<(float Bottom, float Top)> across = stackalloc (float, float)[blocks.Count];
        var (bottom, height) = tallestGap(blocks, clear.X, clear.XMax, across, past, within: (clear.Y, clear.YMax));
        return new Rect(clear.X, bottom, clear.Width, height);
    }

    /// <summary>
    /// The tallest stretch of the screen's height, or of the stretch <paramref name="within"/>, that no lasting block crosses
    /// between two sides, nor a banner that <paramref name="past"/> names.
    /// </summary>
    private static (float Bottom, float Height) tallestGap(IReadOnlyList<Block> blocks, float left, float right, Span<(float Bottom, float Top)> across,
        Past past = Past.NoBanner, (float Bottom, float Top)? within = null)
    {
        var (floor, ceiling) = within ?? (0f, 1f);
        var count = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var a = blocks[i].Area;
            if (!cuts(blocks[i], past) || a.X >= right || a.XMax <= left || a.YMax <= floor || a.Y >= ceiling)
                continue;
            // In order of their feet, as they come: a handful of blocks, sorted without a delegate.
            var at = count++;
            for (; at > 0 && across[at - 1].Bottom > a.Y; at--)
                across[at] = across[at - 1];
            across[at] = (a.Y, a.YMax);
        }

        var (best, bestHeight, reached) = (floor, 0f, floor);
        foreach (var (bottom, top) in across[..count])
        {
            if (bottom - reached > bestHeight)
                (best, bestHeight) = (reached, bottom - reached);
            reached = Math.Max(reached, top);
        }

        return ceiling - reached > bestHeight ? (reached, ceiling - reached) : (best, bestHeight);
    }

    /// <summary>How opaque the groups on and above a node leave it, every group of a node counted, as the canvas draws them.</summary>
    public static float shownAlpha(Transform node)
    {
        var alpha = 1f;
        for (var at = node; at != null; at = at.Parent)
        {
            var (own, ignoresParents) = (1f, false);
            foreach (var component in at.SceneObject.Components)
            {
                if (component is not CanvasGroup { Enabled: true } group)
                    continue;
                own = group.IgnoreParentGroups ? group.Alpha : own * group.Alpha;
                ignoresParents |= group.IgnoreParentGroups;
            }

            alpha *= own;
            if (ignoresParents)
                break;
        }

        return alpha;
    }

    private static bool isShown(RectTransform rect) => rect.IsAlive() && rect.SceneObject.IsActiveInTree && shownAlpha(rect) >= MinimumShownAlpha;

    /// <summary>
    /// A node's rect as a share of the frame it is laid out in: the HUD's zooming layer for what zooms in with the entry, the
    /// HUD's own rect for the rest, so that a block reads where it comes to rest while the entry still plays.
    /// </summary>
    private static Rect areaOf(RectTransform rect, RectTransform frame)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        frame.WorldToLocalPoints(corners);
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var local in corners)
            (min, max) = (Vector2.Min(min, new(local.X, local.Y)), Vector2.Max(max, new(local.X, local.Y)));

        return shareOf(Rect.FromMinMax(min, max), frame.Rect);
    }

    /// <summary>
    /// Where a mark laid out on the HUD stands as a share of the HUD's own rect, as the blocks are read: read against the screen,
    /// a mark beside a block seemed to lie on it while the HUD played its entry.
    /// </summary>
    public static Rect shareOn(RectTransform mark, RectTransform hud) => areaOf(mark, hud);

    /// <summary>A part of a rect as a share of it, from its lower left; nothing of a rect of no size.</summary>
    public static Rect shareOf(Rect area, Rect whole) => whole.Width <= 0f || whole.Height <= 0f
        ? default
        : new Rect((area.X - whole.X) / whole.Width, (area.Y - whole.Y) / whole.Height, area.Width / whole.Width, area.Height / whole.Height);

    private static bool isUnder(Transform node, Transform ancestor)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>The outermost rect above a node: its screen's canvas.</summary>
    private static RectTransform? rootOf(RectTransform rect)
    {
        RectTransform? root = null;
        for (Transform? at = rect; at != null; at = at.Parent)
        {
            if (at is RectTransform shown)
                root = shown;
        }

        return root;
    }

    /// <summary>
    /// The battle's lines stand in a canvas of their own, made once the talk of the stage is in, and hidden until a line comes: looked
    /// for now and then until made, hidden or not, so that they count from the first frame they show.
    /// </summary>
    private RectTransform? findLines()
    {
        if (_lines.IsAlive())
            return _lines;
        if (++_readsSinceLinesLook < LinesLookReads)
            return null;
        _readsSinceLinesLook = 0;
        return _lines = Scenes.FindAll<TalkEventBattleWindowUI>(includeInactive: true).FirstOrDefault()?.SceneObject.GetComponent<RectTransform>();
    }
}
