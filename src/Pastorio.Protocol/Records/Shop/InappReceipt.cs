namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ReceiptInAppVerify.</summary>
public class InappReceipt
{
    public string? product_id;
    public int quantity;
}
