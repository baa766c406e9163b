/*
 * Tests how adverts are requested through a stored key and shown by the controller. Each test
 * builds the advert scene in its own host, writes the key and steps the game so that the manager
 * can react. Time is advanced by hand to check the reload.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class AdvertTests
{
    /// <summary>
    /// The unit ids are set while the scene loads, before the first step, so the controller already
    /// has them when it first runs.
    /// </summary>
    private static (admobManager Manager, AdController Ad) Adverts(MenuHost game, string unit)
    {
        admobManager? manager = null;
        game.Host.Scenes.LoadNow("adverts", _ =>
        {
            manager = AdvertBuilder.Build();
            manager.ad!.bannerUnitId = unit;
            manager.ad.interstitialUnitId = unit;
        });
        game.Step();
        return (manager!, manager!.ad!);
    }

    [Fact]
    public void WithoutAnAdvertUnitRequestsAreTakenAndNothingShows()
    {
        using var game = new MenuHost();
        var (_, ad) = Adverts(game, "");
        Prefs.SetInt(admobManager.InterKey, 1);
        game.Step();
        // The request is used up although no advert appears, so it does not wait for later.
        Assert.Equal(0, Prefs.GetInt(admobManager.InterKey));
        Assert.False(ad.BannerShown);
        Assert.False(ad.InterstitialShowing);
        game.Seconds(6f);
        Assert.False(ad.InterstitialLoaded);
    }

    [Fact]
    public void AnInterstitialShowsOnceATapClosesItAndTheNextLoadsAfterFiveSecondsOfPlay()
    {
        using var game = new MenuHost();
        var (_, ad) = Adverts(game, "house");
        Assert.True(ad.BannerShown);
        Assert.True(ad.InterstitialLoaded);

        // Only the value 1 is a request: 2 stays in the key and shows nothing.
        Prefs.SetInt(admobManager.InterKey, 2);
        game.Step();
        Assert.Equal(2, Prefs.GetInt(admobManager.InterKey));
        Assert.False(ad.InterstitialShowing);

        Prefs.SetInt(admobManager.InterKey, 1);
        game.Step();
        Assert.True(ad.InterstitialShowing);
        // A request made while an advert is showing is used up as well.
        Prefs.SetInt(admobManager.InterKey, 1);
        game.Step();
        Assert.Equal(0, Prefs.GetInt(admobManager.InterKey));

        game.Click(ad.interstitial!.GetComponent<RectTransform>()!);
        Assert.False(ad.InterstitialShowing);

        // A paused game holds the reload.
        Time.TimeScale = 0f;
        game.Seconds(6f);
        Assert.False(ad.InterstitialLoaded);
        Time.TimeScale = 1f;
        // The wait runs on game time, so the six paused seconds count for nothing and a little
        // over five more are needed.
        game.Seconds(5.2f);
        Assert.True(ad.InterstitialLoaded);
    }
}
