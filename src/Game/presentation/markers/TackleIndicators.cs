using Kelvanor.Engine;

/// <summary>The tackler and tacklee rings under a footballer; one at a time.</summary>
public class TackleIndicators : Behaviour
{
    // Each ring is any renderer (the scenes use sprites): only its enabled flag is switched.
    public Renderer? tackler;
    public Renderer? tacklee;

    public bool IsTackler => tackler is { } r && r && r.Enabled;

    public bool IsTacklee => tacklee is { } r && r && r.Enabled;

    public void SetIsTackler(bool t)
    {
        Set(tackler, t);
        if (t)
        {
            Set(tacklee, false);
        }
    }

    public void SetIsTacklee(bool t)
    {
        Set(tacklee, t);
        if (t)
        {
            Set(tackler, false);
        }
    }

    public void Hide()
    {
        Set(tackler, false);
        Set(tacklee, false);
    }

    private static void Set(Renderer? r, bool on)
    {
        if (r is not null && r)
        {
            r.Enabled = on;
        }
    }
}
