using System.Globalization;
using System.Reflection;
using System.Text;

namespace Lorvane.Game.Battle;

public static partial class InGameConfig
{
    /// <summary>
    /// The developers' live editor of the tuning constants. It stays empty until <see cref="load"/> builds it from the master table;
    /// the game itself never builds it, so there the constants change only at master-data loads.
    /// </summary>
    public static partial class Debug
    {
        private static readonly Dictionary<string, Type> FieldTypes = new(StringComparer.Ordinal)
        {
            ["string"] = typeof(string),
            ["int"] = typeof(int),
            ["uint"] = typeof(uint),
            ["long"] = typeof(long),
            ["ulong"] = typeof(ulong),
            ["float"] = typeof(float),
            ["double"] = typeof(double),
            ["bool"] = typeof(bool),
        };

        /// <summary>The type that a row's field type names, or null for one that the editor cannot read.</summary>
        public static Type? typeOf(string fieldType) => FieldTypes.GetValueOrDefault(fieldType);

        public static IEnumerable<string> FieldTypeNames => FieldTypes.Keys;

        /// <summary>Reads a row's text as the editor and the battle read it; throws when it is not of that type.</summary>
        public static object? read(string text, Type type) => convert(text, type);

        private static Param[]? _params;
        private static Dictionary<BattleConfigParam, int>? _indexByKey;

        /// <summary>One row of the editor.</summary>
        public sealed class Param
        {
            public required string LabelString { get; init; }
            public required BattleConfigParam Label { get; init; }
            public required string Category { get; init; }
            public required string Name { get; init; }
            public required Type FieldType { get; init; }
            public object? Min { get; init; }
            public object? Max { get; init; }
            public object? Default { get; init; }
            public object? InitValue { get; set; }
            public object? Value { get; set; }
            public bool DebugParam { get; init; }
            public PropertyInfo? Property { get; init; }

            public void endSave() => InitValue = Value;

            public bool IsChanged => !Equals(Value, Default);
        }

        public static IReadOnlyList<Param> Params => _params ?? [];

        /// <summary>Builds the editor's rows from the master table, in table order.</summary>
        /// <exception cref="FormatException">A row names a field type the editor does not know, or a value of the wrong form.</exception>
        public static void load()
        {
            var rows = DataTableBattleConfigParam._MasterTable ?? throw new InvalidOperationException("The battle's tuning table is not loaded.");
            var loaded = new List<Param>(rows.Count);
            foreach (var row in rows.All)
                loaded.Add(paramOf(row));

            _params = [.. loaded];
            _indexByKey = new Dictionary<BattleConfigParam, int>(_params.Length);
            for (var index = 0; index < _params.Length; index++)
                _indexByKey[_params[index].Label] = index;
        }

        private static Param paramOf(DataRecordBattleConfigParam row)
        {
            if (!FieldTypes.TryGetValue(row.FieldType, out var type))
                throw new FormatException($"The tuning constant {row.LabelString} has the unknown field type \"{row.FieldType}\".");

            var property = typeof(InGameConfig).GetProperty(row.LabelString, BindingFlags.Public | BindingFlags.Static);
            var fromTable = convert(row.Value, type);
            var current = property == null ? fromTable : convert(property.GetValue(null), type);
            return new Param
            {
                LabelString = row.LabelString,
                Label = row.Param,
                Category = row.Category,
                Name = row.Name,
                FieldType = type,
                Min = convertOptional(row.Min, type),
                Max = convertOptional(row.Max, type),
                Default = fromTable,
                InitValue = current,
                Value = current,
                DebugParam = row.DebugParam,
                Property = property,
            };
        }

        public static bool isEnable(BattleConfigParam key) => _indexByKey?.ContainsKey(key) == true;

        public static Param getParam(BattleConfigParam key) => built()[_indexByKey![key]];

        public static object? getValue(BattleConfigParam key) => getParam(key).Value;

        /// <summary>Sets a constant, clamped to its range, and tells the battle when the value really changed.</summary>
        public static void writeValue(BattleConfigParam key, object? value)
        {
            var param = getParam(key);
            var next = clampToRange(param, convert(value, param.FieldType));
            if (Equals(next, param.Value))
                return;

            param.Value = next;
            param.Property?.SetValue(null, next);
            FwMessage2Base.create<InGameMessage.UpdateConfig>().send(key);
        }

        /// <summary>Puts every constant back to its table value, in table order.</summary>
        public static void reset()
        {
            foreach (var param in built())
                writeValue(param.Label, param.Default);
        }

        public static bool isChangeCategory(string category) => Params.Any(param => param.Category == category && param.IsChanged);

        /// <summary>The current values as the declarations of this class, to paste back into the source.</summary>
        public static string getCode()
        {
            var code = new StringBuilder();
            foreach (var param in Params.Where(param => param.Property != null))
                code.AppendLine($"    public static {keywordOf(param.FieldType)} {param.LabelString} {{ get; private set; }} = {literalOf(param.Value)};");
            return code.ToString();
        }

        private static Param[] built() => _params ?? throw new InvalidOperationException("The tuning editor has not been loaded.");

        private static object? clampToRange(Param param, object? value)
        {
            if (value is not IComparable comparable || param.FieldType == typeof(string) || param.FieldType == typeof(bool))
                return value;
            if (param.Min != null && comparable.CompareTo(param.Min) < 0)
                return param.Min;
            if (param.Max != null && comparable.CompareTo(param.Max) > 0)
                return param.Max;
            return value;
        }

        private static object? convertOptional(string text, Type type) => string.IsNullOrWhiteSpace(text) ? null : convert(text, type);

        private static object? convert(object? value, Type type) =>
            value switch
            {
                null => null,
                string text when type == typeof(bool) => bool.Parse(text.Trim()),
                string text when type != typeof(string) => Convert.ChangeType(text.Trim(), type, CultureInfo.InvariantCulture),
                _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
            };

        /// <summary>The field type that names a type, as the table and the source write it.</summary>
        public static string keywordOf(Type type) => FieldTypes.First(entry => entry.Value == type).Key;

        private static string literalOf(object? value) =>
            value switch
            {
                float number => number.ToString("R", CultureInfo.InvariantCulture) + "f",
                bool flag => flag ? "true" : "false",
                string text => $"\"{text}\"",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => "default",
            };
    }
}
