using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Rewards;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>
/// The end card's payout: what the match paid in coins and tickets, and the control that triples it
/// after a tip break. Follows the rules' payout; a card that paid nothing (a replay) shows none of it.
/// </summary>
public sealed class PayoutStrip : Panel
{
    private readonly Label caption;
    private string shownCoins = "", shownTickets = "";
    private float pop = 1f;

    public PayoutStrip(float width, float height)
    {
        Bounds = new Rectangle(0f, 0f, width, height);
        Fill = ColorMath.Fade(UiTheme.Backdrop, 0.5f);
        BorderColor = ColorMath.Fade(UiTheme.Accent, 0.55f);
        CornerRadius = height / 2f;
        Shadow = false;
        caption = Add(new Label("", 26f)
        {
            Bounds = new Rectangle(30f, 0f, 260f, height),
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });
        Coins = Add(new RewardAmount { Kind = RewardKind.Coins, Bounds = new Rectangle(300f, 8f, 170f, height - 16f) });
        Tickets = Add(new RewardAmount { Kind = RewardKind.Tickets, Bounds = new Rectangle(486f, 8f, 170f, height - 16f) });
        Bonus = Add(new Button("", () => InterfaceController.instance?.RequestX2())
        {
            Bounds = new Rectangle(width - 8f - 440f, 6f, 440f, height - 12f),
            FontSize = 26f,
        });
    }

    public RewardAmount Coins { get; }

    public RewardAmount Tickets { get; }

    /// <summary>Triples the payout after a tip break; once.</summary>
    public Button Bonus { get; }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        pop = Math.Min(1f, pop + deltaSeconds / 0.45f);
        Coins.Pop = Tickets.Pop = pop;
    }

    public void LoadTexts() => caption.Text = GameMultiLang.GetTraduction("FINISH_REWARD");

    /// <summary>Copies the rules' payout; only reads it.</summary>
    public void Refresh(FinishGamePanel? payout)
    {
        Visible = payout is { paid: true };
        if (payout is not { paid: true }) return;
        if (payout.coinsLabel != shownCoins || payout.ticketsLabel != shownTickets)
        {
            // A changed amount (the bonus landing) pops in again.
            if (shownCoins.Length > 0) pop = 0f;
            (shownCoins, shownTickets) = (payout.coinsLabel, payout.ticketsLabel);
        }
        Coins.Text = payout.coinsLabel;
        Tickets.Text = payout.ticketsLabel;
        Bonus.Enabled = payout.x2Interactable;
        Bonus.Style = payout.bonusGranted ? ButtonStyle.Secondary : ButtonStyle.Primary;
        Bonus.Text = GameMultiLang.GetTraduction(
            payout.bonusGranted ? "FINISH_BONUS_DONE" : payout.bonusAsked ? "FINISH_BONUS_WAIT" : "FINISH_BONUS",
            payout.multiplierLabel);
    }
}
