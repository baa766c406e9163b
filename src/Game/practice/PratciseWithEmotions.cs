using Kelvanor.Engine;

/// <summary>A level whose footballers celebrate or protest after each attempt, with a burst for a success.</summary>
public class PratciseWithEmotions : PratciseData
{
    internal SoccerPlayer[]? _player;
    internal SoccerPlayer[]? _enemyPlayer;
    internal ParticleSystem[]? _particles;

    /// <summary>The user's footballers react.</summary>
    public bool playerEmotions = true;

    /// <summary>The opponents react.</summary>
    public bool enemyEmotions = true;

    public override void StartEmocie(bool winner) => throw new NotImplementedException();

    public override void StopEmocie() => throw new NotImplementedException();

    /// <summary>One copy of the burst template under each transform.</summary>
    public void InitParticles(Transform[]? transforms, ParticleSystem? template) => throw new NotImplementedException();
}
