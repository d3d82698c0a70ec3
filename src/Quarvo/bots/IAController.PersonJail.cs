using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Bots;

public sealed partial class IAController
{
    /// <summary>The person's seat whose way out of jail is awaited (a network table); 0 when none is.</summary>
    public int jailChoiceFor;

    // The person on turn in jail: its choice comes as a move, or the countdown tries for a double.
    private void AwaitJailChoice(PlayerBasic person)
    {
        jailChoiceFor = person.id;
        GameController.instance?.timers?.InitTimer(person.id, TimerController.ExitJailSeconds, TimerType.ExitJail);
    }

    /// <summary>A person's way out of jail (card, fine, or a try for a double); the dice follow as after a bot's choice.</summary>
    public void PersonLeavesJail(PlayerBasic person, MatchAction choice)
    {
        var engine = GameController.instance!;
        jailChoiceFor = 0;
        engine.timers?.FinishTimer();
        var key = choice switch
        {
            UseFreeExitCard => "JAIL_EXIT_NOTIF_FREE",
            PayJailFine => "JAIL_EXIT_NOTIF_PAYING",
            _ => "JAIL_EXIT_NOTIF_DOUBLES",
        };
        engine.notices.OnAnnounced(GameMultiLang.GetTraduction(key, person.nickname));
        if (choice is UseFreeExitCard) engine.jailExits.ByCard(person);
        else if (choice is PayJailFine) engine.jailExits.ByFine(person);
        StartRoutine(DiceAfterJailChoice(person));
    }

    /// <summary>A seat leaving a person for its bot while its jail choice was awaited: the bot chooses.</summary>
    public void JailChoiceToBot(PlayerBasic bot)
    {
        if (jailChoiceFor != bot.id) return;
        jailChoiceFor = 0;
        GameController.instance?.timers?.FinishTimer();
        StartRoutine(ManageJailLogic());
    }

    private IEnumerator DiceAfterJailChoice(PlayerBasic person)
    {
        var engine = GameController.instance!;
        yield return new WaitForSeconds(1f);
        if (engine.currentPlayer == person) engine.CreateDices();
    }
}
