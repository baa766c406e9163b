using System.Numerics;
using Kelvanor.Engine;

/// <summary>The aiming arrow of penalties, corners and free kicks, with its shadow and aim line.</summary>
public class PenaltyArrow : Behaviour
{
    public Transform? arrow;
    public Transform? arrowSprite;
    public Transform? arrowShadow;
    public Transform? arrowShadowSprite;
    public TackleLine? aimLine;
    public float aimLineLength = 50f;

    internal bool _showAimLine;

    public float minX = -30f;
    public float maxX = 30f;
    public float minY = 5f;
    public float maxY = 45f;

    public const float DefaultMinX = -30f;
    public const float DefaultMaxX = 30f;
    public const float DefaultMinY = 5f;
    public const float DefaultMaxY = 45f;

    /// <summary>The shadow's width, and its length from the lowest to the highest pitch.</summary>
    private const float ShadowWidth = 2.5f;
    private const float ShadowLength = 2f;

    /// <summary>The yaw the arrow was set up with: its pivot's world yaw, the base its aim turns from.</summary>
    public float Yaw => arrow?.Parent is { } pivot ? pivot.EulerAngles.Y : Transform.EulerAngles.Y;

    public void Setup(Vector3 pos, float angle)
    {
        if (arrow?.Parent is { } pivot)
        {
            pivot.Position = pos;
            pivot.LocalRotation = MathX.Euler(0f, angle, 0f);
        }
    }

    public void SetScale(float s)
    {
        if (arrowSprite is { } a && a)
        {
            a.LocalScale = new Vector3(s, s, s);
        }
    }

    public void SetConstraintsX(float min, float max)
    {
        minX = min;
        maxX = max;
    }

    public void SetConstraintsY(float min, float max)
    {
        minY = min;
        maxY = max;
    }

    public void ResetConstraints()
    {
        SetConstraintsX(DefaultMinX, DefaultMaxX);
        SetConstraintsY(DefaultMinY, DefaultMaxY);
    }

    public float ClampX(float a) => a < minX ? minX : a > maxX ? maxX : a;

    public float ClampY(float a) => a < minY ? minY : a > maxY ? maxY : a;

    public void SetValues(float xAngle, float yAngle)
    {
        float range = maxY - minY;
        float t = range > 0f ? MathF.Max(0f, (yAngle - minY) / range) : 1f;
        if (arrow is { } a && a)
        {
            a.LocalRotation = MathX.Euler(0f, xAngle, yAngle);
        }

        if (arrowShadow is { } sh && sh)
        {
            sh.LocalRotation = MathX.Euler(0f, xAngle, 0f);
        }

        if (arrowShadowSprite is { } ss && ss)
        {
            ss.LocalScale = new Vector3(ShadowWidth, ShadowLength + MathF.Min(t, 1f), 0f);
        }

        if (aimLine is { } line && line && aimLineLength > 0f)
        {
            // The line starts at the pivot, which stands at the ball, and runs along the arrow's yaw.
            var from = arrow?.Parent ?? Transform;
            var dir = Vector3.Transform(from.Right, Quaternion.CreateFromAxisAngle(Vector3.UnitY, xAngle * MathF.PI / 180f));
            line.Setup(from, from.Position + dir * aimLineLength);
        }
    }

    public void Show() => Show(true, false);

    public void Show(bool b, bool showAimLine)
    {
        arrow?.GameObject.SetActive(b);
        arrowShadow?.GameObject.SetActive(b);
        if (b)
        {
            _showAimLine = showAimLine;
        }

        if (aimLine is { } line && line && aimLineLength > 0f)
        {
            line.Show(b && _showAimLine);
        }
    }

    public void Hide() => Show(false, false);
}
