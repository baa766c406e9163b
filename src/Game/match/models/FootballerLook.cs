using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

public enum HairStyle
{
    Short = 0,
    Curly = 1,
    Quiff = 2,
    Buzz = 3,
    Bald = 4,
}

/// <summary>A team's colours: shirt, sleeves, shorts, socks and the shirt number; a goalkeeper's kit adds gloves.</summary>
public sealed record Kit(Color Shirt, Color Shorts, Color Socks, Color Number, Color? Sleeves = null, Color? Gloves = null)
{
    public Color SleeveColor => Sleeves ?? Shirt;
}

/// <summary>How one footballer looks: kit, shirt number, skin, hair and boots.</summary>
public sealed record FootballerLook(Kit Kit, int Number, Color Skin, Color HairColor, HairStyle Hair, Color Boots)
{
    public static readonly Color[] SkinTones =
    {
        Color.Hex("#f3d3bd"), Color.Hex("#e8b996"), Color.Hex("#d29a6f"), Color.Hex("#b0764b"), Color.Hex("#8a5532"), Color.Hex("#5e3822"),
    };

    public static readonly Color[] HairColors =
    {
        Color.Hex("#1d1512"), Color.Hex("#3b2516"), Color.Hex("#6b4423"), Color.Hex("#a8743e"), Color.Hex("#d9b46a"), Color.Hex("#8e3b1e"),
    };

    public static readonly Color[] BootColors =
    {
        Color.Hex("#1b1b1f"), Color.Hex("#f4f4f4"), Color.Hex("#ff7a1a"), Color.Hex("#22c1f0"), Color.Hex("#e8e23a"),
    };

    /// <summary>A footballer of this kit and number with skin, hair and boots drawn from <paramref name="random"/>.</summary>
    public static FootballerLook Draw(Kit kit, int number, RandomSource random)
    {
        var skin = SkinTones[random.Range(0, SkinTones.Length)];
        // Darker skin tones mostly come with dark hair.
        var hair = random.Range(0, 3) == 0 || skin.Grayscale < 0.45f ? HairColors[random.Range(0, 2)] : HairColors[random.Range(0, HairColors.Length)];
        var style = (HairStyle)random.Range(0, 5);
        var boots = BootColors[random.Range(0, BootColors.Length)];
        return new FootballerLook(kit, number, skin, hair, style, boots);
    }
}
