using System.Collections;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>
/// The one turn countdown of an online match: throwing, leaving jail, answering an offer or ending
/// the turn, each with its seconds of game time; when one runs out the idle participant's default
/// move is made for it. An answer countdown started over an end-of-turn one suspends it and hands
/// its remaining time back when it ends. Nothing here ever runs in a match that is not online.
/// </summary>
public sealed class TimerController : Component
{
    /// <summary>Seconds of game time of each countdown.</summary>
    public const float ThrowSeconds = 10f, EndTurnSeconds = 60f, ExitJailSeconds = 15f, AnswerSeconds = 25f;

    public static TimerController? instance => Single<TimerController>.Instance;

    /// <summary>True while a countdown routine is active.</summary>
    public bool running;

    public TimerType type;

    /// <summary>The participant the countdown belongs to; 0 when none has run yet.</summary>
    public int playerId;

    public PlayerBasic? playerInfo;

    /// <summary>Full length of the countdown in seconds, what the gauge is a fraction of.</summary>
    public float duration;

    /// <summary>Start and end of the countdown, in game-time seconds.</summary>
    public double startAt, finishAt;

    public bool isPaused;

    /// <summary>Game time the pause began.</summary>
    public double pauseStart;

    /// <summary>Seconds left of an end-of-turn countdown suspended by an answer countdown; 0 when none.</summary>
    public float prevTurnTimeleft;

    /// <summary>The participant of that suspended countdown; 0 when none.</summary>
    public int holdTurnPlayerId;

    /// <summary>The fill of the gauge of the participant whose icon shows, from 1 (full) to 0; held while paused.</summary>
    public float gauge => !running || duration <= 0 ? 1f
        : (float)Math.Clamp((duration - ((isPaused ? pauseStart : Now) - startAt)) / duration, 0, 1);

    /// <summary>The participant whose timer icon shows; 0 when no countdown shows.</summary>
    public int iconFor;

    /// <summary>Makes the default moves; the board's action layer while one is loaded.</summary>
    public ITimeoutActor? actor;

    private Routine? countdown;

    protected override void Awake() => ClaimSingle<TimerController>();

    private double Now => Clock.Time;

    // More than a frame, so a wait rounded to a float never sleeps past the end.
    private const double FrameMargin = 0.05;

    /// <summary>The gauge of participant <paramref name="id"/>, in [0, 1]: 1 (full) unless its countdown is shown.</summary>
    public float GaugeOf(int id) => IconShownFor(id) ? gauge : 1f;

    /// <summary>Whether participant <paramref name="id"/>'s timer icon shows.</summary>
    public bool IconShownFor(int id) => id != 0 && id == iconFor;

    /// <summary>Seconds of game time left of the running countdown (frozen while paused); 0 when none runs.</summary>
    public double TimeLeft => !running ? 0 : Math.Max(0, finishAt - (isPaused ? pauseStart : Now));

    /// <summary>
    /// Starts a countdown of <paramref name="_duration"/> seconds for participant <paramref name="_playerId"/>,
    /// replacing the running one. With <paramref name="recoveringPrevTimer"/> it is a suspended
    /// end-of-turn countdown coming back, its gauge going on from where it stood.
    /// </summary>
    public void InitTimer(int _playerId, float _duration, TimerType _type, bool recoveringPrevTimer = false)
    {
        if (IsDestroyed || GameController.instance?.currentGame is not { isOnline: true } game) return;
        // Finishing an answer may hand a suspended end-of-turn countdown back first; that is the one
        // a new answer countdown then suspends, so a second offer in a row does not lose it.
        var countingTurn = running && type == TimerType.EndTurn;
        var (left, holder) = ((float)TimeLeft, playerId);
        FinishTimer(recoveringPrevTimer);
        if (running)
        {
            countingTurn = type == TimerType.EndTurn;
            (left, holder) = ((float)TimeLeft, playerId);
        }
        StopCountdown();
        if (_type == TimerType.AnswerTrade && countingTurn && left > 0)
        {
            prevTurnTimeleft = left;
            holdTurnPlayerId = holder;
        }
        else if (!recoveringPrevTimer)
        {
            prevTurnTimeleft = 0;
            holdTurnPlayerId = 0;
        }
        type = _type;
        playerId = _playerId;
        playerInfo = game.players.FirstOrDefault(p => p.id == _playerId);
        duration = recoveringPrevTimer ? EndTurnSeconds : _duration;
        startAt = recoveringPrevTimer ? Now - (EndTurnSeconds - _duration) : Now;
        finishAt = startAt + duration;
        iconFor = _playerId;
        running = true;
        isPaused = false;
        countdown = StartRoutine(Countdown());
    }

    /// <summary>Ends the running countdown when it is <paramref name="id"/>'s answer to an offer; any other runs on.</summary>
    public void FinishAnswerOf(int id)
    {
        if (running && type == TimerType.AnswerTrade && playerId == id) FinishTimer();
    }

    /// <summary>
    /// Ends the running countdown: every gauge full, no icon. An answer countdown that suspended an
    /// end-of-turn one hands its remaining time back, unless this is that hand-back itself.
    /// </summary>
    public void FinishTimer(bool recoveringPrevTimer = false)
    {
        iconFor = 0;
        var wasAnswer = running && type == TimerType.AnswerTrade;
        running = false;
        isPaused = false;
        StopCountdown();
        if (recoveringPrevTimer) return;
        if (wasAnswer && prevTurnTimeleft > 0 && holdTurnPlayerId > 0)
        {
            var (held, left) = (holdTurnPlayerId, prevTurnTimeleft);
            holdTurnPlayerId = 0;
            prevTurnTimeleft = 0;
            // Only while that turn is still on: an answer that outlives it has nothing to hand back.
            if (GameController.instance?.currentPlayer?.id == held) InitTimer(held, left, TimerType.EndTurn, true);
        }
    }

    /// <summary>Holds the running countdown where it stands.</summary>
    public void PauseTimer()
    {
        if (!running || isPaused) return;
        isPaused = true;
        pauseStart = Now;
    }

    /// <summary>Lets a held countdown run on with the time it had left.</summary>
    public void ResumeTimer()
    {
        if (!running || !isPaused) return;
        isPaused = false;
        var held = Now - pauseStart;
        startAt += held;
        finishAt += held;
    }

    private void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private IEnumerator Countdown()
    {
        while (Now <= finishAt || isPaused)
        {
            if (!running) yield break;
            // Sleep to just short of the end, so a headless run can leap over the wait; the last
            // frames and any pause are looked at one by one, so expiry lands on the same frame.
            var left = finishAt - Now;
            if (!isPaused && left > 2 * FrameMargin) yield return new WaitForSeconds((float)(left - FrameMargin));
            else yield return null;
        }
        if (!running) yield break;
        var (expired, owner) = (type, playerId);
        countdown = null;
        // Finished before the default move, so a move that starts a countdown of its own keeps it.
        FinishTimer(false);
        actor?.TimeRanOut(expired, owner);
    }
}
