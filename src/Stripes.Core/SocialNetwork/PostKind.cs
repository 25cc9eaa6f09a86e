namespace Stripes.Core.SocialNetwork;

/// <summary>What a social-network post is about. Stored in the save as a whole number.</summary>
public enum PostKind
{
    DEBUT = 0,
    NIGHT_CAMP = 1,
    TRIP = 2,
    READY_FOR_GAME = 3,
    ANOTHER_VELDRIX_GAME = 4,
    BLOGGER = 5,
    YACHT = 6,
    STOCKS = 7,
    APPARTMENT = 8,
    SKY = 9,
    BICYCLE = 10,
    HOUSE = 11,
    MOUNTAIN = 12,
    FINAL = 13,
    ISLAND = 14,
    VIDEOGAME = 15,
    AWARD = 16,
    BEST_REFEREE_AWARD = 17,
}
