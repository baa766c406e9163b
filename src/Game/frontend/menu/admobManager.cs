using System.Collections;
using Kelvanor.Engine;

/// <summary>
/// The one place that shows adverts: a banner for the whole run and an interstitial whenever some
/// window writes the plain preference "inter" = 1. Survives scene loads.
/// </summary>
public class admobManager : Behaviour
{
    public const string InterKey = "inter";

    public AdController? ad;

    internal IEnumerator Reload() => throw new NotImplementedException();
}
