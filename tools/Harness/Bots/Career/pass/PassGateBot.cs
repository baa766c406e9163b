using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Plays the gate as a person would: steps up or down the spot until the line to the receiver runs through
/// the gate's middle, turns to the receiver, and holds pass for the power that carries the ball to him.
/// A ball left lying in a spot is fetched by that spot's footballer.
/// </summary>
internal sealed class PassGateBot(PassCareer1 level) : PassBot
{
    /// <summary>How far inside his spot's end the passer aims to stand.</summary>
    private const float Margin = 4f;

    /// <summary>
    /// Within this of his aim the line to the receiver still crosses the half-way line inside the gate,
    /// clear of the lines by more than the ball's pick-up reach.
    /// </summary>
    protected override float Near => 4f;

    protected override PassLevel Level => level;

    protected override Vector3? Aim(SoccerPlayer passer, SoccerPlayer receiver, Transform spot)
    {
        if (!level.gateCp)
        {
            return null;
        }

        // Where the passer stands so that the straight line to the receiver crosses x = 0 at the gate's middle.
        float gz = level.gateCp!.Transform.Position.Z;
        var r = receiver.Position;
        float xp = spot.Position.X;
        float t = -xp / (r.X - xp);
        float zp = (gz - r.Z * t) / (1f - t);

        // A far gate needs more than the spot allows: stay well inside it, the line still crosses the gate.
        float room = PassCareer1Template.SpotSize.Y * 0.5f - Margin;
        return new Vector3(xp, 0f, Math.Clamp(zp, spot.Position.Z - room, spot.Position.Z + room));
    }
}
