using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Casino;

/// <summary>
/// What the two casino games share: the prize table and its draw table, rebuilt whenever the
/// game's panel opens; the start and back controls; one ticket taken per play, and a play that
/// always ends in its result, even when the menu goes away in the middle of it.
/// </summary>
public abstract class CasinoGame : Component
{
    /// <summary>The game's prizes, from the catalogue; read again at every opening of the panel.</summary>
    public List<CasinoPrize> prizes = new();

    /// <summary>The draw table of the prizes as the panel last opened, or null when they failed their check.</summary>
    public int[]? randomizer;

    /// <summary>What is wrong with the prize table as the panel last opened; empty when it is usable.</summary>
    public IReadOnlyList<string> tableProblems = [];

    /// <summary>Whether the start control takes taps: not while playing, not without a ticket or a usable table.</summary>
    public bool initButton;

    /// <summary>Whether the back control takes taps: not while playing.</summary>
    public bool backButton = true;

    /// <summary>A ticket was taken and the play has not reached its result yet.</summary>
    public bool playing;

    /// <summary>The prizes the draw table was built from, kept for the play even if <see cref="prizes"/> changes.</summary>
    protected IReadOnlyList<CasinoPrize> table = [];

    /// <summary>The prizes of the play running or last prepared; the pictures' keys point into it.</summary>
    public IReadOnlyList<CasinoPrize> Table => table;

    /// <summary>The run's casino stream; draws of prizes only.</summary>
    protected RandomSource Draws => Host.Stream("casino");

    /// <summary>A stream for the pictures that only look random, so they never shift a prize draw.</summary>
    protected RandomSource Looks => Host.Stream("casino.looks");

    /// <summary>The table's name in content problems.</summary>
    protected abstract string TableName { get; }

    /// <summary>The checks this game's table must pass.</summary>
    protected abstract IReadOnlyList<string> Check(IReadOnlyList<CasinoPrize> prizes);

    /// <summary>The game's panel opened: rebuild the draw table and light the controls.</summary>
    public void OnPanelOpened()
    {
        RandomizePrize();
        RefreshControls();
        Opened();
    }

    /// <summary>Builds <see cref="randomizer"/>; a table that fails its check is logged and leaves the game unplayable.</summary>
    public void RandomizePrize()
    {
        table = prizes.ToList();
        tableProblems = Check(table);
        if (tableProblems.Count == 0)
        {
            randomizer = DrawTable.Build(table);
            return;
        }
        randomizer = null;
        foreach (var problem in tableProblems) Log.Error(problem + $" The {TableName} stays closed.");
    }

    /// <summary>Called after the panel opened and the table was rebuilt.</summary>
    protected virtual void Opened()
    {
    }

    protected override void Update()
    {
        if (!playing) RefreshControls();
    }

    /// <summary>Takes the play's ticket, or refuses (no ticket, a play running, an unusable table).</summary>
    protected bool TakeTicket()
    {
        if (playing || !initButton || randomizer == null || Core.Player.casinoTickets <= 0) return false;
        Core.Player.casinoTickets--;
        playing = true;
        initButton = false;
        backButton = false;
        CasinoMainController.instance?.RefreshData();
        return true;
    }

    /// <summary>The play reached its result: the controls take taps again as the tickets allow.</summary>
    protected void Finish()
    {
        playing = false;
        RefreshControls();
        CasinoMainController.instance?.RefreshData();
    }

    /// <summary>Shows and grants a won prize through the prize card.</summary>
    protected static void Grant(CasinoPrize prize)
    {
        if (GameController.instance is { } engine) engine.CreateReward(prize);
        else Log.Error($"A {prize.type} prize was won with no engine to grant it.");
    }

    protected static void Play(SoundType sound, float volume = 1f) => Speaker.instance?.PlayAudio(sound, volume);

    /// <summary>Grants at once the result of a play that cannot run to its end.</summary>
    protected abstract void Settle();

    private void RefreshControls()
    {
        initButton = randomizer != null && Core.Player.casinoTickets > 0;
        backButton = true;
    }

    // Quitting mid-play: the ticket is gone, so the result is granted and written with the profile.
    protected override void OnApplicationQuit()
    {
        if (!playing) return;
        Settle();
        Core.SavePlayerData(force: true);
    }

    protected override void OnDestroy()
    {
        if (playing) Settle();
    }
}
