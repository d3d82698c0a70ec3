using System.Collections;
using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Casino;

/// <summary>
/// The prize wheel: eight slots, four alternate ones empty (which four is a fair coin) and four
/// holding different prizes drawn by weight. The slots are revealed one by one, the wheel turns
/// by its speed profile, and the slot under the pointer when it rests wins.
/// </summary>
public sealed class Roulette : CasinoGame
{
    public const float RevealWait = 0.15f, BeforeSpin = 1.5f;

    public static Roulette? instance => Single<Roulette>.Instance;

    /// <summary>Top speed, degrees per second.</summary>
    public float MaxSpeed = 500f;

    /// <summary>Each slot's content: an index of the prize table, or −1 for none.</summary>
    public readonly int[] prizesOnWheel = Enumerable.Repeat(DrawTable.NoPrize, WheelGeometry.Slots).ToArray();

    /// <summary>What each slot shows.</summary>
    public readonly WheelFace[] faces = new WheelFace[WheelGeometry.Slots];

    /// <summary>Game time each slot was revealed with its stars, or −∞.</summary>
    public readonly double[] starsAt = Enumerable.Repeat(double.NegativeInfinity, WheelGeometry.Slots).ToArray();

    /// <summary>The slot whose marker last touched the pointer; at rest, the slot under it.</summary>
    public int lastIndexTouched;

    /// <summary>Set from the start of a play to its end.</summary>
    public bool spinning;

    /// <summary>The wheel's angle, degrees (see <see cref="WheelGeometry"/>); kept between plays.</summary>
    public double angle;

    /// <summary>The wheel's angular velocity, degrees per second; negative while it turns.</summary>
    public float angularVelocity;

    /// <summary>Degrees turned in the play running or last played.</summary>
    public double lastTurn;

    /// <summary>The slot that won the last play, or −1.</summary>
    public int winner = -1;

    private double spinStart = double.NaN, spinFrom;
    private int hold;
    private bool settled = true;

    protected override string TableName => PrizeTables.WheelName;

    protected override IReadOnlyList<string> Check(IReadOnlyList<CasinoPrize> prizes) => PrizeTableCheck.Wheel(prizes);

    protected override void Awake()
    {
        ClaimSingle<Roulette>();
        prizes = Inputs.instance?.wheelPrizes.ToList() ?? new();
        lastIndexTouched = WheelGeometry.SlotAtPointer(angle);
    }

    /// <summary>The wheel's start control: takes a ticket, fills the slots and turns the wheel.</summary>
    public void InitRoulette()
    {
        if (!TakeTicket()) return;
        spinning = true;
        FillWheel(randomizer!, Draws, prizesOnWheel);
        hold = Draws.Range(WheelSpin.MinHold, WheelSpin.MaxHoldExclusive);
        settled = false;
        winner = -1;
        StartRoutine(Turn());
    }

    /// <summary>A prize index drawn by weight among the prizes not yet on the wheel.</summary>
    public int GetRandomWheelPrize() => DrawDistinct(randomizer!, prizesOnWheel, Draws);

    /// <summary>
    /// Fills the eight slots: a draw from 1 to 8 leaves the even slots (numbered from 1) empty when
    /// even, the odd ones when odd; each other slot, in order, takes a prize not yet on the wheel.
    /// </summary>
    public static void FillWheel(int[] randomizer, RandomSource random, int[] prizesOnWheel)
    {
        Array.Fill(prizesOnWheel, DrawTable.NoPrize);
        bool evenEmpty = random.Range(1, WheelGeometry.Slots + 1) % 2 == 0;
        for (int slot = 1; slot <= WheelGeometry.Slots; slot++)
        {
            bool empty = (slot % 2 == 0) == evenEmpty;
            if (!empty) prizesOnWheel[slot - 1] = DrawDistinct(randomizer, prizesOnWheel, random);
        }
    }

    // Redraws until a prize comes that is not on the wheel yet: the table's check guarantees four.
    private static int DrawDistinct(int[] randomizer, int[] onWheel, RandomSource random)
    {
        while (true)
        {
            int entry = randomizer[random.Range(0, DrawTable.Size)];
            if (entry != DrawTable.NoPrize && Array.IndexOf(onWheel, entry) < 0) return entry;
        }
    }

    private IEnumerator Turn()
    {
        Array.Fill(faces, WheelFace.Unknown);
        Array.Fill(starsAt, double.NegativeInfinity);
        for (int i = 0; i < WheelGeometry.Slots; i++)
        {
            yield return new WaitForSeconds(RevealWait);
            faces[i] = prizesOnWheel[i] == DrawTable.NoPrize ? WheelFace.Empty : WheelFace.Prize;
            starsAt[i] = Clock.Time;
        }
        yield return new WaitForSeconds(BeforeSpin);
        spinFrom = angle;
        spinStart = Clock.Time;
        lastTurn = 0;
        yield return new WaitForSeconds((float)WheelSpin.Ends(hold));
        Rest();
        Array.Fill(faces, WheelFace.Unknown);
        Play(SoundType.RouletteStop);
        spinning = false;
        End();
    }

    // The turn follows the profile's integral every frame; each marker passing the pointer ticks.
    protected override void Update()
    {
        base.Update();
        if (double.IsNaN(spinStart)) return;
        double t = Clock.Time - spinStart;
        TurnTo(spinFrom - WheelSpin.Turned(Math.Min(t, WheelSpin.Stops(hold)), hold, MaxSpeed));
        angularVelocity = -(float)WheelSpin.Speed(t, hold, MaxSpeed);
    }

    private void TurnTo(double next)
    {
        if (WheelGeometry.Contacts(angle, next) > 0)
        {
            lastIndexTouched = WheelGeometry.SlotAtPointer(next);
            if (spinning) Play(SoundType.RouletteTick);
        }
        lastTurn += angle - next;
        angle = next;
    }

    private void Rest()
    {
        TurnTo(spinFrom - WheelSpin.Total(hold, MaxSpeed));
        spinStart = double.NaN;
        angularVelocity = 0;
        // Whole turns change nothing on the wheel; dropping them keeps the angle small.
        double whole = angle - WheelGeometry.Normalise(angle);
        angle -= whole;
        spinFrom -= whole;
    }

    private void End()
    {
        settled = true;
        winner = lastIndexTouched;
        int content = prizesOnWheel[winner];
        if (content != DrawTable.NoPrize) Grant(table[content]);
        Finish();
    }

    protected override void Settle()
    {
        StopAllRoutines();
        if (settled) return;
        if (double.IsNaN(spinStart)) spinFrom = angle;
        spinStart = 0;
        Rest();
        spinning = false;
        End();
    }
}
