namespace PvkSDK.PostBidSDK;

/// <summary>Remote switches for single partners and the auction. The field names are the JSON keys.</summary>
public sealed class AdditionalSettings
{
    private const int AbTestNotGiven = -2;

    public bool knorex_use_live_server_host;
    public int knorex_ab_test = AbTestNotGiven;
    public bool bid_machine_prevent_zero_bid;
    public bool keep_last_win_bid;

    public override string ToString() =>
        $"Knorex use live server host: {knorex_use_live_server_host}Knorex ab test flag: {knorex_ab_test}" +
        $"BidMachine prevent zero bid: {bid_machine_prevent_zero_bid}Keep last win bid: {keep_last_win_bid}";
}
