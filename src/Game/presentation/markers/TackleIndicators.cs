using Kelvanor.Engine;

/// <summary>The tackler and tacklee rings under a footballer; one at a time.</summary>
public class TackleIndicators : Behaviour
{
    // The engine has no sprite renderer yet; each ring is whatever renderer its object carries.
    public Renderer? tackler;
    public Renderer? tacklee;

    public bool IsTackler => throw new NotImplementedException();

    public bool IsTacklee => throw new NotImplementedException();

    public void SetIsTackler(bool t) => throw new NotImplementedException();

    public void SetIsTacklee(bool t) => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();
}
