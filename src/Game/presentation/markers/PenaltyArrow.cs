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

    public void Setup(Vector3 pos, float angle) => throw new NotImplementedException();

    public void SetScale(float s) => throw new NotImplementedException();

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

    public void ResetConstraints() => throw new NotImplementedException();

    public float ClampX(float a) => throw new NotImplementedException();

    public float ClampY(float a) => throw new NotImplementedException();

    public void SetValues(float xAngle, float yAngle) => throw new NotImplementedException();

    public void Show() => throw new NotImplementedException();

    public void Show(bool b, bool showAimLine) => throw new NotImplementedException();

    public void Hide() => throw new NotImplementedException();
}
