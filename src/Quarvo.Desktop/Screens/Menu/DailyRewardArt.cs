/*
 * Shows three reward amounts as a centred row: SetAmounts supplies the texts and Age the animation
 * time. Draw works out each amount's place and pop from the current size and Age before drawing
 * the children, so setting Age back replays the entrance.
 */
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The daily reward's picture: what it gave, one amount per currency, popping in one after another.</summary>
internal sealed class DailyRewardArt : Widget
{
    private const float PillWidth = 190f, PillHeight = 72f, Gap = 24f;

    /// <summary>
    /// The order is a contract: SetAmounts writes coins, gems and tickets by index, and Draw takes
    /// place and delay from the same index.
    /// </summary>
    private readonly RewardAmount[] amounts =
    [
        new() { Kind = RewardKind.Coins, TextSize = 34f },
        new() { Kind = RewardKind.Gems, TextSize = 34f },
        new() { Kind = RewardKind.Tickets, TextSize = 34f },
    ];

    public DailyRewardArt()
    {
        foreach (var amount in amounts) Add(amount);
    }

    /// <summary>Seconds since the panel opened; each amount pops in a little after the one before.</summary>
    public float Age { get; set; }

    public void SetAmounts(int coins, int gems, int tickets)
    {
        amounts[0].Text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        amounts[1].Text = "+" + gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        amounts[2].Text = "+" + tickets.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Draw(UiDrawContext context)
    {
        float total = amounts.Length * PillWidth + (amounts.Length - 1) * Gap;
        float left = (Bounds.Width - total) / 2f;
        for (int i = 0; i < amounts.Length; i++)
        {
            amounts[i].Bounds = new Rectangle(left + i * (PillWidth + Gap), (Bounds.Height - PillHeight) / 2f, PillWidth, PillHeight);
            // Pop climbs from 0 to 1 over 0.4 s, each index starting 0.18 s later: gems (i = 1)
            // start at 0.43 s and finish at 0.83 s.
            amounts[i].Pop = Math.Clamp((Age - 0.25f - 0.18f * i) / 0.4f, 0f, 1f);
        }
        DrawChildren(context);
    }
}
