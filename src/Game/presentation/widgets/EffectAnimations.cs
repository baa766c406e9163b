/// <summary>The animator effects a widget can repeat.</summary>
public enum EffectAnimations
{
    None = 0,
    Jumping = 1,
    Shaking = 2,
    Arrow = 3,
}
