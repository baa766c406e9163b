using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>How the stands of a stadium are laid out.</summary>
public enum StandLayout
{
    /// <summary>One bowl of seats all the way round, its rows following rounded corners, under a ring of roof.</summary>
    Bowl = 0,

    /// <summary>Four separate stands with open corners, and a floodlight tower in each corner.</summary>
    Separate = 1,
}

/// <summary>One tier of seats: rows stepping up and back from the tier's front.</summary>
public sealed record StandTier(int Rows, float RowDepth, float RowRise, float FrontGap = 0f, float FrontRise = 0f);

/// <summary>
/// The look of one stadium: grass, stands, colours and the crowd's clothes. The builders make
/// everything else from this and <see cref="PitchMeasures"/>.
/// </summary>
public sealed record StadiumDesign
{
    public required string Name { get; init; }

    public required StandLayout Layout { get; init; }

    public Color Grass { get; init; } = Color.Hex("#235420");

    public Color GrassStripe { get; init; } = Color.Hex("#1d4719");

    /// <summary>Width of one mown band; the pitch's 200 units hold a whole number of pairs.</summary>
    public float StripeWidth { get; init; } = 200f / 10f;

    /// <summary>Seat colours by row block, from the front; each tier starts the pattern again.</summary>
    public required Color[] Seats { get; init; }

    public required Color Concrete { get; init; }

    /// <summary>Front walls, fascias and the band between tiers.</summary>
    public required Color Trim { get; init; }

    public required Color Roof { get; init; }

    public required Color Steel { get; init; }

    /// <summary>Tiers of the stands along the touch lines (the far side is the main stand).</summary>
    public required StandTier[] SideTiers { get; init; }

    /// <summary>Tiers of the stands behind the goals.</summary>
    public required StandTier[] EndTiers { get; init; }

    /// <summary>
    /// Which stands carry a roof: far side, near side, ends. A bowl's ring of roof follows the far
    /// side's and stays open over the near side when that has none.
    /// </summary>
    public bool RoofFar { get; init; } = true;

    public bool RoofNear { get; init; } = true;

    public bool RoofEnds { get; init; } = true;

    /// <summary>Shirt colours of the people in the stands.</summary>
    public required Color[] CrowdShirts { get; init; }

    /// <summary>Share of seats that hold someone.</summary>
    public float Attendance { get; init; } = 0.8f;

    /// <summary>
    /// Scene 8: a two-tier bowl under a roof, navy and white. The roof stays open over the near side:
    /// the play camera rides above that stand, and a roof there would hang across the bottom of its view.
    /// </summary>
    public static StadiumDesign Kingdom { get; } = new()
    {
        Name = "Kingdom",
        Layout = StandLayout.Bowl,
        Seats = new[] { Color.Hex("#1f3a7a"), Color.Hex("#1f3a7a"), Color.Hex("#e9edf2"), Color.Hex("#1f3a7a") },
        Concrete = Color.Hex("#a9aeb6"),
        Trim = Color.Hex("#14254d"),
        Roof = Color.Hex("#eef1f4"),
        Steel = Color.Hex("#cfd5dc"),
        SideTiers = new[] { new StandTier(9, 2f, 0.95f), new StandTier(8, 2f, 1.2f, FrontGap: 2.5f, FrontRise: 3.5f) },
        EndTiers = new[] { new StandTier(9, 2f, 0.95f), new StandTier(8, 2f, 1.2f, FrontGap: 2.5f, FrontRise: 3.5f) },
        RoofNear = false,
        CrowdShirts = new[] { "#1f3a7a", "#e9edf2", "#d8453b", "#f2c230", "#2c2c34", "#3b6fd8", "#f4f4f0", "#7a8694" }.Select(Color.Hex).ToArray(),
    };

    /// <summary>Scene 11: four separate red stands, a roof only over the main stand, floodlight towers in the corners.</summary>
    public static StadiumDesign KestrelPark { get; } = new()
    {
        Name = "Kestrel Park",
        Layout = StandLayout.Separate,
        Grass = Color.Hex("#27591f"),
        GrassStripe = Color.Hex("#204a1a"),
        StripeWidth = 200f / 8f,
        Seats = new[] { Color.Hex("#b8262b"), Color.Hex("#b8262b"), Color.Hex("#b8262b"), Color.Hex("#f1efe9") },
        Concrete = Color.Hex("#b9ada0"),
        Trim = Color.Hex("#6b1a1d"),
        Roof = Color.Hex("#dfe3e6"),
        Steel = Color.Hex("#8d949c"),
        SideTiers = new[] { new StandTier(12, 2f, 1.05f) },
        EndTiers = new[] { new StandTier(8, 2f, 0.9f) },
        RoofNear = false,
        RoofEnds = false,
        CrowdShirts = new[] { "#b8262b", "#f1efe9", "#2a2a30", "#f2c230", "#1f6fd1", "#b8262b", "#5b8f3a", "#e07b2a" }.Select(Color.Hex).ToArray(),
        Attendance = 0.72f,
    };
}
