using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Everything <see cref="StadiumArt.Build"/> made for one stadium, with what the match's code needs
/// to reach: the pitch and its material ("_Shininess"), the sun, the sky's material and its three
/// pictures, both goals with their nets, the boards' advert material, the stands and their floodlight
/// lamps, named anchor points, and the templates of rain, snow and night lights.
/// </summary>
public sealed class StadiumParts
{
    public required StadiumDesign Design { get; init; }

    public required GameObject Root { get; init; }

    /// <summary>The ground; the match puts its pitch collider (tagged "Hrisko") here.</summary>
    public required GameObject Pitch { get; init; }

    public required Material PitchMaterial { get; init; }

    /// <summary>The sun over the pitch, which casts the match's shadows.</summary>
    public required Light Sun { get; init; }

    public required GameObject Sky { get; init; }

    public required Material SkyMaterial { get; init; }

    /// <summary>Sky pictures by weather: 0 sunny, 1 rain, 2 snow.</summary>
    public required Texture2D[] SkyPictures { get; init; }

    public required GoalParts LeftGoal { get; init; }

    public required GoalParts RightGoal { get; init; }

    public required GameObject Boards { get; init; }

    public required Material AdvertMaterial { get; init; }

    public required GameObject CornerFlags { get; init; }

    public required StandParts Stands { get; init; }

    public required GameObject RainTemplate { get; init; }

    public required GameObject SnowTemplate { get; init; }

    public required GameObject NightLightsTemplate { get; init; }
}
