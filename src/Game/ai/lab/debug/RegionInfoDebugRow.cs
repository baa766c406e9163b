using Kelvanor.Engine;

/// <summary>One labelled value of a debug panel.</summary>
public class RegionInfoDebugRow : UIBehaviour
{
    public const string ValTrue = "True";
    public const string ValFalse = "False";

    public Text? label;
    public Text? val;
    public Color baseColor;

    public virtual void SetLabel(string lb) => throw new NotImplementedException();

    public virtual void SetLabel(string lb, int v) => throw new NotImplementedException();

    public virtual void SetValue(int v) => throw new NotImplementedException();

    public virtual void SetValue(bool v) => throw new NotImplementedException();

    public virtual void UpdateColor(int v) => throw new NotImplementedException();

    public virtual void UpdateColor(bool v) => throw new NotImplementedException();

    /// <summary>Keeps the value text's colour.</summary>
    protected override void Awake() => throw new NotImplementedException();
}
