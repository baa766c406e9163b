using Kelvanor.Engine;

/// <summary>
/// Our own small advert layer: a banner at the top and a full-screen interstitial, both local
/// pictures with no network. With no advert unit set nothing loads and nothing shows.
/// </summary>
public class AdController : Behaviour
{
    /// <summary>The advert units; empty means no adverts at all.</summary>
    public string bannerUnitId = "";
    public string interstitialUnitId = "";

    public void RequestBanner() => throw new NotImplementedException();

    public void RequestAndLoadInterstitialAd() => throw new NotImplementedException();

    public void ShowInterstitialAd() => throw new NotImplementedException();
}
