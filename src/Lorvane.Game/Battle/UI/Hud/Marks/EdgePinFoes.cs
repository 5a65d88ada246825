namespace Lorvane.Game.Battle;

/// <summary>
/// Which foes the pins at the screen's edge show, and which they keep off: a foe any part of whose body shows on the screen, or
/// lies there under a panel, is in view and wants no pin, and no pin may stand over it; the nearest of the rest beyond the screen
/// are pinned. A drone half over the screen's foot had a pin of its own, and a boss half behind the skill buttons had its pin laid
/// over two drones in plain view.
/// </summary>
public static class EdgePinFoes
{
    /// <summary>
    /// A foe as the pins weigh it: its enemy record, its body on the HUD's canvas where it is known, the point it stands at on the
    /// canvas unless that lies behind the camera, and how far it stands.
    /// </summary>
    public readonly record struct Foe(int Index, Rect? Body, Vector2? Point, float Distance);

    /// <summary>Whether any of the foe shows on the screen: its body where it is known, else the point it stands at.</summary>
    public static bool isInView(Foe foe, Rect screen) =>
        foe.Body is { } body ? body.Overlaps(screen) : foe.Point is { } point && screen.Contains(point);

    /// <summary>
    /// Sorts the foes out: each in view adds its body to <paramref name="inView"/>, and the nearest of the others, the boss's
    /// record aside, fill <paramref name="pinned"/> nearest first; answers how many are pinned.
    /// </summary>
    public static int sort(ReadOnlySpan<Foe> foes, int boss, Rect screen, List<Rect> inView, Span<(int Index, float Distance)> pinned)
    {
        inView.Clear();
        var count = 0;
        foreach (var foe in foes)
        {
            if (isInView(foe, screen))
            {
                inView.Add(foe.Body ?? new Rect(foe.Point!.Value, Vector2.Zero));
                continue;
            }

            if (foe.Index == boss)
                continue;
            // Kept in order as they come: a handful, sorted without a delegate.
            var place = count < pinned.Length ? count++ : pinned.Length;
            for (; place > 0 && pinned[place - 1].Distance > foe.Distance; place--)
            {
                if (place < pinned.Length)
                    pinned[place] = pinned[place - 1];
            }

            if (place < pinned.Length)
                pinned[place] = (foe.Index, foe.Distance);
        }

        return count;
    }

    /// <summary>
    /// The box round a foe's body on the HUD's canvas: its model as drawn, else from its foot to the top where its marks hang;
    /// null while a corner of it lies behind the camera, where the projection turns over.
    /// </summary>
    public static Rect? bodyOnCanvas(InGameEnemyBase enemy, Vector3 foot, FwCamera camera)
    {
        var body = InGameGraphicsManager.drawnBody(enemy) ?? Bounds.FromMinMax(foot, BossBody.of(enemy, foot).Top);
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3((corner & 1) == 0 ? body.Min.X : body.Max.X, (corner & 2) == 0 ? body.Min.Y : body.Max.Y, (corner & 4) == 0 ? body.Min.Z : body.Max.Z);
            if (camera.worldToScreenPoint(at).Z <= 0f)
                return null;
            var seen = HudCanvas.toCanvas(at);
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.FromMinMax(min, max);
    }
}
