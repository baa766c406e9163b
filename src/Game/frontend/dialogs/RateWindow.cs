using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Asks for a star rating; a rating or a cancel ends the question for good.</summary>
public class RateWindow : GameWindow
{
    public Animator? animator;
    public GameObject? rateWindow;
    public GameObject? thanksWindow;
    public Image[]? stars;
    internal IRateWindowClient? _client;
    public Color greyColor = new(0.19607843f, 0.19607843f, 0.19607843f, 1f);
    internal bool isUp;
    public string EditorMarketLink = "";
    public string AndroidMarketLink = "";

    public bool IsUp => isUp;

    public void Setup(IRateWindowClient client) => throw new NotImplementedException();

    public void RateStar(int rating) => throw new NotImplementedException();

    public void Cancel() => throw new NotImplementedException();

    public void HideFinished() => throw new NotImplementedException();
}
