/*
 * Follows the advertising token from a Facebook sign-in to Knorex, AudioAds and TradPlus.
 * SignInWithFacebook launches the game and signs in, and the token is requested during that call.
 * A scripted reply or a blacklisted domain must therefore be in place before it.
 */
using Marrowfen.Backend;
using PvkSDK.UID2;
using SocialServices;

namespace Marrowfen.Game.Tests.Ads;

public sealed class AdvertisingTokenTests : AdTest
{
    private void SignInWithFacebook()
    {
        Launch();
        Sandbox.Facebook.Choice = new AccountChoice(SampleIdentity.All[0]);
        LoginManager.instance.SignIn(SignInType.Facebook);
        Wait(2);
    }

    [Fact]
    public void Signing_in_with_an_address_gets_every_ad_SDK_the_token()
    {
        SignInWithFacebook();

        var token = UID2TokenFetcher.Instance!.AdvertisingIdToken;
        Assert.NotEmpty(token);
        Assert.Equal((token, token), (Ads.Knorex.ExternalUserIds["uidapi.com"], Ads.AudioAds.Uid2));
        Assert.Equal(token, Ads.TradPlus.Settings?["uid2_token"]);
        Assert.Equal(1, Ads.TradPlus.Starts);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{ "success": true }""")]
    [InlineData("""{ "success": false, "data": { "advertising_token": "refused" } }""")]
    public void A_reply_without_a_token_starts_the_second_SDK_without_one(string reply)
    {
        // The status is 200 in each case, so the body has to be judged: the third reply holds a
        // token but says success is false.
        Sandbox.Http.Script = call =>
            call.Url.EndsWith("/generate-token") ? new HttpAnswer(200, reply, new Dictionary<string, string>()) : null;
        SignInWithFacebook();

        // A useless reply still lets TradPlus start once, with null settings.
        Assert.Equal((1, null), (Ads.TradPlus.Starts, Ads.TradPlus.Settings));
        Assert.Empty(Ads.Knorex.ExternalUserIds);
    }

    [Fact]
    public void A_blacklisted_address_is_never_sent()
    {
        ZEdidaruvo.Ads.AdAccounts.Current.Uid2.BlacklistedEmailDomains.Add("fenwick");
        var wasSent = false;
        Sandbox.Http.Asked += call => wasSent |= call.Url.EndsWith("/generate-token");
        SignInWithFacebook();

        // The sign-in itself succeeds, so the domain alone stops the request, and TradPlus is not
        // started at all.
        Assert.True(LoginManager.IsLoggedIn);
        Assert.False(wasSent);
        Assert.Equal(0, Ads.TradPlus.Starts);
    }
}
