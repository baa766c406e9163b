/*
 * Moves three lights across a button and pulses two glow lines. The first OnEnable records each
 * light's starting alpha and x; Update then advances one shared phase, timeDelta, between 0 and 1
 * and back, and Sweep derives alpha and position from it. The mask is enabled and disabled with
 * the component, while SetIsActive stops the motion and hides the lights.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Three lights sweeping across a highlighted button and a breathing glow line, clipped to the button.</summary>
public class GradientButtonEffect : GameWindowChild
{
    /// <summary>Share of the sweep per second of real time: four seconds each way.</summary>
    public const float SweepSpeed = 0.25f;

    public RectMask? mask;
    public Image? leftEffect;
    public Image? rightEffect;
    public Image? middleEffect;
    public Image? glowTop;
    public Image? glowBottom;
    internal Color glowColor;
    internal RectTransform? leftEffectTransform;
    internal RectTransform? rightEffectTransform;
    internal RectTransform? middleEffectTransform;
    internal float leftX;
    internal float rightX;
    internal float middleX;
    /// <summary>
    /// Despite the name, the x where the sweep ends, not a length: the mirror of a start left of
    /// centre, so -80 runs to 80. The right light goes the other way, from 80 to -80.
    /// </summary>
    internal float leftDistance;
    internal float rightDistance;
    internal float middleDistance;
    internal float leftStartAlpha;
    internal float rightStartAlpha;
    internal float middleStartAlpha;
    internal float timeDelta;
    internal bool isReverse;
    internal bool _isActive = true;
    public float AnimationSpeed;
    public float multiplicator = 1f;

    [NotCopied]
    private bool setUp;

    /// <summary>
    /// Stopping keeps the phase, so the sweep resumes where it stood. The glow lines freeze at
    /// their present alpha instead of being hidden.
    /// </summary>
    public void SetIsActive(bool a)
    {
        _isActive = a;
        foreach (var light in Lights())
        {
            if (light)
            {
                light!.Enabled = a;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!mask)
        {
            mask = GetComponent<RectMask>();
        }

        if (mask)
        {
            mask!.Enabled = true;
        }

        if (glowTop)
        {
            glowColor = glowTop!.Color;
        }

        // Once only: Update overwrites alpha and x, so a second reading would take a half-faded,
        // displaced light as the starting point.
        if (!setUp)
        {
            setUp = true;
            SetUp();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (mask)
        {
            mask!.Enabled = false;
        }
    }

    private Image?[] Lights() => new[] { leftEffect, rightEffect, middleEffect };

    private void SetUp()
    {
        leftStartAlpha = leftEffect ? leftEffect!.Color.A : 0f;
        rightStartAlpha = rightEffect ? rightEffect!.Color.A : 0f;
        middleStartAlpha = middleEffect ? middleEffect!.Color.A : 0f;
        leftEffectTransform = Centred(leftEffect, out leftX);
        rightEffectTransform = Centred(rightEffect, out rightX);
        middleEffectTransform = Centred(middleEffect, out middleX);
        leftDistance = MathF.Abs(leftX);
        rightDistance = -MathF.Abs(rightX);
        middleDistance = MathF.Abs(middleX);
    }

    private static RectTransform? Centred(Image? light, out float x)
    {
        x = 0f;
        if (!light)
        {
            return null;
        }

        var rt = light!.RectTransform;
        rt.Pivot = new System.Numerics.Vector2(0.5f);
        // Read after the pivot is centred, so start and end are both measured for the light's
        // middle.
        x = rt.LocalPosition.X;
        return rt;
    }

    protected override void Update()
    {
        if (!_isActive)
        {
            return;
        }

        // Unscaled time keeps the sweep going when the game's time scale is 0.
        timeDelta += (isReverse ? -1f : 1f) * SweepSpeed * Time.UnscaledDeltaTime;
        // Overshoot is cut off at either end and the direction turns there, so the phase stays
        // within 0 to 1.
        if (timeDelta >= 1f)
        {
            timeDelta = 1f;
            isReverse = true;
        }
        else if (timeDelta <= 0f)
        {
            timeDelta = 0f;
            isReverse = false;
        }

        // Brightness peaks halfway and vanishes at both ends: phase 0 gives 0, 0.25 gives 0.5, 0.5
        // gives 1, and 1 gives 0 again. The turn is therefore unseen.
        float f = MathX.Clamp01(2f * MathX.PingPong(timeDelta, 0.5f));
        float k = MathX.Clamp01(timeDelta);
        Sweep(leftEffect, leftEffectTransform, leftStartAlpha * f, leftX + (leftDistance - leftX) * k);
        Sweep(rightEffect, rightEffectTransform, rightStartAlpha * f, rightX + (rightDistance - rightX) * k);
        Sweep(middleEffect, middleEffectTransform, middleStartAlpha * f, middleX + (middleDistance - middleX) * k);

        if (glowTop && glowBottom)
        {
            // The glow runs on its own clock, one second up and one down, and needs both lines
            // assigned.
            glowColor = glowColor.WithAlpha(MathX.PingPong(Time.TimeSinceStart, 1f));
            glowTop!.Color = glowColor;
            glowBottom!.Color = glowColor;
        }
    }

    private static void Sweep(Image? light, RectTransform? rt, float alpha, float x)
    {
        if (!light || rt is null)
        {
            return;
        }

        light!.Color = light.Color.WithAlpha(alpha);
        var p = rt.LocalPosition;
        rt.LocalPosition = new System.Numerics.Vector3(x, p.Y, p.Z);
    }
}
