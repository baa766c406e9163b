using Kelvanor.Engine;

/// <summary>A marker for an on-screen control; it has no behaviour of its own.</summary>
public class CommonOnScreenControl : UIBehaviour
{
}
