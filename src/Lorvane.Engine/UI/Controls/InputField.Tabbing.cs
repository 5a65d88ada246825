namespace Lorvane.Engine;

// Tab moves the edit to the next field of the screen in reading order, Shift+Tab to the one before; the last wraps to the first.
public sealed partial class InputField
{
    // Fields whose centres lie this close in height count as one row.
    private const float RowTolerance = 4f;

    private static readonly List<InputField> s_fieldsOfCanvas = [];

    private void MoveToNeighbour(bool backwards)
    {
        if (RectTransform.Canvas?.RootCanvas is not { } canvas)
            return;

        s_fieldsOfCanvas.Clear();
        canvas.SceneObject.GetComponentsInChildren(s_fieldsOfCanvas);
        s_fieldsOfCanvas.RemoveAll(field => field != this && (!field.IsInteractable() || field.ReadOnly));
        if (s_fieldsOfCanvas.Count < 2)
            return;

        s_fieldsOfCanvas.Sort(InReadingOrder);
        var at = s_fieldsOfCanvas.IndexOf(this);
        var next = s_fieldsOfCanvas[(at + (backwards ? -1 : 1) + s_fieldsOfCanvas.Count) % s_fieldsOfCanvas.Count];
        s_fieldsOfCanvas.Clear();
        next.ActivateInputField();
    }

    /// <summary>Top to bottom (y grows upwards), then left to right.</summary>
    private static int InReadingOrder(InputField a, InputField b)
    {
        var (pa, pb) = (EventSystem.ScreenCenterOf(a.RectTransform), EventSystem.ScreenCenterOf(b.RectTransform));
        return MathF.Abs(pa.Y - pb.Y) > RowTolerance ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
    }
}
