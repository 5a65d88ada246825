/*
 * Checks that ApiReply, which joins an envelope to a record packed separately, writes the same
 * bytes as ApiJson does for an envelope holding that record in its param. Each test builds both
 * forms from equal field values, writes the reply into a PooledBytes buffer and compares the two
 * byte by byte. The codec is shared by the tests, because both forms must be packed with the same
 * settings.
 */
using Lorvane.Data;
using Lorvane.Data.Api;

namespace Lorvane.Server.Tests;

public sealed class ApiReplyTests
{
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);

    /// <summary>
    /// Text that a JSON writer may escape, in both session and message: base64 signs, quotes, angle
    /// brackets, an ampersand and a non-ASCII letter, besides nulls.
    /// </summary>
    public static TheoryData<string?, int, string?> Envelopes => new()
    {
        { "a+b/c=", APIResponseData.RESULT_SUCCESS, null },
        { null, APIResponseData.RESULT_SUCCESS, null },
        { "key", APIResponseData.RESULT_FAILURE, "Say \"no\" <now> & ünïcode +/" },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void A_reply_with_its_record_packed_is_the_text_of_the_envelope_written_whole(string? session, int result, string? message)
    {
        var record = new Dictionary<string, object> { ["Name"] = "Pilot +/=", ["Numbers"] = Enumerable.Range(0, 300).ToArray() };
        var whole = new APIResponseData
        {
            session = session,
            result = result,
            date = 1_900_000_000,
            code = 7,
            status = 2,
            emsg = message,
            param = Codec.encryptAPIGameParam(record),
        };
        // Every field but param, which reaches the reply only through packAPIGameParam.
        var envelope = new APIResponseData { session = session, result = result, date = whole.date, code = whole.code, status = whole.status, emsg = message };

        using var reply = new ApiReply(envelope, Codec.packAPIGameParam(record));
        using var text = new PooledBytes();
        reply.Write(text);

        Assert.Equal(ApiJson.WriteBytes(whole), text.Written.ToArray());
        Assert.Equal(record["Name"].ToString(), Codec.decryptAPIGameParam<Dictionary<string, System.Text.Json.JsonElement>>(
            ApiJson.Read<APIResponseData>(text.Written).param)["Name"].GetString());
    }

    [Fact]
    public void A_reply_without_a_record_is_its_envelope_as_written()
    {
        var envelope = new APIResponseData { session = "key", result = APIResponseData.RESULT_FAILURE, date = 5, code = 3, emsg = "gone" };

        using var reply = new ApiReply(envelope, param: null);
        using var text = new PooledBytes();
        reply.Write(text);

        Assert.Equal(ApiJson.WriteBytes(envelope), text.Written.ToArray());
    }
}
