/*
 * Holds four strings for a subscription purchase and writes them as one compact JSON object.
 * Callers use the constructor, or chain the nested builder's setters and finish with build, which
 * runs the same constructor. Null turns into an empty string on both routes, so the JSON carries
 * four string values and no null. OvxInAppV4Plugin sends this text over the phone bridge in place
 * of the object.
 */
using System.Text.Json;

namespace Pastorio.Platform.Bridges;

/// <summary>The parameters of a subscription purchase, handed to the store module as one JSON object.</summary>
public sealed class IAPV4PurchaseParam
{
    public readonly string marketPid;
    public readonly string oldMarketPid;
    public readonly string iapPayload;
    public readonly string offerToken;

    public IAPV4PurchaseParam(string? marketPid, string? oldMarketPid, string? iapPayload, string? offerToken)
    {
        this.marketPid = marketPid ?? string.Empty;
        this.oldMarketPid = oldMarketPid ?? string.Empty;
        this.iapPayload = iapPayload ?? string.Empty;
        this.offerToken = offerToken ?? string.Empty;
    }

    /// <summary>{"marketPid":…,"oldMarketPid":…,"iapPayload":…,"offerToken":…} without spaces, each a JSON string.</summary>
    public string toJson()
    {
        using var buffer = new MemoryStream();
        // The writer has its own inner block because it holds output back until flushed, and its
        // disposal does that flush; reading the buffer before then could give cut or empty text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("marketPid", marketPid);
            writer.WriteString("oldMarketPid", oldMarketPid);
            // Quotes inside a value are escaped, so a payload that is itself JSON stays one string
            // and does not become a nested object.
            writer.WriteString("iapPayload", iapPayload);
            writer.WriteString("offerToken", offerToken);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Builds the record by chained setters; every value starts empty.</summary>
    public sealed class Builder
    {
        private string _marketPid = string.Empty;
        private string _oldMarketPid = string.Empty;
        private string _iapPayload = string.Empty;
        private string _offerToken = string.Empty;

        public Builder setMarketPid(string? value)
        {
            _marketPid = value ?? string.Empty;
            return this;
        }

        public Builder setOldMarketPid(string? value)
        {
            _oldMarketPid = value ?? string.Empty;
            return this;
        }

        public Builder setIapPayload(string? value)
        {
            _iapPayload = value ?? string.Empty;
            return this;
        }

        public Builder setOfferToken(string? value)
        {
            _offerToken = value ?? string.Empty;
            return this;
        }

        /// <summary>
        /// Copies the current values into a new record, so the builder can be changed and used
        /// again without touching records already built.
        /// </summary>
        public IAPV4PurchaseParam build() => new(_marketPid, _oldMarketPid, _iapPayload, _offerToken);
    }
}
