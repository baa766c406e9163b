using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Asks for a star rating; a rating or a cancel ends the question for good.</summary>
public class RateWindow : MenuDialog
{
    /// <summary>Seconds the thank-you page stays before the dialog closes.</summary>
    public const float ThanksTime = 2f;

    /// <summary>The store page of the game, from the build's settings; empty opens nothing.</summary>
    public const string StoreUrlSetting = "KELVANOR_STORE_URL";

    public GameObject? rateWindow;
    public GameObject? thanksWindow;
    public Image[]? stars;
    internal IRateWindowClient? _client;
    public Color greyColor = new(0.19607843f, 0.19607843f, 0.19607843f, 1f);
    public string EditorMarketLink = "";
    public string AndroidMarketLink = "";

    protected override void Start()
    {
        rateWindow?.SetActive(true);
        thanksWindow?.SetActive(false);
    }

    public void Setup(IRateWindowClient client)
    {
        _client = client;
        foreach (var s in stars ?? Array.Empty<Image>())
        {
            if (s)
            {
                s.Color = greyColor;
            }
        }

        Raise();
    }

    public void RateStar(int rating)
    {
        GameData.SetInt(Core.ShowRateDialogKey, 0);
        GameData.SetInt(Core.RateDialogSubmittedKey, rating);
        GameData.SetInt(Core.SessionsStartedSinceRate, 0);
        var all = stars ?? Array.Empty<Image>();
        for (int i = 0; i < all.Length && i < rating; i++)
        {
            if (all[i])
            {
                all[i].Color = Core.CareerColor;
            }
        }

        DialogSupport.Click();
        OpenStorePage();
        StartCoroutine(Thanks());
    }

    public void Cancel()
    {
        GameData.SetInt(Core.ShowRateDialogKey, 0);
        GameData.SetInt(Core.RateDialogSubmittedKey, 0);
        GameData.SetInt(Core.SessionsStartedSinceRate, 0);
        Lower(click: true);
    }

    public override void HideFinished()
    {
        var client = _client;
        _client = null;
        client?.DialogRatePopupHideCallback();
    }


    /// <summary>Opens the configured https store page in the system's browser; with none configured nothing opens.</summary>
    private static void OpenStorePage()
    {
        string url = Environment.GetEnvironmentVariable(StoreUrlSetting) ?? "";
        if (url.Length > 0)
        {
            Application.OpenUrl(url);
        }
    }

    private IEnumerator Thanks()
    {
        rateWindow?.SetActive(false);
        thanksWindow?.SetActive(true);
        yield return new WaitForSeconds(ThanksTime);
        if (isUp)
        {
            Lower(click: false);
        }
    }
}
