/*
 * Turns the result of an attempt into reactions: StartEmocie sends each side through React, the
 * opponents with the opposite mood, and plays the bursts on a success. StopEmocie sends both sides
 * through Calm and clears the bursts. InitParticles has to run before StartEmocie for bursts to
 * appear, and the two emotion flags need the same values at start and stop, since both calls read
 * them.
 */
using Kelvanor.Engine;

/// <summary>A level whose footballers celebrate or protest after each attempt, with a burst for a success.</summary>
public class PratciseWithEmotions : PratciseData
{
    /// <summary>Gravity modifier of the winner bursts at the base gravity.</summary>
    internal const float BurstGravity = 2f;

    /// <summary>
    /// Null until set; a side whose array is null is skipped, so a level may have footballers on
    /// one side only.
    /// </summary>
    internal SoccerPlayer[]? _player;
    internal SoccerPlayer[]? _enemyPlayer;
    internal ParticleSystem[]? _particles;

    /// <summary>The user's footballers react.</summary>
    public bool playerEmotions = true;

    /// <summary>The opponents react.</summary>
    public bool enemyEmotions = true;

    public override void StartEmocie(bool winner)
    {
        if (playerEmotions && _player is not null)
        {
            foreach (var p in _player)
            {
                React(p, winner);
            }
        }

        if (enemyEmotions && _enemyPlayer is not null)
        {
            foreach (var p in _enemyPlayer)
            {
                // A keeper with the ball in his hands keeps it, whoever won.
                if (p && !(p.Type == FieldObjectType.Goalkeeper && p.HasBall))
                {
                    // Inverted because the opponents celebrate when the user loses and protest
                    // when he wins.
                    React(p, !winner);
                }
            }
        }

        if (!winner || _particles is null)
        {
            return;
        }

        // Current gravity as a multiple of the base strength, signs dropped: 1 at base, 2 when
        // doubled.
        float g = MathF.Abs(Physics.Gravity.Y) / MathF.Abs(Core.BaseGravityY);
        foreach (var ps in _particles)
        {
            if (ps)
            {
                // Dividing keeps the bursts' fall the same under changed gravity: at g = 2 the
                // modifier is 1, and 2 x 1 equals the base 1 x 2. Zero gravity would divide by
                // zero, so it takes the plain modifier.
                ps.GravityModifier = g > 0f ? BurstGravity / g : BurstGravity;
                ps.Play();
            }
        }
    }

    private static void React(SoccerPlayer? p, bool happy)
    {
        if (p is null || !p || p.Controller is not { } c)
        {
            return;
        }

        if (happy)
        {
            c.Celebrate(true, false, false);
        }
        else
        {
            c.Cry(true, false);
        }
    }

    public override void StopEmocie()
    {
        if (playerEmotions)
        {
            Calm(_player);
        }

        if (enemyEmotions)
        {
            Calm(_enemyPlayer);
        }

        if (_particles is null)
        {
            return;
        }

        foreach (var ps in _particles)
        {
            if (ps)
            {
                ps.Stop();
                ps.Clear();
            }
        }
    }

    /// <summary>
    /// Ends both reactions because it isn't told which one React started.
    /// </summary>
    private static void Calm(SoccerPlayer[]? players)
    {
        if (players is null)
        {
            return;
        }

        foreach (var p in players)
        {
            if (p && p.Controller is { } c)
            {
                c.Celebrate(false, false, true);
                c.Cry(false, false);
            }
        }
    }

    /// <summary>One copy of the burst template under each transform, at its origin.</summary>
    public void InitParticles(Transform[]? transforms, ParticleSystem? template)
    {
        // With no transforms or no template _particles keeps its value; if that is null,
        // StartEmocie and StopEmocie skip the bursts.
        if (transforms is not { Length: > 0 } || !template)
        {
            return;
        }

        _particles = new ParticleSystem[transforms.Length];
        for (int i = 0; i < transforms.Length; i++)
        {
            var ps = Instantiate(template!, transforms[i], false);
            ps.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _particles[i] = ps;
        }
    }
}
