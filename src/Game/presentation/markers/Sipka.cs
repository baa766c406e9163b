using Kelvanor.Engine;

/// <summary>The three-arrow direction marker under the steered footballer; the back two show a sprint.</summary>
public class Sipka : Behaviour
{
    // Each arrow is any renderer (the scenes use sprites): only its enabled flag is switched.
    public Renderer? prvaSipka;
    public Renderer? druhaSipka;
    public Renderer? tretiaSipka;

    public void Sprint(bool b)
    {
        if (druhaSipka is { } d && d)
        {
            d.Enabled = b;
        }

        if (tretiaSipka is { } t && t)
        {
            t.Enabled = b;
        }
    }
}
