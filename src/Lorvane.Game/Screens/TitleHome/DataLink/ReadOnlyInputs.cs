namespace Lorvane.Game.Screens.TitleHome;

/// <summary>Input fields that only show a value, such as an account's id and name: filled without a notice, and closed to edits.</summary>
internal static class ReadOnlyInputs
{
    public static void show(params ReadOnlySpan<(InputField? field, string text)> inputs)
    {
        foreach (var (field, text) in inputs)
        {
            if (!field.IsAlive())
                continue;

            field.SetTextWithoutNotify(text);
            field.ReadOnly = true;
        }
    }
}
