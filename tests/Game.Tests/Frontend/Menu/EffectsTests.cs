/*
 * Checks three small visual effects on objects built by hand in a bare GameHost, without the menu.
 * The list gradients are computed directly from a scroll position, while the panel fader and the
 * button sweep need stepped frames. Each test reads the resulting alpha or position from the
 * component that the effect changes.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class EffectsTests
{
    /// <summary>
    /// Scroll position 1 is the top of the list. At 0.95 the top gradient has half its own alpha,
    /// 0.25 of 0.5; at 0.05 the bottom one has 0.3 of 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.6f)]
    [InlineData(0.95f, 0.25f, 0.6f)]
    [InlineData(0.5f, 0.5f, 0.6f)]
    [InlineData(0.05f, 0.5f, 0.3f)]
    [InlineData(0f, 0.5f, 0f)]
    public void ListGradientsFadeOutTowardsTheirOwnEnd(float y, float top, float bottom)
    {
        using var game = new GameHost();
        var go = GameObject.Create<RectTransform>("list");
        var upper = Ui.Image(go.Transform, "top", null, Color.White.WithAlpha(0.5f));
        var lower = Ui.Image(go.Transform, "bottom", null, Color.White.WithAlpha(0.6f));
        var g = go.AddComponent(new ScrollWithGradients { hornyGradient = upper, dolnyGradient = lower });
        g.OnScrolled(new Vector2(0f, y));
        Assert.Equal(top, upper.Color.A, 3);
        Assert.Equal(bottom, lower.Color.A, 3);
    }

    [Fact]
    public void TwoQuickFadesEndAtTheSecondOnesTarget()
    {
        using var game = new GameHost();
        var go = GameObject.Create<RectTransform>("panel");
        var group = go.AddComponent<CanvasGroup>();
        var fader = go.AddComponent<PanelFader>();
        fader.fade();
        game.Step(6);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Called in mid-fade, this turns the fade round towards 1; a first fade still running
        // would pull the alpha away from it.
        fader.fade();
        game.Step(60);
        Assert.Equal(1f, group.Alpha);
        fader.fade();
        game.Step(60);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void AnInactiveSweepHoldsItsLightsAndTheGlowAndGoesOnWhereItStopped()
    {
        using var game = new GameHost();
        var go = GameObject.Create<RectTransform>("button");
        var light = Ui.Placed(go.Transform, "light", new Vector2(0.5f), new Vector2(-100f, 0f), new Vector2(40f));
        var image = Ui.Fill(light, null, Color.White.WithAlpha(0.8f));
        var top = Ui.Image(go.Transform, "glow top", null, Color.White);
        var bottom = Ui.Image(go.Transform, "glow bottom", null, Color.White);
        var effect = go.AddComponent(new GradientButtonEffect { leftEffect = image, glowTop = top, glowBottom = bottom });
        game.Step(60);
        float x = light.LocalPosition.X;
        Assert.InRange(x, -55f, -45f);
        Assert.True(effect.timeDelta > 0.2f);

        effect.SetIsActive(false);
        float glow = top.Color.A;
        game.Step(60);
        Assert.Equal(x, light.LocalPosition.X);
        Assert.Equal(glow, top.Color.A);
        Assert.False(image.Enabled);

        effect.SetIsActive(true);
        game.Step(1);
        // The light covers about 50 units in 60 steps, so one step stays well under 2, while a
        // restart from -100 would fall outside the range.
        Assert.InRange(light.LocalPosition.X, x, x + 2f);
    }
}
