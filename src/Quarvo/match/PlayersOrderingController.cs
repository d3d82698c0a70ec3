using System.Collections;
using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Match;

/// <summary>
/// The turn-order roll of a new match: every participant rolls two dice on a panel, totals are
/// kept apart by re-draws, and the highest total plays first. The roll alone decides turn order,
/// colours and pawn slots; the list order of the participants never changes. While the faces
/// flicker the rows' throws settle one after another, each showing its total, and once all are in
/// the rows move to their places.
/// </summary>
public sealed class PlayersOrderingController : Component
{
    public const float InitialDelay = 1.75f;
    public const float FlickerDuration = 2f;
    public const float FlickerStep = 0.1f;
    public const float RowMoveDelay = 1.5f;
    public const float RowMoveDuration = 0.75f;

    public static PlayersOrderingController? instance => Single<PlayersOrderingController>.Instance;

    /// <summary>Whether the panel is on screen.</summary>
    public bool shown;

    /// <summary>One roll per participant, in the order of the participant list.</summary>
    public List<RandomOrderResult> dicesResults = new();

    /// <summary>The rows, one per participant, in list order.</summary>
    public List<OrderRow> rows = new();

    protected override void Awake() => ClaimSingle<PlayersOrderingController>();

    /// <summary>Shows the panel for the current match's participants and starts the roll.</summary>
    public void Show()
    {
        var players = GameController.instance!.currentGame!.players;
        rows = players.Select((p, i) => new OrderRow { visible = true, avatar = p.avatar, nickname = p.nickname, place = i }).ToList();
        shown = true;
        StartRoutine(Roll());
    }

    public void Hide()
    {
        shown = false;
        StopAllRoutines();
    }

    /// <summary>
    /// Rolls two dice per participant with <paramref name="drawDie"/> (1 to 6); a result whose total
    /// an earlier one already has is drawn again, so all totals differ.
    /// </summary>
    public static List<RandomOrderResult> RollResults(int count, Func<int> drawDie)
    {
        var results = new List<RandomOrderResult>();
        for (var i = 0; i < count; i++)
        {
            RandomOrderResult roll;
            do roll = new RandomOrderResult { dice1 = drawDie(), dice2 = drawDie() };
            while (results.Any(r => r.Total == roll.Total));
            results.Add(roll);
        }
        return results;
    }

    /// <summary>Each result's place when the results are sorted by total, highest first.</summary>
    public static List<int> Positions(IReadOnlyList<RandomOrderResult> results)
    {
        var sorted = results.OrderByDescending(r => r.Total).ToList();
        return results.Select(r => sorted.FindIndex(s => s.dice1 == r.dice1 && s.dice2 == r.dice2)).ToList();
    }

    private IEnumerator Roll()
    {
        yield return new WaitForSeconds(InitialDelay);
        var players = GameController.instance!.currentGame!.players;
        dicesResults = RollResults(players.Count, DrawDie);
        var steps = (int)MathF.Round(FlickerDuration / FlickerStep);
        for (var step = 1; step <= steps; step++)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                // Every row draws each step, settled or not, so the roll's draws stay the same whatever is shown.
                var face1 = DrawDie();
                var face2 = DrawDie();
                if (rows[i].totalShown) continue;
                rows[i].face1 = face1;
                rows[i].face2 = face2;
            }
            Speaker.instance?.PlayAudio(SoundType.RandomDiceTick);
            yield return new WaitForSeconds(FlickerStep);
            for (var i = 0; i < rows.Count; i++)
                if (!rows[i].totalShown && step >= SettleStep(i, rows.Count, steps)) Settle(i);
        }
        var positions = Positions(dicesResults);
        for (var i = 0; i < players.Count; i++)
        {
            Settle(i);
            StartRoutine(MoveRow(i, positions[i]));
        }
        yield return null;
        foreach (var player in players)
        {
            if (player.chip == null) continue;
            player.chip.playerColor = player.assignedColor;
            player.chip.TintChip();
        }
        Speaker.instance?.PlayAudio(SoundType.RandomDiceFinished);
        GameController.instance?.notices.OnPlayersSeated();
    }

    /// <summary>
    /// The flicker step after which row <paramref name="index"/> of <paramref name="count"/> shows its
    /// own throw: the rows settle one after another in list order, the last as the flicker ends.
    /// </summary>
    public static int SettleStep(int index, int count, int steps) =>
        Math.Max(1, (int)Math.Ceiling(steps * (index + 1) / (double)Math.Max(1, count)));

    // The row's dice stop on the participant's own faces and its total shows.
    private void Settle(int index)
    {
        var row = rows[index];
        var roll = dicesResults[index];
        row.face1 = roll.dice1;
        row.face2 = roll.dice2;
        row.total = roll.Total;
        row.totalShown = true;
    }

    private IEnumerator MoveRow(int index, int position)
    {
        var player = GameController.instance!.currentGame!.players[index];
        var colour = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors[position];
        player.turnOrder = position;
        player.assignedColor = colour;
        var row = rows[index];
        var from = row.place;
        yield return new WaitForSeconds(RowMoveDelay);
        for (var t = 0f; t < RowMoveDuration; t += Clock.DeltaTime)
        {
            row.place = from + (position - from) * Math.Min(1f, t / RowMoveDuration);
            yield return null;
        }
        row.place = position;
        row.holderColor = colour;
        row.badge = position;
        row.badgeVisible = true;
    }

    private int DrawDie() => GameController.instance!.Streams.Order.Range(1, 7);
}
