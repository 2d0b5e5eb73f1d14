namespace ZEdidaruvo.Ads;

/// <summary>An ad format. The post-bid SDK's <c>AdType</c> numbers the same formats differently: never cast between the two.</summary>
public enum AdsType { Banner, Interstitial, RewardedVideo, NUM }

public enum BannerPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
