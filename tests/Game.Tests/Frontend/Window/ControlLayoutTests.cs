using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Frontend.Window;

public class ControlLayoutTests
{
    /// <summary>In either hand's layout the left dive (J) stands left of the right dive (K), as its arrow says.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeftDiveStandsOnTheLeft(bool leftHanded)
    {
        using var game = new GameHost();
        var controls = PresentationScenes.BuildControls(leftHanded, null);
        game.Step();
        var left = (RectTransform)controls.jumpLeftButton!.Transform;
        var right = (RectTransform)controls.jumpRightButton!.Transform;
        static float Centre(RectTransform rt)
        {
            Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
            rt.GetWorldCorners(c);
            return (c[0].X + c[2].X) / 2f;
        }

        Assert.True(Centre(left) < Centre(right), $"left dive at {Centre(left)}, right dive at {Centre(right)}");
    }
}
