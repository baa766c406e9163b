using System.Collections;
using Kelvanor.Engine;

/// <summary>
/// The one place that shows adverts: a banner for the whole run and an interstitial whenever some
/// window writes the plain preference "inter" = 1. Survives scene loads.
/// </summary>
public class admobManager : Behaviour
{
    public const string InterKey = "inter";

    /// <summary>Seconds of game time before a fresh interstitial is loaded after a show.</summary>
    public const float ReloadDelay = 5f;

    public AdController? ad;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        if (ad)
        {
            ad!.RequestBanner();
            ad.RequestAndLoadInterstitialAd();
        }
    }

    protected override void Update()
    {
        if (Prefs.GetInt(InterKey, 0) != 1)
        {
            return;
        }

        ad?.ShowInterstitialAd();
        Prefs.SetInt(InterKey, 0);
        StartCoroutine(Reload());
    }

    internal IEnumerator Reload()
    {
        yield return new WaitForSeconds(ReloadDelay);
        ad?.RequestAndLoadInterstitialAd();
    }
}
