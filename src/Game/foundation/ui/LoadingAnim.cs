using Kelvanor.Engine;

/// <summary>The spinner shown while a scene loads; loaders reset it and advance it with the unscaled frame time.</summary>
public partial class LoadingAnim : UIBehaviour
{
    public void ResetLoading() => throw new NotImplementedException();

    public void UpdateLoading(float dt) => throw new NotImplementedException();
}
