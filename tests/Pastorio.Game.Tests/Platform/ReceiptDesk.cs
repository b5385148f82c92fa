using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Pastorio.LocalServer;
using Pastorio.Protocol;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// The receipt side of the stand-in platform and of the game server for tests: issues opaque receipts to
/// the stand-in store ("store/receipt", answered in place of the platform), and answers the receipt check
/// (kind 244) on the local server: an issued receipt is taken once and credits its product's paid cash.
/// </summary>
internal sealed class ReceiptDesk
{
    public const int UnknownReceipt = 9101;
    public const int UsedReceipt = 9102;

    private readonly object _lock = new();
    private readonly Dictionary<string, (string Pid, bool Used)> _issued = new(StringComparer.Ordinal);
    private readonly List<InAppProductInfo> _products;

    public ReceiptDesk(List<InAppProductInfo> products) => _products = products;

    /// <summary>The product id the check answers in place of the receipt's own, when set.</summary>
    public string? AnswerProductId { get; set; }

    public HttpMessageHandler Handler => new Intercept(this, new HttpClientHandler());

    public void Serve(RunningLocalServer server) => server.Handlers.Register(eProtocol.ReceiptInAppVerify, Verify);

    public string Issue(string pid)
    {
        var receipt = "rcpt-" + Guid.NewGuid().ToString("N");
        lock (_lock) _issued[receipt] = (pid, false);
        return receipt;
    }

    public IReadOnlyList<string> Issued
    {
        get { lock (_lock) return [.. _issued.Keys]; }
    }

    public void MarkUsed(string receipt)
    {
        lock (_lock) _issued[receipt] = (_issued[receipt].Pid, true);
    }

    private Response_ReceiptConfirm Verify(RequestContext context)
    {
        var player = context.RequirePlayer();
        var receipt = context.Fields.GetString("PurchaseData") ?? string.Empty;
        string pid;
        lock (_lock)
        {
            if (!_issued.TryGetValue(receipt, out var entry)) throw new RequestRefusedException(UnknownReceipt);
            if (entry.Used) throw new RequestRefusedException(UsedReceipt);
            _issued[receipt] = (entry.Pid, true);
            pid = AnswerProductId ?? entry.Pid;
        }
        var product = _products.Find(p => p.ProductID == pid) ?? throw new RequestRefusedException(UnknownReceipt);
        player.Member.Cash_Paid += product.Cash_Paid;
        return new Response_ReceiptConfirm
        {
            MemberData = player.Member,
            receipt = new InappReceipt { product_id = pid, quantity = 1 },
            ProductNo = product.ProductNo,
        };
    }

    private sealed class Intercept(ReceiptDesk desk, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri?.AbsolutePath.EndsWith("/platform/store/receipt", StringComparison.Ordinal) != true)
            {
                return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            var body = JsonNode.Parse(await request.Content!.ReadAsStringAsync(cancellationToken).ConfigureAwait(false))!.AsObject();
            var answer = new JsonObject { ["error_code"] = 0, ["receipt"] = desk.Issue(body["marketPid"]!.GetValue<string>()) };
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer.ToJsonString(), Encoding.UTF8, "application/json") };
        }
    }
}
