using Kelvanor.Engine;

/// <summary>
/// Our own small advert layer, with no network: a house banner along the top and a full-screen
/// interstitial that one tap closes, both local pictures built with the scene. The advert units are
/// settings (<see cref="BannerUnitSetting"/>, <see cref="InterstitialUnitSetting"/>); with none set,
/// the default, nothing loads and nothing shows.
/// </summary>
public class AdController : Behaviour
{
    public const string BannerUnitSetting = "KELVANOR_AD_BANNER";
    public const string InterstitialUnitSetting = "KELVANOR_AD_INTERSTITIAL";
    public const string NotReadyMessage = "Interstitial ad is not ready yet.";

    /// <summary>The advert units; empty means no adverts of that kind.</summary>
    public string bannerUnitId = "";
    public string interstitialUnitId = "";

    /// <summary>The banner's and the interstitial's pictures, inactive until shown.</summary>
    public GameObject? banner;
    public GameObject? interstitial;

    internal bool _interstitialLoaded;
    internal bool _bannerShown;

    public bool BannerShown => _bannerShown;

    public bool InterstitialLoaded => _interstitialLoaded;

    public bool InterstitialShowing => interstitial is { } i && i && i.ActiveSelf;

    protected override void Awake()
    {
        if (bannerUnitId.Length == 0)
        {
            bannerUnitId = Environment.GetEnvironmentVariable(BannerUnitSetting) ?? "";
        }

        if (interstitialUnitId.Length == 0)
        {
            interstitialUnitId = Environment.GetEnvironmentVariable(InterstitialUnitSetting) ?? "";
        }
    }

    /// <summary>Drops any banner and puts up a fresh one for the banner unit.</summary>
    public void RequestBanner()
    {
        _bannerShown = false;
        banner?.SetActive(false);
        if (bannerUnitId.Length == 0 || !banner)
        {
            return;
        }

        banner!.SetActive(true);
        _bannerShown = true;
    }

    /// <summary>Drops any interstitial and loads a fresh one for the interstitial unit.</summary>
    public void RequestAndLoadInterstitialAd()
    {
        _interstitialLoaded = false;
        if (interstitialUnitId.Length == 0 || !interstitial)
        {
            return;
        }

        _interstitialLoaded = true;
    }

    /// <summary>Shows the loaded interstitial; without one nothing shows.</summary>
    public void ShowInterstitialAd()
    {
        if (!_interstitialLoaded)
        {
            D.Log(NotReadyMessage);
            return;
        }

        _interstitialLoaded = false;
        interstitial!.SetActive(true);
    }

    /// <summary>The interstitial's one tap.</summary>
    public void CloseInterstitial() => interstitial?.SetActive(false);
}
