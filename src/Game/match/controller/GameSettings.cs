/*
 * Holds the switches for a match's actions and the short-pass limits, with defaults that allow
 * every action, and offers them through read-only properties. Nothing is enforced here; the code
 * that reads a switch has to obey it.
 */
using Kelvanor.Engine;

/// <summary>Which actions the match allows, and the reach of a short pass.</summary>
public class GameSettings : Behaviour
{
    public bool allowShooting = true;
    public bool allowShortPass = true;
    /// <summary>
    /// Switching this off leaves shortPassMaxRange at its value, so a reader must check both.
    /// </summary>
    public bool useShortPassMaxRange = true;
    public float shortPassMinRange = 1f;
    public float shortPassMaxRange = 12f;
    public bool allowDirectPass = true;
    public bool allowMovement = true;
    public bool allowTackle = true;
    public bool allowSprint = true;

    public bool AllowShooting => allowShooting;

    public bool AllowShortPass => allowShortPass;

    public bool UseShortPassMaxRange => useShortPassMaxRange;

    public float ShortPassMinRange => shortPassMinRange;

    public float ShortPassMaxRange => shortPassMaxRange;

    public bool AllowDirectPass => allowDirectPass;

    public bool AllowMovement => allowMovement;

    public bool AllowTackle => allowTackle;

    public bool AllowSprint => allowSprint;
}
