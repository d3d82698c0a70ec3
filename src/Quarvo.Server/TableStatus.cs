namespace Quarvo.Server;

/// <summary>
/// One table as the status shows it. <see cref="Code"/> admits people to the table: it goes only into
/// the owner-only status file, never into the log.
/// </summary>
/// <param name="Step">Match steps run (1/60 s of game time each); 0 before the match begins.</param>
/// <param name="Turns">Turns begun in the current match.</param>
/// <param name="Matches">Matches played to their end at this table.</param>
public sealed record TableStatus(int Number, int Port, string Code, TableState State, int PeopleSeats, int Seated, int Peers, long Step, int Turns, int Matches);
