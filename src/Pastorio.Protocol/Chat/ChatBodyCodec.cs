using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Pastorio.Protocol;

/// <summary>
/// The body of a chat line: the message record as JSON, AES-encrypted under the chat key, as Base64 text
/// sent in ASCII bytes. Decoding refuses (null) anything that is not such a body, without throwing.
/// </summary>
public static class ChatBodyCodec
{
    private static readonly byte[] ChatTypeName = "ChatType"u8.ToArray();

    /// <summary>The ASCII bytes of the encrypted JSON of the record (by its runtime type).</summary>
    public static byte[] Encode(ChatMessageInfo message, string key)
    {
        ArgumentNullException.ThrowIfNull(message);
        return Encoding.ASCII.GetBytes(Crypto.EncryptAES(ProtocolJson.Serialize(message), key));
    }

    /// <summary>
    /// Reads a received body. A server notice whose ChatType is Function is read with its function, a
    /// user line whose ChatType is DeportTown with the deported resident; anything else as a plain line.
    /// Null when the body does not decrypt or is not a chat record.
    /// </summary>
    public static ChatMessageInfo? Decode(ReadOnlySpan<byte> body, string key, bool serverNotice)
    {
        if (body.IsEmpty) return null;
        byte[]? plain = Crypto.DecryptAESToUtf8(Encoding.ASCII.GetString(body), key, out int length);
        if (plain == null) return null;
        try
        {
            ReadOnlySpan<byte> json = plain.AsSpan(0, length);
            int chatType = PeekChatType(json);
            Type type = serverNotice
                ? chatType == (int)ChatDefine.eChatType.Function ? typeof(FunctionChatMessageInfo) : typeof(ChatMessageInfo)
                : chatType == (int)ChatDefine.eChatType.DeportTown ? typeof(TownDeportChatMessageInfo) : typeof(ChatMessageInfo);
            return ProtocolJson.Deserialize(json, type) as ChatMessageInfo;
        }
        catch (JsonException)
        {
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain, clearArray: true);
        }
    }

    /// <summary>The ChatType member of a JSON object (0 when absent or not a whole number); throws on text that is not JSON.</summary>
    public static int PeekChatType(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isChatType = reader.ValueTextEquals(ChatTypeName);
            if (!reader.Read()) break;
            if (isChatType) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value) ? value : 0;
            reader.Skip();
        }
        return 0;
    }
}
