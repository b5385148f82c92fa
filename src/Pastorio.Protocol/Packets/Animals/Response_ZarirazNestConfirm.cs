/*
 * Returns products as inventory amounts, where Response_ZarirazNest uses result entries under the
 * same name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ZarirazNestConfirm.</summary>
public class Response_ZarirazNestConfirm : ResponseParam
{
    public MemberData? MemberData;
    public List<InvenAmountInfo>? ProductList;
    public ZarirazNestTicketInfo? CoinInfo;
}
