using System.Text;

namespace Lorvane.Serializer;

/// <summary>A text is captured by reference and travels as UTF-8.</summary>
public sealed class StringSerializer : DefaultSerializerBase<string?>
{
    public override string? Read(SerializerData data, in string? prevValue) => data.ReadString();

    public override void Write(SerializerData data, in string? value) => data.Write(AsItWillArrive(value));

    public override void WriteWriter(SerializerBinaryWriter writer, string? value) => writer.Write(value);

    public override string? ReadReader(SerializerBinaryReader reader) => reader.ReadString();

    public override uint HashValue(string? value, uint baseHash) => Hash.GetHash(value, baseHash);

    // Half a surrogate pair (a nickname cut through an emoji) arrives as U+FFFD. Capturing it so keeps both sides' hashes equal.
    private static string? AsItWillArrive(string? text)
    {
        for (var i = 0; i < text?.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
                i++;
            else if (char.IsSurrogate(text[i]))
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }

        return text;
    }
}
