/*
 * Announces a lottery result by choosing one of two body texts from Won, which EmailDataController
 * copies from the processed lottery.
 */
namespace Stripes.Core.Inbox;

/// <summary>The lottery result.</summary>
public sealed class LotteryEmailData : EmailData
{
    public bool Won { get; set; }

    public override string GetSender() => "LOTTERY_SENDER";

    public override string GetTitleKey() => "LOTTERY_EMAIL_TITLE";

    public override string GetContentKey() => Won ? "LOTTERY_WON_CONTENT" : "LOTTERY_LOOSE_CONTENT";
}
