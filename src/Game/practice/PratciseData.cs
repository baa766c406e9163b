using Kelvanor.Engine;

/// <summary>The protocol every drill and career level follows under the practice controller; the base does nothing.</summary>
public class PratciseData : Behaviour
{
    /// <summary>Shown in the description bubble when a drill has no long description.</summary>
    public const string EmptyLongDesc = "Empty";

    public virtual void Init(PratciseDefinition def)
    {
    }

    public virtual void Restart(bool first)
    {
    }

    public virtual bool Prepare() => true;

    public virtual void Play()
    {
    }

    public virtual void Success()
    {
    }

    public virtual void Fail()
    {
    }

    public virtual void Next()
    {
    }

    public virtual void StartEmocie(bool winner)
    {
    }

    public virtual void StopEmocie()
    {
    }

    /// <summary>A goal, a ball behind a goal line or over a touch line ends the attempt unless the level says otherwise.</summary>
    public virtual void CheckFlags(bool goal, bool behindGoal, bool aut) => Fail();

    public virtual void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
    }

    public virtual void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
    }

    public virtual void UpdateOnOwnerChanged(GameObject obj)
    {
    }
}
