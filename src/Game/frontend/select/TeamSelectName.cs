/*
 * Pairs a team id with a text label, which Awake looks up among the children unless one is already
 * set. Until there is a label, Value reads as empty and writes to it or to the colour are dropped.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One name on a team picker's strip.</summary>
public class TeamSelectName : UIBehaviour
{
    internal int teamId;
    internal Text? val;

    public string Value
    {
        get => val is { } t && t ? t.Value : "";
        set
        {
            if (val is { } t && t && t.Value != value)
            {
                t.Value = value;
            }
        }
    }

    public int TeamId => teamId;

    protected override void Awake() => val ??= GetComponentInChildren<Text>();

    public void SetTeamId(int id) => teamId = id;

    public void SetColor(Color color)
    {
        if (val is { } t && t)
        {
            t.Color = color;
        }
    }
}
