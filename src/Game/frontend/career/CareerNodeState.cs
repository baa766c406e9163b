namespace Quorvin.Kelvanor.UI;

/// <summary>The three looks of a career node, derived from its progress flags.</summary>
public enum CareerNodeState
{
    Open = 0,
    Complete = 1,
    Locked = 2,
}
