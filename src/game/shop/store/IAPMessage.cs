namespace PavokiLibs;

/// <summary>What the purchase overlay says.</summary>
public static class IAPMessage
{
    public const string START_BUY = "LOADING";
    public const string FAIL_PURCHASE = "PURCHASE FAILED";
}
