using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Lorvane.Content;

/// <summary>A piece of YAML that knows where it was written. Reading it as the wrong thing is a <see cref="ContentException"/>.</summary>
public abstract record Source(SourcePosition Position)
{
    /// <summary>For a shared value filled in where it is used, which <see cref="Position"/> is, where the value itself is written.</summary>
    public SourcePosition? WrittenAt { get; init; }

    /// <summary>For a text made from an item that <c>each</c> repeats, which <see cref="Position"/> is, where the text is written.</summary>
    public SourcePosition? UsedAt { get; init; }

    public ContentException Error(string message) =>
        UsedAt is { } used && used != Position ? new(Position, $"{message} (It is filled in at {used}.)")
        : WrittenAt is { } written && written != Position ? new(Position, $"{message} (The value filled in here is written at {written}.)", written)
        : Position.Error(message);

    public SourceMap AsMap() => this as SourceMap ?? throw Error("Expected keys and values here.");

    /// <summary>A single value counts as a list of one.</summary>
    public IReadOnlyList<Source> AsList() => this switch
    {
        SourceList list => list.Items,
        SourceNull => [],
        _ => [this],
    };

    public string AsText() => (this as SourceText)?.Text ?? throw Error("Expected a single value here.");

    public bool AsBool() => bool.TryParse(AsText(), out bool value) ? value : throw Error($"'{AsText()}' is neither true nor false.");

    /// <summary>Not <c>NaN</c>, nor so large that it stands for infinity: no shape, size or time of the game is either.</summary>
    public float AsFloat() => float.TryParse(AsText(), CultureInfo.InvariantCulture, out float value)
        ? float.IsFinite(value) ? value : throw Error($"'{AsText()}' is no finite number.")
        : throw Error($"'{AsText()}' is not a number.");

    public int AsInt() => AsInteger() is var value && value == (int)value ? (int)value : throw Error($"{AsText()} is too large.");

    /// <summary>Decimal, hexadecimal after <c>0x</c>, or <c>crc(Name)</c>.</summary>
    public Int128 AsInteger()
    {
        string text = AsText();
        if (text.StartsWith("crc(", StringComparison.Ordinal) && text.EndsWith(')'))
            return Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text[4..^1]));

        bool isHex = text.StartsWith("0x", StringComparison.Ordinal);
        string digits = text[(isHex ? 2 : 0)..].Replace("_", "");
        return Int128.TryParse(digits, isHex ? NumberStyles.HexNumber : NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"'{text}' is not a whole number.");
    }

    public float[] AsFloats() => [.. AsList().Select(item => item.AsFloat())];

    /// <summary><c>[x, y]</c>, or one number for both.</summary>
    public Vector2 AsVector2() => AsFloats() switch
    {
        [var all] => new(all, all),
        [var x, var y] => new(x, y),
        _ => throw Error("Expected [x, y]."),
    };

    /// <summary><c>[x, y, z]</c>, or one number for all three.</summary>
    public Vector3 AsVector3() => AsFloats() switch
    {
        [var all] => new(all, all, all),
        [var x, var y, var z] => new(x, y, z),
        _ => throw Error("Expected [x, y, z]."),
    };

    /// <summary><c>"#RRGGBB"</c>, <c>"#RRGGBBAA"</c>, <c>[colour, alpha]</c> or <c>[r, g, b, a]</c>.</summary>
    public Color AsColor() => AsList() switch
    {
        [var hex] when Color.TryParseHex(hex.AsText(), out var color) => color,
        [var color, var alpha] => color.AsColor().WithAlpha(alpha.AsFloat()),
        [var r, var g, var b] => new(r.AsFloat(), g.AsFloat(), b.AsFloat()),
        [var r, var g, var b, var a] => new(r.AsFloat(), g.AsFloat(), b.AsFloat(), a.AsFloat()),
        _ => throw Error("Expected a colour, such as \"#4DE1FF\" (with the quotes)."),
    };

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>A name in any case, with or without hyphens; a number; or for flags a list of them.</summary>
    public object AsEnum(Type type)
    {
        string text = string.Join(',', AsList().Select(item => item.AsText()));
        return Enum.TryParse(type, text, out object? value) || Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out value)
            ? value
            : throw Error($"'{text}' is not a {type.Name}. Choose from {string.Join(", ", Enum.GetNames(type).Take(24))}.");
    }
}

/// <summary>An empty value, or <c>~</c>.</summary>
public sealed record SourceNull(SourcePosition Position) : Source(Position);

/// <param name="Scope">In a template, where this text is looked up when it names a node.</param>
public sealed record SourceText(SourcePosition Position, string Text, IdScope? Scope = null) : Source(Position);

public sealed record SourceList(SourcePosition Position, IReadOnlyList<Source> Items) : Source(Position);
