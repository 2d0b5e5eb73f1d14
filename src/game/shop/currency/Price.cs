/// <summary>What one purchase cost, in its own currency (an ISO 4217 code).</summary>
public sealed class Price(float productPrice, string currencyCode)
{
    public float ProductPrice = productPrice;
    public string CurrencyCode = currencyCode;

    public Price() : this(0, "")
    {
    }
}
