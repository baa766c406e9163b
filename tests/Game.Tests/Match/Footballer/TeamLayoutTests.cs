/*
 * Puts four home footballers in a row, applies a four-point corner layout to them and checks where
 * each ends up and which way he faces. The two cases cover the layout as drawn and its mirror
 * image across both axes, once with a taker to leave out and once without.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>A side standing on a corner layout, drawn for the right end's bottom corner.</summary>
public class TeamLayoutTests
{
    [Theory]
    [InlineData(true, FieldSide.Right, StadiumCornerSide.Bottom)]
    [InlineData(false, FieldSide.Left, StadiumCornerSide.Top)]
    public void ACornerLayoutIsMirroredToTheCornerAndSkipsTheTaker(bool attackers, FieldSide side, StadiumCornerSide corner)
    {
        using var s = new Pitchside();
        var players = Enumerable.Range(0, 4).Select(i => s.Add(s.Home, -50f + i, 30f)).ToArray();
        var layout = new GameObject("layout").AddComponent<CornerKickFormation>();
        layout.positions = Enumerable.Range(0, 4)
            .Select(i => new GameObject($"p{i}", layout.Transform).Transform)
            .ToArray();
        for (int i = 0; i < 4; i++)
        {
            layout.positions[i].Position = new Vector3(80f + i, 0f, 20f + i);
        }

        s.Step();
        var look = new Vector3(0f, 0f, 0f);
        var taker = s.Home.ApplyCornerFormation(layout, look, attackers, side, corner);

        Assert.Equal(attackers ? players[^1] : null, taker);
        // Attackers give up their last player to the kick, so three points are filled; defenders
        // fill all four.
        int placed = attackers ? 3 : 4;
        for (int i = 0; i < 4; i++)
        {
            var at = players[i].Position;
            if (i >= placed)
            {
                Assert.Equal(-50f + i, at.X, 3); // the taker keeps his spot
                continue;
            }

            // In the left, top case both signs flip: point 2 goes from (82, 22) to (-82, -22).
            float x = side == FieldSide.Right ? 80f + i : -(80f + i);
            float z = corner == StadiumCornerSide.Top ? -(20f + i) : 20f + i;
            Assert.Equal(x, at.X, 3);
            Assert.Equal(z, at.Z, 3);
            var toLook = MathX.Normalized(new Vector3(look.X - at.X, 0f, look.Z - at.Z));
            Assert.True(Vector3.Dot(players[i].Transform.Forward, toLook) > 0.99f);
        }
    }
}
