/// <summary>The keys by which screens buy and price products. Each must be part of exactly one name in the catalogue.</summary>
public static class ProductKeys
{
    public const string Beginner = "Beginner";
    public const string Master = "Master";
    public const string Super = "Super";
    public const string Mega = "Mega";
    public const string Giant = "Giant";
    public const string Legend = "Legend";

    public const string Pack1 = "Pack 1";
    public const string Pack2 = "Pack 2";
    public const string Pack3 = "Pack 3";
    public const string Pack4 = "Pack 4";
    public const string Pack5 = "Pack 5";
    public const string Pack6 = "Pack 6";

    public const string RemoveAds = "RemoveAds";
    public const string PiggyBank = "Piggy Bank";
    public const string WeeklyOffer = "Weekly Offer";
    public const string MissionPass = "Mission Pass";

    public const string EventOffer02 = "Event Offer 02";
    public const string HalloweenTreat = "Halloween Treat";
    public const string HalloweenFeast = "Halloween Feast";
    public const string BlackFriday = "Black Friday";
    public const string HolidayOffer = "Holiday Offer";
    public const string ChristmasBasic = "Christmas Basic";
    public const string ChristmasSanta = "Christmas Santa";

    // Never sold: their prices are shown crossed out beside an offer's.
    public const string SpecialPromo = "Special 1 Promo";
    public const string EventOffer03 = "Event Offer 03";
}
