/*
 * Decides after a match whether the referee posts something, and creates the post with its likes
 * and comments. TryGenerateNewPost is the way in: it calls GeneratePosts, which draws the counts,
 * asks ChooseKind for a life event and falls back to two special posts when there is none. Publish
 * appends the result to Posts, the list the profile panel reads from its end. HasPost is checked
 * before each publication, so a kind already in the list is not posted again. Chances, likes and
 * comments are random, so the same game state can give different results.
 */
using Stripes.Core.Util;

namespace Stripes.Core.SocialNetwork;

/// <summary>
/// What the referee posts after a match: the first of a list of life events that is new and whose chance
/// and conditions hold (a debut, a night camp, the things he bought, awards), with likes from his
/// followers and up to three comments.
/// </summary>
public sealed partial class SocialNetworkData
{
    /// <summary>
    /// Limits the comments stored with a post, not the total it displays. It must stay within what
    /// the post dialog has room for.
    /// </summary>
    public const int MaxComments = 3;

    /// <summary>The text key and picture of each kind of post; the final is never published.</summary>
    public static readonly IReadOnlyDictionary<PostKind, (string? Text, string Picture)> Kinds = new Dictionary<PostKind, (string?, string)>
    {
        // Each entry holds a localization key and a sprite path. Publish looks kinds up here by
        // index, so a new kind needs an entry before it can be published or shown.
        [PostKind.DEBUT] = ("MY_DEBUT_COMMENT", "Sprites/Hockey/Images/Stick/Stick"),
        [PostKind.NIGHT_CAMP] = ("NIGHT_CAMP_COMMENT", "Sprites/Social Network Content/Night Camp/Night Camp"),
        [PostKind.TRIP] = ("TRIP_COMMENT", "Sprites/Social Network Content/Trip/Trip"),
        [PostKind.READY_FOR_GAME] = ("READY_FOR_GAME_COMMENT", "Sprites/Hockey/Images/Tunnel/Tunnel"),
        [PostKind.ANOTHER_VELDRIX_GAME] = ("ANOTHER_QUORVAL_GAME_COMMENT", "Our Game Icons/TarnwickWide"),
        [PostKind.BLOGGER] = ("BLOG_COMMENT", "Sprites/Social Network Content/Blog/Blog"),
        [PostKind.YACHT] = ("MINE_COMMENT", "Sprites/Social Network Content/Yacht/Yacht"),
        [PostKind.STOCKS] = ("HOW_TO_DEAL_COMMENT", "Sprites/Social Network Content/Stocks/Stocks"),
        [PostKind.APPARTMENT] = ("APPARTMENTS_COMMENT", "Sprites/Social Network Content/Room/Room"),
        [PostKind.SKY] = ("SKY_COMMENT", "Sprites/Social Network Content/Sky/Sky"),
        [PostKind.BICYCLE] = ("BICYCLE_COMMENT", "Sprites/Social Network Content/Bicycle/Bicycle"),
        [PostKind.HOUSE] = ("HOUSE_COMMENT", "Sprites/Social Network Content/House/House"),
        [PostKind.MOUNTAIN] = ("MOUNTAIN_ROAD_COMMENT", "Sprites/Social Network Content/Mountain/Mountain"),
        [PostKind.FINAL] = (null, "Sprites/Hockey/Images/Cup/Cup"),
        [PostKind.ISLAND] = ("PARADISE_COMMENT", "Sprites/Social Network Content/Island/Island"),
        [PostKind.VIDEOGAME] = ("VIDEOGAME_COMMENT", "Sprites/Social Network Content/Videogame/Videogame"),
        [PostKind.AWARD] = ("AWARD_COMMENT", "Sprites/Hockey/Images/Award/Award"),
        [PostKind.BEST_REFEREE_AWARD] = ("BEST_AWARD_COMMENT", "Sprites/Hockey/Images/Cup/Cup"),
    };

    /// <summary>The picture of a kind of post; a kind outside the table is an error.</summary>
    public static string GetPicture(PostKind kind) =>
        Kinds.TryGetValue(kind, out var entry) ? entry.Picture : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of post");

    /// <summary>Publishes the match's post, if any; the profile counts as seen only when nothing new was posted.</summary>
    public void TryGenerateNewPost(GameData gameData, PlayerNameController nameController)
    {
        // GeneratePosts only ever appends, so comparing counts is enough to tell whether anything
        // was posted.
        var before = Posts.Count;
        GeneratePosts(gameData, nameController);
        IsViewed = Posts.Count == before;
    }

    /// <summary>
    /// Searches the whole saved list, so a kind stays used up for as long as its post is kept.
    /// </summary>
    public bool HasPost(PostKind postKind) => Posts.Exists(p => p.Kind == postKind);

    /// <summary>5 to 15 % of the followers like a post; without followers a handful of strangers do.</summary>
    public static int GenerateLikes(int subscribers)
    {
        // The cast drops the fraction: 1000 followers give about 50 to 150 likes, while 6 give at
        // most 0.9, which becomes 0.
        var likes = (int)(GameRandom.Range(0.05f, 0.15f) * subscribers);
        // Reached with a few followers as well as with none, so a post always has at least one
        // like.
        return likes == 0 ? GameRandom.Range(1, 50) : likes;
    }

    /// <summary>
    /// 100 likes give about 10 to 30 comments. With 3 likes or fewer the result is 0, and the post
    /// then has no comment rows.
    /// </summary>
    public static int GenerateComments(int likes) => (int)(GameRandom.Range(0.1f, 0.3f) * likes);

    /// <summary>Up to three comments drawn from those that fit the post and the referee's record, each by a random person.</summary>
    public static SocialNetworkPostComment[] GenerateTextComments(GameData gameData, int comments, PostKind kind, PlayerNameController playerNameController)
    {
        // Collects every comment that fits, then picks from them at random. For a YACHT post and
        // an average rate of 4.5 there are nine candidates: five from the conditions and the four
        // general ones.
        var candidates = new List<SocialNetworkPostComment>();
        // Draws a name for each candidate, including those that are not picked in the end.
        void Add(string key) => candidates.Add(new SocialNetworkPostComment { NickName = playerNameController.GetRandomPlayerName(), Text = key });
        // Tests the kind of the current post against the listed ones.
        bool Is(params PostKind[] kinds) => Array.IndexOf(kinds, kind) >= 0;

        if (Is(PostKind.DEBUT, PostKind.FINAL))
        {
            Add("GOOD_LUCK_COMMENT");
        }

        if (Is(PostKind.TRIP))
        {
            Add("NICE_CAR_COMMENT");
        }

        if (Is(PostKind.BLOGGER, PostKind.YACHT, PostKind.STOCKS, PostKind.APPARTMENT, PostKind.HOUSE, PostKind.ISLAND))
        {
            Add("GIVE_ME_MONEY_COMMENT");
        }

        if (Is(PostKind.READY_FOR_GAME, PostKind.STOCKS))
        {
            Add("NO_COMMENT");
        }

        if (Is(PostKind.FINAL, PostKind.ISLAND))
        {
            Add("AGREE_COMMENT");
        }

        if (Is(PostKind.ANOTHER_VELDRIX_GAME))
        {
            Add("BEST_TARNWICK_GAME");
        }

        if (Is(PostKind.AWARD, PostKind.BEST_REFEREE_AWARD))
        {
            Add("DESERVE_IT_COMMENT");
        }

        // An average from 3 to 4, both included, adds neither remark about the referee.
        var average = gameData.Statistics.GetAverageRate();
        if (average > 4)
        {
            Add("NICE_REF_COMMENT");
        }
        else if (average < 3)
        {
            Add("BAD_REF_COMMENT");
        }

        if (Is(PostKind.YACHT, PostKind.APPARTMENT, PostKind.BICYCLE, PostKind.HOUSE))
        {
            Add("I_HAVE_THE_SAME_COMMENT");
        }

        if (Is(PostKind.YACHT, PostKind.STOCKS, PostKind.APPARTMENT, PostKind.BICYCLE, PostKind.HOUSE))
        {
            Add("SELL_COMMENT");
        }

        if (Is(PostKind.NIGHT_CAMP, PostKind.TRIP, PostKind.YACHT, PostKind.SKY, PostKind.MOUNTAIN, PostKind.ISLAND))
        {
            Add("NICE_VIEW_COMMENT");
        }

        if (Is(PostKind.VIDEOGAME))
        {
            Add("LETS_PLAY_COMMENT");
        }

        // These fit every kind, so there are at least four candidates and the limit of three can
        // always be reached.
        foreach (var key in (ReadOnlySpan<string>)["NICE_COMMENT", "LOL_COMMENT", "WOW_COMMENT", "SUBSCRIBE_TO_ME_COMMENT"])
        {
            Add(key);
        }

        // Shuffling before taking gives every candidate a chance, not just those added first. A
        // total of 2 yields two comments, 20 yields three and 0 an empty array.
        return [.. Utils.Shuffle(candidates).Take(Math.Min(MaxComments, comments))];
    }

    private void GeneratePosts(GameData gameData, PlayerNameController nameController)
    {
        // Drawn once per call, so if both special posts below are published they share the same
        // likes and comment total.
        var likes = GenerateLikes(gameData.Statistics.SocialNetworkSubscribers);
        var comments = GenerateComments(likes);
        // Null means that no step applied. The pattern tests for a value rather than for non-zero,
        // which matters because DEBUT is 0.
        if (ChooseKind(gameData) is { } kind)
        {
            Publish(kind, likes, comments, gameData, nameController);
            // A life event ends the call, so the special posts are tried only when ChooseKind
            // finds nothing.
            return;
        }

        if (Percent.TakeChance(85) && gameData.Achievements.BestInTheWorld.IsUnlocked && !HasPost(PostKind.BEST_REFEREE_AWARD))
        {
            Publish(PostKind.BEST_REFEREE_AWARD, likes, comments, gameData, nameController);
        }

        // Independent of the check above, so one call can add both special posts.
        if (Percent.TakeChance(5) && !HasPost(PostKind.ANOTHER_VELDRIX_GAME))
        {
            Publish(PostKind.ANOTHER_VELDRIX_GAME, likes, comments, gameData, nameController);
        }
    }

    /// <summary>The first step of the life list whose chance, conditions and novelty hold.</summary>
    private PostKind? ChooseKind(GameData data)
    {
        // The order of the steps is their priority, and a step's real odds depend on those before
        // it. With no posts yet, a car bought and no debut due, NIGHT_CAMP has 20 % and TRIP 50 %
        // of the remaining 80 %, so 40 %. Moving a step or changing its chance shifts the odds of
        // all later ones.
        var shop = data.Shop;
        var player = data.Player;
        (int Chance, Func<bool> Condition, PostKind Kind)[] steps =
        [
            (0, () => player.Level == 2 && player.Points == 0, PostKind.DEBUT),
            (20, () => true, PostKind.NIGHT_CAMP),
            (50, () => shop.Car.IsBought, PostKind.TRIP),
            (20, () => player.Level >= 4, PostKind.READY_FOR_GAME),
            (10, () => shop.Blog.IsBought, PostKind.BLOGGER),
            (80, () => shop.Yacht.IsBought, PostKind.YACHT),
            (30, () => shop.Stocks.BoughtItems > 0, PostKind.STOCKS),
            (20, () => shop.Apartments.IsBought, PostKind.APPARTMENT),
            (75, () => shop.Helicopter.IsBought || shop.Jet.IsBought, PostKind.SKY),
            (40, () => shop.Bicycle.IsBought, PostKind.BICYCLE),
            (30, () => shop.BigHouse.IsBought, PostKind.HOUSE),
            (10, () => true, PostKind.MOUNTAIN),
            (99, () => shop.Island.IsBought, PostKind.ISLAND),
            (15, () => shop.VideoGame.IsBought, PostKind.VIDEOGAME),
            (70, () => data.Achievements.PerfectGame.IsUnlocked, PostKind.AWARD),
        ];
        foreach (var (chance, condition, kind) in steps)
        {
            // A step with a chance draws it first; the debut needs no luck.
            if (chance > 0 && !Percent.TakeChance(chance))
            {
                // A failed draw only skips this step; the later ones still get their turn.
                continue;
            }

            if (condition() && !HasPost(kind))
            {
                // The first match wins, so a call yields at most one life event.
                return kind;
            }
        }

        return null;
    }

    /// <summary>
    /// Appending keeps Posts oldest first, the order the panel counts on when it reads backwards.
    /// The text is stored as a key and the comment total in full, while Comments holds only the few
    /// that were picked.
    /// </summary>
    private void Publish(PostKind kind, int likes, int comments, GameData gameData, PlayerNameController nameController) =>
        Posts.Add(new SocialNetworkPost
        {
            Kind = kind,
            Text = Kinds[kind].Text,
            Likes = likes,
            TotalComments = comments,
            Comments = GenerateTextComments(gameData, comments, kind, nameController),
        });
}
