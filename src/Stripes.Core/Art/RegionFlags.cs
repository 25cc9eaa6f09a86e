namespace Stripes.Core.Art;

/// <summary>The flag of each home region: the national flags of those countries.</summary>
public static class RegionFlags
{
    public static string PathOf(Region region) => region switch
    {
        Region.USA => "Sprites/Flags/USA/USA",
        Region.Canada => "Sprites/Flags/Canada/Canada",
        Region.Finland => "Sprites/Flags/Finland/Finland",
        Region.Sweden => "Sprites/Flags/Sweden/Sweden",
        Region.Norway => "Sprites/Flags/Norway/Norway",
        Region.Russia => "Sprites/Flags/Russia",
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, "Not a region"),
    };
}
