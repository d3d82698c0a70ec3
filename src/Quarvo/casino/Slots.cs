using System.Collections;
using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Casino;

/// <summary>
/// The slot machine: three rows of three reel pictures, the first the pay row. The prize is drawn
/// before the reels turn; the reels then change their pictures for <see cref="totalLoops"/> + 1
/// rounds of half a second, and on the last one the pay row shows the prize three times. Any
/// other row never shows three equal pictures, so three equal on the pay row means a win.
/// </summary>
public sealed class Slots : CasinoGame
{
    public const float RowsWait = 0.1f, RoundWait = 0.4f;

    /// <summary>Seconds from the pay row showing a prize to the prize card.</summary>
    public const float PrizeDelay = 2f;

    public static Slots? instance => Single<Slots>.Instance;

    /// <summary>Rounds after the first; 6 gives 7 rounds, 3.5 seconds of turning reels.</summary>
    public int totalLoops = 6;

    /// <summary>Picture keys of the three rows; row 1 is the pay row. An empty key is an empty place.</summary>
    public readonly string[] row1 = ["", "", ""], row2 = ["", "", ""], row3 = ["", "", ""];

    /// <summary>Game time each row last took new pictures, for the reels' motion.</summary>
    public readonly double[] rowChangedAt = [double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity];

    /// <summary>The handle shows down while the reels turn.</summary>
    public bool handleDown;

    /// <summary>The reels are turning.</summary>
    public bool reelsSpinning;

    /// <summary>The round of the reels running, 0 to <see cref="totalLoops"/>; on the last one the rows come to rest.</summary>
    public int round;

    /// <summary>The prize of the play running or last played, or null for none.</summary>
    public CasinoPrize? lastPrize;

    private bool granted = true;

    protected override string TableName => PrizeTables.SlotsName;

    protected override IReadOnlyList<string> Check(IReadOnlyList<CasinoPrize> prizes) => PrizeTableCheck.Slots(prizes);

    protected override void Awake()
    {
        ClaimSingle<Slots>();
        prizes = Inputs.instance?.slotPrizes.ToList() ?? new();
    }

    // A machine seen for the first time shows pictures rather than empty places.
    protected override void Opened()
    {
        if (randomizer == null || playing || row1[0].Length > 0) return;
        foreach (var row in new[] { row1, row2, row3 }) ReelRow.Fill(row, table, Looks);
    }

    /// <summary>The start control: takes a ticket, draws the prize and turns the reels.</summary>
    public void InitSlots()
    {
        if (!TakeTicket()) return;
        int index = DrawTable.Draw(randomizer!, Draws);
        lastPrize = index == DrawTable.NoPrize ? null : table[index];
        granted = lastPrize == null;
        StartRoutine(Spin(lastPrize));
    }

    private IEnumerator Spin(CasinoPrize? prize)
    {
        handleDown = true;
        reelsSpinning = true;
        Play(SoundType.SlotsHandle);
        double grantAt = 0;
        for (int loop = 0; loop <= totalLoops; loop++)
        {
            round = loop;
            // The loop clip lasts one round: played at every round, it sounds exactly while the reels turn.
            Play(SoundType.SlotsLoop, 0.3f);
            NewPictures(row2, 1);
            NewPictures(row3, 2);
            yield return new WaitForSeconds(RowsWait);
            if (loop == totalLoops && prize != null)
            {
                Array.Fill(row1, prize.image);
                rowChangedAt[0] = Clock.Time;
                grantAt = Clock.Time + PrizeDelay;
            }
            else
            {
                NewPictures(row1, 0);
            }
            yield return new WaitForSeconds(RoundWait);
        }
        reelsSpinning = false;
        handleDown = false;
        Play(SoundType.SlotsStop);
        Play(SoundType.SlotsHandle);
        if (prize != null)
        {
            yield return new WaitForSeconds((float)Math.Max(0, grantAt - Clock.Time));
            granted = true;
            Grant(prize);
        }
        Finish();
    }

    private void NewPictures(string[] row, int index)
    {
        ReelRow.Fill(row, table, Looks);
        rowChangedAt[index] = Clock.Time;
    }

    protected override void Settle()
    {
        StopAllRoutines();
        reelsSpinning = false;
        handleDown = false;
        if (!granted && lastPrize != null)
        {
            granted = true;
            Array.Fill(row1, lastPrize.image);
            Grant(lastPrize);
        }
        Finish();
    }
}
