using Kelvanor.Engine;

/// <summary>A level's trigger zone; it reports contacts to the running level.</summary>
public class PratciseCheckpoint : Behaviour
{
}
