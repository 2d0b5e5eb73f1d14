namespace PvkSDK.PostBidSDK;

/// <summary>An ad format. The ad layer's <c>AdsType</c> numbers the same formats differently: never cast between the two.</summary>
public enum AdType { Rewarded, Interstitial, Banner }

/// <summary>A bidder. The remote settings list partners by these names.</summary>
public enum Partner { Admob, BidMachine, Knorex, None }

public enum EventLoggerType { Firebase, Appsflyer, Adjust }

public enum BiddingStrategy { Mediation, PostBid }

public enum Status { Idle, Loading, Loaded, Error, LoadFail, Show, Updated, Paid }
