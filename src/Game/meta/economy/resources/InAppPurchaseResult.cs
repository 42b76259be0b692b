namespace RirazOvuviru;

/// <summary>The answer of a real-money purchase. Only a <see cref="PurchaseStatus.Success"/> grants anything.</summary>
public class InAppPurchaseResult
{
    public enum PurchaseStatus
    {
        None = 0,
        Success = 1,
        NotEnoughGold = 2,
        NoConnection = 3,
        Canceled = 4,
        Fail = 5,
    }

    /// <summary>The item bought.</summary>
    public string Key { get; set; } = "";

    /// <summary>The portal's payment id; empty unless the payment went through.</summary>
    public string TransactionId = "";

    public PurchaseStatus Status;
}
