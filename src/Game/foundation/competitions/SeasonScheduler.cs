/// <summary>
/// A round robin by the circle method. Only the slot of each team is kept; every fixture of every
/// round is computed again when asked for. Slot 0 stays put while the others turn.
/// </summary>
public sealed class SeasonScheduler
{
    /// <summary>More teams than any table of the game holds; a stored scheduler above it is damaged.</summary>
    internal const int MaxTeams = 128;

    /// <summary>The most rounds a scheduler can have (two mutual matches of the most teams).</summary>
    internal const int MaxRounds = 2 * (MaxTeams - 1);

    private static readonly DictionaryShape<int> SlotsShape = new(Int32Shape.Instance);

    internal static readonly RecordShape<SeasonScheduler> Shape = new(
        nameof(SeasonScheduler),
        () => new SeasonScheduler(0, 1),
        new SaveMember<SeasonScheduler>[]
        {
            new("numTeams", Int32Shape.Instance, s => s.numTeams, (s, v) => s.numTeams = (int)v!),
            new("numMutualMatches", Int32Shape.Instance, s => s.numMutualMatches, (s, v) => s.numMutualMatches = (int)v!),
            new("idToSlot", SlotsShape, s => s.idToSlot, (s, v) => s.idToSlot = (Dictionary<int, int>?)v),
            new("slotToId", SlotsShape, s => s.slotToId, (s, v) => s.slotToId = (Dictionary<int, int>?)v),
        },
        s => s.IsConsistent());

    private int numTeams;
    private int numMutualMatches;
    private Dictionary<int, int>? idToSlot;
    private Dictionary<int, int>? slotToId;

    public SeasonScheduler(int numTeams, int numMutualMatches)
    {
        this.numTeams = numTeams;
        this.numMutualMatches = numMutualMatches;
    }

    public int NumTeams => numTeams;

    public bool IsEmpty => slotToId is null || slotToId.Count == 0;

    private int Pairings => numTeams / 2;

    private int Rounds => numMutualMatches * (numTeams - 1);

    /// <summary>Gives slots 0, 1, 2, … to the teams in order, stopping after <see cref="NumTeams"/>.</summary>
    public void SetTeams(IEnumerable<TeamDefinition> teams)
    {
        idToSlot = new Dictionary<int, int>(Math.Max(0, numTeams));
        slotToId = new Dictionary<int, int>(Math.Max(0, numTeams));
        foreach (var t in teams)
        {
            if (slotToId.Count >= numTeams)
            {
                break;
            }

            Place(t.ID);
        }
    }

    /// <summary>Gives the team the next slot; nothing once every slot is taken.</summary>
    public void AddTeam(int teamId)
    {
        idToSlot ??= new Dictionary<int, int>(Math.Max(0, numTeams));
        slotToId ??= new Dictionary<int, int>(Math.Max(0, numTeams));
        if (slotToId.Count < numTeams)
        {
            Place(teamId);
        }
    }

    private void Place(int teamId)
    {
        int slot = slotToId!.Count;
        slotToId[slot] = teamId;
        idToSlot![teamId] = slot;
    }

    /// <summary>Where the team of a slot sits in a round: slot 0 never moves, the others turn by one a round.</summary>
    public int SlotForRound(int slot, int round)
    {
        if (slot == 0)
        {
            return 0;
        }

        int e = round <= numTeams - 1 ? round - 1 : round - numTeams;
        int s = slot + e;
        return s > numTeams - 1 ? s - (numTeams - 1) : s;
    }

    private int TeamAt(int slot) => slotToId is not null && slotToId.TryGetValue(slot, out int id) ? id : 0;

    private (int first, int second) PairingSlots(int k, int round) =>
        (SlotForRound(k, round), SlotForRound(2 * Pairings - 1 - k, round));

    /// <summary>Every pairing of a round, first slot at home.</summary>
    public IEnumerable<SeasonScheduleGame> GetGamesPerRound(int round)
    {
        for (int k = 0; k < Pairings; k++)
        {
            var (a, b) = PairingSlots(k, round);
            yield return new SeasonScheduleGame(round, TeamAt(a), TeamAt(b));
        }
    }

    /// <summary>
    /// The team's fixture of a round: at home when it holds the first slot in an even round or the
    /// second slot in an odd round. Null for a team without a slot.
    /// </summary>
    public SeasonScheduleGame? GetGameForRound(int myTeam, int round)
    {
        if (idToSlot is null || !idToSlot.TryGetValue(myTeam, out int mySlot) || numTeams < 2)
        {
            return null;
        }

        for (int k = 0; k < Pairings; k++)
        {
            var (a, b) = PairingSlots(k, round);
            bool first = a == mySlot;
            if (!first && b != mySlot)
            {
                continue;
            }

            int opponent = TeamAt(first ? b : a);
            bool home = (first && round % 2 == 0) || (!first && round % 2 != 0);
            return home ? new SeasonScheduleGame(round, myTeam, opponent) : new SeasonScheduleGame(round, opponent, myTeam);
        }

        return null;
    }

    /// <summary>The first round after <paramref name="lastRound"/> in which the team meets a real opponent; 0 when none.</summary>
    public int NextAvailableRoundFor(int teamId, int lastRound)
    {
        for (int r = Math.Max(lastRound + 1, 1); r <= Rounds; r++)
        {
            foreach (var g in GetGamesPerRound(r))
            {
                if (g.HomeTeamId > 0 && g.AwayTeamId > 0 && g.HasTeam(teamId))
                {
                    return r;
                }
            }
        }

        return 0;
    }

    /// <summary>Every pairing of rounds 1 to <paramref name="round"/> (at least 1, at most the last), round by round.</summary>
    public IEnumerable<SeasonScheduleGame> GetAllGamesUntil(int round)
    {
        int last = Math.Min(Math.Max(round, 1), Rounds);
        for (int r = 1; r <= last; r++)
        {
            foreach (var g in GetGamesPerRound(r))
            {
                yield return g;
            }
        }
    }

    /// <summary>
    /// The fixtures between two of the user's fixtures in the season's global order (round by round,
    /// pairing by pairing): those after the user's pairing of the first round, every pairing of the
    /// rounds between, and those before the user's pairing of the second round.
    /// </summary>
    public IEnumerable<SeasonScheduleGame> GetAllGamesUntil(SeasonScheduleGame? fromGame, SeasonScheduleGame? toGame, int myTeam)
    {
        int fromRound = fromGame?.Round ?? 1;
        bool started = fromGame is null;
        int toRound = Math.Min(toGame?.Round ?? Rounds, Rounds);
        bool ending = toGame is not null;

        // Rounds outside 1..R have no fixtures; a damaged file must not make the walk long.
        for (int r = Math.Max(fromRound, 1); r <= toRound; r++)
        {
            foreach (var g in GetGamesPerRound(r))
            {
                if (g.HasTeam(myTeam))
                {
                    if (r == fromRound && !started)
                    {
                        started = true;
                        continue;
                    }

                    if (r == toRound && ending)
                    {
                        yield break;
                    }
                }

                if (started)
                {
                    yield return g;
                }
            }

            if (!ending)
            {
                yield break;
            }
        }
    }

    /// <summary>A stored scheduler whose numbers and slots fit together; anything else would fail later.</summary>
    private bool IsConsistent()
    {
        if (numTeams is < 0 or > MaxTeams || numMutualMatches is < 1 or > 2 || (idToSlot is null) != (slotToId is null))
        {
            return false;
        }

        if (slotToId is null || idToSlot is null)
        {
            return true;
        }

        if (slotToId.Count > numTeams || idToSlot.Count != slotToId.Count)
        {
            return false;
        }

        for (int slot = 0; slot < slotToId.Count; slot++)
        {
            if (!slotToId.TryGetValue(slot, out int id) || !idToSlot.TryGetValue(id, out int back) || back != slot)
            {
                return false;
            }
        }

        return true;
    }
}
