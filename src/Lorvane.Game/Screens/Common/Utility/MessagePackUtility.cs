using MessagePack;

namespace Lorvane.Game.Foundation;

/// <summary>Writes and reads a whole file of one MessagePack record, plain or scrambled under a code.</summary>
public static class MessagePackUtility
{
    private static MessagePackSerializerOptions options => MessagePackSerializerOptions.Standard;

    public static bool writeMsgPackFile<T>(string writePath, T data) => FwFile.writeBytesFile(writePath, MessagePackSerializer.Serialize(data, options));

    public static bool writeMsgPackFileEncrypt<T>(string writePath, T data, int code) =>
        FwFile.writeBytesFileEncrypt(writePath, MessagePackSerializer.Serialize(data, options), code);

    /// <summary>The record, or the type's default when there is no file.</summary>
    public static T? readMsgPackFile<T>(string readPath) =>
        FwFile.existFile(readPath) ? MessagePackSerializer.Deserialize<T>(FwFile.openFileToBytes(readPath), options) : default;

    public static T? readMsgPackFileDecrypt<T>(string readPath, int code) =>
        FwFile.existFile(readPath) ? MessagePackSerializer.Deserialize<T>(FwFile.openFileToBytesDecrypt(readPath, code), options) : default;
}
