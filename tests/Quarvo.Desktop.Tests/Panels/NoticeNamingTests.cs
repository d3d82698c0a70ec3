/*
 * Checks that notices, the rent bubble and pop-ups identify the participant they are about by
 * avatar, colour and name. The tests raise the news through the rules, step the match until the
 * overlay shows it, and compare the view with the participant's own data. Bots are used as
 * subjects, so a view that just showed the local human would fail.
 */
using Quarvo.Content;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Match;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

// What the window draws of the participant a notice is about: its avatar and its colour.
[Collection("game")]
public class NoticeNamingTests
{
    private static Color ColourOf(PlayerBasic player) => player.assignedColor.ToColor();

    [Theory]
    [InlineData("tax")]
    [InlineData("jail")]
    [InlineData("bankrupt")]
    public void A_notice_card_shows_the_avatar_and_colour_of_whom_it_is_about(string what)
    {
        using var match = new OverlayMatch().MyTurn();
        var bot = match.Bots[0];
        // The tax and jail calls below are not told whom they concern, so the bot is made the
        // current player first. The bankrupt call is given the bot directly.
        match.Engine.currentPlayer = bot;
        var card = what switch
        {
            "tax" => match.Overlay.Tax,
            "jail" => match.Overlay.GoToJail,
            _ => match.Overlay.Bankrupt,
        };
        switch (what)
        {
            case "tax": match.Rules.ShowPayTax(100); break;
            case "jail": match.Rules.ShowGoToJail("Go"); break;
            default: match.Rules.ShowBankrupt(bot); break;
        }
        match.Run(0.3);

        Assert.True(card.IsOpen);
        Assert.Equal(ColourOf(bot), card.ParticipantColour);
        Assert.Same(Inputs.instance!.Avatar(bot.avatar), card.Avatar);
        Assert.Contains(bot.nickname, card.Title);
        // The avatar is faded for a bankruptcy only; the tax and jail cards must show it in full.
        Assert.Equal(what == "bankrupt", card.AvatarFaded);
    }

    [Fact]
    public void The_rent_bubble_names_the_payer_and_the_owner_each_in_their_colour()
    {
        using var match = new OverlayMatch().MyTurn();
        var owner = match.Bots[0];
        // Tile 7 belongs to the bot, and the human's move of 2 from tile 5 ends there, which makes
        // the human the payer and the bot the owner.
        match.Tile(7).owner = owner.id;
        match.Engine.FinalizeDices();
        match.Place(match.Me, 5);
        match.Engine.StartPlayerMovement(2, true, -1, false);
        match.RunUntil(() => match.Overlay.Rent.IsOpen, "the rent notice");

        var bubble = match.Overlay.Rent.Bubble;
        Assert.True(bubble.ShowParties);
        Assert.Equal((match.Me.nickname, ColourOf(match.Me)), (bubble.From.Name, bubble.From.Colour));
        Assert.Equal((owner.nickname, ColourOf(owner)), (bubble.To.Name, bubble.To.Colour));
        Assert.Same(Inputs.instance!.Avatar(owner.avatar), bubble.To.Avatar);
    }

    [Fact]
    public void A_pop_up_about_a_participant_shows_its_colour_and_news_about_nobody_shows_none()
    {
        using var match = new OverlayMatch().MyTurn();
        var bot = match.Bots[1];
        match.Rules.CreatePopUp("about the bot", PopUpColors.Positive, bot);
        // No participant is passed, so this toast must have no colour at all rather than a default
        // one.
        match.Rules.CreatePopUp("about nobody", PopUpColors.Normal);
        match.Run(0.3);

        // Keyed by text to find each toast whatever its order. The two texts must differ, because
        // a repeated key throws.
        var toasts = match.Overlay.PopUps.Toasts.ToDictionary(t => t.Message.textToShow);
        Assert.Equal(ColourOf(bot), toasts["about the bot"].ParticipantColour);
        Assert.Same(Inputs.instance!.Avatar(bot.avatar), toasts["about the bot"].Avatar);
        Assert.Null(toasts["about nobody"].ParticipantColour);
    }
}
