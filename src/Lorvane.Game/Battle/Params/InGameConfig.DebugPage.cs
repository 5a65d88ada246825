/*
 * Turns the list of tuning parameters into a page of widgets that read and write them live.
 * debugWindowPage walks Params once and groups the entries by category, rowsOf lays out each one,
 * and valueWidget and sliderOf choose the controls from the parameter's type. The widgets hold
 * delegates rather than copied values, so an edit made in one control shows in the others once
 * their delegates run again. Edits of single values go out through writeValue under the
 * parameter's Label.
 */
using System.Globalization;
using Lorvane.Game.DW.Setup;
using Button = Lorvane.Game.DW.Setup.Button;
using InputField = Lorvane.Game.DW.Setup.InputField;
using Slider = Lorvane.Game.DW.Setup.Slider;
using Toggle = Lorvane.Game.DW.Setup.Toggle;

namespace Lorvane.Game.Battle;

public static partial class InGameConfig
{
    public static partial class Debug
    {
        /// <summary>The tuning editor: a reset, then one foldout per category, marked while any of its values differs from its default.</summary>
        public static ISetup[]? debugWindowPage()
        {
            if (Params.Count == 0)
                return null;
            var page = new List<ISetup> { new Button("Reset", reset) };
            List<ISetup?>? entries = null;
            string? category = null;
            foreach (var param in Params)
            {
                // A foldout starts whenever the category differs from the previous parameter's, so
                // Params must keep each category's entries together: the order A, A, B, A would
                // give three foldouts, two of them titled A.
                if (entries == null || param.Category != category)
                {
                    // Declared inside the loop so that each foldout's delegate captures its own
                    // title; capturing category instead would leave them all showing the last one.
                    var title = category = param.Category;
                    entries = [];
                    // The list is still empty here and is filled by later steps, so the rows
                    // appear only if the foldout keeps this same list.
                    page.Add(new Foldout(() => isChangeCategory(title) ? "<color=orange>" + title + "</color>" : title, entries));
                }

                if (param.DebugParam)
                    entries.AddRange(rowsOf(param));
            }

            return [.. page];
        }

        private static IEnumerable<ISetup> rowsOf(Param param)
        {
            var name = new Label(() => param.IsChanged
                ? string.Format(CultureInfo.InvariantCulture, "<color=orange>{0}</color> {1} ->", param.Name, param.Default)
                : param.Name);
            yield return new HorizontalGroup([name, new Label(""), new Label(""), valueWidget(param)]);
            if (sliderOf(param) is { } slider)
                yield return slider;
        }

        private static ISetup valueWidget(Param param)
        {
            if (param.FieldType == typeof(bool))
                return new Toggle(() => param.Value is true, on => writeValue(param.Label, on));
            return new InputField(text => writeParsed(param, text))
                .setValue(() => Convert.ToString(param.Value, CultureInfo.InvariantCulture) ?? "");
        }

        /// <summary>An entry that does not read as the constant's type is ignored.</summary>
        private static void writeParsed(Param param, string text)
        {
            try
            {
                // For an int, "abc", an empty entry or 99999999999 throws in the conversion,
                // before writeValue is reached. The invariant culture keeps the decimal point the
                // same on every device.
                writeValue(param.Label, Convert.ChangeType(text, param.FieldType, CultureInfo.InvariantCulture));
            }
            catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
            {
                // Left as it was.
            }
        }

        private static ISetup? sliderOf(Param param)
        {
            // Text needs no conversion, so this second field writes it directly.
            if (param.FieldType == typeof(string))
                return new InputField(text => writeValue(param.Label, text)).setValue(() => param.Value as string ?? "");
            if (param.FieldType == typeof(bool) || param.Min == null || param.Max == null)
                return null;
            var min = Convert.ToSingle(param.Min, CultureInfo.InvariantCulture);
            var max = Convert.ToSingle(param.Max, CultureInfo.InvariantCulture);
            var integral = param.FieldType == typeof(int) || param.FieldType == typeof(uint) || param.FieldType == typeof(long) || param.FieldType == typeof(ulong);
            // The slider gives a float, which must become the parameter's exact type. Whole-number
            // types are rounded first, halves going to the even neighbour: 2.5 gives 2 and 3.5
            // gives 4.
            return new Slider(value => writeValue(param.Label, integral ? Convert.ChangeType(MathF.Round(value), param.FieldType, CultureInfo.InvariantCulture) : Convert.ChangeType(value, param.FieldType, CultureInfo.InvariantCulture)))
                .setMinValue(min).setMaxValue(max).setStepValue(integral ? 1f : 0f)
                .setValue(() => Convert.ToSingle(param.Value, CultureInfo.InvariantCulture));
        }
    }
}
