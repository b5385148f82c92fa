using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Pastorio.Core;

/// <summary>The reply check of the HTTP road: repair, decryption, success test, reading, common blocks.</summary>
public static partial class Utils
{
    /// <summary>
    /// Checks and reads a reply text into a <typeparamref name="T"/>: repairs the Base64 text when needed,
    /// decrypts it with the body key, and on "Result" "Success" reads the whole object, stamps
    /// <see cref="ResponseParam.ClientTimeStamp"/> and applies the common blocks. A failure reply opens the
    /// popup its error number asks for. A reply that cannot be decrypted or read is logged by its record and
    /// reason (never its text) and shows a non-fatal alert. Null unless a record was read.
    /// </summary>
    public static T? ParsingToData<T>(string? data) where T : ResponseParam => ParsingToDataWithErrorNo<T>(data, out _);

    /// <summary>
    /// The reply check of <see cref="ParsingToData{T}"/>, also answering the error number of a failure reply in
    /// <paramref name="errorNo"/> (its popup opens as in the plain form); 0 when the reply was accepted,
    /// carries no error number, or could not be decrypted or read.
    /// </summary>
    public static T? ParsingToDataWithErrorNo<T>(string? data, out int errorNo) where T : ResponseParam
    {
        errorNo = 0;
        string text = data ?? string.Empty;
        if (!CheckBase64String(text)) ModifyBase64String(ref text);
        byte[]? plain = Crypto.DecryptAESToUtf8(text, ConstValues.EncrypyKey._AES, out int length);
        if (plain == null)
        {
            Log.Warning("Reply " + typeof(T).Name + " could not be decrypted");
            TryOpen(OpenUnreadableReplyPopup);
            return null;
        }

        T? record = null;
        try
        {
            ReadOnlySpan<byte> json = plain.AsSpan(0, length);
            if (!ReadEnvelope(json, out int? failureNo))
            {
                if (failureNo is { } number)
                {
                    errorNo = number;
                    OpenFailurePopup(number, json);
                }
                else Log.Warning("Failed reply " + typeof(T).Name + " carries no error number");
                return null;
            }
            record = (T?)ProtocolJson.Deserialize(json, typeof(T));
            if (record == null) return null;
            record.ClientTimeStamp = TimeHelper.GetTimeStamp();
            SetCommonPacketData(record);
            return record;
        }
        catch (JsonException ex)
        {
            Log.Warning("Reply " + typeof(T).Name + " could not be read at " + (ex.Path ?? "$"));
            if (record == null) TryOpen(OpenUnreadableReplyPopup);
            return record;
        }
#pragma warning disable CA1031 // a failing common block or popup must not keep the record from its handler
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Warning("Reply " + typeof(T).Name + " was read, then failed while applied: " + ex.GetType().Name);
            return record;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain, clearArray: true);
        }
    }

    /// <summary>Hands the ten common blocks to the player state, in their fixed order.</summary>
    public static void SetCommonPacketData<T>(T data) where T : ResponseParam
    {
        ArgumentNullException.ThrowIfNull(data);
        ICommonPacketTarget target = GameInfo.Instance?.CommonPacketTarget ?? CommonPacketStub.Instance;
        target.QuestUpdate(data.QuestResultList);
        target.SpecialQuestUpdate(data.SpecialQuestList);
        target.FunctionalObjectUpdate(data.FunctionalObjectData);
        target.RestRoomUpdateMission(data.RestRoomMissionInfo);
        target.SeasonPassUpdate(data.SeasonPassMissionInfo);
        target.ADChanceUpdate(data.MemberADChance);
        target.PackageUpdateSurprisePackageInfo(data.SurprisePackage);
        target.AchievementComplete(data.AchievementCompletePopupList);
        target.AnimalMasteryCompleteCollection(data.AnimalCollectionReward);
        target.TownUpdateTownMisisonInfo(data.TownScoreInfo);
    }

    /// <summary>
    /// Reads the top-level "Result" and "ErrorNo" members: true on "Success" (exactly); otherwise the error
    /// number, given as a JSON number or as a text of decimal digits, or null when there is none.
    /// </summary>
    private static bool ReadEnvelope(ReadOnlySpan<byte> json, out int? errorNo)
    {
        errorNo = null;
        bool success = false;
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("The reply is not an object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isResult = reader.ValueTextEquals("Result"u8);
            bool isErrorNo = !isResult && reader.ValueTextEquals("ErrorNo"u8);
            reader.Read();
            if (isResult) success = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals("Success"u8);
            else if (isErrorNo) errorNo = ReadErrorNo(ref reader);
            else reader.Skip();
        }
        return success;
    }

    private static int? ReadErrorNo(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int number)) return number;
        if (reader.TokenType == JsonTokenType.String &&
            int.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)) return parsed;
        return null;
    }

    private static void OpenFailurePopup(int errorNo, ReadOnlySpan<byte> json)
    {
        switch (errorNo)
        {
            case ConstValues.ProtocolErrorNo._access_denied:
                OpenShortMaintenancePopup();
                break;
            case ConstValues.ProtocolErrorNo._block_user:
                OpenMemberBlockPopup(FailureDetails(json));
                break;
            case ConstValues.ProtocolErrorNo._maintenance:
                OpenMaintenancePopup(FailureDetails(json));
                break;
            default:
                OpenProtocolErrorPopup(errorNo);
                break;
        }
    }

    /// <summary>
    /// The block and maintenance members of a failure reply as a JSON text of their own, so that the
    /// envelope's types (an error number given as a text) do not keep them from being read.
    /// </summary>
    private static string FailureDetails(ReadOnlySpan<byte> json)
    {
        using JsonDocument doc = JsonDocument.Parse(json.ToArray());
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (string name in (ReadOnlySpan<string>)["BlockInfo", "MaintenanceNotice"])
            {
                if (!doc.RootElement.TryGetProperty(name, out JsonElement element) || element.ValueKind != JsonValueKind.Object) continue;
                writer.WritePropertyName(name);
                element.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// A non-fatal alert for a reply that could not be decrypted or read, titled as the server-error alert
    /// with the message of Popup <see cref="TextPopup.FailReadReply"/>/1; the player goes on. A silent stop
    /// would leave an action that may have reached the server looking as if nothing had gone wrong.
    /// </summary>
    private static void OpenUnreadableReplyPopup() =>
        OpenAlert("Error", TextData.GetText(eTextCategory.Popup, TextPopup.FailReadReply, 1), null);

    private static void TryOpen(Action open)
    {
        try
        {
            open();
        }
#pragma warning disable CA1031 // the popup is a courtesy; the reply already failed
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Warning("Error popup failed: " + ex.GetType().Name);
        }
    }
}
