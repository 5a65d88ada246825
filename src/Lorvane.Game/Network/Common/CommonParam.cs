/*
 * Holds the server's parameters in one dictionary per value type, keyed by a numeric id. The
 * constructor copies the reply's lists into them, and each name-based getter hashes the name with
 * keyOf and hands over to the getter that takes the id. Callers may therefore use either form and
 * reach the same entry.
 */
namespace Lorvane.Game.Network.Common;

/// <summary>The server's tuning values, read by name or by the CRC-32 of the name.</summary>
public interface CommonParamAccessor
{
    long GetIntValue(uint uid);

    long GetIntValue(string key);

    long[] GetIntArrayValue(uint uid);

    long[] GetIntArrayValue(string key);

    float GetFloatValue(uint uid);

    float GetFloatValue(string key);

    float[] GetFloatArrayValue(uint uid);

    float[] GetFloatArrayValue(string key);

    string GetStringValue(uint uid);

    string GetStringValue(string key);

    TimeValueObject GetTimeValue(uint uid);

    TimeValueObject GetTimeValue(string key);
}

/// <summary>The common parameters of the last login. An absent value reads as 0, empty or none.</summary>
public class CommonParam : CommonParamAccessor
{
    /// <summary>
    /// A null record, or a null list within it, adds nothing, so the object still works and answers
    /// with absent values.
    /// </summary>
    public CommonParam(ResCommonParam? record)
    {
        // Later duplicates win, as a dictionary fill would.
        foreach (var param in record?.IntParams ?? [])
            IntParams[param.Id] = param.Value;
        // The values are copied into a new array, and a missing value list is stored as an empty
        // array.
        foreach (var param in record?.IntArrayParams ?? [])
            IntArrayParams[param.Id] = [.. param.Value ?? []];
        foreach (var param in record?.FloatParams ?? [])
            FloatParams[param.Id] = param.Value;
        foreach (var param in record?.FloatArrayParams ?? [])
            FloatArrayParams[param.Id] = [.. param.Value ?? []];
        foreach (var param in record?.StringParams ?? [])
            StringParams[param.Id] = param.Value ?? "";
        foreach (var param in record?.TimeParams ?? [])
            TimeParams[param.Id] = new TimeValueObject(param.Value);
    }

    /// <summary>
    /// Each type has its own dictionary, so an id stored as an integer is not found by the float or
    /// string getters.
    /// </summary>
    public Dictionary<uint, long> IntParams { get; } = [];

    public Dictionary<uint, long[]> IntArrayParams { get; } = [];

    public Dictionary<uint, float> FloatParams { get; } = [];

    public Dictionary<uint, float[]> FloatArrayParams { get; } = [];

    public Dictionary<uint, string> StringParams { get; } = [];

    public Dictionary<uint, TimeValueObject> TimeParams { get; } = [];

    /// <summary>
    /// The hash is taken over the UTF-8 bytes of the name, so spelling and letter case must match
    /// the name behind the server's id exactly.
    /// </summary>
    public static uint keyOf(string key) => FwCrc32.calcWithUTF8(key);

    /// <summary>
    /// Absent and stored zero look the same here; a caller that must tell them apart has to look in
    /// IntParams.
    /// </summary>
    public long GetIntValue(uint uid) => IntParams.GetValueOrDefault(uid);

    public long GetIntValue(string key) => GetIntValue(keyOf(key));

    /// <summary>
    /// A hit returns the stored array itself, not a copy, so writing to it changes what later
    /// readers see.
    /// </summary>
    public long[] GetIntArrayValue(uint uid) => IntArrayParams.TryGetValue(uid, out var values) ? values : [];

    public long[] GetIntArrayValue(string key) => GetIntArrayValue(keyOf(key));

    public float GetFloatValue(uint uid) => FloatParams.GetValueOrDefault(uid);

    public float GetFloatValue(string key) => GetFloatValue(keyOf(key));

    public float[] GetFloatArrayValue(uint uid) => FloatArrayParams.TryGetValue(uid, out var values) ? values : [];

    public float[] GetFloatArrayValue(string key) => GetFloatArrayValue(keyOf(key));

    public string GetStringValue(uint uid) => StringParams.GetValueOrDefault(uid) ?? "";

    public string GetStringValue(string key) => GetStringValue(keyOf(key));

    /// <summary>
    /// Uses TryGetValue so that an absent time reads as TimeValueObject.Invalid and not as the
    /// type's default value.
    /// </summary>
    public TimeValueObject GetTimeValue(uint uid) => TimeParams.TryGetValue(uid, out var time) ? time : TimeValueObject.Invalid;

    public TimeValueObject GetTimeValue(string key) => GetTimeValue(keyOf(key));
}
