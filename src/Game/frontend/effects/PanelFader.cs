using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Fades its panel out or back in.</summary>
public class PanelFader : UIBehaviour
{
    internal bool mFaded;
    public float Duration = 0.4f;

    public void fade() => throw new NotImplementedException();
}
